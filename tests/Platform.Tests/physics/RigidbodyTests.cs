/*
 * Tests Rigidbody through the engine: falling, drag, kinematic switching, centre of mass, forces
 * and interpolation. Each test opens its own PhysicsScene, lets frames run the steps and then
 * compares transforms and velocities. Gravity is set to zero where a test needs to see one effect
 * alone.
 */
using System.Numerics;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_box_falls_onto_the_ground_comes_to_rest_and_its_transform_follows()
    {
        using var scene = new PhysicsScene();
        scene.Ground();
        var box = scene.Box("Crate", new Vector3(0, 5, 0), Vector3.One, mass: 50);

        scene.Run(1f);
        Assert.True(box.Transform.Position.Y < 4.5f, "falling");
        scene.Run(3f);

        // Half the cube's height above the ground's top at y = 0. The transform is read here, so
        // the simulated pose must have been written back to it.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// Speed after one second is 10 * e^-drag, so a drag of 1 leaves 3.68. The 6000 kg mass must
    /// not enter into it.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 9.51f)]
    [InlineData(1f, 3.68f)]
    public void Drag_per_second_slows_a_body_as_in_mud(float drag, float speedAfterOneSecond)
    {
        using var scene = new PhysicsScene();
        scene.System.Gravity = Vector3.Zero;
        var box = scene.Box("Truck", Vector3.Zero, Vector3.One, mass: 6000);
        box.Drag = drag;
        // The body goes through one step before it gets its speed, so the measured second starts
        // with a body the simulation already knows.
        scene.Run(0.02f);
        box.Velocity = new Vector3(10, 0, 0);

        scene.Run(1f);

        Assert.InRange(box.Velocity.X, speedAfterOneSecond * 0.97f, speedAfterOneSecond * 1.03f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_falls_once_dynamic_then_holds_again()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Trailer", new Vector3(0, 10, 0), Vector3.One, mass: 3000);
        box.IsKinematic = true;

        scene.Run(1f);
        Assert.Equal(10f, box.Transform.Position.Y, 3);
        // While the body is kinematic the transform leads and the body follows, so a plain
        // position write is enough to move it.
        box.Transform.Position = new Vector3(3, 10, 0);
        scene.Run(0.1f);
        Assert.Equal(3f, box.Transform.Position.X, 3);

        box.IsKinematic = false;
        scene.Run(0.5f);
        float fallen = 10f - box.Transform.Position.Y;
        // Free fall for 0.5 s at 9.81 m/s² covers about 1.23 m, and slightly more when summed over
        // 25 steps. A much larger drop would mean that speed had built up while the body was held.
        Assert.InRange(fallen, 0.9f, 1.5f);
        Assert.Equal(3f, box.Transform.Position.X, 2);

        box.IsKinematic = true;
        float heldAt = box.Transform.Position.Y;
        scene.Run(0.5f);
        // Becoming kinematic again must also stop the fall at once; leftover speed would carry the
        // box below heldAt.
        Assert.Equal(heldAt, box.Transform.Position.Y, 3);
    }

    [Fact]
    public void Moving_the_centre_of_mass_keeps_the_pose_and_changes_where_forces_turn_the_body()
    {
        using var scene = new PhysicsScene();
        scene.System.Gravity = Vector3.Zero;
        // The bar is long in X, so an offset of 1.5 along it stays inside the box and gives a push
        // along Z a clear lever arm.
        var bar = scene.Box("Bar", new Vector3(0, 5, 0), new Vector3(4, 0.5f, 0.5f), mass: 100);
        scene.Run(0.04f);
        Assert.Equal(Vector3.Zero, bar.CenterOfMass);

        bar.CenterOfMass = new Vector3(1.5f, 0, 0);
        scene.Run(0.04f);
        // The body's origin must stay where it was: only the mass centre moves, to 0 + 1.5 in
        // world X.
        Assert.Equal(new Vector3(0, 5, 0), bar.Transform.Position);
        Assert.Equal(new Vector3(1.5f, 5, 0), bar.WorldCenterOfMass);

        // Pushed through the new centre it slides without turning; pushed at the old one it turns.
        bar.AddForceAtPosition(new Vector3(0, 0, 1000), bar.WorldCenterOfMass);
        scene.Run(0.02f);
        Assert.True(bar.AngularVelocity.Length() < 1e-3f);
        // The transform's position is now 1.5 m from the mass centre, so 1000 N makes a torque of
        // 1500 N m about Y. This push has to come second, because the check before it needs a bar
        // that is not yet turning.
        bar.AddForceAtPosition(new Vector3(0, 0, 1000), bar.Transform.Position);
        scene.Run(0.02f);
        Assert.True(bar.AngularVelocity.Length() > 0.05f);
    }

    [Fact]
    public void Forces_added_before_a_step_act_in_that_step()
    {
        using var scene = new PhysicsScene();
        scene.System.Gravity = Vector3.Zero;
        var box = scene.Box("Box", Vector3.Zero, Vector3.One, mass: 10);
        scene.Run(0.02f);

        // 100 N on 10 kg for 0.02 s adds 100 / 10 * 0.02 = 0.2 m/s.
        box.AddForce(new Vector3(100, 0, 0));
        scene.System.Step(0.02f);

        Assert.Equal(0.2f, box.Velocity.X, 3);
        // The second step gets no new force. An unchanged speed shows that the first step used the
        // force up; had it stayed, the speed would be 0.4.
        scene.System.Step(0.02f);
        Assert.Equal(0.2f, box.Velocity.X, 3);
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_last_two_steps()
    {
        using var scene = new PhysicsScene();
        var box = scene.Box("Crate", new Vector3(0, 50, 0), Vector3.One);
        box.Interpolation = RigidbodyInterpolation.Interpolate;
        scene.Run(1f);
        float before = box.Transform.Position.Y;
        scene.Run(0.02f);
        float after = box.Transform.Position.Y;

        // A fraction of 0.25 lies a quarter of the way from the previous step's pose to the latest
        // one, and 1 gives the latest itself. After a second of falling the two are roughly 0.2 m
        // apart, far more than the tolerance.
        box.GetInterpolatedPose(0.25f, out var drawn, out _);

        Assert.Equal(before + (after - before) * 0.25f, drawn.Y, 3);
        box.GetInterpolatedPose(1f, out var latest, out _);
        Assert.Equal(after, latest.Y, 4);
    }
}
