namespace Furrowline.Platform.Vehicle;

/// <summary>How the player steers on screen; the numbers are the stored meaning of each type.</summary>
public enum MobileControllerType
{
    TouchScreen = 0,
    Gyro = 1,
    SteeringWheel = 2,
}

/// <summary>Vehicle settings shared by every scene for the run of the app.</summary>
public static class VehicleSettings
{
    /// <summary>The on-screen steering type; the menu sets it, every scene reads it.</summary>
    public static MobileControllerType ControllerType { get; set; } = MobileControllerType.TouchScreen;
}
