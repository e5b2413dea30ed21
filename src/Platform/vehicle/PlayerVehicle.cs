using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

/// <summary>The running engine's player vehicle: the one the input reader steers and the camera rig shows by default.</summary>
public static class PlayerVehicle
{
    /// <summary>The registered player vehicle, or null when none is registered or it was destroyed.</summary>
    public static TruckController? Active => PlayerVehicleSlot.Of(Engine.Current).Active;

    public static void Register(TruckController truck) => PlayerVehicleSlot.Of(Engine.Current).Register(truck);

    /// <summary>Forgets the player vehicle, when it is this one or no truck is given.</summary>
    public static void Unregister(TruckController? truck = null) => PlayerVehicleSlot.Of(Engine.Current).Unregister(truck);
}

/// <summary>One engine's player vehicle.</summary>
public sealed class PlayerVehicleSlot
{
    private TruckController? _active;

    public static PlayerVehicleSlot Of(Engine engine) => engine.Services.GetOrAdd<PlayerVehicleSlot>();

    /// <summary>The registered player vehicle, or null when none is registered or it was destroyed.</summary>
    public TruckController? Active => _active is { IsDestroyed: false } ? _active : null;

    public void Register(TruckController truck) => _active = truck;

    /// <summary>Forgets the player vehicle, when it is this one or no truck is given.</summary>
    public void Unregister(TruckController? truck = null)
    {
        if (truck == null || _active == truck)
        {
            _active = null;
        }
    }
}
