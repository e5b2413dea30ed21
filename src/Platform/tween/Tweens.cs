using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

/// <summary>The tweening package's entry points on the shared runner.</summary>
public static class Tweens
{
    /// <summary>Makes sure the shared runner advances with the running engine; calling it again does nothing more.</summary>
    public static void Init() => _ = TweenRunner.Shared;

    /// <summary>Stops every running tween of this target where it stands, without completion callbacks.</summary>
    public static void Kill(object target) => TweenRunner.Shared.Kill(target);

    public static void KillAll() => TweenRunner.Shared.KillAll();

    /// <summary>Tweens a value behind a getter and setter; pass a target to be able to kill it by that target.</summary>
    public static TweenHandle To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        TweenRunner.Shared.To(getter, setter, to, duration, target);

    public static TweenHandle To(Func<System.Numerics.Vector2> getter, Action<System.Numerics.Vector2> setter, System.Numerics.Vector2 to, float duration, object? target = null) =>
        TweenRunner.Shared.To(getter, setter, to, duration, target);

    public static TweenHandle To(Func<System.Numerics.Vector3> getter, Action<System.Numerics.Vector3> setter, System.Numerics.Vector3 to, float duration, object? target = null) =>
        TweenRunner.Shared.To(getter, setter, to, duration, target);

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        TweenRunner.Shared.To(getter, setter, to, duration, target);
}
