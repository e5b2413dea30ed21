using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>Shows the on-screen steering controls of the current control type and hides the other two.</summary>
public sealed class SteeringControlsView : Behaviour, IUpdate
{
    private MobileControllerType? _shown;

    public GameObject? Arrows { get; set; }
    public GameObject? Wheel { get; set; }
    public GameObject? Tilt { get; set; }

    /// <summary>Runs every frame; acts only when the control type changed.</summary>
    public void Update()
    {
        var type = VehicleSettings.ControllerType;
        if (_shown == type)
            return;
        _shown = type;
        Arrows?.SetActive(type == MobileControllerType.TouchScreen);
        Wheel?.SetActive(type == MobileControllerType.SteeringWheel);
        Tilt?.SetActive(type == MobileControllerType.Gyro);
    }
}
