using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

/// <summary>Scale tweens of a transform on the shared runner; the transform is the target for <see cref="Tweens.Kill"/>.</summary>
public static class TransformTweens
{
    /// <summary>Tweens the local scale to the same value on all three axes.</summary>
    public static TweenHandle TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    public static TweenHandle TweenScale(this Transform transform, Vector3 to, float duration) =>
        TweenRunner.Shared.Start(LocalScaleProperty.Instance, transform, null, null, new Vector4(to, 0f), duration);

    /// <summary>Tweens only the vertical scale; the other axes stay free for other code.</summary>
    public static TweenHandle TweenScaleY(this Transform transform, float to, float duration) =>
        TweenRunner.Shared.Start(LocalScaleYProperty.Instance, transform, null, null, new Vector4(to, 0f, 0f, 0f), duration);

    /// <summary>
    /// Shakes the local scale around its current value; each cycle returns to that value.
    /// Strength is the largest offset, vibrato the kicks per second, randomness how far (degrees) each kick turns from reversing the last.
    /// </summary>
    public static TweenHandle ShakeScale(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        TweenRunner.Shared.StartShake(LocalScaleProperty.Instance, transform, duration, strength, vibrato, randomness, fadeOut);
}
