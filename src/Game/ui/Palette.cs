using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ui;

/// <summary>
/// The colours that tell a state: the standard ones, and a set that colour-blind players tell apart (blue and orange
/// in place of green and red), in which every such state also shows a mark of its own.
/// </summary>
public sealed record Palette(Color Chosen, Color Good, Color Warning, Color Lit, bool Marks)
{
    public static readonly Palette Standard = new(new(0f, 1f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(1f, 0.92f, 0.016f), false);
    public static readonly Palette ColourSafe = new(new(0.35f, 0.7f, 1f), new(0.35f, 0.7f, 1f), new(0.9f, 0.55f, 0f), new(1f, 0.92f, 0.016f), true);

    /// <summary>The palette the player chose; the standard one outside a running engine.</summary>
    public static Palette Current => Engine.IsRunning && AccessChoices.ColourSafe(Engine.Current.Settings) ? ColourSafe : Standard;
}
