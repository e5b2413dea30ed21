using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

/// <summary>The running engine's vehicle options (<see cref="VehicleOptions"/>), shared by every scene for the run.</summary>
public static class VehicleSettings
{
    /// <summary>The on-screen steering type; the menu sets it, every scene reads it.</summary>
    public static MobileControllerType ControllerType
    {
        get => VehicleOptions.Of(Engine.Current).ControllerType;
        set => VehicleOptions.Of(Engine.Current).ControllerType = value;
    }
}

/// <summary>One engine's vehicle options.</summary>
public sealed class VehicleOptions
{
    public MobileControllerType ControllerType { get; set; } = MobileControllerType.TouchScreen;

    public static VehicleOptions Of(Engine engine) => engine.Services.GetOrAdd<VehicleOptions>();
}
