using System.Numerics;

namespace Furrowline.Platform.Render;

public static partial class Meshes
{
    /// <summary>
    /// A terrain grid facing +Y: its corner at <paramref name="origin"/> (x, z), <paramref name="size"/> across,
    /// heights from a function of the local x and z; uvs run 0..1 over the grid.
    /// </summary>
    public static Mesh Grid(Vector2 origin, Vector2 size, int cellsX, int cellsZ, Func<float, float, float> height, string name = "Terrain")
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var b = new MeshBuilder();
        var step = new Vector2(size.X / cellsX, size.Y / cellsZ);
        var e = Math.Max(1e-3f, Math.Min(step.X, step.Y) * 0.5f);
        for (var iz = 0; iz <= cellsZ; iz++)
        {
            for (var ix = 0; ix <= cellsX; ix++)
            {
                var x = origin.X + ix * step.X;
                var z = origin.Y + iz * step.Y;
                var slopeX = (height(x + e, z) - height(x - e, z)) / (2f * e);
                var slopeZ = (height(x, z + e) - height(x, z - e)) / (2f * e);
                var normal = Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
                b.Add(new Vector3(x, height(x, z), z), normal, new Vector2((float)ix / cellsX, (float)iz / cellsZ));
            }
        }
        var stride = cellsX + 1;
        for (var iz = 0; iz < cellsZ; iz++)
        {
            for (var ix = 0; ix < cellsX; ix++)
            {
                var a = iz * stride + ix;
                b.Quad(a, a + stride, a + stride + 1, a + 1);
            }
        }
        return b.Build(name);
    }

    /// <summary>
    /// A flat strip of this width along a polyline (a road), facing up; u runs 0..1 across,
    /// v counts metres along divided by <paramref name="metresPerTile"/>.
    /// </summary>
    public static Mesh RoadStrip(IReadOnlyList<Vector3> points, float width, float metresPerTile = 10f)
    {
        if (points.Count < 2)
        {
            throw new ArgumentException("A road strip needs at least two points.", nameof(points));
        }
        var b = new MeshBuilder();
        var distance = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0)
            {
                distance += Vector3.Distance(points[i - 1], points[i]);
            }
            var ahead = points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)];
            ahead.Y = 0f;
            var right = ahead.LengthSquared() > 1e-12f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, ahead)) : Vector3.UnitX;
            var v = distance / metresPerTile;
            b.Add(points[i] - right * (width * 0.5f), Vector3.UnitY, new Vector2(0f, v));
            b.Add(points[i] + right * (width * 0.5f), Vector3.UnitY, new Vector2(1f, v));
        }
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var left = i * 2;
            b.Quad(left, left + 2, left + 3, left + 1);
        }
        return b.Build("Road");
    }
}
