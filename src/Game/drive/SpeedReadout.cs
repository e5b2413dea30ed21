using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>The cockpit's speedometer: the player truck's speed in whole km/h or mph, as the player chose, from strings made once.</summary>
public sealed class SpeedReadout : Behaviour, IUpdate
{
    private bool _imperial;

    public Text? Readout { get; set; }

    /// <summary>The unit's caption under the number.</summary>
    public Text? Unit { get; set; }

    /// <summary>Runs on the first frame: the unit is read once; it is chosen in the menu, never during a drive.</summary>
    protected override void Start()
    {
        _imperial = DisplayUnits.Imperial();
        if (Unit != null)
            Unit.Value = DisplayUnits.SpeedUnit(_imperial);
    }

    /// <summary>Runs every frame: the shown number follows the truck.</summary>
    public void Update()
    {
        if (Readout == null || PlayerVehicle.Active is not { } truck)
            return;
        Readout.Value = DisplayUnits.WholeSpeed(truck.Speed, _imperial);
    }
}
