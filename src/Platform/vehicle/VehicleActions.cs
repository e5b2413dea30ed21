namespace Furrowline.Platform.Vehicle;

/// <summary>The names under which the action table binds the keys and buttons of the analogue driving input.</summary>
public static class VehicleActions
{
    public const string Throttle = "Throttle";
    public const string Brake = "Brake";
    public const string SteerLeft = "SteerLeft";
    public const string SteerRight = "SteerRight";
    public const string Handbrake = "Handbrake";
}
