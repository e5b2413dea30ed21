using Furrowline.Game.State;

namespace Furrowline.Game.Menu;

// The settings panel's driving section: the units of speeds and distances, and indicators that cancel themselves.
public sealed partial class GamePlayUIController
{
    public SettingPicker SpeedUnit { get; } = new(SettingsKeys.SpeedUnit,
        [SettingsKeys.Kmh, SettingsKeys.Mph], ["KM/H", "MPH"], SettingPicker.Green);
    public SettingPicker IndicatorSelfCancel { get; } = new(SettingsKeys.IndicatorSelfCancel, ["Off", "On"], ["OFF", "ON"], SettingPicker.Green);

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

    private void ShowDrivingSettings()
    {
        ShowStoredOrDefault(SpeedUnit);
        ShowStoredOrDefault(IndicatorSelfCancel);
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
