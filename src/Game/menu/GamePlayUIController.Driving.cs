using Furrowline.Game.Sky;
using Furrowline.Game.State;

namespace Furrowline.Game.Menu;

// The settings panel's driving section: units of speeds and distances, self-cancelling indicators, the driving help,
// and the time of day and weather a drive starts under.
public sealed partial class GamePlayUIController
{
    public SettingPicker SpeedUnit { get; } = new(SettingsKeys.SpeedUnit,
        [SettingsKeys.Kmh, SettingsKeys.Mph], ["KM/H", "MPH"], SettingPicker.Green);
    public SettingPicker IndicatorSelfCancel { get; } = new(SettingsKeys.IndicatorSelfCancel, ["Off", "On"], ["OFF", "ON"], SettingPicker.Green);
    public SettingPicker ReverseAssist { get; } = new(SettingsKeys.ReverseAssist, [SettingsKeys.Yes, SettingsKeys.No], ["ON", "OFF"], SettingPicker.Green);
    public SettingPicker RouteGuide { get; } = new(SettingsKeys.RouteGuide, [SettingsKeys.Yes, SettingsKeys.No], ["ON", "OFF"], SettingPicker.Green);
    public SettingPicker TimeOfDay { get; } = SkyPicker(SettingsKeys.TimeOfDay, [.. SkyChoices.TimesOfDay.Select(t => t.Value)]);
    public SettingPicker Weather { get; } = SkyPicker(SettingsKeys.Weather, [.. SkyChoices.Weathers.Select(w => w.Value)]);

    /// <summary>Stored; the garage's stats follow at once, a drive reads it when it starts.</summary>
    public void ChangeSpeedUnit(int step)
    {
        Change(SpeedUnit, step);
        if ((uint)TruckShowing < (uint)TruckSpeed.Length)
        {
            TruckProperties();
        }
    }

    /// <summary>Stored; a drive reads it when it starts.</summary>
    public void ChangeIndicatorSelfCancel(int step) => Change(IndicatorSelfCancel, step);

    /// <summary>Stored; a drive reads it when it starts.</summary>
    public void ChangeReverseAssist(int step) => Change(ReverseAssist, step);

    /// <summary>Stored; a drive reads it when it starts.</summary>
    public void ChangeRouteGuide(int step) => Change(RouteGuide, step);

    /// <summary>Stored; the next drive or tutorial starts under it (the drive's own picker changes it on the way).</summary>
    public void ChangeTimeOfDay(int step) => Change(TimeOfDay, step);

    /// <summary>Stored; the next drive or tutorial starts under it.</summary>
    public void ChangeWeather(int step) => Change(Weather, step);

    // The first option of each list is the stored default, so an absent key shows it.
    private static SettingPicker SkyPicker(StringSetting key, string[] values) =>
        new(key, values, [.. values.Select(SkyChoices.Caption)], SettingPicker.Green);

    private void ShowDrivingSettings()
    {
        ShowStoredOrDefault(SpeedUnit);
        ShowStoredOrDefault(IndicatorSelfCancel);
        ShowStoredOrDefault(ReverseAssist);
        ShowStoredOrDefault(RouteGuide);
        ShowStoredOrDefault(TimeOfDay);
        ShowStoredOrDefault(Weather);
        ShowTrafficSetting();
        ShowStoredOrDefault(Parking);
    }

    // These keys are written only when chosen: an absent one shows the first option, which is the default.
    private void ShowStoredOrDefault(SettingPicker picker)
    {
        if (!picker.ShowStored(Settings))
        {
            picker.Index = 1;
            picker.Show();
        }
    }
}
