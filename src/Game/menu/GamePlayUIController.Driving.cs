using Furrowline.Game.State;

namespace Furrowline.Game.Menu;

// The settings panel's driving section: units of speeds and distances, self-cancelling indicators, and the driving help.
public sealed partial class GamePlayUIController
{
    public SettingPicker SpeedUnit { get; } = new(SettingsKeys.SpeedUnit,
        [SettingsKeys.Kmh, SettingsKeys.Mph], ["KM/H", "MPH"], SettingPicker.Green);
    public SettingPicker IndicatorSelfCancel { get; } = new(SettingsKeys.IndicatorSelfCancel, ["Off", "On"], ["OFF", "ON"], SettingPicker.Green);
    public SettingPicker ReverseAssist { get; } = new(SettingsKeys.ReverseAssist, [SettingsKeys.Yes, SettingsKeys.No], ["ON", "OFF"], SettingPicker.Green);
    public SettingPicker RouteGuide { get; } = new(SettingsKeys.RouteGuide, [SettingsKeys.Yes, SettingsKeys.No], ["ON", "OFF"], SettingPicker.Green);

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

    private void ShowDrivingSettings()
    {
        ShowStoredOrDefault(SpeedUnit);
        ShowStoredOrDefault(IndicatorSelfCancel);
        ShowStoredOrDefault(ReverseAssist);
        ShowStoredOrDefault(RouteGuide);
        ShowTrafficSetting();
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
