namespace Furrowline.Platform.Vehicle;

/// <summary>The vehicle the player drives: the one the input reader steers and the camera rig shows by default.</summary>
public static class PlayerVehicle
{
    private static TruckController? _active;

    /// <summary>The registered player vehicle, or null when none is registered or it was destroyed.</summary>
    public static TruckController? Active => _active is { IsDestroyed: false } ? _active : null;

    public static void Register(TruckController truck) => _active = truck;

    /// <summary>Forgets the player vehicle, when it is this one or no truck is given.</summary>
    public static void Unregister(TruckController? truck = null)
    {
        if (truck == null || _active == truck)
            _active = null;
    }
}
