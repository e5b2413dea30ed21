namespace Furrowline.Platform.Core;

/// <summary>Game time (scaled, stops at time scale 0) and real time of one engine, advanced once a frame.</summary>
public sealed class GameClock
{
    public const float FixedStep = 0.02f;
    public const float MaximumDelta = 1f / 3f;

    private readonly IClock _source;
    private double _lastSource;
    private double _accumulator;
    private float _timeScale = 1f;

    public GameClock(IClock source)
    {
        _source = source;
        _lastSource = source.Seconds;
    }

    /// <summary>Game seconds of the current frame (or of the fixed step while one runs).</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDelta;

    /// <summary>Game seconds since the previous frame.</summary>
    public float FrameDelta { get; private set; }

    /// <summary>Real seconds since the previous frame, capped like the game delta.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since start-up.</summary>
    public double GameTime { get; private set; }

    /// <summary>Real seconds since start-up; never stops and is not capped.</summary>
    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    /// <summary>How far game time has run past the last fixed step, 0 to 1; drawing interpolates bodies by it.</summary>
    public float FixedStepAlpha => (float)Math.Clamp(_accumulator / FixedStep, 0, 1);

    /// <summary>How far game time runs against real time; 0 stops game time and physics.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Reads the clock source and advances both times; called at the start of a frame.</summary>
    internal void BeginFrame()
    {
        var now = _source.Seconds;
        var elapsed = Math.Max(0, now - _lastSource);
        var real = (float)Math.Min(elapsed, MaximumDelta);
        _lastSource = now;
        UnscaledDeltaTime = real;
        FrameDelta = real * _timeScale;
        // Real-time waits follow the wall clock even across a stall; only the per-frame deltas are capped.
        RealTime += elapsed;
        GameTime += FrameDelta;
        _accumulator += FrameDelta;
        FrameCount++;
    }

    /// <summary>Takes one fixed step from the accumulator when it holds one.</summary>
    internal bool TakeFixedStep()
    {
        // The small tolerance keeps 1/60 s frames from drifting a step behind.
        if (_accumulator + 1e-6 < FixedStep)
        {
            return false;
        }
        _accumulator -= FixedStep;
        return true;
    }
}
