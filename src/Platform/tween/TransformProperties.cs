using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

/// <summary>A transform's whole local scale.</summary>
internal sealed class LocalScaleProperty : TweenProperty
{
    public static readonly LocalScaleProperty Instance = new();

    public override Vector4 Read(TweenState tween) => new(((Transform)tween.Target!).LocalScale, 0f);

    public override void Write(TweenState tween, Vector4 value) =>
        ((Transform)tween.Target!).LocalScale = new Vector3(value.X, value.Y, value.Z);
}

/// <summary>Only the vertical component of a transform's local scale; the other two are left to others.</summary>
internal sealed class LocalScaleYProperty : TweenProperty
{
    public static readonly LocalScaleYProperty Instance = new();

    public override Vector4 Read(TweenState tween) => new(((Transform)tween.Target!).LocalScale.Y, 0f, 0f, 0f);

    public override void Write(TweenState tween, Vector4 value)
    {
        var transform = (Transform)tween.Target!;
        var scale = transform.LocalScale;
        scale.Y = value.X;
        transform.LocalScale = scale;
    }
}
