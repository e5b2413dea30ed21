using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

/// <summary>Owns every running tween and moves them all once a frame; finished tweens go back to a pool.</summary>
public sealed partial class TweenRunner : IFrameSystem
{
    private readonly List<TweenState> _running = [];
    private readonly Stack<TweenState> _pool = new();
    private readonly Random _random;

    public TweenRunner(int seed = 0x5eed)
    {
        _random = new Random(seed);
    }

    /// <summary>Number of tweens still running, for tests and diagnostics.</summary>
    public int RunningCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < _running.Count; i++)
            {
                if (_running[i].Active)
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>Runs once a frame after LateUpdate: game-time tweens move by the game delta, real-time ones by the real delta.</summary>
    public void Advance(float gameDelta, float realDelta)
    {
        // Tweens started by a completion callback wait for the next frame.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _running[i];
            if (!tween.Active)
            {
                continue;
            }
            if (tween.TargetDestroyed)
            {
                tween.Active = false;
                continue;
            }
            Step(tween, tween.RealTime ? realDelta : gameDelta);
        }
        ReturnFinished();
    }

    /// <summary>Stops every tween of this target where it stands, without completion callbacks.</summary>
    public void Kill(object target)
    {
        for (var i = 0; i < _running.Count; i++)
        {
            if (ReferenceEquals(_running[i].Target, target))
            {
                _running[i].Active = false;
            }
        }
    }

    /// <summary>Stops every tween without completion callbacks.</summary>
    public void KillAll()
    {
        for (var i = 0; i < _running.Count; i++)
        {
            _running[i].Active = false;
        }
    }

    internal TweenHandle Start(TweenProperty property, object? target, Delegate? getter, Delegate? setter, Vector4 to, float duration)
    {
        var state = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        state.Begin(property, target, getter, setter, to, duration);
        _running.Add(state);
        return new TweenHandle(state);
    }

    internal TweenHandle StartShake(TweenProperty property, object target, float duration, float strength, int vibrato, float randomness, bool fadeOut)
    {
        var handle = Start(property, target, null, null, Vector4.Zero, duration);
        var state = _running[^1];
        state.To = state.From;
        state.IsShake = true;
        state.ShakePath ??= new ShakePath();
        state.ShakePath.Configure(duration, strength, vibrato, randomness, fadeOut);
        state.ShakePath.Build(_random);
        return handle;
    }

    private void Step(TweenState tween, float dt)
    {
        bool finished;
        try
        {
            finished = tween.Advance(dt, _random);
        }
        catch (Exception e)
        {
            tween.Active = false;
            Log.Exception(e, "Tween update");
            return;
        }
        if (finished && tween.Completed is { } callback)
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                Log.Exception(e, "Tween completion");
            }
        }
    }

    private void ReturnFinished()
    {
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var tween = _running[i];
            if (tween.Active)
            {
                _running[kept++] = tween;
            }
            else
            {
                tween.Release();
                _pool.Push(tween);
            }
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }
}
