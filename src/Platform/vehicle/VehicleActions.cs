namespace Furrowline.Platform.Vehicle;

/// <summary>The names under which the action table binds the keys and buttons of the analogue driving input.</summary>
public static class VehicleActions
{
    /// <summary>Held: the throttle, as much of it as <see cref="DrivingFeel.KeyboardGas"/> gives.</summary>
    public const string Throttle = "Throttle";

    /// <summary>Held with the throttle: all of it.</summary>
    public const string FullThrottle = "FullThrottle";

    /// <summary>Held: full brake.</summary>
    public const string Brake = "Brake";

    /// <summary>Held: full lock to the left.</summary>
    public const string SteerLeft = "SteerLeft";

    /// <summary>Held: full lock to the right.</summary>
    public const string SteerRight = "SteerRight";

    /// <summary>Held: the hand brake on.</summary>
    public const string Handbrake = "Handbrake";
}
