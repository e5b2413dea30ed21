/*
 * Tests PhysicsWorld directly, with bodies from SimFixture and no engine, game objects or
 * transforms. Each test builds its own world, steps it at 0.02 s and reads the body's pose or
 * velocity.
 */
using System.Numerics;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

public class PhysicsWorldTests
{
    [Fact]
    public void A_box_falls_onto_the_ground_and_comes_to_rest_on_it()
    {
        var world = new PhysicsWorld();
        SimFixture.Ground(world);
        var box = SimFixture.Box(world, new Vector3(0, 5, 0), Vector3.One, mass: 50);

        SimFixture.Run(world, 4f);

        box.GetPose(out var position, out _);
        // The unit cube rests with its centre half a metre above the ground's top at y = 0.
        Assert.InRange(position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// The expected speeds are 10 * e^-drag after one second: e^-0.05 gives 9.51 and e^-1.05 gives
    /// 3.50. Zero gravity and no ground leave drag alone to change the speed.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 9.51f)]
    [InlineData(1.05f, 3.50f)]
    public void Drag_per_second_slows_a_body_as_e_to_the_minus_drag(float drag, float expectedAfterOneSecond)
    {
        var world = new PhysicsWorld { Gravity = Vector3.Zero };
        var box = SimFixture.Box(world, Vector3.Zero, Vector3.One, mass: 100);
        box.Drag = drag;
        box.Velocity = new Vector3(10, 0, 0);

        SimFixture.Run(world, 1f);

        Assert.InRange(box.Velocity.X, expectedAfterOneSecond * 0.97f, expectedAfterOneSecond * 1.03f);
    }
}
