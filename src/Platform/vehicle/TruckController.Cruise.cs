namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    /// <summary>The cruise control; its throttle adds to the pedal's, the stronger wins.</summary>
    public CruiseControl Cruise { get; } = new();

    /// <summary>Sets the cruise to this speed (km/h, at most the top speed); false with the engine off, in reverse or too slow.</summary>
    public bool SetCruise(float kmh) => CanCruise && Cruise.Set(MathF.Min(kmh, MaxSpeed), _throttle);

    /// <summary>Resumes the last set speed; false with the engine off, in reverse or when none was set.</summary>
    public bool ResumeCruise() => CanCruise && Cruise.Resume();

    /// <summary>Moves the set speed by this many km/h while the cruise is on.</summary>
    public void AdjustCruise(float deltaKmh) => Cruise.Adjust(deltaKmh, MaxSpeed);

    private bool CanCruise => EngineRunning && _direction > 0;

    // Any brake, a stopped engine or reverse ends the cruise before the engine reads the throttle.
    private void CruiseStep(float dt)
    {
        if (!Cruise.IsEngaged)
            return;
        if (_brake > 0.05f || _handbrake > 0.05f || !CanCruise)
            Cruise.Cancel();
        else
            Cruise.Step(dt, ForwardSpeedKmh);
    }
}
