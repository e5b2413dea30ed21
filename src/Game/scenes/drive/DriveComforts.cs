using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The cab comforts on the cockpit and pause panel: the cruise control card, the recover button, the emergency-fuel and drowned-engine notices.</summary>
internal static class DriveComforts
{
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static void Build(PlayController play)
    {
        var host = play.GameObject;
        host.AddComponent<IndicatorAutoCancel>();
        host.AddComponent<TruckRecovery>().Play = play;
        Cruise(host.AddComponent<DriveCruise>(), play.PlayPanel!.Transform);
        RecoverButton(host.GetComponent<TruckRecovery>()!, play.PausePanel!.Transform.Find("Card")!);
        EmergencyNotice(host.AddComponent<EmergencyFuel>(), play, play.PlayPanel.Transform);
        DrownedNotice(host.AddComponent<DeepWater>(), host.GetComponent<TruckRecovery>()!, play.PlayPanel.Transform);
    }

    // Under the map button: the readout over four small buttons, each named after its action so its key clicks it.
    private static void Cruise(DriveCruise cruise, Transform cockpit)
    {
        var card = Box("CruisePanel", cockpit, TopRight, new Vector2(-210f, -600f), new Vector2(380f, 170f), Card);
        cruise.Readout = Label("CruiseReadout", card.Transform, DriveCruise.Off, 30f, Top, new Vector2(0f, -32f), new Vector2(360f, 44f), Gold);
        cruise.Readout.Bold = true;
        var size = new Vector2(82f, 74f);
        Button(GameAction.CruiseSet, card.Transform, "SET", Bottom, new Vector2(-138f, 52f), size, cruise.Set, fontSize: 26f);
        Button(GameAction.CruiseResume, card.Transform, "RES", Bottom, new Vector2(-46f, 52f), size, cruise.Resume, fontSize: 26f);
        Button(GameAction.CruiseMinus, card.Transform, "-", Bottom, new Vector2(46f, 52f), size, cruise.Minus, fontSize: 40f);
        Button(GameAction.CruisePlus, card.Transform, "+", Bottom, new Vector2(138f, 52f), size, cruise.Plus, fontSize: 40f);
    }

    private static void RecoverButton(TruckRecovery recovery, Transform pauseCard) =>
        Button(GameAction.Recover, pauseCard, "RECOVER TRUCK", Top, new Vector2(415f, -150f), new Vector2(290f, 76f),
            recovery.RecoverFromPause, Accent, 26f);

    // Over the dashboard, with the way out on it: in the river the truck goes nowhere until it is recovered.
    private static void DrownedNotice(DeepWater water, TruckRecovery recovery, Transform cockpit)
    {
        water.Recovery = recovery;
        var notice = Box("DrownedNotice", cockpit, Bottom, new Vector2(0f, 420f), new Vector2(980f, 150f), new Color(0f, 0f, 0f, 0.85f));
        Label("Text", notice.Transform, DeepWater.Drowned, 32f, new Vector2(0f, 0.5f), new Vector2(320f, 0f), new Vector2(600f, 130f), Gold);
        Button("DrownedRecover", notice.Transform, "RECOVER", new Vector2(1f, 0.5f), new Vector2(-220f, 0f), new Vector2(260f, 96f),
            water.Recover, GameAction.Recover, Accent, 30f);
        notice.GameObject.SetActive(false);
        water.Notice = notice.GameObject;
    }

    // On the cockpit, over the road just above the dashboard, clear of the coupling read-out: the panels that cover
    // the cockpit cover it too.
    private static void EmergencyNotice(EmergencyFuel fuel, PlayController play, Transform cockpit)
    {
        fuel.Play = play;
        var notice = Box("EmergencyFuelNotice", cockpit, Bottom, new Vector2(0f, 420f), new Vector2(980f, 130f), new Color(0f, 0f, 0f, 0.85f));
        notice.RaycastTarget = false;
        fuel.NoticeText = Label("Text", notice.Transform, "", 34f, Middle, Vector2.Zero, new Vector2(950f, 120f), Gold);
        notice.GameObject.SetActive(false);
        fuel.Notice = notice.GameObject;
    }
}
