using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

/// <summary>One pooled running tween: what it animates, its timing and its loop and completion settings.</summary>
internal sealed partial class TweenState
{
    public TweenProperty Property = null!;
    public object? Target;
    public Delegate? Getter;
    public Delegate? Setter;
    public Vector4 From;
    public Vector4 To;
    public float Duration;
    // Double, so that summing many frame deltas does not drift past a frame boundary.
    public double Elapsed;
    public Ease Ease;
    public int Loops = 1;
    public int CompletedLoops;
    public LoopType LoopType;
    public bool RealTime;
    public Action? Completed;
    public bool Active;
    public bool IsShake;

    /// <summary>Kept across pool reuse so shakes stop allocating once warm.</summary>
    public ShakePath? ShakePath;

    /// <summary>Bumped each time the state goes back to the pool, so stale handles stop working.</summary>
    public int Version;

    public void Begin(TweenProperty property, object? target, Delegate? getter, Delegate? setter, Vector4 to, float duration)
    {
        Property = property;
        Target = target;
        Getter = getter;
        Setter = setter;
        From = property.Read(this);
        To = to;
        Duration = Math.Max(0f, duration);
        Active = true;
    }

    /// <summary>Clears every reference so a pooled state keeps nothing alive.</summary>
    public void Release()
    {
        Version++;
        Property = null!;
        Target = null;
        Getter = null;
        Setter = null;
        Completed = null;
        IsShake = false;
        Elapsed = 0f;
        Ease = Ease.Linear;
        Loops = 1;
        CompletedLoops = 0;
        LoopType = LoopType.Restart;
        RealTime = false;
        Active = false;
    }

    /// <summary>True when the target is an engine object that has been destroyed.</summary>
    public bool TargetDestroyed => Target switch
    {
        Transform t => t.GameObject is { IsDestroyed: true },
        Component c => c.IsDestroyed || c.GameObject is { IsDestroyed: true },
        _ => false,
    };
}
