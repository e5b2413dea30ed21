using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// One engine's feel of the keyboard and pad driving input, read by <see cref="VehicleInputReader"/> every frame.
/// The defaults are the reader's own tuning: full gas from a key, no slowing of the steering with speed.
/// </summary>
public sealed class DrivingFeel
{
    /// <summary>Road speed, km/h, at which a full <see cref="SpeedSensitivity"/> halves the keys' steering rate.</summary>
    public const float HalvingSpeed = 40f;

    /// <summary>Share of a stick's travel, 0 to under 1, that counts as centred; the rest is stretched to the full range.</summary>
    public float StickDeadZone { get; set; } = 0.2f;

    /// <summary>Multiplies the rate at which a held steering key turns the wheel.</summary>
    public float KeySteerSpeed { get; set; } = 1f;

    /// <summary>Multiplies the rate at which the wheel centres once the steering keys are let go.</summary>
    public float KeyReturnSpeed { get; set; } = 1f;

    /// <summary>0 to 1: how much the keys' steering rate falls as the road speed rises.</summary>
    public float SpeedSensitivity { get; set; }

    /// <summary>Throttle a held gas key gives while the full-gas key is up.</summary>
    public float KeyboardGas { get; set; } = 1f;

    public static DrivingFeel Of(Engine engine) => engine.Services.GetOrAdd<DrivingFeel>();

    /// <summary>A stick's reading with the dead zone cut out: 0 inside it, stretched so full travel stays 1.</summary>
    public float DeadZone(float value)
    {
        float zone = Math.Clamp(StickDeadZone, 0f, 0.95f);
        float size = MathF.Abs(value);
        return size <= zone ? 0f : MathF.Sign(value) * (size - zone) / (1f - zone);
    }

    /// <summary>The share of the steering keys' rate left at this road speed.</summary>
    public float SpeedFactor(float speedKmh) => 1f / (1f + SpeedSensitivity * MathF.Abs(speedKmh) / HalvingSpeed);
}
