/*
 * Tests a ConfigurableJoint that couples a trailer to a truck without gravity, so movement comes
 * only from the velocities, torques and joint forces of the test. Hitch builds the coupled pair,
 * Gap measures how far the two anchor points have parted, and AngleAbout how far the trailer has
 * turned against the truck. The tests push against the angular limits, or release the joint and
 * engage it again while watching for a jolt or a pull back to the old place.
 */
using System.Numerics;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

public class ConfigurableJointTests
{
    private static (Rigidbody Truck, Rigidbody Trailer, ConfigurableJoint Joint) Hitch(PhysicsScene scene)
    {
        scene.System.Gravity = Vector3.Zero;
        var truck = scene.Box("Truck", new Vector3(0, 2, 0), new Vector3(2.5f, 1.5f, 6f), mass: 6000);
        var trailer = scene.Box("Trailer", new Vector3(0, 2.5f, -7f), new Vector3(2.5f, 2.5f, 8f), mass: 3000);
        var joint = trailer.GameObject.AddComponent<ConfigurableJoint>();
        // In the trailer's own space; in the world this is (0, 2, -2.5), a point inside the rear
        // of the truck's box.
        joint.Anchor = new Vector3(0, -0.5f, 4.5f);
        // The limits follow these axes, not the world's: angular X acts about the main axis, here
        // world Y, angular Y about the secondary axis, world Z, and angular Z about their cross
        // product, world X.
        joint.Axis = Vector3.UnitY;
        joint.SecondaryAxis = Vector3.UnitZ;
        joint.SetMotions(JointMotion.Locked, JointMotion.Locked, JointMotion.Locked,
            JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
        joint.LowAngularXLimit = -20f;
        joint.HighAngularXLimit = 20f;
        joint.AngularYLimit = 5f;
        joint.AngularZLimit = 10f;
        // Both bodies must be in place by now, because connecting takes the current pose as the
        // one to hold.
        joint.ConnectedBody = truck;
        return (truck, trailer, joint);
    }

    /// <summary>
    /// Each anchor is local to its own body, so both are brought to world space first. Zero means
    /// the coupling is closed.
    /// </summary>
    private static float Gap(Rigidbody truck, Rigidbody trailer, ConfigurableJoint joint) =>
        Vector3.Distance(trailer.Transform.TransformPoint(joint.Anchor), truck.Transform.TransformPoint(joint.ConnectedAnchor));

    // Rotation of the trailer relative to the truck about a world axis, in degrees (for single-axis turns).
    private static float AngleAbout(Rigidbody truck, Rigidbody trailer, Vector3 axis)
    {
        // This is the turn as seen from the truck, so world axes fit only while the truck itself
        // is unrotated.
        var relative = Quaternion.Inverse(truck.Transform.Rotation) * trailer.Transform.Rotation;
        float sin = Vector3.Dot(new Vector3(relative.X, relative.Y, relative.Z), axis);
        // A rotation quaternion holds the sine and cosine of half the angle. For 20 degrees they
        // are 0.174 and 0.985, which give 10 degrees, doubled to 20.
        return 2f * MathF.Atan2(sin, relative.W) * 180f / MathF.PI;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 20f)] // twist about the main axis (yaw)
    [InlineData(0f, 0f, 1f, 5f)] // about the secondary axis (roll)
    [InlineData(1f, 0f, 0f, 10f)] // about their cross product (pitch)
    public void Each_rotation_stops_at_its_own_limit(float x, float y, float z, float limit)
    {
        using var scene = new PhysicsScene();
        var (truck, trailer, _) = Hitch(scene);
        // Held still, so the torque turns the trailer alone.
        truck.IsKinematic = true;
        scene.Run(0.6f);
        var axis = new Vector3(x, y, z);

        float peak = 0f;
        for (int i = 0; i < 100; i++)
        {
            trailer.AddTorque(axis * 40000f);
            scene.Run(0.02f);
            // Keeping the peak, not the final angle, catches an overshoot that springs back; a
            // trailer that falls short of its limit fails too.
            peak = MathF.Max(peak, MathF.Abs(AngleAbout(truck, trailer, axis)));
        }

        Assert.InRange(peak, limit - 1.5f, limit + 1.5f);
    }

