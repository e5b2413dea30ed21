/*
 * Builds the driving controls and read-outs under one transparent panel and stores the widgets
 * that change later in fields of play, the input reader or a view component. Feature buttons run
 * their GameAction through play.Handlers when clicked. The driving controls have empty click
 * handlers instead: they act through press and release events and through the VehicleInputReader,
 * which is given the controls themselves. Build creates the panel first, since the other parts
 * attach to its transform.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The cockpit "PlayPanel": gold and job strip, the feature buttons, the dashboard and the driving controls.</summary>
internal static class DriveCockpit
{
    /// <summary>
    /// The anchor's y runs upwards, so offsets into the screen have a positive x and a negative y:
    /// (110, -70) lies 110 right of the corner and 70 below it.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);

    public static void Build(PlayController play, Transform canvas, VehicleInputReader reader)
    {
        var panel = Panel("PlayPanel", canvas, new Color(0f, 0f, 0f, 0f));
        // A fully transparent image can still catch the pointer, and this one covers the view;
        // with its raycast off, only the widgets on it take clicks.
        panel.GetComponent<Image>()!.RaycastTarget = false;
        play.PlayPanel = panel;
        var root = panel.Transform;
        // The lambda reads play.Handlers at the click, not now, so the handlers need not exist
        // while the scene is built. The same holds for the feature buttons below.
        var pause = Button(GameAction.OnPause, root, "PAUSE", TopLeft, new Vector2(110f, -70f), new Vector2(180f, 100f), () => play.Handlers.Run(GameAction.OnPause));
        pause.GameObject.SetActive(false);
        play.PauseBtn = pause.GameObject;
        var gold = Box("GoldBox", root, TopLeft, new Vector2(340f, -70f), new Vector2(240f, 100f), Card);
        Label("Caption", gold.Transform, "GOLD", 24f, Top, new Vector2(0f, -22f), new Vector2(220f, 32f), Gold);
        var cash = Label("TotalCash", gold.Transform, "0", 44f, Bottom, new Vector2(0f, 30f), new Vector2(220f, 56f), Gold);
        cash.Bold = true;
        play.TotalCashText = [cash];
        JobStrip(play, root);
        FeatureButtons(play, root);
        DriveDashboard.Build(play, root);
        Controls(play, root, reader);
        Signal(play, root);
    }

    private static void JobStrip(PlayController play, Transform root)
    {
        var strip = Box("JobStrip", root, Top, new Vector2(0f, -60f), new Vector2(760f, 100f), Card);
        var title = Label("JobTitle", strip.Transform, "", 32f, Top, new Vector2(0f, -28f), new Vector2(740f, 40f), Accent);
        title.Bold = true;
        // From covers x -360 to -20, the arrow -20 to 20 and To 20 to 360, so the three meet
        // without overlapping inside the 760 wide strip; widening one means moving the others.
        var from = Label("From", strip.Transform, "", 28f, Bottom, new Vector2(-190f, 26f), new Vector2(340f, 40f));
        Label("Arrow", strip.Transform, "\u2192", 30f, Bottom, new Vector2(0f, 26f), new Vector2(40f, 40f));
        var to = Label("To", strip.Transform, "", 28f, Bottom, new Vector2(190f, 26f), new Vector2(340f, 40f));
        play.JobTitleTexts = [title];
        play.FromCountryTexts = [from];
        play.ToCountryTexts = [to];
    }

    private static void FeatureButtons(PlayController play, Transform root)
    {
        // The five buttons sit 165 apart, from -330 to 330, which leaves a gap of 15 between
        // widths of 150. Those with a null caption get their sign from Lamp or from the light
        // labels.
        var size = new Vector2(150f, 90f);
        var left = Lamp(Button(GameAction.LeftIndicator, root, null, Top, new Vector2(-330f, -175f), size, () => play.Handlers.Run(GameAction.LeftIndicator)), "\u25C0", 40f);
        var hazard = Lamp(Button(GameAction.HazardLight, root, null, Top, new Vector2(-165f, -175f), size, () => play.Handlers.Run(GameAction.HazardLight)), "HAZARD", 24f);
        var right = Lamp(Button(GameAction.RightIndicator, root, null, Top, new Vector2(0f, -175f), size, () => play.Handlers.Run(GameAction.RightIndicator)), "\u25B6", 40f);
        var light = Button(GameAction.Light, root, null, Top, new Vector2(165f, -175f), size, () => play.Handlers.Run(GameAction.Light));
        // The three light labels lie on top of each other, so just one may be active at a time;
        // the button starts on OFF, with the two beam labels hidden below.
        play.LightOff = Label("LightOff", light.Transform, "LIGHTS\nOFF", 24f, Middle, Vector2.Zero, size).GameObject;
        play.LightLowBeam = Label("LightLowBeam", light.Transform, "LOW\nBEAM", 24f, Middle, Vector2.Zero, size, Gold).GameObject;
        play.LightHighBeam = Label("LightHighBeam", light.Transform, "HIGH\nBEAM", 24f, Middle, Vector2.Zero, size, new Color(0.55f, 0.8f, 1f, 1f)).GameObject;
        play.LightLowBeam.SetActive(false);
        play.LightHighBeam.SetActive(false);
        Button(GameAction.Horn, root, "HORN", Top, new Vector2(330f, -175f), size, () => play.Handlers.Run(GameAction.Horn), fontSize: 26f);
        var display = root.GameObject.AddComponent<DashboardDisplay>();
        display.LeftIcon = left;
        display.RightIcon = right;
        display.HazardIcon = hazard;
        display.Hook = play;
        // The column steps down by 110, from -200 to -420, so buttons 96 high stay 14 apart.
        var column = new Vector2(180f, 96f);
        var camera = Button(GameAction.Camera, root, "CAMERA", TopLeft, new Vector2(110f, -200f), column, () => play.Handlers.Run(GameAction.Camera), fontSize: 26f);
        ((RectTransform)camera.Transform.Find("Text")!).Stretch(0, 30, 0, 0);
        // The caption above is stretched with an inset of 30 to make room for this counter on the
        // same button.
        play.CameraNumberText = Label("CameraNumber", camera.Transform, "1/7", 24f, Bottom, new Vector2(0f, 20f), new Vector2(160f, 30f), Gold);
        Button(GameAction.SideMirrors, root, "MIRRORS", TopLeft, new Vector2(110f, -310f), column, () => play.Handlers.Run(GameAction.SideMirrors), fontSize: 26f);
        Button(GameAction.Weather, root, "WEATHER", TopLeft, new Vector2(110f, -420f), column, () => play.Handlers.Run(GameAction.Weather), fontSize: 26f);
    }

    // The indicator lamp inside its button: white when unlit, yellow when lit, with a dark sign on it.
    private static Image Lamp(Button button, string sign, float size)
    {
        var lamp = Box("Lamp", button.Transform, Middle, Vector2.Zero, new Vector2(118f, 58f), Color.White);
        // The lamp covers much of the button, so it must let clicks through to it; as first
        // sibling it is drawn behind the button's other children.
        lamp.RaycastTarget = false;
        lamp.Transform.SetAsFirstSibling();
        Label("Sign", lamp.Transform, sign, size, Middle, Vector2.Zero, new Vector2(118f, 58f), new Color(0.1f, 0.1f, 0.1f, 1f)).Bold = true;
        LampMark.Add(lamp, button.Transform);
        return lamp;
    }

    // The driving controls sit in the bottom corners; the control layout anchors and places them.
    private static void Controls(PlayController play, Transform root, VehicleInputReader reader)
    {
        // The click handler is empty because the pedal matters while it is held: the press event
        // goes to play, and the reader gets the button itself at the end of this method.
        var gas = Button("Gas", root, "GAS", Vector2.Zero, Vector2.Zero, new Vector2(190f, 280f), () => { }, GameAction.Throttle, Go, 40f);
        gas.Pressed += play.OnGasPressedCheckIsEngineStart;
        var brake = Button("Handbrake", root, "HAND\nBRAKE", Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f), () => { }, GameAction.Handbrake, Stop, 32f);
        // The handbrake needs both events: without the release handler, play would never hear from
        // this button that it was let go.
        brake.Pressed += play.OnHandBrakeDown;
        brake.Released += play.OnHandBrakeUp;
        play.Gas = Pivoted(gas);
        play.Handbrake = Pivoted(brake);
        // The holders for all three steering types are built whichever is in use, and the same
        // objects go to both SteeringControlsView and play.
        var arrows = Holder("ArrowsSidesHolder", root, t => "STEER  " + SteerKeys(t));
        var leftArrow = Button("LeftArrow", arrows.Transform, "\u25C0", Vector2.Zero, Vector2.Zero, new Vector2(230f, 200f), () => { }, GameAction.SteerLeft, fontSize: 72f);
        var rightArrow = Button("RightArrow", arrows.Transform, "\u25B6", Vector2.Zero, Vector2.Zero, new Vector2(230f, 200f), () => { }, GameAction.SteerRight, fontSize: 72f);
        play.LeftArrow = Pivoted(leftArrow);
        play.RightArrow = Pivoted(rightArrow);
        var wheelHolder = Holder("SteeringSidesHolder", root, t => "DRAG THE WHEEL  " + SteerKeys(t));
        var wheel = Widgets.Image("Steering", wheelHolder.Transform, new Color(0.12f, 0.13f, 0.15f, 0.92f));
        wheel.RectTransform.SizeDelta = new Vector2(400f, 400f);
        // A radius of half the 400 side turns the square into a circle; the wheel face is given
        // the same 200, so the size and both radii have to change together.
        wheel.CornerRadius = 200f;
        WheelFace.Add(wheel, 200f, Accent);
        Label("Hub", wheel.Transform, "STEER", 30f, Middle, Vector2.Zero, new Vector2(200f, 50f));
        var steering = wheel.GameObject.AddComponent<SteeringWheelControl>();
        play.Steering = wheel.RectTransform;
        play.steeringWheelController = steering;
        // This hint ignores the action table, as mouse steering has no keys to name.
        var tilt = Holder("TiltSidesHolder", root, _ => "STEER WITH THE MOUSE  \u25C0 \u25B6");
        var view = root.GameObject.AddComponent<SteeringControlsView>();
        view.Arrows = arrows;
        view.Wheel = wheelHolder;
        view.Tilt = tilt;
        play.ArrowsSidesHolder = arrows;
        play.SteeringSidesHolder = wheelHolder;
        play.TiltSidesHolder = tilt;
        // The reader takes the buttons and the wheel control, whereas play.Gas and its like are
        // the rectangles of the same objects.
        reader.Gas = gas;
        reader.Handbrake = brake;
        reader.LeftArrow = leftArrow;
        reader.RightArrow = rightArrow;
        reader.SteeringWheel = steering;
    }

    /// <summary>
    /// The keys come from the table passed in, not from fixed text, so the hint names the current
    /// bindings: with A and D as primary keys it gives "A / D".
    /// </summary>
    private static string SteerKeys(ActionTable table) => $"{table.PrimaryKey(GameAction.SteerLeft)} / {table.PrimaryKey(GameAction.SteerRight)}";

    private static RectTransform Pivoted(Button button)
    {
        var rect = (RectTransform)button.Transform;
        // With the pivot at the middle of the bottom edge, a position says where the control
        // stands, and a change of size or scale grows it upwards and evenly to both sides.
        rect.Pivot = new Vector2(0.5f, 0f);
        return rect;
    }

    // A full-screen layer for one control type, with its hint on the steering side.
    private static GameObject Holder(string name, Transform root, Func<ActionTable, string> hint)
    {
        var holder = Widgets.Element(name, root);
        holder.Stretch();
        // Both labels get the same hint function and mirrored places, 340 in from either bottom
        // corner and 470 up; which of them is seen is not decided here.
        BoundHint.Attach(Label("Left", holder, "", 24f, Vector2.Zero, new Vector2(340f, 470f), new Vector2(600f, 36f), new Color(1f, 1f, 1f, 0.8f)), hint);
        BoundHint.Attach(Label("Right", holder, "", 24f, new Vector2(1f, 0f), new Vector2(-340f, 470f), new Vector2(600f, 36f), new Color(1f, 1f, 1f, 0.8f)), hint);
        return holder.GameObject;
    }

    // The sound sources of the cockpit's signals: horn, indicator tick, reversing beeper, weather voice.
    private static void Signal(PlayController play, Transform root)
    {
        play.HornAudioSource = Source(root, "HornAudioSource");
        // The horn and weather clips are kept in fields of play, while the indicator's clip is set
        // on its source, ready to play.
        play.HornClips = [SoundBank.Get(GameSounds.Horn)];
        play.IndicatorAudioSource = Source(root, "IndicatorAudioSource");
        play.IndicatorAudioSource.Clip = SoundBank.Get(GameSounds.IndicatorTick);
        play.WeatherAudioSource = Source(root, "WeatherAudioSource");
        play.WeatherMale = SoundBank.Get(GameSounds.Alert);
    }

    public static AudioSource Source(Transform parent, string name)
    {
        // Each source gets a child object of its own, so its clip and settings stay apart from the
        // others'.
        var go = new GameObject(name, parent);
        return go.AddComponent<AudioSource>();
    }
}
