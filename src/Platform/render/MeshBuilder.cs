using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>Collects vertices and triangles while a generator builds a mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uv = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _triangles = [];
    private bool _hasColors;

    public int VertexCount => _vertices.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        // Keeps the colour list as long as the vertex list, so the coloured overload can overwrite
        // its entry by index.
        _colors.Add(Color.White);
        return _vertices.Count - 1;
    }

    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        // One non-white vertex makes Build pass the whole colour list; otherwise it passes null,
        // which also means white.
        _hasColors |= color != Color.White;
        var index = Add(position, normal, uv);
        _colors[index] = color;
        return index;
    }

    public void Triangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d; the quad faces where cross(b - a, c - a) points.</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>
    /// One face of one colour with its own three corners, so it shows one shade; uvs are the corners' x and z over
    /// <paramref name="uvScale"/>, as ground seen from above would map them.
    /// </summary>
    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color, float uvScale)
    {
        var normal = Vector3.Cross(b - a, c - a);
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
        var first = Add(a, normal, new Vector2(a.X, a.Z) / uvScale, color);
        Add(b, normal, new Vector2(b.X, b.Z) / uvScale, color);
        Add(c, normal, new Vector2(c.X, c.Z) / uvScale, color);
        Triangle(first, first + 1, first + 2);
    }

    public Mesh Build(string name) =>
        new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles], _hasColors ? [.. _colors] : null);
}
