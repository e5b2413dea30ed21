using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using static Furrowline.Game.Ui.ActionScenes;

namespace Furrowline.Game.Ui;

/// <summary>
/// What every key, gamepad button and on-screen button of the game does, in one table: a row per action with its
/// caption on the controls screen, the scenes that handle it, its keys and its pad button.
/// </summary>
public static class GameActions
{
    private sealed record Row(GameAction Action, string Caption, ActionScenes Scenes, Key[] Keys, PadButton? Pad = null);

    // East toggles the mirrors in the drive; recovering is a rare act, bound to a key and the pause panel.
    private static readonly Row[] _rows =
    [
        new(GameAction.Throttle, "GAS", Driving, [Key.W, Key.Up]),
        new(GameAction.FullThrottle, "FULL GAS (WITH GAS)", Driving, [Key.LeftShift, Key.RightShift]),
        new(GameAction.Brake, "BRAKE", Driving, [Key.S, Key.Down]),
        new(GameAction.SteerLeft, "STEER LEFT", Driving, [Key.A, Key.Left]),
        new(GameAction.SteerRight, "STEER RIGHT", Driving, [Key.D, Key.Right]),
        new(GameAction.Handbrake, "HAND BRAKE", Driving, [Key.Space], PadButton.South),
        new(GameAction.EngineStartOrStop, "ENGINE START / STOP", Driving, [Key.E], PadButton.North),
        new(GameAction.SeatBelt, "SEAT BELT", Cockpit, [Key.B], PadButton.DpadDown),
        new(GameAction.DriveOrReverse, "DRIVE / REVERSE", Driving, [Key.R], PadButton.West),
        new(GameAction.Light, "LIGHTS", Driving, [Key.L], PadButton.DpadUp),
        new(GameAction.LeftIndicator, "LEFT INDICATOR", Driving, [Key.LeftBracket], PadButton.LeftShoulder),
        new(GameAction.RightIndicator, "RIGHT INDICATOR", Driving, [Key.RightBracket], PadButton.RightShoulder),
        new(GameAction.HazardLight, "HAZARD LIGHTS", Driving, [Key.X], PadButton.DpadLeft),
        new(GameAction.Horn, "HORN", Cockpit, [Key.H], PadButton.LeftStick),
        new(GameAction.Camera, "CAMERA VIEW", Driving, [Key.C], PadButton.RightStick),
        new(GameAction.MiniMapBig, "LARGE MAP", ActionScenes.Drive, [Key.M], PadButton.Back),
        new(GameAction.RefillFuelTank, "REFILL FUEL", ActionScenes.Drive, [Key.F], PadButton.DpadRight),
        new(GameAction.OnPause, "PAUSE", ActionScenes.Drive, [Key.Escape], PadButton.Start),
        new(GameAction.SideMirrors, "MIRRORS", Cockpit, [Key.V], PadButton.East),
        new(GameAction.Weather, "WEATHER REPORT", Cockpit, [Key.K]),
        new(GameAction.SpeedChangeHolder, "TOP-SPEED SELECTOR", Cockpit, [Key.T]),
        new(GameAction.SpeedMinus, "TOP SPEED DOWN", Cockpit, [Key.Minus]),
        new(GameAction.SpeedPlus, "TOP SPEED UP", Cockpit, [Key.Equals]),
        new(GameAction.MiniMapView, "MINIMAP VIEW", ActionScenes.Drive, [Key.N]),
        new(GameAction.LetsPlay, "LET'S PLAY", ActionScenes.Drive, [Key.Enter]),
        new(GameAction.NextInstruction, "NEXT TUTORIAL CARD", ActionScenes.Tutorial, [Key.Enter], PadButton.Start),
        new(GameAction.Choice1, "JOB CARD 1 / EASY", ActionScenes.Drive, [Key.Digit1]),
        new(GameAction.Choice2, "JOB CARD 2 / TOUGH", ActionScenes.Drive, [Key.Digit2]),
        new(GameAction.Choice3, "JOB CARD 3", ActionScenes.Drive, [Key.Digit3]),
        new(GameAction.Choice4, "JOB CARD 4", ActionScenes.Drive, [Key.Digit4]),
        new(GameAction.Recover, "RECOVER TRUCK", ActionScenes.Drive, [Key.Backspace]),
        new(GameAction.CruiseSet, "CRUISE SET", ActionScenes.Drive, [Key.Q]),
        new(GameAction.CruiseResume, "CRUISE RESUME", ActionScenes.Drive, [Key.G]),
        new(GameAction.CruisePlus, "CRUISE FASTER", ActionScenes.Drive, [Key.Period]),
        new(GameAction.CruiseMinus, "CRUISE SLOWER", ActionScenes.Drive, [Key.Comma]),
        new(GameAction.DropTrailer, "DROP TRAILER (SANDBOX)", Sandbox, [Key.T]),
        new(GameAction.SkyTime, "TIME OF DAY (SANDBOX)", Sandbox, [Key.N]),
        new(GameAction.SkyWeather, "NEXT WEATHER (SANDBOX)", Sandbox, [Key.K]),
        new(GameAction.MenuBack, "MENU BACK", ActionScenes.Menu, [Key.Escape], PadButton.East),
        new(GameAction.MenuPrevious, "MENU PREVIOUS", ActionScenes.Menu, [Key.Left], PadButton.DpadLeft),
        new(GameAction.MenuNext, "MENU NEXT", ActionScenes.Menu, [Key.Right], PadButton.DpadRight),
        new(GameAction.MenuRowUp, "MENU ROW UP", ActionScenes.Menu, [Key.Up], PadButton.DpadUp),
        new(GameAction.MenuRowDown, "MENU ROW DOWN", ActionScenes.Menu, [Key.Down], PadButton.DpadDown),
    ];

    private static readonly string[] _names = Enum.GetNames<GameAction>();
    private static readonly Dictionary<string, GameAction> _byName = Enum.GetValues<GameAction>().ToDictionary(a => _names[(int)a], StringComparer.Ordinal);

    /// <summary>Every action with its row, in the table's order.</summary>
    public static IEnumerable<GameAction> All => _rows.Select(r => r.Action);

    /// <summary>The action's stored name, the key of its row in the engine's table.</summary>
    public static string Name(GameAction action) => _names[(int)action];

    /// <summary>The action of a stored or button name; false for a name that is no action.</summary>
    public static bool TryParse(string name, out GameAction action) => _byName.TryGetValue(name, out action);

    /// <summary>The action's caption and scenes.</summary>
    internal static (string Caption, ActionScenes Scenes)? Describe(string name) =>
        TryParse(name, out var action) && Array.Find(_rows, r => r.Action == action) is { } row ? (row.Caption, row.Scenes) : null;

    /// <summary>Runs once when the game is installed: binds the game's keys and buttons into the engine's table.</summary>
    public static void Fill(ActionTable table)
    {
        foreach (var row in _rows)
        {
            var action = table.Add(Name(row.Action), row.Keys);
            if (row.Pad is { } pad)
                action.Pad(pad);
        }
    }

    /// <summary>The engine table's row of the action, or null before the game filled it.</summary>
    public static InputAction? Find(this ActionTable table, GameAction action) => table.Find(Name(action));

    /// <summary>The bound keys as a player reads them, such as "W / Up".</summary>
    public static string Hint(this ActionTable table, GameAction action) => table.Hint(Name(action));

    /// <summary>The first bound key as printed on it, for a key cap.</summary>
    public static string PrimaryKey(this ActionTable table, GameAction action) => table.PrimaryKey(Name(action));
}
