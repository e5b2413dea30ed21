/*
 * Drives the whole truck and trailer to check that wheels, suspension, joint and anti-roll bars
 * work together. One test accelerates and brakes in a straight line; the other compares body roll
 * in a turn with and without bars. Both sample the rig after each 0.02 s step, so a brief wheel
 * lift is seen as well.
 */
using System.Numerics;

namespace Furrowline.Platform.Tests.Physics;

public class TruckRigTests
{
    [Fact]
    public void The_rig_drives_straight_and_brakes_to_a_stop_with_every_wheel_on_the_ground()
    {
        using var scene = new PhysicsScene();
        var rig = new TruckRig(scene);
        scene.Run(2f);
        Assert.All(rig.AllWheels, w => Assert.True(w.IsGrounded));
        float settledGap = rig.HitchGap();

        // Adds up wheels off the ground over the steps, so one wheel in the air for three steps
        // counts as 3.
        int airborne = 0;
        float topSpeed = 0, maxGap = 0;
        rig.Drive(torque: 3000f, brake: 0f);
        for (int i = 0; i < 400; i++)
        {
            scene.Run(0.02f);
            airborne += rig.AllWheels.Count(w => !w.IsGrounded);
            maxGap = MathF.Max(maxGap, rig.HitchGap());
            topSpeed = MathF.Max(topSpeed, rig.Truck.Velocity.Length());
        }
        var atBrake = rig.Truck.Transform.Position;
        rig.Drive(torque: 0f, brake: 6000f);
        float stopTime = 0;
        // The 15 s cap ends the loop if the rig never stops, and the stopTime range below then
        // fails.
        while (rig.Truck.Velocity.Length() > 0.3f && stopTime < 15f)
        {
            scene.Run(0.02f);
            stopTime += 0.02f;
            airborne += rig.AllWheels.Count(w => !w.IsGrounded);
            maxGap = MathF.Max(maxGap, rig.HitchGap());
        }
        var end = rig.Truck.Transform.Position;

        // A NaN speed would end the braking loop at once, since NaN > 0.3 is false, so the poses
        // are checked before the other figures.
        Assert.True(end.IsFinite() && rig.Trailer.Transform.Position.IsFinite());
        Assert.Equal(0, airborne);
        Assert.InRange(topSpeed, 15f, 40f);
        Assert.InRange(stopTime, 1f, 10f);
        // The rig starts at x = 0 facing +Z, so X is its sideways drift.
        Assert.True(MathF.Abs(end.X) < 0.5f, $"drifted sideways to {end.X}");
        Assert.True(maxGap < 0.05f, $"hitch gap {maxGap} (settled {settledGap})");
        Assert.True(Vector3.Distance(atBrake, end) > 10f);
    }

    [Fact]
    public void Anti_roll_forces_added_in_fixed_update_cut_body_roll_in_a_steady_turn_and_no_wheel_lifts()
    {
        // Runs the same drive in a scene of its own and returns the largest roll in degrees. With
        // a stiffness of 0 no bars are added at all.
        float RollInTurn(float stiffness, out int lifted, out float yawRate)
        {
            using var scene = new PhysicsScene();
            var rig = new TruckRig(scene);
            if (stiffness > 0)
            {
                rig.Truck.GameObject.AddComponent<AntiRollBars>().Wheels = rig.TruckWheels;
                rig.Truck.GetComponent<AntiRollBars>()!.Stiffness = stiffness;
            }
            scene.Run(1f);
            lifted = 0;
            yawRate = 0f;
            float roll = 0f;
            for (int i = 0; i < 900; i++)
            {
                // Holds the speed near 15 m/s by cutting torque above it, and steers from step 301
                // on. Readings start at step 501, which leaves 200 steps, or 4 s, for the turn to
                // become steady.
                rig.Drive(rig.Truck.Velocity.Length() < 15f ? 3000f : 0f, 0f, i > 300 ? 4f : 0f);
                scene.Run(0.02f);
                if (i <= 500)
                    continue;
                lifted += rig.AllWheels.Count(w => !w.IsGrounded);
                // Keeps the last reading. At 15 m/s with 4 degrees of steer and about 4.65 m
                // between the front and the middle of the rear axles, simple geometry gives 15 *
                // tan 4° / 4.65, or 0.23 rad/s.
                yawRate = rig.Truck.AngularVelocity.Y;
                // A level truck has a horizontal right axis, so the arcsine of its Y part is the
                // roll angle; 0.05 is about 2.9 degrees.
                roll = MathF.Max(roll, MathF.Abs(MathF.Asin(Vector3.Dot(rig.Truck.Transform.Right, Vector3.UnitY))));
            }
            return roll * 180f / MathF.PI;
        }

        float free = RollInTurn(0f, out int liftedFree, out float yawRate);
        float barred = RollInTurn(60000f, out int liftedBarred, out _);

        // A positive steer angle turns right: clockwise seen from above, a positive turn about +Y.
        Assert.InRange(yawRate, 0.1f, 0.3f);
        Assert.Equal(0, liftedFree + liftedBarred);
        Assert.InRange(free, 0.5f, 6f);
        // The bars must take away more than 40 % of the roll: 3 degrees without them allows less
        // than 1.8 with them.
        Assert.True(barred < free * 0.6f, $"roll {barred} with bars, {free} without");
    }
}

internal static class VectorChecks
{
    public static bool IsFinite(this Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
