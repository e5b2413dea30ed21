/*
 * Generates boxes, cylinders, spheres and flat planes as indexed triangles. Box, Cylinder and
 * Sphere each fill a fresh MeshBuilder with vertices, connect them by index and finish with Build,
 * while Plane hands Grid a height function that returns zero. Corner order decides which side a
 * triangle faces, so reordering the arguments of a Quad or Triangle call turns that surface inside
 * out. Round shapes repeat their first column of vertices at the end, so u reaches 1 there instead
 * of jumping back to 0.
 */
using System.Numerics;

namespace Furrowline.Platform.Render;

/// <summary>Generates the primitive meshes the world is built from; each is centred on its origin.</summary>
public static partial class Meshes
{
    private static readonly Vector3[] _faceNormals =
        [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];

    /// <summary>A box of this size, four own vertices per face so edges stay sharp.</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        foreach (var n in _faceNormals)
        {
            // The first edge direction must be perpendicular to the normal, or the cross product
            // below vanishes and the face collapses. With v = n x u, u x v gives n again, so the
            // quad faces outward on all six sides.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * half;
            var hu = u * half;
            var hv = v * half;
            var p0 = b.Add(c - hu - hv, n, new Vector2(0, 1));
            var p1 = b.Add(c + hu - hv, n, new Vector2(1, 1));
            var p2 = b.Add(c + hu + hv, n, new Vector2(1, 0));
            var p3 = b.Add(c - hu + hv, n, new Vector2(0, 0));
            b.Quad(p0, p1, p2, p3);
        }
        return b.Build("Box");
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>An upright cylinder along +Y with capped ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var top = height * 0.5f;
        // Second index 0 is the bottom edge and 1 the top.
        var ring = new int[segments + 1, 2];
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var n = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var u = (float)i / segments;
            ring[i, 0] = b.Add(n * radius - Vector3.UnitY * top, n, new Vector2(u, 1));
            ring[i, 1] = b.Add(n * radius + Vector3.UnitY * top, n, new Vector2(u, 0));
        }
        for (var i = 0; i < segments; i++)
        {
            b.Quad(ring[i, 0], ring[i, 1], ring[i + 1, 1], ring[i + 1, 0]);
        }
        AddCap(b, radius, top, segments, Vector3.UnitY);
        AddCap(b, radius, -top, segments, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    /// <summary>A sphere of latitude rings and longitude segments.</summary>
    public static Mesh Sphere(float radius, int rings = 12, int segments = 16)
    {
        rings = Math.Max(2, rings);
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        for (var i = 0; i <= rings; i++)
        {
            // Runs from -90 degrees at the bottom pole to +90 at the top; with 12 rings, i = 6 is
            // the equator.
            var latitude = MathF.PI * ((float)i / rings - 0.5f);
            for (var j = 0; j <= segments; j++)
            {
                var longitude = MathF.Tau * j / segments;
                var n = new Vector3(MathF.Cos(latitude) * MathF.Cos(longitude), MathF.Sin(latitude), MathF.Cos(latitude) * MathF.Sin(longitude));
                b.Add(n * radius, n, new Vector2((float)j / segments, 1f - (float)i / rings));
            }
        }
        var stride = segments + 1;
        for (var i = 0; i < rings; i++)
        {
            for (var j = 0; j < segments; j++)
            {
                // Vertices were added row by row, so indices can be computed: with 16 segments the
                // stride is 17, and ring 2, segment 3 is vertex 37.
                var a = i * stride + j;
                b.Quad(a, a + stride, a + stride + 1, a + 1);
            }
        }
        return b.Build("Sphere");
    }

    /// <summary>A flat rectangle in the XZ plane facing +Y.</summary>
    public static Mesh Plane(float width, float depth, int cells = 1) =>
        Grid(new Vector2(-width * 0.5f, -depth * 0.5f), new Vector2(width, depth), cells, cells, static (_, _) => 0f, "Plane");

    /// <summary>
    /// Adds its own rim vertices because the cap's normal differs from the side's.
    /// </summary>
    private static void AddCap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        var center = b.Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        // Read after the centre is added, so it is the first rim vertex: 35 for the upper cap of a
        // 16-segment cylinder, after 34 side vertices and the centre.
        var first = b.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var angle = MathF.Tau * i / segments;
            var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
            b.Add(new Vector3(cos * radius, y, sin * radius), normal, new Vector2(0.5f + cos * 0.5f, 0.5f + sin * 0.5f));
        }
        for (var i = 0; i < segments; i++)
        {
            // Rising angle turns from +X towards +Z, which faces -Y, so the upper cap swaps its
            // rim corners.
            if (normal.Y > 0)
            {
                b.Triangle(center, first + i + 1, first + i);
            }
            else
            {
                b.Triangle(center, first + i, first + i + 1);
            }
        }
    }
}
