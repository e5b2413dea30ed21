/*
 * Turns collider dimensions or mesh vertices into Jitter2 shapes and appends them to the owner's
 * Shapes, wrapped so that a shape leads back to its collider. Primitives split the relative matrix
 * into scale and rotation, bake the scale into their dimensions and pass the rest to Add; meshes
 * bake the whole matrix into their vertices. Nothing here empties Shapes, so a caller that
 * rebuilds must clear it first.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Furrowline.Platform.Physics;

/// <summary>Builds Jitter2 shapes for a collider placed at <c>relative</c> (collider space to body space, with scale).</summary>
internal static class ShapeFactory
{
    /// <summary>
    /// Lower limit for dimensions after scaling, so a zero size or scale still gives a shape with
    /// volume.
    /// </summary>
    private const float MinSize = 1e-3f;

    public static void Box(ColliderSim owner, Vector3 size, Vector3 center, in Matrix4x4 relative)
    {
        Matrix4x4.Decompose(relative, out var scale, out var rotation, out _);
        // Abs lets mirrored scales through: size (2, 1, 1) with scale (-1, 3, 0) gives (2, 3,
        // 0.001).
        var s = Vector3.Max(Vector3.Abs(size * scale), new Vector3(MinSize));
        Add(owner, new BoxShape(s.X, s.Y, s.Z), Vector3.Transform(center, relative), rotation);
    }

    public static void Sphere(ColliderSim owner, float radius, Vector3 center, in Matrix4x4 relative)
    {
        Matrix4x4.Decompose(relative, out var scale, out var rotation, out _);
        float r = MathF.Max(MinSize, radius * MaxAbs(scale));
        Add(owner, new SphereShape(r), Vector3.Transform(center, relative), rotation);
    }

    /// <summary>A capsule whose <paramref name="height"/> includes both caps, along local axis 0 = X, 1 = Y, 2 = Z.</summary>
    public static void Capsule(ColliderSim owner, float radius, float height, int direction, Vector3 center, in Matrix4x4 relative)
    {
        Matrix4x4.Decompose(relative, out var scale, out var rotation, out _);
        float axisScale = MathF.Abs(direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y });
        float r = MathF.Max(MinSize, radius * MaxAbs(scale));
        // Jitter2 takes the length without caps. Radius 0.5, height 2, scale (1, 2, 1) along Y
        // give r = 1 and length 4 - 2 = 2; a height below both caps leaves almost a ball.
        float length = MathF.Max(MinSize, height * axisScale - 2 * r);
        // Jitter2 capsules lie along Y: turn Y onto the asked axis.
        var toAxis = direction switch
        {
            0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2),
            2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
            _ => Quaternion.Identity,
        };
        // The right-hand factor acts first: Y is turned onto the chosen axis, then the collider's
        // rotation applies.
        Add(owner, new CapsuleShape(r, length), Vector3.Transform(center, relative), rotation * toAxis);
    }

    /// <summary>The convex hull of the vertices.</summary>
    public static void ConvexMesh(ColliderSim owner, ReadOnlySpan<Vector3> vertices, in Matrix4x4 relative)
    {
        var points = new Jitter2.LinearMath.JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            points[i] = Vector3.Transform(vertices[i], relative).ToJ();
        // The points are already in body space, so the wrapper adds no offset or rotation.
        owner.Shapes.Add(new OwnedShape(owner, new PointCloudShape(points), default, Jitter2.LinearMath.JMatrix.Identity));
    }

    /// <summary>Every triangle of the mesh as its own shape; for static bodies only.</summary>
    public static void TriangleMesh(ColliderSim owner, ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices, in Matrix4x4 relative)
    {
        var placed = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            placed[i] = Vector3.Transform(vertices[i], relative);
        var mesh = Jitter2.Collision.Shapes.TriangleMesh.Create<Vector3>(placed, indices, ignoreDegenerated: true);
        // Counts the mesh's own triangles, since degenerate ones were dropped and the input may
        // hold more.
        for (int i = 0; i < mesh.Indices.Length; i++)
            owner.Shapes.Add(new OwnedTriangle(owner, mesh, i));
    }

    private static void Add(ColliderSim owner, RigidBodyShape shape, Vector3 translation, Quaternion rotation) =>
        owner.Shapes.Add(new OwnedShape(owner, shape, translation.ToJ(), Quaternion.Normalize(rotation).ToJMatrix()));

    /// <summary>
    /// Largest scale regardless of sign, which keeps balls and caps round: (1, -3, 2) gives 3.
    /// </summary>
    private static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
