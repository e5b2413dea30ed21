/*
 * Offers typed ways to tween a value behind delegates. Each overload pairs the accessor for its
 * type with an end value packed in the same layout, then hands both to Start, which reads the
 * getter at once; the setter first runs in a later Advance. Without a target, no object's
 * destruction ends the tween.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

public sealed partial class TweenRunner
{
    /// <summary>Tweens any float from its current value; the getter and setter are kept for the tween's life.</summary>
    public TweenHandle To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Start(FloatDelegateProperty.Instance, target, getter, setter, new Vector4(to, 0f, 0f, 0f), duration);

    public TweenHandle To(Func<Vector2> getter, Action<Vector2> setter, Vector2 to, float duration, object? target = null) =>
        Start(Vector2DelegateProperty.Instance, target, getter, setter, new Vector4(to, 0f, 0f), duration);

    public TweenHandle To(Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration, object? target = null) =>
        Start(Vector3DelegateProperty.Instance, target, getter, setter, new Vector4(to, 0f), duration);

    /// <summary>
    /// Red, green, blue and alpha are blended separately, all with the same eased weight.
    /// </summary>
    public TweenHandle To(Func<Color> getter, Action<Color> setter, Color to, float duration, object? target = null) =>
        Start(ColorDelegateProperty.Instance, target, getter, setter, ColorPacking.Pack(to), duration);
}
