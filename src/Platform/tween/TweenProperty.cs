/*
 * Lets one tween engine animate floats, vectors and colours by passing each through a Vector4.
 * TweenState.Begin calls Read once for the start value, and Apply calls Write with each blended
 * value. The delegate-backed accessors hold no state themselves: they cast the Getter and Setter
 * stored on the tween, so the accessor and delegate types must be paired correctly when it starts.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tween;

/// <summary>
/// Reads and writes one animated value of a tween's target, packed in a Vector4.
/// Instances are shared singletons, so starting a tween allocates no accessor.
/// </summary>
internal abstract class TweenProperty
{
    /// <summary>
    /// Begin sets the target and delegates before this call, so implementations may rely on them.
    /// </summary>
    public abstract Vector4 Read(TweenState tween);

    /// <summary>
    /// An exception here is caught by TweenRunner.Step, which logs it and stops that tween.
    /// </summary>
    public abstract void Write(TweenState tween, Vector4 value);
}

/// <summary>A float behind a getter and setter captured when the tween was made.</summary>
internal sealed class FloatDelegateProperty : TweenProperty
{
    public static readonly FloatDelegateProperty Instance = new();

    public override Vector4 Read(TweenState tween) => new(((Func<float>)tween.Getter!)(), 0f, 0f, 0f);

    public override void Write(TweenState tween, Vector4 value) => ((Action<float>)tween.Setter!)(value.X);
}

/// <summary>
/// Unused Z and W are packed as zero and dropped again on writing.
/// </summary>
internal sealed class Vector2DelegateProperty : TweenProperty
{
    public static readonly Vector2DelegateProperty Instance = new();

    public override Vector4 Read(TweenState tween)
    {
        var v = ((Func<Vector2>)tween.Getter!)();
        return new Vector4(v, 0f, 0f);
    }

    public override void Write(TweenState tween, Vector4 value) => ((Action<Vector2>)tween.Setter!)(new Vector2(value.X, value.Y));
}

internal sealed class Vector3DelegateProperty : TweenProperty
{
    public static readonly Vector3DelegateProperty Instance = new();

    public override Vector4 Read(TweenState tween) => new(((Func<Vector3>)tween.Getter!)(), 0f);

    public override void Write(TweenState tween, Vector4 value) => ((Action<Vector3>)tween.Setter!)(new Vector3(value.X, value.Y, value.Z));
}

internal sealed class ColorDelegateProperty : TweenProperty
{
    public static readonly ColorDelegateProperty Instance = new();

    public override Vector4 Read(TweenState tween) => ColorPacking.Pack(((Func<Color>)tween.Getter!)());

    public override void Write(TweenState tween, Vector4 value) => ((Action<Color>)tween.Setter!)(ColorPacking.Unpack(value));
}

/// <summary>
/// Read and the colour overload of TweenRunner.To both pack through here, so start and end channels
/// line up. Unpack does not clamp, so an overshooting ease can pass channel values outside the
/// range between the two colours.
/// </summary>
internal static class ColorPacking
{
    public static Vector4 Pack(Color c) => new(c.R, c.G, c.B, c.A);

    public static Color Unpack(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
