using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>Builds the in-game overlays the house network and the consent module draw above the game.</summary>
internal static class AdOverlay
{
    public const int FullScreenOrder = 1000;
    public const int BannerOrder = 990;
    public const int ConsentOrder = 1100;

    public static readonly Color CardColor = new(0.12f, 0.14f, 0.18f);
    public static readonly Color AccentColor = new(1f, 0.78f, 0.25f);
    public static readonly Color GoColor = new(0.2f, 0.62f, 0.3f);
    public static readonly Color StopColor = new(0.55f, 0.2f, 0.2f);

    /// <summary>The house network's own look, which the game does not theme: its ads stand apart from the game.</summary>
    public static readonly UiStyle Style = new() { CardColor = CardColor };

    /// <summary>The next house creative of the running engine's network, in turn.</summary>
    public static (string Title, string Body) NextCreative() => HouseAdNetwork.Current.NextCreative();

    /// <summary>A root canvas kept across scene loads, covered by a dim backdrop that takes every press.</summary>
    public static Canvas FullScreenRoot(string name, int order)
    {
        var canvas = Widgets.CreateCanvas(name, order);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        Widgets.Image("Backdrop", canvas.Transform, new Color(0f, 0f, 0f, 0.8f)).At(AnchorPreset.Stretch);
        return canvas;
    }
}
