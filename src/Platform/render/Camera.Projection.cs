using System.Numerics;

namespace Furrowline.Platform.Render;

public sealed partial class Camera
{
    /// <summary>
    /// Camera space to clip space (x, y, z in -1..1 after the divide, depth growing away from the camera),
    /// for row vectors: clip = v * View * Projection.
    /// </summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        var near = MathF.Max(1e-3f, NearClipPlane);
        var far = MathF.Max(near + 1e-3f, FarClipPlane);
        var m = default(Matrix4x4);
        if (Orthographic)
        {
            var size = MathF.Max(1e-3f, OrthographicSize);
            m.M11 = 1f / (size * aspect);
            m.M22 = 1f / size;
            m.M33 = 2f / (far - near);
            m.M43 = -(far + near) / (far - near);
            m.M44 = 1f;
            return m;
        }
        var f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (far - near);
        m.M34 = 1f;
        m.M43 = -2f * far * near / (far - near);
        return m;
    }

    /// <summary>Where a world point falls in the view: x and y 0..1 from the bottom left, z its distance ahead (negative behind).</summary>
    public Vector3 WorldToViewportPoint(Vector3 world, float aspect)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix(aspect));
        var w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3(clip.X / w * 0.5f + 0.5f, clip.Y / w * 0.5f + 0.5f, view.Z);
    }
}