    [Fact]
    public void Switching_all_free_and_back_re_engages_without_a_jolt()
    {
        using var scene = new PhysicsScene();
        var (truck, trailer, joint) = Hitch(scene);
        scene.Run(0.6f);
        Assert.True(Gap(truck, trailer, joint) < 0.002f);

        joint.SetMotions(JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free);
        // Over one second the slide adds about 0.037 m, and the slow turn moves the anchor, 4.5 m
        // ahead of the centre, another 0.018 m along x. Together that is about 0.049 m, inside the
        // range below.
        trailer.Velocity = new Vector3(0.02f, 0.01f, -0.03f);
        trailer.AngularVelocity = new Vector3(0, 0.004f, 0);
        scene.Run(1f);
        float drifted = Gap(truck, trailer, joint);
        Assert.InRange(drifted, 0.02f, 0.06f);

        trailer.Velocity = Vector3.Zero;
        truck.Velocity = Vector3.Zero;
        joint.SetMotions(JointMotion.Locked, JointMotion.Locked, JointMotion.Locked,
            JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
        // A jolt is a big change of velocity within one step (snapping shut took 0.3 m/s in a step here).
        float peakChange = 0f;
        var last = trailer.Velocity;
        // Steps one at a time, since a jolt shows only as the difference between neighbouring
        // steps. The 75 steps leave 1.5 s to close the gap.
        for (int i = 0; i < 75; i++)
        {
            scene.Run(0.02f);
            peakChange = MathF.Max(peakChange, (trailer.Velocity - last).Length());
            last = trailer.Velocity;
        }

        Assert.True(peakChange < 0.1f, $"jolt of {peakChange} m/s in a step closing a gap of {drifted} m");
        Assert.True(Gap(truck, trailer, joint) < 0.005f);
    }

    [Fact]
    public void Clearing_the_connected_body_frees_the_trailer_and_setting_it_again_holds_it_where_it_is()
    {
        using var scene = new PhysicsScene();
        var (truck, trailer, joint) = Hitch(scene);
        scene.Run(0.4f);
        // Kept because the joint is about to lose its truck, and the distance is still measured
        // from this spot.
        var mount = joint.ConnectedAnchor;

        joint.ConnectedBody = null;
        joint.SetMotions(JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free);
        // At 1 m/s for one second the truck should leave a trailer that nothing holds about 1 m
        // behind.
        truck.Velocity = new Vector3(0, 0, 1f);
        scene.Run(1f);
        float apart = Vector3.Distance(trailer.Transform.TransformPoint(joint.Anchor), truck.Transform.TransformPoint(mount));
        Assert.InRange(apart, 0.9f, 1.1f);

        truck.Velocity = Vector3.Zero;
        joint.SetMotions(JointMotion.Locked, JointMotion.Locked, JointMotion.Locked,
            JointMotion.Limited, JointMotion.Limited, JointMotion.Limited);
        // The bodies are still about 1 m further apart than at first. The small gap required at
        // the end therefore needs a new connected anchor taken here, not the old mount.
        joint.ConnectedBody = truck;
        scene.Run(0.1f);
        var trailerAt = trailer.Transform.Position;
        truck.Velocity = new Vector3(0, 0, 1f);
        scene.Run(1f);

        // Sharing the momentum of 6000 kg at 1 m/s with the 3000 kg trailer gives about 0.67 m/s,
        // so both thresholds leave room.
        Assert.True(trailer.Velocity.Z > 0.2f, "pulled along");
        Assert.True(Vector3.Distance(trailerAt, trailer.Transform.Position) > 0.3f);
        Assert.True(Gap(truck, trailer, joint) < 0.01f);
    }
}
