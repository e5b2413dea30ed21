namespace Furrowline.Platform.Tween;

/// <summary>
/// A handle on one running tween, for fluent set-up right after it is started.
/// The tween object is pooled; once it has finished or been killed the handle quietly does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal TweenHandle(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    /// <summary>True while the tween is still running.</summary>
    public bool IsActive => Live is { Active: true };

    private TweenState? Live => _state is not null && _state.Version == _version ? _state : null;

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } s)
        {
            s.Ease = ease;
        }
        return this;
    }

    /// <summary>Plays the tween <paramref name="loops"/> times in all (-1: without end).</summary>
    public TweenHandle SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.Loops = loops < 0 ? -1 : loops;
            s.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on real time, so the tween keeps moving while the game clock is stopped.</summary>
    public TweenHandle SetRealTime(bool realTime = true)
    {
        if (Live is { } s)
        {
            s.RealTime = realTime;
        }
        return this;
    }

    /// <summary>Sets the callback that runs once, in the tween pass of the frame the last loop ends; never after a kill.</summary>
    public TweenHandle OnComplete(Action callback)
    {
        if (Live is { } s)
        {
            s.Completed = callback;
        }
        return this;
    }

    /// <summary>Stops the tween where it stands, without its completion callback.</summary>
    public void Kill()
    {
        if (Live is { } s)
        {
            s.Active = false;
        }
    }
}
