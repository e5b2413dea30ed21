/*
 * Copies components one for one, in the same order, between System.Numerics and Jitter2, so no
 * axis or sign changes on the way; the matrix form goes through the quaternion conversion.
 * IsFinite is false if any component is NaN or infinite.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

/// <summary>Conversions between the engine's math types and Jitter2's.</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
