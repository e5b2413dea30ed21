using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>Gathers triangles for the world's generated meshes; flat triangles get their own corners so each face shows one shade.</summary>
internal sealed class FlatMeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _triangles = [];

    public int VertexCount => _vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Faces where cross(b - a, c - a) points, like the engine's own meshes.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>One face of one colour with its own three corners; uvs are the corners' world x and z over <paramref name="uvScale"/>.</summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, float uvScale)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var first = _vertices.Count;
        Add(a, normal, new Vector2(a.X, a.Z) / uvScale, color);
        Add(b, normal, new Vector2(b.X, b.Z) / uvScale, color);
        Add(c, normal, new Vector2(c.X, c.Z) / uvScale, color);
        Triangle(first, first + 1, first + 2);
    }

    public Mesh Build(string name) => new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles], [.. _colors]);
}
