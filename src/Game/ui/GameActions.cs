using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Ui;

/// <summary>
/// What every key and gamepad button of the game does, in one table. The action names are the button names of the
/// scene dispatchers (<c>OnBtnClick</c>), so a key runs the same operation as the on-screen button; each scene handles
/// the names it knows.
/// </summary>
public static partial class GameActions
{
    /// <summary>Flips the gear between drive and reverse; the driving scene turns it into "Drive" or "Reverse".</summary>
    public const string DriveOrReverse = "DriveOrReverse";

    /// <summary>Puts the rig back on the road; also the pause panel's button.</summary>
    public const string Recover = "Recover";

    /// <summary>The cruise control's buttons: hold the speed, take up the held one, a step faster or slower.</summary>
    public const string CruiseSet = "CruiseSet";
    public const string CruiseResume = "CruiseResume";
    public const string CruisePlus = "CruisePlus";
    public const string CruiseMinus = "CruiseMinus";

    /// <summary>The sandbox's trailer release.</summary>
    public const string DropTrailer = "DropTrailer";

    /// <summary>The sandbox's clock, three hours on.</summary>
    public const string SkyTime = "SkyTime";

    /// <summary>The sandbox's next weather preset.</summary>
    public const string SkyWeather = "SkyWeather";

    /// <summary>The menu: back one panel, as the open panel's back button would.</summary>
    public const string MenuBack = "MenuBack";

    /// <summary>The menu: the previous or next truck, trailer or picker option.</summary>
    public const string MenuPrevious = "MenuPrevious";
    public const string MenuNext = "MenuNext";

    /// <summary>The menu: the row above or below in a settings section.</summary>
    public const string MenuRowUp = "MenuRowUp";
    public const string MenuRowDown = "MenuRowDown";

    /// <summary>Runs once when the game is installed: binds the game's keys and buttons into the engine's table.</summary>
    public static void Fill(ActionTable table)
    {
        table.Add(VehicleActions.Throttle, Key.W, Key.Up);
        table.Add(VehicleActions.FullThrottle, Key.LeftShift, Key.RightShift);
        table.Add(VehicleActions.Brake, Key.S, Key.Down);
        table.Add(VehicleActions.SteerLeft, Key.A, Key.Left);
        table.Add(VehicleActions.SteerRight, Key.D, Key.Right);
        table.Add(VehicleActions.Handbrake, Key.Space).Pad(PadButton.South);
        table.Add("EngineStartOrStop", Key.E).Pad(PadButton.North);
        table.Add("SeatBelt", Key.B).Pad(PadButton.DpadDown);
        table.Add(DriveOrReverse, Key.R).Pad(PadButton.West);
        table.Add("Light", Key.L).Pad(PadButton.DpadUp);
        table.Add("LeftIndicator", Key.LeftBracket).Pad(PadButton.LeftShoulder);
        table.Add("RightIndicator", Key.RightBracket).Pad(PadButton.RightShoulder);
        table.Add("HazardLight", Key.X).Pad(PadButton.DpadLeft);
        table.Add("Horn", Key.H).Pad(PadButton.LeftStick);
        table.Add("Camera", Key.C).Pad(PadButton.RightStick);
        table.Add("MiniMapBig", Key.M).Pad(PadButton.Back);
        table.Add("RefillFuelTank", Key.F).Pad(PadButton.DpadRight);
        table.Add("OnPause", Key.Escape).Pad(PadButton.Start);
        FillCockpit(table);
        // East toggles the mirrors in the drive; recovering is a rare act, bound to a key and the pause panel.
        table.Add(Recover, Key.Backspace);
        table.Add(CruiseSet, Key.Q);
        table.Add(CruiseResume, Key.G);
        table.Add(CruisePlus, Key.Period);
        table.Add(CruiseMinus, Key.Comma);
        table.Add(DropTrailer, Key.T);
        table.Add(SkyTime, Key.N);
        table.Add(SkyWeather, Key.K);
        table.Add(MenuBack, Key.Escape).Pad(PadButton.East);
        table.Add(MenuPrevious, Key.Left).Pad(PadButton.DpadLeft);
        table.Add(MenuNext, Key.Right).Pad(PadButton.DpadRight);
        table.Add(MenuRowUp, Key.Up).Pad(PadButton.DpadUp);
        table.Add(MenuRowDown, Key.Down).Pad(PadButton.DpadDown);
    }
}
