using System.Collections;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    /// <summary>Game seconds from the start sound to the engine running.</summary>
    public const float StartDelay = 1f;

    private float _throttle;
    private bool _engineStarting;

    /// <summary>Start the engine when the truck is created, without the start sound.</summary>
    public bool RunEngineAtCreation { get; set; }

    public bool EngineRunning { get; private set; }

    /// <summary>True from a delayed start's sound until the engine runs.</summary>
    public bool EngineStarting => _engineStarting;

    public float MinEngineRpm { get; set; } = 700f;
    public float MaxEngineRpm { get; set; } = 2600f;

    /// <summary>Peak engine torque in N·m, reached at <see cref="PeakTorqueRpm"/>.</summary>
    public float MaxEngineTorque { get; set; } = 2200f;
    public float PeakTorqueRpm { get; set; } = 1300f;

    public float EngineRpm { get; private set; }

    /// <summary>Gas pedal 0 to 1, or the cruise's throttle when that is more; reads 0 while the engine is off or the tank is empty.</summary>
    public float ThrottleInput
    {
        get => EngineRunning && FuelLevel > 0f ? MathF.Max(_throttle, Cruise.Throttle) : 0f;
        set => _throttle = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Clutch input of the latest physics step, 0 (engaged) to 1 (disengaged).</summary>
    public float ClutchInput => Gearbox.Clutch;

    /// <summary>The normal start: the start sound at once, the engine runs <see cref="StartDelay"/> s (game time) later.</summary>
    public void StartEngine()
    {
        if (EngineRunning)
            return;
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnDelayedStart(this);
        if (_engineStarting)
            return;
        _engineStarting = true;
        PlayStartSound();
        StartCoroutine(StartEngineCo);
    }

    /// <summary>Starts the engine at once, without the start sound.</summary>
    public void StartEngineInstant()
    {
        StopCoroutine(nameof(StartEngineCo));
        _engineStarting = false;
        EngineRunning = true;
        EngineRpm = MathF.Max(EngineRpm, MinEngineRpm);
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnInstantStart(this);
    }

    /// <summary>Stops the engine: throttle cut, a start in progress dropped.</summary>
    public void KillEngine()
    {
        StopCoroutine(nameof(StartEngineCo));
        _engineStarting = false;
        _throttle = 0f;
        EngineRunning = false;
        Gearbox.Reset();
        StopEngineSound();
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnEngineKill(this);
    }

    /// <summary>Kills a running engine, or starts a stopped one the normal way.</summary>
    public void KillOrStartEngine()
    {
        bool start = !EngineRunning;
        if (start)
            StartEngine();
        else
            KillEngine();
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnKillOrStart(this, start);
    }

    private IEnumerator StartEngineCo()
    {
        yield return new WaitForSeconds(StartDelay);
        _engineStarting = false;
        EngineRunning = true;
        EngineRpm = MathF.Max(EngineRpm, MinEngineRpm);
    }

    // Fuel use, the empty-tank cut and the engine speed. The cut follows this step's use, so the step that
    // empties the tank also stops the engine, before the hooks and the frame look at either.
    private void EngineStep(float dt)
    {
        if (EngineRunning)
            BurnFuel(dt);
        if (EngineRunning && FuelLevel <= 0f)
            KillEngine();
        float target = 0f;
        if (EngineRunning)
        {
            float geared = MathF.Abs(DrivenWheelRpm() * Gearbox.Ratio(IsReversing));
            float free = MinEngineRpm + ThrottleInput * (MaxEngineRpm - MinEngineRpm);
            float clutch = Gearbox.Clutch;
            // Between gears the driver lifts: the engine falls to the next gear's speed instead of revving free.
            if (Gearbox.Shifting)
                clutch = 0f;
            target = Math.Clamp(geared * (1f - clutch) + free * clutch, MinEngineRpm, MaxEngineRpm);
        }
        // The engine speed follows quickly but not in one step, so gear changes sound like changes.
        EngineRpm += (target - EngineRpm) * Math.Clamp(dt * 8f, 0f, 1f);
        // A stopped engine's speed would fade for ever, down into numbers too small to mean anything.
        if (!EngineRunning && EngineRpm < 1f)
        {
            EngineRpm = 0f;
        }
    }

    private void ClutchStep(float dt) =>
        Gearbox.Step(dt, RoadRpm(), ThrottleInput, IsReversing, MinEngineRpm, MaxEngineRpm);

    private float RoadRpm()
    {
        float radius = 0f;
        int count = 0;
        foreach (var w in Wheels)
        {
            if (!w.Powered)
                continue;
            radius += w.Collider.Radius;
            count++;
        }
        return count == 0 ? 0f : ForwardSpeedKmh / 3.6f / (radius / count) * 60f / MathF.Tau;
    }

    /// <summary>Engine torque at this speed for a full pedal: a broad curve that falls off towards both ends.</summary>
    private float TorqueAt(float rpm)
    {
        float span = MathF.Max(1f, MaxEngineRpm - MinEngineRpm);
        float off = MathF.Abs(rpm - PeakTorqueRpm) / span;
        return MaxEngineTorque * Math.Clamp(1f - 0.5f * off * off * 2f, 0.4f, 1f);
    }

    private float DrivenWheelRpm()
    {
        float sum = 0f;
        int count = 0;
        foreach (var w in Wheels)
        {
            if (!w.Powered)
                continue;
            sum += w.Collider.Rpm;
            count++;
        }
        return count == 0 ? 0f : sum / count;
    }
}
