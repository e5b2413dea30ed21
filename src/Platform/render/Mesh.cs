using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>
/// Triangles on the CPU: positions, normals, texture coordinates, optional vertex colours and indices.
/// A triangle faces the side that cross(b - a, c - a) points to. The backend uploads it and
/// uploads again whenever <see cref="Version"/> moves.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles, Color[]? colors = null)
    {
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uv = uv;
        Triangles = triangles;
        Colors = colors;
        Validate();
        Bounds = Bounds.Of(vertices);
    }

    public string Name { get; }
    public Vector3[] Vertices { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Vector2[] Uv { get; private set; }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles { get; private set; }

    /// <summary>Per-vertex colours multiplied with the material colour; null means white.</summary>
    public Color[]? Colors { get; private set; }

    public Bounds Bounds { get; private set; }
    public int Version { get; private set; }
    public int VertexCount => Vertices.Length;
    public int TriangleCount => Triangles.Length / 3;

    /// <summary>Replaces the geometry, for meshes that change shape (deforming roads, rebuilt terrain).</summary>
    public void SetData(Vector3[] vertices, Vector3[] normals, Vector2[] uv, int[] triangles, Color[]? colors = null)
    {
        Vertices = vertices;
        Normals = normals;
        Uv = uv;
        Triangles = triangles;
        Colors = colors;
        Validate();
        Bounds = Bounds.Of(vertices);
        Version++;
    }

    private void Validate()
    {
        var n = Vertices.Length;
        if (Normals.Length != n || Uv.Length != n || (Colors is not null && Colors.Length != n))
        {
            throw new ArgumentException($"Mesh '{Name}': normals, uvs and colours must match the {n} vertices.");
        }
        if (Triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': the index count {Triangles.Length} is not a multiple of 3.");
        }
        foreach (var index in Triangles)
        {
            if ((uint)index >= (uint)n)
            {
                throw new ArgumentException($"Mesh '{Name}': index {index} is outside the {n} vertices.");
            }
        }
    }
}
