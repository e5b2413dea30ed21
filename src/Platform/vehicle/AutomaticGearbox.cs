namespace Furrowline.Platform.Vehicle;

/// <summary>
/// Picks the gear from engine speed and works the clutch: 1 is fully disengaged (pedal down), 0 fully engaged.
/// The clutch slips when pulling away and opens for <see cref="ShiftTime"/> at every change.
/// </summary>
public sealed class AutomaticGearbox
{
    private float _shiftTimer;

    public float[] Ratios { get; set; } = [3.2f, 2.1f, 1.5f, 1.15f, 0.9f, 0.75f];
    public float ReverseRatio { get; set; } = 3.0f;
    public float FinalDrive { get; set; } = 4.5f;

    /// <summary>Seconds the clutch stays open while changing gear.</summary>
    public float ShiftTime { get; set; } = 0.35f;

    /// <summary>Engine speeds, as a share of the maximum, above which it changes up and below which it changes down.</summary>
    public float ShiftUpAt { get; set; } = 0.85f;
    public float ShiftDownAt { get; set; } = 0.42f;

    /// <summary>0-based forward gear.</summary>
    public int Gear { get; private set; }

    public bool Shifting => _shiftTimer > 0f;

    /// <summary>Clutch input, 0 (engaged) to 1 (disengaged).</summary>
    public float Clutch { get; private set; } = 1f;

    /// <summary>Overall ratio from engine to wheel of the gear in use; negative in reverse.</summary>
    public float Ratio(bool reverse) => (reverse ? -ReverseRatio : Ratios[Gear]) * FinalDrive;

    /// <summary>Advances one physics step.</summary>
    /// <param name="roadRpm">Spin the driven wheels would have rolling at the truck's speed, forward positive;
    /// gears follow the road, not a wheel spinning on ice.</param>
    /// <param name="throttle">Pedal 0 to 1 as the engine sees it.</param>
    public void Step(float dt, float roadRpm, float throttle, bool reverse, float idleRpm, float maxRpm)
    {
        if (reverse)
            Gear = 0;
        else if (_shiftTimer <= 0f)
            ChooseGear(roadRpm, maxRpm);
        if (_shiftTimer > 0f)
        {
            _shiftTimer = MathF.Max(0f, _shiftTimer - dt);
            Clutch = 1f;
            return;
        }
        // Pulling away: the clutch bites as the wheels bring the engine up to idle, sooner with more throttle.
        float geared = MathF.Abs(roadRpm * Ratio(reverse));
        float bite = Math.Clamp(geared / idleRpm, 0f, 1f);
        Clutch = Math.Clamp(1f - MathF.Max(bite, throttle), 0f, 1f);
    }

    private void ChooseGear(float wheelRpm, float maxRpm)
    {
        float rpm = wheelRpm * Ratios[Gear] * FinalDrive;
        if (rpm > maxRpm * ShiftUpAt && Gear < Ratios.Length - 1)
            Shift(+1);
        else if (rpm < maxRpm * ShiftDownAt && Gear > 0)
            Shift(-1);
    }

    private void Shift(int by)
    {
        Gear += by;
        _shiftTimer = ShiftTime;
    }

    /// <summary>Back to first gear with the clutch open, as when the engine stops.</summary>
    public void Reset()
    {
        Gear = 0;
        _shiftTimer = 0f;
        Clutch = 1f;
    }
}
