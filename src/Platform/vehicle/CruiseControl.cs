namespace Furrowline.Platform.Vehicle;

/// <summary>
/// Holds a set road speed with the throttle alone (it never brakes): set, resume the last set speed, nudge it up or
/// down, cancel. The truck's brake, a stopped engine or reverse cancel it; the gas pedal can still ask for more.
/// </summary>
public sealed class CruiseControl
{
    /// <summary>The lowest speed the cruise holds, km/h.</summary>
    public const float MinimumKmh = 20f;

    private float _integral;

    /// <summary>Throttle per km/h below the set speed, and the share per km/h and second the held throttle builds up.</summary>
    public float Gain { get; set; } = 0.12f;
    public float IntegralGain { get; set; } = 0.05f;

    public bool IsEngaged { get; private set; }

    /// <summary>The set speed in km/h; 0 until the first set.</summary>
    public float TargetKmh { get; private set; }

    /// <summary>The throttle the cruise asks for now; 0 while it is off.</summary>
    public float Throttle { get; private set; }

    /// <summary>Engages at this speed, starting from the pedal's throttle so the handover is smooth; false below <see cref="MinimumKmh"/>.</summary>
    public bool Set(float kmh, float throttleNow)
    {
        if (!(kmh >= MinimumKmh))
            return false;
        TargetKmh = kmh;
        _integral = Math.Clamp(throttleNow, 0f, 1f);
        IsEngaged = true;
        return true;
    }

    /// <summary>Engages again at the last set speed, with the throttle it last held; false when none was set.</summary>
    public bool Resume()
    {
        if (TargetKmh <= 0f)
            return false;
        IsEngaged = true;
        return true;
    }

    /// <summary>Moves the set speed while engaged, kept between <see cref="MinimumKmh"/> and the top speed.</summary>
    public void Adjust(float deltaKmh, float topKmh)
    {
        if (IsEngaged)
            TargetKmh = Math.Clamp(TargetKmh + deltaKmh, MinimumKmh, MathF.Max(MinimumKmh, topKmh));
    }

    public void Cancel()
    {
        IsEngaged = false;
        Throttle = 0f;
    }

    /// <summary>One physics step: the throttle that brings the forward speed to the set one.</summary>
    public void Step(float dt, float forwardKmh)
    {
        if (!IsEngaged)
            return;
        float error = TargetKmh - forwardKmh;
        _integral = Math.Clamp(_integral + error * IntegralGain * dt, 0f, 1f);
        Throttle = Math.Clamp(error * Gain + _integral, 0f, 1f);
    }
}
