/*
 * Checks the geometry that Meshes generates and the rules Mesh keeps for its data. Triangle
 * direction is tested by the cross product of two edges, which must point out of closed shapes and
 * up from ground sheets. The other tests compare vertices, normals, texture coordinates, colours
 * and bounds with values worked out by hand.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Tests.Render;

public sealed class MeshesTests
{
    /// <summary>
    /// The mirrored box matters because a scale of -1 on one axis reverses the winding, which Merge
    /// has to turn back for the triangles to face outwards.
    /// </summary>
    public static TheoryData<string, Mesh> ClosedShapes => new()
    {
        { "box", Meshes.Box(2f, 1f, 3f) },
        { "cylinder", Meshes.Cylinder(0.5f, 2f, 12) },
        { "sphere", Meshes.Sphere(1.5f, 8, 12) },
        { "merged mirrored box", Meshes.Merge("m", [new MeshPart(Meshes.Box(Vector3.One), Matrix4x4.CreateScale(-1f, 2f, 1f), Color.White)]) },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outwards_with_normals_that_agree(string shape, Mesh mesh)
    {
        var center = mesh.Bounds.Center;
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no dependable direction, so it is skipped. The
            // cross product is twice the area in length, so the limit is an area of about 5e-6.
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }
            // The direction from the middle of the mesh to the middle of the triangle. It serves
            // as "outwards" because these shapes are convex; a shape with hollows could fail here
            // with correct triangles.
            var outward = (a + b + c) / 3f - center;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape}: triangle {i / 3} faces inwards");
            var normal = mesh.Normals[mesh.Triangles[i]];
            Assert.True(Vector3.Dot(face, normal) > 0f, $"{shape}: triangle {i / 3} disagrees with its normal");
        }
    }

    public static TheoryData<string, Mesh> UpFacingSheets => new()
    {
        { "plane", Meshes.Plane(10f, 4f, 3) },
        { "grid", Meshes.Grid(Vector2.Zero, new Vector2(8f, 8f), 4, 4, static (x, z) => 0.1f * x) },
        { "road", Meshes.RoadStrip([new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 20), new Vector3(10, 0, 30)], 6f) },
    };

    [Theory]
    [MemberData(nameof(UpFacingSheets))]
    public void Ground_sheets_face_up(string sheet, Mesh mesh)
    {
        for (var i = 0; i < mesh.Triangles.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[mesh.Triangles[i]], mesh.Vertices[mesh.Triangles[i + 1]], mesh.Vertices[mesh.Triangles[i + 2]]);
            // Nothing is skipped here, so a triangle without area fails too, its cross product
            // being zero.
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f, $"{sheet}: triangle {i / 3} faces down");
        }
    }

    [Fact]
    public void Terrain_follows_the_height_function_and_its_slope()
    {
        var mesh = Meshes.Grid(new Vector2(-5f, -5f), new Vector2(10f, 10f), 10, 10, static (x, z) => 0.5f * x + 2f);
        // Ten cells need eleven vertices along each side, and each cell is two triangles.
        Assert.Equal(11 * 11, mesh.VertexCount);
        Assert.Equal(10 * 10 * 2, mesh.TriangleCount);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var v = mesh.Vertices[i];
            Assert.Equal(0.5f * v.X + 2f, v.Y, 4);
            // A surface rising 0.5 per metre in X has the normal (-0.5, 1, 0) before scaling. The
            // loop includes the border vertices, where a normal cannot be taken from neighbours on
            // both sides.
            var expected = Vector3.Normalize(new Vector3(-0.5f, 1f, 0f));
            Assert.True(Vector3.Distance(expected, mesh.Normals[i]) < 1e-3f);
        }
        // The lowest corner is at x = -5, where the height is 0.5 * -5 + 2 = -0.5.
        Assert.Equal(new Vector3(-5f, -0.5f, -5f), mesh.Bounds.Min);
    }

    [Fact]
    public void Road_strip_keeps_its_width_across_a_bend_and_counts_metres_along()
    {
        var mesh = Meshes.RoadStrip([new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 20)], 6f, metresPerTile: 10f);
        // Vertices come in pairs across the road, one pair for each point of the path. The width
        // must be 6 at the 45 degree bend as well, where a mitred joint would be about 6.49 wide.
        for (var i = 0; i < mesh.VertexCount; i += 2)
        {
            Assert.Equal(6f, Vector3.Distance(mesh.Vertices[i], mesh.Vertices[i + 1]), 3);
        }
        Assert.Equal(0f, mesh.Uv[0].Y);
        Assert.Equal(1f, mesh.Uv[2].Y, 4);
        // The second leg is sqrt(10² + 10²) = 14.14 m long, so at 10 m per tile the coordinate
        // reaches 1 + 1.414.
        Assert.Equal(1f + MathF.Sqrt(200f) / 10f, mesh.Uv[4].Y, 4);
        // Left of the direction of travel (+Z) is -X in a left-handed world.
        Assert.True(mesh.Vertices[0].X < mesh.Vertices[1].X);
    }

    [Fact]
    public void Merge_places_and_tints_its_parts()
    {
        var red = new Color(1f, 0f, 0f);
        var merged = Meshes.Merge("two", [
            new MeshPart(Meshes.Box(Vector3.One), Matrix4x4.Identity, Color.White),
            new MeshPart(Meshes.Box(Vector3.One), Matrix4x4.CreateTranslation(10f, 0f, 0f), red),
        ]);
        // A box has four vertices on each of six faces, 24 in all, and 12 triangles; two boxes
        // double both.
        Assert.Equal(48, merged.VertexCount);
        Assert.Equal(24, merged.TriangleCount);
        Assert.Equal(new Vector3(10.5f, 0.5f, 0.5f), merged.Bounds.Max);
        Assert.NotNull(merged.Colors);
        // Parts are joined in the order given, so the last vertex, 47, belongs to the red box and
        // vertex 0 to the white one.
        Assert.Equal(red, merged.Colors![47]);
        Assert.Equal(Color.White, merged.Colors[0]);
    }

    [Fact]
    public void A_mesh_refuses_indices_outside_its_vertices_and_counts_its_changes()
    {
        // With a single vertex 0 is the only valid index, so the 1 must be refused.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));
        var mesh = Meshes.Box(Vector3.One);
        // Taken after the box is built, so the test does not depend on the number a new mesh
        // starts with. Replacing all the arrays in one call must count as one change.
        var version = mesh.Version;
        mesh.SetData([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 2, 1]);
        Assert.Equal(version + 1, mesh.Version);
        // The old box reached 0.5 on each axis, so this maximum shows that the bounds were worked
        // out again.
        Assert.Equal(new Vector3(1f, 0f, 1f), mesh.Bounds.Max);
    }
}
