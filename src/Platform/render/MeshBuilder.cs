/*
 * Gathers vertices in parallel lists and triangle indices in another: a generator adds vertices,
 * joins them by index through Triangle or Quad, then calls Build, which copies the lists into a
 * Mesh whose constructor checks the index range.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>Collects vertices and triangles while a generator builds a mesh.</summary>
internal sealed class MeshBuilder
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

    public Mesh Build(string name) =>
        new(name, [.. _vertices], [.. _normals], [.. _uv], [.. _triangles], _hasColors ? [.. _colors] : null);
}
