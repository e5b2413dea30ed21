/*
 * Declares the game's actions as enum members, each carrying its caption, scenes and default keys
 * as an attribute. GameActions reads these rows by reflection into arrays indexed by the member's
 * numeric value, and Fill adds them to the engine's action table in that order. The values must
 * therefore run from 0 without gaps, so give no member an explicit number. A member without a Bind
 * row makes GameActions throw when its static fields are set up.
 */
using Furrowline.Platform.Core;
using static Furrowline.Game.Ui.ActionScenes;

namespace Furrowline.Game.Ui;

/// <summary>
/// Every action of the game with its binding: the caption on the controls screen, the scenes that handle it, its keys
/// and pad button. A member's name is the action's stored name ("Binding.Horn" in the settings), so members are
/// never renamed; their order is the controls screen's.
/// </summary>
public enum GameAction
{
    /// <summary>
    /// Key order matters: PrimaryKey shows the first key on a key cap, here W, while Hint reads "W
    /// / Up".
    /// </summary>
    [Bind("GAS", Driving, Key.W, Key.Up)]
    Throttle,
    [Bind("FULL GAS (WITH GAS)", Driving, Key.LeftShift, Key.RightShift)]
    FullThrottle,
    [Bind("BRAKE", Driving, Key.S, Key.Down)]
    Brake,
    [Bind("STEER LEFT", Driving, Key.A, Key.Left)]
    SteerLeft,
    [Bind("STEER RIGHT", Driving, Key.D, Key.Right)]
    SteerRight,
    [Bind("HAND BRAKE", Driving, Key.Space, Pad = PadButton.South)]
    Handbrake,
    [Bind("ENGINE START / STOP", Driving, Key.E, Pad = PadButton.North)]
    EngineStartOrStop,
    [Bind("SEAT BELT", Cockpit, Key.B, Pad = PadButton.DpadDown)]
    SeatBelt,
    [Bind("DRIVE / REVERSE", Driving, Key.R, Pad = PadButton.West)]
    DriveOrReverse,
    [Bind("LIGHTS", Driving, Key.L, Pad = PadButton.DpadUp)]
    Light,
    [Bind("LEFT INDICATOR", Driving, Key.LeftBracket, Pad = PadButton.LeftShoulder)]
    LeftIndicator,
    [Bind("RIGHT INDICATOR", Driving, Key.RightBracket, Pad = PadButton.RightShoulder)]
    RightIndicator,
    [Bind("HAZARD LIGHTS", Driving, Key.X, Pad = PadButton.DpadLeft)]
    HazardLight,
    [Bind("HORN", Cockpit, Key.H, Pad = PadButton.LeftStick)]
    Horn,
    [Bind("CAMERA VIEW", Driving, Key.C, Pad = PadButton.RightStick)]
    Camera,
    [Bind("LARGE MAP", ActionScenes.Drive, Key.M, Pad = PadButton.Back)]
    MiniMapBig,
    [Bind("REFILL FUEL", ActionScenes.Drive, Key.F, Pad = PadButton.DpadRight)]
    RefillFuelTank,
    [Bind("PAUSE", ActionScenes.Drive, Key.Escape, Pad = PadButton.Start)]
    OnPause,
    [Bind("MIRRORS", Cockpit, Key.V, Pad = PadButton.East)]
    SideMirrors,
    /// <summary>
    /// With no Pad given, Fill binds the keyboard key alone.
    /// </summary>
    [Bind("WEATHER REPORT", Cockpit, Key.K)]
    Weather,
    [Bind("TOP-SPEED SELECTOR", Cockpit, Key.T)]
    SpeedChangeHolder,
    /// <summary>
    /// GameActions.SpeedMinus repeats this name as a string, so the two must stay equal.
    /// </summary>
    [Bind("TOP SPEED DOWN", Cockpit, Key.Minus)]
    SpeedMinus,
    [Bind("TOP SPEED UP", Cockpit, Key.Equals)]
    SpeedPlus,
    [Bind("MINIMAP VIEW", ActionScenes.Drive, Key.N)]
    MiniMapView,
    [Bind("LET'S PLAY", ActionScenes.Drive, Key.Enter)]
    LetsPlay,
    [Bind("NEXT TUTORIAL CARD", ActionScenes.Tutorial, Key.Enter, Pad = PadButton.Start)]
    NextInstruction,
    /// <summary>
    /// The names Choice1 to Choice4 are also built as GameActions.Choice plus a number: n = 2 gives
    /// "Choice2" with Key.Digit0 + 2.
    /// </summary>
    [Bind("JOB CARD 1 / EASY", ActionScenes.Drive, Key.Digit1)]
    Choice1,
    [Bind("JOB CARD 2 / TOUGH", ActionScenes.Drive, Key.Digit2)]
    Choice2,
    [Bind("JOB CARD 3", ActionScenes.Drive, Key.Digit3)]
    Choice3,
    [Bind("JOB CARD 4", ActionScenes.Drive, Key.Digit4)]
    Choice4,
    // East toggles the mirrors in the drive; recovering is a rare act, bound to a key and the pause panel.
    [Bind("RECOVER TRUCK", ActionScenes.Drive, Key.Backspace)]
    Recover,
    [Bind("CRUISE SET", ActionScenes.Drive, Key.Q)]
    CruiseSet,
    [Bind("CRUISE RESUME", ActionScenes.Drive, Key.G)]
    CruiseResume,
    [Bind("CRUISE FASTER", ActionScenes.Drive, Key.Period)]
    CruisePlus,
    [Bind("CRUISE SLOWER", ActionScenes.Drive, Key.Comma)]
    CruiseMinus,
    /// <summary>
    /// T is also SpeedChangeHolder's key; the two rows differ only in their scenes, so check both
    /// before changing either. N and K below are shared likewise, with MiniMapView and Weather.
    /// </summary>
    [Bind("DROP TRAILER (SANDBOX)", Sandbox, Key.T)]
    DropTrailer,
    [Bind("TIME OF DAY (SANDBOX)", Sandbox, Key.N)]
    SkyTime,
    [Bind("NEXT WEATHER (SANDBOX)", Sandbox, Key.K)]
    SkyWeather,
    /// <summary>
    /// Escape is OnPause's key too, and East is SideMirrors' button; the scenes value is what sets
    /// the menu rows apart from the driving ones.
    /// </summary>
    [Bind("MENU BACK", ActionScenes.Menu, Key.Escape, Pad = PadButton.East)]
    MenuBack,
    [Bind("MENU PREVIOUS", ActionScenes.Menu, Key.Left, Pad = PadButton.DpadLeft)]
    MenuPrevious,
    [Bind("MENU NEXT", ActionScenes.Menu, Key.Right, Pad = PadButton.DpadRight)]
    MenuNext,
    [Bind("MENU ROW UP", ActionScenes.Menu, Key.Up, Pad = PadButton.DpadUp)]
    MenuRowUp,
    [Bind("MENU ROW DOWN", ActionScenes.Menu, Key.Down, Pad = PadButton.DpadDown)]
    MenuRowDown,
}
