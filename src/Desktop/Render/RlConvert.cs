using System.Numerics;
using RlColor = Raylib_cs.Color;

namespace Furrowline.Desktop.Render;

/// <summary>Conversions between the engine's types and raylib's.</summary>
internal static class RlConvert
{
    public static RlColor Color(Platform.Core.Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Vector3 Rgb(Platform.Core.Color c) => new(c.R, c.G, c.B);

    public static Vector4 Rgba(Platform.Core.Color c) => new(c.R, c.G, c.B, c.A);

    /// <summary>raylib keeps matrices as the transpose of System.Numerics' row-vector layout.</summary>
    public static Matrix4x4 Matrix(Matrix4x4 m) => Matrix4x4.Transpose(m);

    private static byte ToByte(float v) => (byte)Math.Clamp(v * 255f + 0.5f, 0f, 255f);
}
