/*
 * Builds the whole interface of the driving scene on one canvas, in an order that matters because
 * later builders read what earlier ones stored on the PlayController. Build hands the cockpit,
 * map, pause, end panels and comforts to their own classes and makes the job, mode and loading
 * panels itself. The job panel makes one card per route entry and gives the cards to both a
 * JobCardPager, for paging, and the PlayController, for selection. Clicks return to the
 * PlayController by card position, by action or by name.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The driving scene's interface: the cockpit, the start-up's job and mode panels, the pause, fuel and end panels.</summary>
internal static class DriveInterface
{
    public static void Build(PlayController play, Transform canvas, VehicleInputReader reader)
    {
        DriveCockpit.Build(play, canvas, reader);
        DriveMapViews.Build(play, canvas);
        BuildJobPanel(play, canvas);
        BuildModePanel(play, canvas);
        DrivePause.Build(play, canvas);
        DriveEndPanels.Build(play, canvas);
        // Must follow the cockpit and the pause panel: it reads play.PlayPanel and looks up the
        // "Card" child of play.PausePanel, and it throws if either is missing.
        DriveComforts.Build(play);
        // Built last so that it lies over the other panels on this canvas.
        BuildLoadingPanel(play, canvas);
    }

    private static void BuildLoadingPanel(PlayController play, Transform canvas)
    {
        var panel = Panel("LoadingPanel", canvas, Cover);
        play.LoadingPanel = panel;
        Label("Title", panel.Transform, "FURROWLINE", 84f, Middle, new Vector2(0f, 160f), new Vector2(1200f, 120f), Accent).Bold = true;
        play.LoadingText = Label("LoadingText", panel.Transform, "LOADING JOB", 44f, Middle, new Vector2(0f, -20f), new Vector2(1200f, 70f));
        var bar = Widgets.Element("LoadingSlider", panel.Transform);
        bar.Place(Middle, new Vector2(0f, -110f), new Vector2(900f, 40f));
        var slider = bar.GameObject.AddComponent<Slider>();
        // The bar runs from 0 to 100, so progress is set as a percentage and not as a fraction.
        slider.MaxValue = 100f;
        // The bar only displays, so the player cannot drag it; the white tint below keeps the
        // disabled state from dimming it.
        slider.Interactable = false;
        slider.DisabledTint = Color.White;
        play.LoadingSlider = slider;
    }

    // The cards stand in the route's order, four to a page; "JobCard1" is the first shown, and the number keys
    // choose among the four on screen. Each pays its rate for the route's length.
    private static void BuildJobPanel(PlayController play, Transform canvas)
    {
        var panel = Panel("JobCargoSelectionPanel", canvas, new Color(0f, 0f, 0f, 0.55f));
        play.JobCargoSelectionPanel = panel;
        Label("Heading", panel.Transform, "CHOOSE A JOB", 64f, Top, new Vector2(0f, -110f), new Vector2(1400f, 90f), Accent).Bold = true;
        var pager = panel.AddComponent<JobCardPager>();
        // Set before the loop, because each card is created at this height.
        pager.RowY = 60f;
        string? start = GameController.StartingLocation, destination = GameController.DestinationLocation;
        // Each entry is an index into Catalog.Jobs, in the order the cards are shown. With an
        // order of 2, 0, 1 the first card shows Jobs[2].
        var order = JobRoutes.Order(destination);
        var cards = new JobDetail[order.Length];
        for (int i = 0; i < order.Length; i++)
        {
            // A copy per turn: the lambda would otherwise share the loop variable, and every card
            // would select order.Length, one past the end.
            int index = i;
            var job = Catalog.Jobs[order[i]];
            // The remainder is taken before the addition, so the slots restart on each page: with
            // four to a page, card index 5 gets Choice1 + 1, the second key. This needs the Choice
            // actions to have consecutive values.
            var slot = GameAction.Choice1 + i % JobCardPager.PerPage;
            // SelectJobCargo gets the card's position, which matches play.jobDetails and not the
            // catalog. A click is dropped while the pager's SwallowsClick is set. All cards start
            // at x 0, on top of each other, and the pager receives them in order.
            var card = Button($"JobCard{i + 1}", panel.Transform, null, Middle, new Vector2(0f, pager.RowY), new Vector2(440f, 520f),
                () => { if (!pager.SwallowsClick) play.SelectJobCargo(index); }, slot, Card).ClickedBy(slot);
            cards[i] = JobCard(card.Transform, job, job.TitleTo(destination), JobRoutes.Reward(job, start, destination));
            pager.Cards.Add((RectTransform)card.Transform);
        }
        // Same order and length as pager.Cards, so one index means the same card in both.
        play.jobDetails = cards;
        PageRow(pager, panel.Transform);
        // Hidden at the start; the PlayController holds it in LetsPlayBtn to show it.
        var letsPlay = Button(GameAction.LetsPlay, panel.Transform, "LET'S PLAY", Bottom, new Vector2(0f, 100f), new Vector2(460f, 110f),
            () => play.Handlers.Run(GameAction.LetsPlay), Go, 44f);
        letsPlay.AsMain().GameObject.SetActive(false);
        play.LetsPlayBtn = letsPlay.GameObject;
    }

    // Under the cards: the page arrows, which the steering keys also work, round the page number.
    private static void PageRow(JobCardPager pager, Transform panel)
    {
        var size = new Vector2(120f, 76f);
        // Turn takes the step, -1 back and 1 forward. The pager also receives both arrows and the
        // page label, which stays empty until it is written.
        pager.Previous = Button("JobsPrevious", panel, "\u25C0", Bottom, new Vector2(-170f, 232f), size, () => pager.Turn(-1), GameAction.SteerLeft, fontSize: 40f);
        pager.Next = Button("JobsNext", panel, "\u25B6", Bottom, new Vector2(170f, 232f), size, () => pager.Turn(1), GameAction.SteerRight, fontSize: 40f);
        pager.PageText = Label("JobsPage", panel, "", 34f, Bottom, new Vector2(0f, 232f), new Vector2(200f, 60f));
        pager.PageText.Bold = true;
    }

    // Children 0 and 1 carry the outlines that mark the chosen card: the frame, in the card's own colour, rims the
    // whole card in gold, the band its title.
    private static JobDetail JobCard(Transform card, JobCard job, string titleText, int reward)
    {
        var frame = Box("Frame", card, Middle, Vector2.Zero, new Vector2(440f, 520f), Card);
        frame.RaycastTarget = false;
        Mark(frame.GameObject);
        var band = Box("Band", card, Top, new Vector2(0f, -50f), new Vector2(440f, 100f), Accent);
        band.RaycastTarget = false;
        Mark(band.GameObject);
        // The order of these two calls matters: the band goes to the front of the list, then the
        // frame goes ahead of it, leaving the frame as child 0 and the band as child 1. Swapping
        // them would exchange the two indexes.
        band.Transform.SetAsFirstSibling();
        frame.Transform.SetAsFirstSibling();
        var details = Widgets.Element("JobDetails", card);
        details.Stretch();
        // Titles of up to 20 characters keep size 32; one of 30 gets 410 / (30 * 0.62), about 22.
        // The fitted width of 410 stays inside the label's 420.
        var title = Label("JobText", details, titleText, FittingSize(titleText, 410f, 32f), Top, new Vector2(0f, -50f), new Vector2(420f, 90f), new Color(0.08f, 0.08f, 0.08f, 1f));
        title.Bold = true;
        Label("Cargo", details, Catalog.CargoCaption(job.Cargo), 30f, Top, new Vector2(0f, -150f), new Vector2(420f, 50f), Gold);
        Label("FromCaption", details, "FROM", 24f, Middle, new Vector2(0f, 50f), new Vector2(420f, 36f), new Color(0.7f, 0.7f, 0.7f, 1f));
        // The from, to and reward labels are left empty and no reference to them is kept, so their
        // object names are the only handle for filling them in.
        Label("LocationFromText", details, "", 34f, Middle, new Vector2(0f, 10f), new Vector2(420f, 50f));
        Label("ToCaption", details, "TO", 24f, Middle, new Vector2(0f, -45f), new Vector2(420f, 36f), new Color(0.7f, 0.7f, 0.7f, 1f));
        Label("LocationToText", details, "", 34f, Middle, new Vector2(0f, -85f), new Vector2(420f, 50f));
        Label("RewardCaption", details, "REWARD (GOLD)", 24f, Bottom, new Vector2(0f, 110f), new Vector2(420f, 36f), new Color(0.7f, 0.7f, 0.7f, 1f));
        Label("RewardText", details, "", 48f, Bottom, new Vector2(0f, 60f), new Vector2(420f, 60f), Gold).Bold = true;
        var detail = card.GameObject.AddComponent<JobDetail>();
        detail.cargoItems = job.Cargo;
        // The reward travels as a number on the JobDetail and is not written to the label here.
        detail.JobReward = reward;
        return detail;
    }

    private static void Mark(GameObject child)
    {
        // The outline is added switched off, so a card is unmarked until something enables it on
        // both children.
        var outline = child.AddComponent<Outline>();
        outline.EffectColor = Gold;
        outline.EffectDistance = new Vector2(6f, -6f);
        outline.Enabled = false;
    }

    private static void BuildModePanel(PlayController play, Transform canvas)
    {
        var panel = Panel("ModeSelectionPanel", canvas, new Color(0f, 0f, 0f, 0.55f));
        play.ModeSelectionPanel = panel;
        Label("Heading", panel.Transform, "CHOOSE A MODE", 64f, Top, new Vector2(0f, -140f), new Vector2(1400f, 90f), Accent).Bold = true;
        // The name serves as both the object's name and the string sent to OnBtnClick, so renaming
        // a button also changes its message. Centres at -320 and 320 with a width of 560 leave a
        // gap of 80 between the two.
        Mode(play, panel.Transform, "EasyMode", "EASY", "The cargo is fixed to the trailer.", -320f, GameAction.Choice1, Go);
        Mode(play, panel.Transform, "ToughMode", "TOUGH", "Loose cargo: lose it and the job is over.", 320f, GameAction.Choice2, Stop);
    }

    private static void Mode(PlayController play, Transform panel, string name, string title, string note, float x, GameAction action, Color color)
    {
        // Each mode answers to its own number key as well as to a click, and both end in the same
        // OnBtnClick call.
        var button = Button(name, panel, title, Middle, new Vector2(x, 20f), new Vector2(560f, 300f), () => play.OnBtnClick(name), action, color, 64f).ClickedBy(action);
        Label("Note", button.Transform, note, 28f, Bottom, new Vector2(0f, 50f), new Vector2(520f, 70f));
        // The first mode, the gentler one, is where Enter goes.
        if (x < 0f)
            button.AsMain();
    }

    // A long title gets a smaller size so it fits the card's band on one line (bold glyphs run about 0.62 em wide).
    public static float FittingSize(string text, float width, float largest) =>
        MathF.Min(largest, width / MathF.Max(1f, text.Length * 0.62f));
}
