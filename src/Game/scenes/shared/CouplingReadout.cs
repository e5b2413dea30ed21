using System.Numerics;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Shared;

/// <summary>
/// The coupling read-out of the drive and the tutorial: one card high in the view, clear of the speedometer and the
/// gauges and of the hitch the reversing view looks at, with the verdict over the three figures it is judged from.
/// </summary>
internal static class CouplingReadout
{
    public static readonly Vector2 Size = new(640f, 150f);

    private static readonly Color Back = new(0.05f, 0.06f, 0.07f, 0.86f);

    /// <summary>Builds the hidden card at <paramref name="position"/> from the top of <paramref name="parent"/> and hands its texts to the assist.</summary>
    public static void Build(CouplingAssist coupling, Transform parent, Vector2 position)
    {
        var card = Widgets.Image("CouplingGauge", parent, Back);
        card.RectTransform.Place(Top, position, Size);
        card.CornerRadius = Theme.ButtonRadius;
        card.RaycastTarget = false;
        var verdict = Widgets.Label("Verdict", card.Transform, "", 32f, Top, new Vector2(0f, -26f), new Vector2(620f, 44f));
        verdict.Bold = true;
        coupling.VerdictText = verdict;
        coupling.DistanceText = Figure(card.Transform, "Distance", "DISTANCE", -210f);
        coupling.AngleText = Figure(card.Transform, "Angle", "ANGLE", 0f);
        coupling.SideText = Figure(card.Transform, "Side", "SIDEWAYS", 210f);
        card.GameObject.SetActive(false);
        coupling.Gauge = card.GameObject;
    }

    private static Text Figure(Transform card, string name, string caption, float x)
    {
        var value = Widgets.Label(name, card, "", 38f, Bottom, new Vector2(x, 50f), new Vector2(200f, 48f));
        value.Bold = true;
        Widgets.Label(name + "Caption", card, caption, 20f, Bottom, new Vector2(x, 16f), new Vector2(200f, 26f), Theme.Muted);
        return value;
    }
}
