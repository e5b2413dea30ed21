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

    // An absent key leaves each picker on its first option, which is the default.
    private void ShowDrivingSettings()
    {
        SpeedUnit.ShowStored(Settings);
        IndicatorSelfCancel.ShowStored(Settings);
    }
}
