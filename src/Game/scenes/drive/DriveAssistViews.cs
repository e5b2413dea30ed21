using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Drive.Assist;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>
/// The driving help: the coupling gauge over the dashboard, the label over the parked trailer, the next-turn prompt
/// under the cockpit's top row, the distance left on the minimap, and the components that fill them.
/// </summary>
internal static class DriveAssistViews
{
    private static readonly Color Caption = new(0.75f, 0.78f, 0.8f, 1f);

    public static void Build(PlayController play, CameraRig rig)
    {
        var cockpit = play.PlayPanel!.Transform;
        var help = new GameObject("DriveAssist");
        help.SetActive(false);
        var coupling = help.AddComponent<CouplingAssist>();
        coupling.Play = play;
        coupling.View = play.rigCamera;
        Gauge(coupling, cockpit);
        MarkerLabel(coupling, cockpit);
        var route = help.AddComponent<RouteGuide>();
        route.Play = play;
        if (play.GetComponent<TruckRecovery>() is { } recovery)
            recovery.Guide = route;
        if (play.MiniMapBig?.GetComponent<Furrowline.Game.Drive.Map.BigMapView>() is { } map)
            map.Guide = route;
        Prompt(route, cockpit);
        Left(route, play.MiniMapBase!.Transform);
        help.AddComponent<ReversePath>().Play = play;
        var framing = help.AddComponent<ReverseFraming>();
        framing.Play = play;
        framing.Rig = rig;
        help.SetActive(true);
    }

    // Three figures side by side, each over its caption, on a card just above the dashboard.
    private static void Gauge(CouplingAssist coupling, Transform cockpit)
    {
        var card = Box("CouplingGauge", cockpit, Bottom, new Vector2(0f, 405f), new Vector2(660f, 150f), Card);
        card.RaycastTarget = false;
        Label("Title", card.Transform, "FIFTH WHEEL \u2192 KINGPIN", 24f, Top, new Vector2(0f, -22f), new Vector2(620f, 32f), Accent).Bold = true;
        coupling.DistanceText = Figure(card.Transform, "Distance", "DISTANCE", -215f);
        coupling.AngleText = Figure(card.Transform, "Angle", "ANGLE", 0f);
        coupling.SideText = Figure(card.Transform, "Side", "SIDEWAYS", 215f);
        card.GameObject.SetActive(false);
        coupling.Gauge = card.GameObject;
    }

    private static Text Figure(Transform card, string name, string caption, float x)
    {
        var value = Label(name, card, "", 44f, Bottom, new Vector2(x, 62f), new Vector2(210f, 56f));
        value.Bold = true;
        Label(name + "Caption", card, caption, 22f, Bottom, new Vector2(x, 20f), new Vector2(210f, 30f), Caption);
        return value;
    }

    private static void MarkerLabel(CouplingAssist coupling, Transform cockpit)
    {
        var back = Box("CouplingMarker", cockpit, Middle, Vector2.Zero, new Vector2(440f, 66f), new Color(0.05f, 0.06f, 0.07f, 0.82f));
        back.RaycastTarget = false;
        var text = Label("Text", back.Transform, "", 32f, Middle, Vector2.Zero, new Vector2(430f, 60f));
        text.Bold = true;
        back.GameObject.SetActive(false);
        coupling.Label = back.RectTransform;
        coupling.LabelText = text;
        coupling.LabelBack = back;
    }

    private static void Prompt(RouteGuide route, Transform cockpit)
    {
        var card = Box("TurnPrompt", cockpit, Top, new Vector2(0f, -268f), new Vector2(600f, 72f), Card);
        card.RaycastTarget = false;
        var text = Label("Text", card.Transform, "", 36f, Middle, Vector2.Zero, new Vector2(580f, 64f), new Color(0.55f, 0.85f, 1f, 1f));
        text.Bold = true;
        card.GameObject.SetActive(false);
        route.Prompt = card.GameObject;
        route.PromptText = text;
    }

    private static void Left(RouteGuide route, Transform minimap)
    {
        var card = Box("RouteLeft", minimap, Bottom, new Vector2(0f, 34f), new Vector2(260f, 48f), new Color(0.05f, 0.06f, 0.07f, 0.8f));
        card.RaycastTarget = false;
        card.CornerRadius = 12f;
        var text = Label("Text", card.Transform, "", 28f, Middle, Vector2.Zero, new Vector2(250f, 44f), Color.White);
        text.Bold = true;
        card.GameObject.SetActive(false);
        route.LeftPanel = card.GameObject;
        route.LeftText = text;
    }
}
