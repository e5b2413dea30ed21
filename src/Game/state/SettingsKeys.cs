using System.Globalization;

namespace Furrowline.Game.State;

/// <summary>Every key of the settings store, declared once with its type, absent-default and reset value.</summary>
public static partial class SettingsKeys
{
    public const string Yes = "Yes";
    public const string No = "No";

    // Start-up and consent.
    public static readonly StringSetting IsConsentChecked = new("IsConsentChecked", No);
    public static readonly StringSetting PlayerRegion = new("PlayerRegion", "Non_EEA");
    public static readonly IntSetting Engine = new("Engine", 1);
    public static readonly StringSetting IsAboutUsTold = new("IsAboutUsTold", No);
    public static readonly StringSetting IsTruckTutorial = new("IsTruckTutorial", Yes);

    // Display.
    public static readonly StringSetting Graphics = new("Graphics", "Low", "Low");
    public static readonly StringSetting Shadows = new("Shadows", "Off", "Off");
    public static readonly StringSetting AntiAliasing = new("AntiAliasing", "Off", "Off");
    public static readonly StringSetting CameraFar = new("CameraFar", "400m", "400m");
    public static readonly StringSetting Effects = new("Effects", "Off", "Off");

    // Controls.
    public static readonly StringSetting SteeringControl = new("SteeringControl", "Arrows", "Arrows");
    public static readonly StringSetting ControlSide = new("ControlSide", "Left", "Left");
    public static readonly FloatSetting Transparency = new("Transparency", 1f);
    public static readonly StringSetting TransparencyFirstTime = new("TransparencyFirstTime", No);

    // Sound levels in decibels; a reset puts the music at 0 although a first run starts it at -15.
    public static readonly FloatSetting MasterVolume = new("MasterVolume", 0f, 0f);
    public static readonly FloatSetting MusicVolume = new("MusicVolume", -15f, 0f);
    public static readonly FloatSetting SfxVolume = new("SfxVolume", 0f, 0f);
    public static readonly IntSetting BgMusicNumber = new("BgMusicNumber", 1);

    // First-run flags and hints.
    public static readonly StringSetting IsOneTime = new("IsOneTime", Yes);
    public static readonly StringSetting CurrentNoti = new("CurrentNoti", "TruckUpgrade");
    public static readonly StringSetting OneTimeDWPopUp = new("OneTimeDWPopUp", Yes);

    // Where the maker's cross-promotion feed is served from (scheme and host, no path).
    public static readonly StringSetting CPWebHost = new("CPWebHost", "https://cp.furrowline.example");

    // Time of day and weather.
    public static readonly StringSetting TimeOfDay = new("TimeOfDay", "Noon");
    public static readonly StringSetting Weather = new("Weather", "Clear");

    /// <summary>The tank level of garage truck n; its default is that truck's fuel capacity.</summary>
    public static FloatSetting CurrentFuel(int truckIndex, float capacity = 0f) =>
        new("Didedod" + truckIndex.ToString(CultureInfo.InvariantCulture) + "CurrentFuel", capacity);
}
