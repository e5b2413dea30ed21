/*
 * Creates one DriveAssist object that carries the coupling, route, reversing-path and framing
 * components, and builds the cards that the first two fill. Build needs play.PlayPanel and
 * play.MiniMapBase to be set, so the cockpit and the minimap have to exist before it runs. Each
 * route card is handed to RouteGuide as a panel and a text, and starts hidden and empty.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>
/// The driving help: the coupling read-out and the next-turn prompt under the cockpit's top row, the distance left
/// on the minimap, and the components that fill them.
/// </summary>
internal static class DriveAssistViews
{
    public static void Build(PlayController play, CameraRig rig)
    {
        var cockpit = play.PlayPanel!.Transform;
        var help = new GameObject("DriveAssist");
        // The object stays inactive while it is assembled, so its components do not start running
        // with Play, Rig or the card fields still unset; the last line of the method switches it
        // on complete.
        help.SetActive(false);
        var coupling = help.AddComponent<CouplingAssist>();
        coupling.Play = play;
        // Under the next-turn prompt, over the view's upper half.
        CouplingReadout.Build(coupling, cockpit, new Vector2(0f, -390f));
        var route = help.AddComponent<RouteGuide>();
        route.Play = play;
        // Recovery and the big map are optional: where one is missing, it is passed over and the
        // route guide still works.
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

    private static void Prompt(RouteGuide route, Transform cockpit)
    {
        var card = Box("TurnPrompt", cockpit, Top, new Vector2(0f, -268f), new Vector2(600f, 72f), Card);
        // The card only informs, so it lets pointer events through to whatever lies beneath it.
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
