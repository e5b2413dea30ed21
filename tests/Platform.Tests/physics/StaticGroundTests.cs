/*
 * Drives the physics scene with static colliders, a triangle mesh and multi-box shapes, and checks
 * them from outside. One test drops a box and reads Physics.ActiveStaticShapes after each frame;
 * the other casts rays straight down at places where a wrongly placed or unturned box would give
 * another answer. A PhysicsScene is made before any object and disposed at the end of each test.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

using Physics = Furrowline.Platform.Physics.Physics;

/// <summary>Static ground goes into the broad phase once, asleep, and still holds what lands on it.</summary>
public class StaticGroundTests
{
    // A 200 x 200 m grid of 5,000 triangles, like a patch of terrain.
    private static GameObject Terrain()
    {
        const int n = 50;
        var vertices = new Vector3[(n + 1) * (n + 1)];
        for (int z = 0; z <= n; z++)
            for (int x = 0; x <= n; x++)
                vertices[z * (n + 1) + x] = new Vector3(x * 4f - 100f, 0f, z * 4f - 100f);
        var indices = new List<int>();
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                // A row holds 51 vertices, so a + n + 1 is the neighbour one step along z. Both
                // triangles share the diagonal from a to a + n + 2 and are wound so that their
                // normals point up.
                int a = z * (n + 1) + x;
                indices.AddRange([a, a + n + 1, a + n + 2, a, a + n + 2, a + 1]);
            }
        var ground = new GameObject("Terrain");
        ground.AddComponent<MeshCollider>().SetMesh(vertices, [.. indices]);
        return ground;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Static_shapes_are_never_refitted_and_still_hold_a_box_that_lands_on_them(bool builtWhileRunning)
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Box", new Vector3(3f, 2f, 3f), Vector3.One);
        // In this case the box is already falling when the ground is added, so the shapes join a
        // simulation that has run.
        if (builtWhileRunning)
            scene.Run(0.2f);
        Terrain();
        var walls = new GameObject("Walls").AddComponent<MultiBoxCollider>();
        // The wall spans x 19.5 to 20.5, well clear of the box that lands near x = 3.
        walls.SetBoxes([new(new Vector3(20f, 1f, 0f), new Vector3(1f, 2f, 10f), Quaternion.Identity)]);

        for (int step = 0; step < 100; step++)
        {
            scene.Host.RunFrame();
            // Checked after each frame, since a shape that was active only briefly would be missed
            // by one check at the end.
            Assert.Equal(0, Physics.ActiveStaticShapes);
        }
        // A unit box resting on ground at y = 0 has its centre at 0.5.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void Each_box_of_a_multi_box_collider_stands_where_it_is_placed_and_turned()
    {
        using var scene = new PhysicsScene();
        var go = new GameObject("Scenery");
        // The offset shows that box centres are relative to the object: the post stands at x = 100
        // and the wall at x = 110.
        go.Transform.Position = new Vector3(100f, 0f, 0f);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        go.AddComponent<MultiBoxCollider>().SetBoxes(
        [
            new(new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 1f), Quaternion.Identity),
            new(new Vector3(10f, 2f, 0f), new Vector3(8f, 4f, 1f), turned),
        ]);

        Assert.True(Physics.Raycast(new Vector3(100f, 10f, 0f), -Vector3.UnitY, out var post));
        Assert.Equal(2f, post.Point.Y, 3);
        // The quarter turn lays the 8 m side along z, from -4 to 4, so z = 3.5 is still over the
        // wall. Unturned, it would reach only to z = 0.5.
        Assert.True(Physics.Raycast(new Vector3(110f, 10f, 3.5f), -Vector3.UnitY, out var wall), "the turned wall runs along z");
        Assert.Equal(4f, wall.Point.Y, 3);
        // Unturned, the wall would span x 106 to 114 and be hit here; turned, it ends at 110.5.
        Assert.False(Physics.Raycast(new Vector3(113.5f, 10f, 0f), -Vector3.UnitY, out _), "nor across x");
        // This ray falls in the gap between post and wall, so one box around both would fail here.
        Assert.False(Physics.Raycast(new Vector3(105f, 10f, 0f), -Vector3.UnitY, out _));
    }
}
