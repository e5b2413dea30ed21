using System.Text;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Ui;

/// <summary>What the controls screen calls each action of the game's table, and where the action is handled.</summary>
public static class ActionCatalog
{
    public sealed record Entry(string Caption, ActionScenes Scenes);

    private static readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal)
    {
        [VehicleActions.Throttle] = new("GAS", ActionScenes.Driving),
        [VehicleActions.FullThrottle] = new("FULL GAS (WITH GAS)", ActionScenes.Driving),
        [VehicleActions.Brake] = new("BRAKE", ActionScenes.Driving),
        [VehicleActions.SteerLeft] = new("STEER LEFT", ActionScenes.Driving),
        [VehicleActions.SteerRight] = new("STEER RIGHT", ActionScenes.Driving),
        [VehicleActions.Handbrake] = new("HAND BRAKE", ActionScenes.Driving),
        ["EngineStartOrStop"] = new("ENGINE START / STOP", ActionScenes.Driving),
        ["SeatBelt"] = new("SEAT BELT", ActionScenes.Cockpit),
        [GameActions.DriveOrReverse] = new("DRIVE / REVERSE", ActionScenes.Driving),
        ["Light"] = new("LIGHTS", ActionScenes.Driving),
        ["LeftIndicator"] = new("LEFT INDICATOR", ActionScenes.Driving),
        ["RightIndicator"] = new("RIGHT INDICATOR", ActionScenes.Driving),
        ["HazardLight"] = new("HAZARD LIGHTS", ActionScenes.Driving),
        ["Horn"] = new("HORN", ActionScenes.Cockpit),
        ["Camera"] = new("CAMERA VIEW", ActionScenes.Driving),
        ["MiniMapBig"] = new("LARGE MAP", ActionScenes.Drive),
        ["RefillFuelTank"] = new("REFILL FUEL", ActionScenes.Drive),
        ["OnPause"] = new("PAUSE", ActionScenes.Drive),
        [GameActions.Recover] = new("RECOVER TRUCK", ActionScenes.Drive),
        [GameActions.CruiseSet] = new("CRUISE SET", ActionScenes.Drive),
        [GameActions.CruiseResume] = new("CRUISE RESUME", ActionScenes.Drive),
        [GameActions.CruisePlus] = new("CRUISE FASTER", ActionScenes.Drive),
        [GameActions.CruiseMinus] = new("CRUISE SLOWER", ActionScenes.Drive),
        ["SideMirrors"] = new("MIRRORS", ActionScenes.Cockpit),
        ["Weather"] = new("WEATHER REPORT", ActionScenes.Cockpit),
        ["SpeedChangeHolder"] = new("TOP-SPEED SELECTOR", ActionScenes.Cockpit),
        [GameActions.SpeedMinus] = new("TOP SPEED DOWN", ActionScenes.Cockpit),
        [GameActions.SpeedPlus] = new("TOP SPEED UP", ActionScenes.Cockpit),
        ["MiniMapView"] = new("MINIMAP VIEW", ActionScenes.Drive),
        ["LetsPlay"] = new("LET'S PLAY", ActionScenes.Drive),
        [GameActions.NextInstruction] = new("NEXT TUTORIAL CARD", ActionScenes.Tutorial),
        [GameActions.Choice + "1"] = new("JOB CARD 1 / EASY", ActionScenes.Drive),
        [GameActions.Choice + "2"] = new("JOB CARD 2 / TOUGH", ActionScenes.Drive),
        [GameActions.Choice + "3"] = new("JOB CARD 3", ActionScenes.Drive),
        [GameActions.Choice + "4"] = new("JOB CARD 4", ActionScenes.Drive),
        [GameActions.DropTrailer] = new("DROP TRAILER (SANDBOX)", ActionScenes.Sandbox),
        [GameActions.SkyTime] = new("TIME OF DAY (SANDBOX)", ActionScenes.Sandbox),
        [GameActions.SkyWeather] = new("NEXT WEATHER (SANDBOX)", ActionScenes.Sandbox),
        [GameActions.MenuBack] = new("MENU BACK", ActionScenes.Menu),
        [GameActions.MenuPrevious] = new("MENU PREVIOUS", ActionScenes.Menu),
        [GameActions.MenuNext] = new("MENU NEXT", ActionScenes.Menu),
        [GameActions.MenuRowUp] = new("MENU ROW UP", ActionScenes.Menu),
        [GameActions.MenuRowDown] = new("MENU ROW DOWN", ActionScenes.Menu),
    };

    /// <summary>The action's entry; an action added elsewhere is a driving one captioned from its name.</summary>
    public static Entry Of(string name) => _entries.TryGetValue(name, out var entry) ? entry : new(Spaced(name), ActionScenes.Driving);

    // "CruiseSet" reads "CRUISE SET".
    private static string Spaced(string name)
    {
        var text = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
            {
                text.Append(' ');
            }
            text.Append(char.ToUpperInvariant(name[i]));
        }
        return text.ToString();
    }
}
