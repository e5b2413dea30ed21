using Furrowline.Game.State;
using Furrowline.Game.Traffic;

namespace Furrowline.Game.Menu;

// The settings panel's TRAFFIC row: how many road users a drive keeps on the roads.
public sealed partial class GamePlayUIController
{
    public SettingPicker Traffic { get; } = new(SettingsKeys.Traffic, TrafficDensity.Choices, ["OFF", "LIGHT", "NORMAL", "BUSY"], SettingPicker.Green);

    /// <summary>Stored; a drive reads it when it starts.</summary>
    public void ChangeTraffic(int step) => Change(Traffic, step);

    // Absent, it shows the default the drive would use.
    private void ShowTrafficSetting()
    {
        if (!Traffic.ShowStored(Settings))
        {
            Traffic.Index = Array.IndexOf(TrafficDensity.Choices, SettingsKeys.Traffic.Default) + 1;
            Traffic.Show();
        }
    }
}
