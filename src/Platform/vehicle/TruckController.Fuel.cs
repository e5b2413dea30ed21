namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    private float _fuelLevel = 100f;
    private float _fuelCapacity = 100f;

    /// <summary>With this off the tank never drains.</summary>
    public bool UseFuelConsumption { get; set; } = true;

    /// <summary>Fuel used per second at 10000 rpm.</summary>
    public float FuelConsumptionRate { get; set; } = 1f;

    public float FuelCapacity
    {
        get => _fuelCapacity;
        set
        {
            _fuelCapacity = float.IsFinite(value) ? MathF.Max(0f, value) : 0f;
            _fuelLevel = MathF.Min(_fuelLevel, _fuelCapacity);
        }
    }

    /// <summary>Fuel in the tank, kept between 0 and the capacity.</summary>
    public float FuelLevel
    {
        get => _fuelLevel;
        set => _fuelLevel = float.IsFinite(value) ? Math.Clamp(value, 0f, _fuelCapacity) : 0f;
    }

    private void BurnFuel(float dt)
    {
        if (UseFuelConsumption)
            FuelLevel = _fuelLevel - EngineRpm / 10000f * FuelConsumptionRate * dt;
    }
}
