using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>One mesh placed by a local matrix, tinted by a colour, for <see cref="Meshes.Merge"/>.</summary>
public readonly record struct MeshPart(Mesh Mesh, Matrix4x4 Placement, Color Tint);

public static partial class Meshes
{
    /// <summary>Joins placed, tinted parts into one mesh, so static scenery draws in one call.</summary>
    public static Mesh Merge(string name, IReadOnlyList<MeshPart> parts)
    {
        var b = new MeshBuilder();
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var normalMatrix = Matrix4x4.Invert(part.Placement, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
            // A mirroring placement turns the triangles inside out; swap two corners to keep them facing out.
            var mirrored = part.Placement.GetDeterminant() < 0f;
            var first = b.VertexCount;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                var normal = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
                normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
                var color = mesh.Colors is null ? part.Tint : Multiply(mesh.Colors[i], part.Tint);
                b.Add(Vector3.Transform(mesh.Vertices[i], part.Placement), normal, mesh.Uv[i], color);
            }
            var t = mesh.Triangles;
            for (var i = 0; i < t.Length; i += 3)
            {
                if (mirrored)
                {
                    b.Triangle(first + t[i], first + t[i + 2], first + t[i + 1]);
                }
                else
                {
                    b.Triangle(first + t[i], first + t[i + 1], first + t[i + 2]);
                }
            }
        }
        return b.Build(name);
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
