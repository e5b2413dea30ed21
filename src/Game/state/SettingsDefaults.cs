using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>Which component writes which defaults, in the order each writes them, and the settings reset.</summary>
public static class SettingsDefaults
{
    /// <summary>Written by the live game controller when it is created.</summary>
    public static readonly SettingKey[] GameController =
    [
        SettingsKeys.SteeringControl, SettingsKeys.Graphics, SettingsKeys.Shadows, SettingsKeys.AntiAliasing,
        SettingsKeys.CameraFar, SettingsKeys.Effects, SettingsKeys.ControlSide, SettingsKeys.SfxVolume,
        SettingsKeys.MusicVolume, SettingsKeys.MasterVolume, SettingsKeys.IsOneTime, SettingsKeys.Transparency,
        SettingsKeys.TransparencyFirstTime, SettingsKeys.IsTruckTutorial, SettingsKeys.BgMusicNumber,
    ];

    public static readonly SettingKey[] ConsentGate = [SettingsKeys.IsConsentChecked, SettingsKeys.PlayerRegion, SettingsKeys.Engine];
    public static readonly SettingKey[] WelcomeScene = [SettingsKeys.Engine];
    public static readonly SettingKey[] LoadingScene = [SettingsKeys.IsAboutUsTold];
    public static readonly SettingKey[] MenuHints = [SettingsKeys.CurrentNoti];

    /// <summary>Written by the time-of-day and weather set-up before it applies the stored choice.</summary>
    public static readonly SettingKey[] SkyBeforeApply = [SettingsKeys.TimeOfDay, SettingsKeys.Weather];

    /// <summary>Written by the same set-up after it has applied the choice.</summary>
    public static readonly SettingKey[] SkyAfterApply = [SettingsKeys.OneTimeDWPopUp];

    /// <summary>The keys the menu's settings reset writes, in its order.</summary>
    public static readonly SettingKey[] Reset =
    [
        SettingsKeys.SteeringControl, SettingsKeys.Graphics, SettingsKeys.Shadows, SettingsKeys.AntiAliasing,
        SettingsKeys.CameraFar, SettingsKeys.Effects, SettingsKeys.SfxVolume, SettingsKeys.MusicVolume,
        SettingsKeys.MasterVolume, SettingsKeys.ControlSide,
    ];

    /// <summary>Writes each key's default where the store has none; existing values stay.</summary>
    public static void WriteIfAbsent(SettingsStore store, IReadOnlyList<SettingKey> keys)
    {
        foreach (var key in keys)
        {
            key.WriteDefaultIfAbsent(store);
        }
    }

    /// <summary>Writes the reset values of the display, control and sound settings.</summary>
    public static void WriteReset(SettingsStore store)
    {
        foreach (var key in Reset)
        {
            key.WriteReset(store);
        }
    }

    /// <summary>Gives every garage truck without a stored tank level a full tank.</summary>
    public static void WriteFuelIfAbsent(SettingsStore store, IReadOnlyList<float> capacities)
    {
        for (var n = 0; n < capacities.Count; n++)
        {
            SettingsKeys.CurrentFuel(n, capacities[n]).WriteDefaultIfAbsent(store);
        }
    }
}
