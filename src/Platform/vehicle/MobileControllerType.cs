namespace Furrowline.Platform.Vehicle;

/// <summary>How the player steers on screen; the numbers are the stored meaning of each type.</summary>
public enum MobileControllerType
{
    TouchScreen = 0,
    Gyro = 1,
    SteeringWheel = 2,
}
