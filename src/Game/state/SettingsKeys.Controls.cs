namespace Furrowline.Game.State;

// The controls screen: the feel of keys and pad, and one binding per action of the game's table.
public static partial class SettingsKeys
{
    /// <summary>Multiples of the keys' steering rate and of their centring rate; 0.5 to 2.</summary>
    public static readonly FloatSetting KeySteerSpeed = new("KeySteerSpeed", 1f);
    public static readonly FloatSetting KeyReturnSpeed = new("KeyReturnSpeed", 1f);

    /// <summary>0 to 1: how much the keys' steering rate falls with road speed.</summary>
    public static readonly FloatSetting SteerSpeedFalloff = new("SteerSpeedFalloff", 0f);

    /// <summary>Share of a stick's travel that counts as centred, 0 to 0.5.</summary>
    public static readonly FloatSetting StickDeadZone = new("StickDeadZone", 0.2f);

    /// <summary>"On": a held gas key gives part of the throttle and the full-gas key all of it; "Off": all of it.</summary>
    public static readonly StringSetting SoftKeyboardGas = new("SoftKeyboardGas", "On");

    /// <summary>
    /// An action's keys and pad buttons, as "W Up|South"; absent while the player has not changed them, empty once
    /// the controls screen put them back to the game's own.
    /// </summary>
    public static StringSetting Binding(string action) => new("Binding." + action, "");
}
