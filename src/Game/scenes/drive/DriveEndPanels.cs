/*
 * Builds what the player meets around the end of a drive, along with the fuel pop-up and the
 * weather picker, and hands each piece to the PlayController. Build runs one builder per panel;
 * all but Weather parent their widgets to the shared canvas, while Weather makes a canvas of its
 * own. The builders only lay out and wire: texts left empty, hidden panels and the ring's fill are
 * changed later through the PlayController's fields or the DeliveryReportView. Row is the shared
 * helper that makes a caption and value pair and returns the value label for its caller to hand
 * out.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Flow;
using Furrowline.Game.Scenes.Shared;
using Furrowline.Game.Sky;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The fuel pop-up and its notice, the parking ring, the completion and game-over panels and the weather report.</summary>
internal static class DriveEndPanels
{
    /// <summary>
    /// Used for notes and captions, so that the gold values beside them stand out.
    /// </summary>
    private static readonly Color Grey = new(0.72f, 0.72f, 0.72f, 1f);

    public static void Build(PlayController play, Transform canvas)
    {
        FuelPopUp(play, canvas);
        Parking(play, canvas);
        Complete(play, canvas);
        GameOver(play, canvas);
        Weather(play);
    }

    private static void FuelPopUp(PlayController play, Transform canvas)
    {
        // A card over the road between the indicator row and the dashboard, not a screen-wide cover:
        // the gas pedal, the engine button and pause stay in reach while it is up.
        var popUp = Box("FuelPopUp", canvas, Middle, new Vector2(0f, 50f), new Vector2(860f, 470f), Card).GrowsWithInterface();
        // Switched off before its children are added, so nothing built below shows until the
        // PlayController activates the pop-up.
        popUp.GameObject.SetActive(false);
        play.FuelPopUp = popUp.GameObject;
        var card = popUp.Transform;
        Label("Heading", card, "FUEL", 56f, Top, new Vector2(0f, -50f), new Vector2(700f, 70f), Accent).Bold = true;
        Label("Note", card, "Fill the tank with gold, or watch a video for 50 gold.", 28f, Top, new Vector2(0f, -110f), new Vector2(800f, 40f), Grey);
        Label("GoldCaption", card, "YOUR GOLD", 26f, Middle, new Vector2(0f, 50f), new Vector2(400f, 36f), Grey);
        var cash = Label("TotalCash", card, "0", 48f, Middle, new Vector2(0f, 5f), new Vector2(400f, 60f), Gold);
        cash.Bold = true;
        // Appends to the gold labels already collected instead of replacing them, so labels
        // registered earlier stay in the list. The list must not be null here, since spreading
        // null throws.
        play.TotalCashText = [.. play.TotalCashText, cash];
        var choices = Widgets.Cells("FuelChoices", card, Bottom, new Vector2(0f, 80f), new Vector2(380f, 110f), 2, 20f);
        // The object name comes from the action itself, so the two cannot drift apart. The caption
        // starts empty because it is filled in through RefillAmountText.
        var refill = ButtonIn(GameActions.Name(GameAction.RefillFuelTank), choices, "", () => play.Handlers.Run(GameAction.RefillFuelTank), GameAction.RefillFuelTank, Go, 30f).ClickedBy(GameAction.RefillFuelTank);
        // Relies on ButtonIn making a child called "Text" even for an empty caption; without that
        // child this line throws.
        play.RefillAmountText = refill.Transform.Find("Text")!.GameObject.GetComponent<Text>();
        // The 50 in this caption and in the note above is plain text and grants nothing; what is
        // paid is decided behind OnBtnClick, so all of them must change together.
        ButtonIn("WatchVideoAd", choices, "WATCH VIDEO\n+50 GOLD", () => play.OnBtnClick("WatchVideoAd"), fontSize: 28f);
        var close = Button("CloseFuelPopUp", card, "\u2715", new Vector2(1f, 1f), new Vector2(-50f, -50f), new Vector2(80f, 80f), () => play.OnBtnClick("CloseFuelPopUp"), fontSize: 40f);
        // The close button starts hidden apart from the pop-up, so activating the pop-up alone
        // does not bring it up; it has to be shown through FuelPopUpCloseBtn.
        close.GameObject.SetActive(false);
        play.FuelPopUpCloseBtn = close.GameObject;
        // The result drops in over the pop-up's heading, so the gold and the buttons stay in view, and rises out
        // by itself just inside the two seconds the fuel logic gives it.
        var notice = Box("FuelRefilledOrNot", canvas, new Vector2(0.5f, 0.75f), new Vector2(0f, 100f), new Vector2(640f, 90f), new Color(0f, 0f, 0f, 0.85f));
        // The box and its text both let clicks through, as either one could otherwise block the
        // pop-up's buttons beneath. The notice hangs on the canvas, not on the pop-up, so it can
        // outlast the pop-up's closing.
        notice.RaycastTarget = false;
        notice.GameObject.AddComponent<PopUpTransition>().PopUpTime = 1.5f;
        play.FuelRefilledOrNOtText = Label("Text", notice.Transform, "", 34f, Middle, Vector2.Zero, new Vector2(620f, 80f), Gold);
        play.FuelRefilledOrNOtText.RaycastTarget = false;
        notice.GameObject.SetActive(false);
        play.FuelRefilledOrNot = notice.GameObject;
    }

    private static void Parking(PlayController play, Transform canvas)
    {
        var ring = Box("ParkingImage", canvas, Middle, new Vector2(0f, 60f), new Vector2(300f, 300f), Go);
        // Half of the 300 side, which rounds the square into a full circle.
        ring.CornerRadius = 150f;
        ring.Filled = true;
        ring.FillMethod = FillMethod.Radial360;
        // The radial fill draws the circle as a share of a full turn, so 0 shows nothing and 0.25
        // a quarter.
        ring.FillAmount = 0f;
        ring.RaycastTarget = false;
        // Only the image component is off, not its object, so the ring is shown through Enabled
        // and not through SetActive.
        ring.Enabled = false;
        play.ParkingImage = ring;
    }

    // The pay's breakdown on the right, what the delivery took on the left.
    private static void Complete(PlayController play, Transform canvas)
    {
        var panel = Panel("CompletePanel", canvas, new Color(0f, 0f, 0f, 0.65f));
        play.CompletePanel = panel;
        var card = Box("Card", panel.Transform, Middle, Vector2.Zero, new Vector2(1300f, 760f), Card).GrowsWithInterface().Transform;
        Label("Heading", card, "JOB COMPLETE", 60f, Top, new Vector2(0f, -70f), new Vector2(800f, 80f), Accent).Bold = true;
        // Column centres. Row puts the caption 110 left of the centre and the value 170 right of
        // it, so the left column has them at -430 and -150, the right one at 210 and 490.
        const float Left = -320f, Right = 320f;
        Label("DeliveryHeading", card, "DELIVERY", 30f, Middle, new Vector2(Left, 230f), new Vector2(560f, 44f), Grey).Bold = true;
        Label("PayHeading", card, "PAY", 30f, Middle, new Vector2(Right, 230f), new Vector2(560f, 44f), Grey).Bold = true;
        // The rows have two owners: the report fills the delivery column plus the parking bonus
        // and the gold paid, while the PlayController fills the other pay rows. A new row must go
        // to the side that knows its figure.
        var report = panel.AddComponent<DeliveryReportView>();
        play.Report = report;
        report.DistanceText = Row(card, "Distance", Left, 170f);
        report.TimeText = Row(card, "Time, on-time limit", Left, 110f);
        report.FuelText = Row(card, "Fuel used", Left, 50f);
        report.HardHitsText = Row(card, "Hard hits", Left, -10f);
        report.ParkingText = Row(card, "Parking", Left, -70f);
        play.GoldRewardedText = Row(card, "Job reward", Right, 170f);
        play.OnTimeBonusText = Row(card, "On-time bonus", Right, 110f);
        // The 5 is caption text only; the deduction itself is worked out elsewhere and has to
        // agree with it.
        play.RecklessDeductionText = Row(card, "Hard hits (5 each)", Right, 50f);
        play.TotalJobGoldText = Row(card, "Job pay", Right, -10f);
        report.ParkingBonusText = Row(card, "Parking bonus", Right, -70f);
        report.PaidText = Row(card, "GOLD PAID", Right, -150f);
        report.PaidText.FontSize = 52f;
        // Despite its CONTINUE caption, the button is named MainMenu and leads to the Loading
        // scene, as the game-over panel's MAIN MENU does.
        Button("MainMenu", card, "CONTINUE", Bottom, new Vector2(-170f, 80f), new Vector2(300f, 100f), () => play.GoToScene(SceneNames.Loading), GameAction.LetsPlay, Go, 36f).AsMain();
        // IsRestarting is a method handed over as the click action, not a flag.
        Button("Restart", card, "DRIVE AGAIN", Bottom, new Vector2(170f, 80f), new Vector2(300f, 100f), play.IsRestarting, fontSize: 32f);
    }

    private static Text Row(Transform card, string caption, float x, float y)
    {
        // The caption doubles as the object's name, and the value's name adds "Value" to it, so
        // captions on one card should differ.
        Label(caption, card, caption, 30f, Middle, new Vector2(x - 110f, y), new Vector2(360f, 50f), Grey).Alignment = TextAnchor.MiddleLeft;
        var value = Label(caption + "Value", card, "", 36f, Middle, new Vector2(x + 170f, y), new Vector2(240f, 56f), Gold);
        value.Alignment = TextAnchor.MiddleRight;
        value.Bold = true;
        return value;
    }

    private static void GameOver(PlayController play, Transform canvas)
    {
        var panel = Panel("GameOverPanel", canvas, new Color(0.1f, 0f, 0f, 0.7f));
        play.GameOverPanel = panel;
        var card = Box("Card", panel.Transform, Middle, Vector2.Zero, new Vector2(900f, 600f), Card).GrowsWithInterface().Transform;
        // The card carries two views of the same size: this one with the bad news, and the mode
        // choice below. Just one should be active at a time, so the PlayController gets both
        // objects.
        var holder = Widgets.Element("GameOverHolder", card);
        holder.Stretch();
        play.GameOverHolder = holder.GameObject;
        Label("Heading", holder, "CARGO LOST", 64f, Top, new Vector2(0f, -90f), new Vector2(800f, 90f), Stop).Bold = true;
        Label("Note", holder, "Part of the load fell off the trailer.", 30f, Middle, new Vector2(0f, 40f), new Vector2(800f, 50f), Grey);
        Button("ModeSelectionPanel", holder, "TRY AGAIN", Bottom, new Vector2(-170f, 90f), new Vector2(300f, 100f), () => play.OnBtnClick("ModeSelectionPanel"), GameAction.LetsPlay, Go, 36f).AsMain();
        Button("MainMenu", holder, "MAIN MENU", Bottom, new Vector2(170f, 90f), new Vector2(300f, 100f), () => play.GoToScene(SceneNames.Loading), fontSize: 32f);
        var modes = Widgets.Element("GameOverModeSelection", card);
        modes.Stretch();
        play.GameOverModeSelection = modes.GameObject;
        Label("Heading", modes, "PLAY THE JOB AGAIN", 52f, Top, new Vector2(0f, -90f), new Vector2(800f, 80f), Accent).Bold = true;
        var choices = Widgets.Cells("GameOverModes", modes, Middle, new Vector2(0f, -40f), new Vector2(340f, 200f), 2, 60f);
        // These buttons send "Easy" and "Tough", while the start-up mode panel sends "EasyMode"
        // and "ToughMode"; the PlayController can tell a replay from a first choice by the string,
        // so keep them distinct.
        ButtonIn("Easy", choices, "EASY", () => play.OnBtnClick("Easy"), GameAction.Choice1, Go, 52f).ClickedBy(GameAction.Choice1).AsMain();
        ButtonIn("Tough", choices, "TOUGH", () => play.OnBtnClick("Tough"), GameAction.Choice2, Stop, 52f).ClickedBy(GameAction.Choice2);
        modes.GameObject.SetActive(false);
    }

    // The time-of-day and weather picker with its report, on a layer of its own above the cockpit.
    private static void Weather(PlayController play)
    {
        var system = new GameObject("DaySeasonWeatherSystem").AddComponent<DaySeasonWeatherSystem>();
        // A first drive opens the picker once the job and mode are chosen, not over the job cards.
        system.FirstRunPickerAtSetUp = false;
        // The picker and play.SkyChoice share this one system, so a choice made in the picker is
        // made on the object the PlayController holds.
        play.WeatherPopUp = WeatherPicker.Build(Widgets.CreateCanvas("WeatherCanvas", 10).Transform, system);
        play.SkyChoice = system;
    }
}
