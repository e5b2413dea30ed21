/*
 * Assembles the dashboard under the given root and stores its live widgets on the PlayController,
 * which drives them afterwards. Build makes the board first, because the gauges, fuel lamp, engine
 * button, seat belt, gears and speed adjuster are all parented to it and placed relative to it. No
 * state is kept here: what must change later is reachable through a PlayController field, the
 * SpeedReadout component or a LampMark. Clicks go back to the PlayController, either through its
 * Handlers or by a direct call such as OnBtnClick or ChangeTruckSpeed.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Audio;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using static Furrowline.Game.Scenes.Drive.DriveUi;
using static Furrowline.Platform.Ui.AnchorPoints;

namespace Furrowline.Game.Scenes.Drive;

/// <summary>The dashboard at the bottom centre: speed, gauges, engine, seat belt, gear selector and top-speed adjuster.</summary>
internal static class DriveDashboard
{
    public static void Build(PlayController play, Transform root)
    {
        var board = Box("Dashboard", root, Bottom, new Vector2(0f, 160f), new Vector2(720f, 300f), Card);
        var speed = Label("Speed", board.Transform, "0", 72f, Top, new Vector2(-230f, -60f), new Vector2(200f, 90f));
        speed.Bold = true;
        var unit = Label("Unit", board.Transform, "km/h", 24f, Top, new Vector2(-230f, -115f), new Vector2(200f, 30f));
        // SpeedReadout holds both labels, so the number and its unit can change together; "0" and
        // "km/h" are only the texts they are built with.
        var readout = board.GameObject.AddComponent<SpeedReadout>();
        readout.Readout = speed;
        readout.Unit = unit;
        play.EngineRPMSlider = Gauge("EngineRPMSlider", board.Transform, "RPM", Top, new Vector2(150f, -40f), 300f);
        play.FuelSlider = Gauge("FuelSlider", board.Transform, "FUEL", Top, new Vector2(150f, -90f), 300f);
        // The caption reads CLUTCH although the field and the object are called GearSlider; search
        // by the field name when changing this gauge.
        play.GearSlider = Gauge("GearSlider", board.Transform, "CLUTCH", Top, new Vector2(150f, -140f), 300f);
        // The lamp shares the y of -90 with the fuel gauge, so moving one means moving the other.
        var lamp = Box("FuelImage", board.Transform, Top, new Vector2(328f, -90f), new Vector2(50f, 30f), Color.White);
        lamp.CornerRadius = 8f;
        lamp.RaycastTarget = false;
        Label("Sign", lamp.Transform, "LOW", 18f, Middle, Vector2.Zero, new Vector2(50f, 30f), new Color(0.1f, 0.1f, 0.1f, 1f)).Bold = true;
        play.FuelImage = lamp;
        LampMark.Add(lamp, lamp.Transform, new Vector2(24f, -15f));
        // The alarm sits on the lamp's own object and loops once played, so whoever starts it must
        // also stop it. Only the clip and the loop flag are set here.
        var alarm = lamp.GameObject.AddComponent<AudioSource>();
        alarm.Clip = SoundBank.Get(GameSounds.Alert);
        alarm.Loop = true;
        EngineButton(play, board.Transform);
        SeatBelt(play, board.Transform);
        Gears(play, board.Transform);
        SpeedAdjuster(play, board.Transform);
        // One source serves the brakes, while the two hand brake clips are handed over separately,
        // so the PlayController picks the clip when it plays.
        var brakeSound = DriveCockpit.Source(board.Transform, "TruckBrakeAudioSource");
        play.TruckBrakeAudioSource = brakeSound;
        play.HandBrakeClip = SoundBank.Get(GameSounds.Impact);
        play.HandBrakePressureClip = SoundBank.Get(GameSounds.Transition);
    }

    private static void EngineButton(PlayController play, Transform board)
    {
        // The button gets no caption of its own because two labels share its face and only one may
        // show at a time. The lambda reads play.Handlers when clicked, so Handlers need not be set
        // yet while the dashboard is being built.
        var engine = Button(GameAction.EngineStartOrStop, board, null, Bottom, new Vector2(-270f, 70f), new Vector2(160f, 110f), () => play.Handlers.Run(GameAction.EngineStartOrStop));
        play.EngineOn = Label("EngineOn", engine.Transform, "ENGINE\nON", 26f, Middle, Vector2.Zero, new Vector2(160f, 110f), new Color(0.4f, 1f, 0.45f, 1f)).GameObject;
        play.EngineOff = Label("EngineOff", engine.Transform, "ENGINE\nSTART", 26f, Middle, Vector2.Zero, new Vector2(160f, 110f)).GameObject;
        // With ON hidden and START left active, the face matches an engine that is not running.
        play.EngineOn.SetActive(false);
        // The hint hangs on the board, not on the button, so it can be shown or hidden without
        // touching the button. It starts hidden.
        var arrow = Label("EngineArrowIndicator", board, "\u2193 START THE ENGINE", 26f, Bottom, new Vector2(-230f, 150f), new Vector2(340f, 36f), Accent);
        arrow.Bold = true;
        arrow.GameObject.SetActive(false);
        play.EngineArrowIndicator = arrow.GameObject;
    }

    private static void SeatBelt(PlayController play, Transform board)
    {
        var belt = Button(GameAction.SeatBelt, board, "SEAT\nBELT", Bottom, new Vector2(-95f, 70f), new Vector2(160f, 110f), () => play.Handlers.Run(GameAction.SeatBelt), fontSize: 26f);
        // The button's own background image is the warning lamp, so changing its colour recolours
        // the whole button. It starts pure red.
        var image = belt.GetComponent<Image>()!;
        image.Color = new Color(1f, 0f, 0f, 1f);
        play.SeatbeltImage = image;
        // The lamp blinks white while the truck runs unbelted: a dark rim keeps its caption readable then.
        if (belt.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } caption)
        {
            // The caption is found by the child name "Text"; if that name changed, the rim would
            // be skipped without an error.
            var rim = caption.GameObject.AddComponent<Outline>();
            rim.EffectColor = new Color(0.1f, 0.1f, 0.12f, 0.9f);
            rim.EffectDistance = new Vector2(2f, -2f);
        }
        LampMark.Add(image, belt.Transform);
        // The chime and the fastening click share this one source, so the clip has to be chosen at
        // each play.
        var source = DriveCockpit.Source(belt.Transform, "SeatBeltAudioSource");
        play.SeatBeltAudioSource = source;
        play.SeatBeltWarning = SoundBank.Get(GameSounds.SeatBeltChime);
        play.SeatBeltFastened = SoundBank.Get(GameSounds.BtnClick);
    }

    private static void Gears(PlayController play, Transform board)
    {
        // Only this button carries the DriveOrReverse action; Reverse below is built without one.
        // The strings given to OnBtnClick are what tell the two apart, so they must stay in step
        // with the PlayController. At 60 high and 60 apart (y 95 and 35), the buttons touch
        // without overlapping.
        var drive = Button("Drive", board, null, Bottom, new Vector2(70f, 95f), new Vector2(130f, 60f), () => play.OnBtnClick("Drive"), GameAction.DriveOrReverse);
        play.DriveText = Label("DriveText", drive.Transform, "DRIVE", 28f, Middle, Vector2.Zero, new Vector2(130f, 60f));
        play.DriveText.Bold = true;
        // Both gear labels pass LitMark as redMark, unlike the fuel and belt lamps, which use
        // LampMark's default.
        LampMark.Add(play.DriveText, drive.Transform, redMark: LampMark.LitMark);
        var reverse = Button("Reverse", board, null, Bottom, new Vector2(70f, 35f), new Vector2(130f, 60f), () => play.OnBtnClick("Reverse"));
        play.ReverseText = Label("ReverseText", reverse.Transform, "REVERSE", 24f, Middle, Vector2.Zero, new Vector2(130f, 60f));
        play.ReverseText.Bold = true;
        LampMark.Add(play.ReverseText, reverse.Transform, redMark: LampMark.LitMark);
        // The beeper lives on the REVERSE label's object and loops until stopped; it is not
        // started here.
        var beeper = play.ReverseText.GameObject.AddComponent<AudioSource>();
        beeper.Clip = SoundBank.Get(GameSounds.IndicatorTick);
        beeper.Loop = true;
        play.ReverseBeeper = beeper;
    }

    private static void SpeedAdjuster(PlayController play, Transform board)
    {
        var opener = Button(GameAction.SpeedChangeHolder, board, null, Bottom, new Vector2(240f, 70f), new Vector2(190f, 110f), () => play.Handlers.Run(GameAction.SpeedChangeHolder));
        play.SpeedIcon = Box("SpeedIcon", opener.Transform, Top, new Vector2(0f, -30f), new Vector2(70f, 34f), Color.White);
        play.SpeedIcon.RaycastTarget = false;
        Label("Sign", play.SpeedIcon.Transform, "- / +", 22f, Middle, Vector2.Zero, new Vector2(70f, 34f), new Color(0.1f, 0.1f, 0.1f, 1f)).Bold = true;
        play.SpeedText = Label("SpeedText", opener.Transform, "TOP SPEED", 24f, Bottom, new Vector2(0f, 28f), new Vector2(180f, 34f));
        // Anchored to the board's top with a y of +80, the panel opens above the dashboard rather
        // than over the gauges.
        var holder = Box("SpeedChangeHolderPanel", board, Top, new Vector2(240f, 80f), new Vector2(320f, 120f), Card);
        play.SpeedChangeHolder = holder.GameObject;
        // Minus and plus share ChangeTruckSpeed and differ only in the sign of the step, -1 or 1.
        Button(GameAction.SpeedMinus, holder.Transform, "-", new Vector2(0f, 0.5f), new Vector2(55f, 0f), new Vector2(90f, 90f), () => play.ChangeTruckSpeed(-1), fontSize: 48f);
        Button(GameAction.SpeedPlus, holder.Transform, "+", new Vector2(1f, 0.5f), new Vector2(-55f, 0f), new Vector2(90f, 90f), () => play.ChangeTruckSpeed(1), fontSize: 48f);
        play.TruckMaxSpeedText = Label("TruckMaxSpeedText", holder.Transform, "", 26f, Middle, Vector2.Zero, new Vector2(130f, 90f), Gold);
        // Closed at the start; the PlayController keeps the object in SpeedChangeHolder to open
        // it.
        holder.GameObject.SetActive(false);
    }
}
