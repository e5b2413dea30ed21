using System.Numerics;

namespace Furrowline.Platform.Physics;

/// <summary>
/// A collider from a mesh: its convex hull when <see cref="Convex"/> (required on rigid bodies), otherwise
/// every triangle, for static ground such as terrain and roads.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = [];
    private int[] _indices = [];
    private bool _convex;

    public bool Convex { get => _convex; set { _convex = value; ShapeChanged(); } }

    public ReadOnlySpan<Vector3> Vertices => _vertices;

    public ReadOnlySpan<int> Indices => _indices;

    /// <summary>Sets the mesh: vertices in local space and three indices per triangle.</summary>
    public void SetMesh(Vector3[] vertices, int[] indices)
    {
        if (indices.Length % 3 != 0)
            throw new ArgumentException("indices come in threes, one triple per triangle", nameof(indices));
        _vertices = vertices;
        _indices = indices;
        ShapeChanged();
    }

    internal override void BuildShapes(in Matrix4x4 relative)
    {
        if (_vertices.Length < 4 && (_convex || AttachedRigidbody != null))
            return;
        if (_convex || AttachedRigidbody != null)
            ShapeFactory.ConvexMesh(Sim, _vertices, relative);
        else if (_indices.Length >= 3)
            ShapeFactory.TriangleMesh(Sim, _vertices, _indices, relative);
    }
}
