/*
 * Simulates bodies and colliders to check resting heights, moved static colliders, and sleeping
 * and waking. Each test builds its own PhysicsScene, advances it with Run by a number of simulated
 * seconds, then reads positions, raycasts or sleep state.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

using Physics = Furrowline.Platform.Physics.Physics;

public class ColliderShapeTests
{
    /// <summary>
    /// The height is the distance from the object's origin to its lowest point, with the ground
    /// surface at 0. The capsule along x lies on its side and rests at its radius, 0.3; the scaled
    /// box is 2 high and rests at 1.
    /// </summary>
    public static TheoryData<string, float> Shapes => new()
    {
        { "box", 0.5f },
        { "sphere", 0.4f },
        { "capsule-y", 1.0f },
        { "capsule-x", 0.3f },
        { "convex", 0.25f },
        { "scaled-box", 1.0f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_comes_to_rest_at_its_own_half_height(string shape, float restHeight)
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var go = new GameObject(shape);
        go.Transform.Position = new Vector3(0, 3, 0);
        switch (shape)
        {
            case "box": go.AddComponent<BoxCollider>(); break;
            case "sphere": go.AddComponent<SphereCollider>().Radius = 0.4f; break;
            case "capsule-y": go.AddComponent<CapsuleCollider>(); break;
            case "capsule-x":
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.Radius = 0.3f;
                capsule.Direction = 0;
                break;
            case "convex":
                var mesh = go.AddComponent<MeshCollider>();
                mesh.Convex = true;
                // A pyramid with its base 0.25 below the origin. The index list names a single
                // face, so resting flat depends on a hull made from all five points.
                mesh.SetMesh([new(-1, -0.25f, -1), new(1, -0.25f, -1), new(-1, -0.25f, 1), new(1, -0.25f, 1), new(0, 0.25f, 0)], [0, 1, 4]);
                break;
            default:
                go.Transform.LocalScale = new Vector3(1, 2, 1);
                go.AddComponent<BoxCollider>();
                break;
        }
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 10;

        scene.Run(4f);

        Assert.InRange(go.Transform.Position.Y, restHeight - 0.05f, restHeight + 0.05f);
    }

    [Fact]
    public void A_static_collider_that_is_moved_is_found_at_its_new_place()
    {
        using var scene = new PhysicsScene();
        var wall = scene.StaticBox("Wall", new Vector3(0, 0, 5), Vector3.One);
        // This step puts the wall into the simulation at its first place, so the next one has to
        // handle a move.
        scene.Run(0.02f);

        wall.Transform.Position = new Vector3(0, 0, 8);
        scene.Run(0.02f);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 20f));
        // A unit box centred at 8 has its near face at 7.5; the old place would give 4.5.
        Assert.Equal(7.5f, hit.Distance, 3);
    }

    [Fact]
    public void A_body_at_rest_falls_asleep_and_a_push_wakes_it()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box("Crate", new Vector3(0, 0.6f, 0), Vector3.One, mass: 20);

        scene.Run(3f);
        Assert.True(box.IsSleeping());

        // 2000 N on 20 kg is 100 m/s², about ten times the crate's weight, so it slides well past
        // 0.01 m.
        box.AddForce(new Vector3(2000, 0, 0));
        scene.Run(0.1f);
        Assert.False(box.IsSleeping());
        Assert.True(box.Transform.Position.X > 0.01f);
    }
}
