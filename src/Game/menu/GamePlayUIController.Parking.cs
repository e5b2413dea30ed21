using Furrowline.Game.State;

namespace Furrowline.Game.Menu;

// The settings panel's PARKING row: how a delivery ends at the destination.
public sealed partial class GamePlayUIController
{
    public SettingPicker Parking { get; } = new(SettingsKeys.Parking, SettingsKeys.ParkingChoices, ["EASY", "HARD", "SKIP"], SettingPicker.Green);

    /// <summary>Stored; a drive reads it when it starts.</summary>
    public void ChangeParking(int step) => Change(Parking, step);
}
