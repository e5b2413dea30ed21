/*
 * Drives the truck and trailer through manoeuvres that could tip, jolt or unload them, and
 * switches the joint and the bodies while moving. The Autopilot steers by waypoints or by a
 * function of its SteerTime, while AirTime and Jolt are stepped from the rig's run callback and
 * keep the worst value seen. The final assertions read those peaks along with speed, boxes lost
 * and whether the state is still finite. Both recorders count in units of GameClock.FixedStep, so
 * their Step must be called once per physics step.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>Cornering, slalom and swerves with the trailer and its loose boxes; joint and body switches mid-drive.</summary>
public class HandlingTests
{
    // Longest stretch any trailer wheel may spend in the air.
    private const float AMoment = 0.2f;

    [Fact]
    public void A_figure_eight_at_40_kmh_keeps_the_trailer_wheels_down_and_the_loose_boxes_on()
    {
        using var rig = new TruckRig(boxes: 12);
        // Two circles of radius 45 m come to about 565 m, or 51 s at 40 km/h, which leaves some 19
        // s of the run for getting up to speed.
        rig.Autopilot.Waypoints.AddRange(FigureEight(radius: 45f));
        rig.Autopilot.TargetSpeed = 40f;
        var airborne = new AirTime(rig.TrailerWheels);
        float slowest = float.MaxValue;

        rig.Run(70f, () =>
        {
            airborne.Step();
            // The first 15 s are left out, as the truck starts slowly and would set the minimum
            // before it reached the curves.
            if (rig.Autopilot.SteerTime > 15f)
                slowest = MathF.Min(slowest, rig.ForwardSpeed);
        });

        // Without this check, a truck that strayed from the course could still pass the speed and
        // wheel checks.
        Assert.True(rig.Autopilot.Finished, "did not get round the eight");
        Assert.True(rig.AllFinite());
        Assert.True(airborne.Longest <= AMoment, $"a trailer wheel was off the ground for {airborne.Longest:F2} s");
        Assert.True(slowest > 30f, $"dropped to {slowest:F1} km/h");
        Assert.Equal(0, rig.BoxesOff());
    }

    [Fact]
    public void A_60_s_slalom_at_40_kmh_keeps_the_trailer_wheels_down()
    {
        using var rig = new TruckRig();
        rig.Autopilot.TargetSpeed = 40f;
        // Ten seconds straight to gain speed, then a sine with a 4 s period: 0.6 to the right at t
        // = 11, back through 0 at 12, and 0.6 to the left at 13.
        rig.Autopilot.Steer = t => t < 10f ? 0f : 0.6f * MathF.Sin(MathF.Tau * (t - 10f) / 4f);
        var airborne = new AirTime(rig.TrailerWheels);

        rig.Run(70f, airborne.Step);

        Assert.True(rig.AllFinite());
        Assert.True(airborne.Longest <= AMoment, $"a trailer wheel was off the ground for {airborne.Longest:F2} s");
        Assert.True(rig.ForwardSpeed > 30f);
        Assert.True(MathF.Abs(DrivabilityTests.HitchAngle(rig)) < 30f);
    }

    [Fact]
    public void An_emergency_swerve_at_70_kmh_throws_loose_boxes_off_the_trailer()
    {
        using var rig = new TruckRig(boxes: 12);
        rig.Autopilot.TargetSpeed = 72f;
        rig.Autopilot.Steer = _ => 0f;
        Assert.True(rig.Host.RunUntil(() => rig.ForwardSpeed >= 70f, 40));
        // Shows that the boxes survive the acceleration, so that losses counted later come from
        // the swerve.
        Assert.Equal(0, rig.BoxesOff());

        // Restarts the clock that the steering function receives; otherwise t would already be
        // past 4.5 s and the swerve would be skipped. It gives 2 s of left lock, 2.5 s of right
        // lock, then straight on until the run ends.
        rig.Autopilot.SteerTime = 0f;
        // Full opposite lock held: as hard as the tyres allow, which a loaded truck's cargo does not survive.
        rig.Autopilot.Steer = t => t < 2f ? -1f : t < 4.5f ? 1f : 0f;
        rig.Run(7f);

        Assert.True(rig.AllFinite());
        Assert.True(rig.BoxesOff() >= 3, $"only {rig.BoxesOff()} boxes came off");
    }

    [Fact]
    public void Coupling_a_parked_trailer_from_all_free_does_not_jolt()
    {
        using var rig = new TruckRig(trailer: false);
        var at = TruckBuilder.TrailerPositionBehind(rig.Truck, TruckRig.TruckLayout, TruckRig.TrailerLayout);
        // Placed 2 cm high and 3 cm back from the exact coupling position, so that coupling has a
        // small gap to close.
        var joint = TruckBuilder.BuildTrailer("Parked", TruckRig.TrailerLayout, at + new Vector3(0f, 0.02f, -0.03f), Quaternion.Identity);
        var trailer = joint.GetComponent<Rigidbody>()!;
        // Lets both bodies settle on their springs before the recorder takes its starting
        // velocities.
        rig.Run(1f);
        var jolt = new Jolt(rig.Body, trailer);

        TruckBuilder.Couple(rig.Truck, joint);
        rig.Run(2f, jolt.Step);

        Assert.True(jolt.Largest < 2f, $"jolt of {jolt.Largest:F1} m/s²");
        Assert.True(Vector3.Distance(joint.Transform.TransformPoint(joint.Anchor), rig.Truck.Transform.TransformPoint(TruckRig.TruckLayout.FifthWheel)) < 0.05f);
    }

    [Fact]
    public void Releasing_the_joint_briefly_mid_drive_re_engages_without_a_snap()
    {
        using var rig = new TruckRig();
        rig.Autopilot.TargetSpeed = 30f;
        rig.Autopilot.Steer = _ => 0f;
        rig.Run(15f);
        // Created before the joint is freed, so the release itself is measured as well as the
        // catch.
        var jolt = new Jolt(rig.Body, rig.TrailerBody!);

        FifthWheel.Free(rig.Joint!);
        rig.Run(0.1f, jolt.Step);
        FifthWheel.Apply(rig.Joint!);
        rig.Run(3f, jolt.Step);

        // The kingpin drops a few centimetres while free and is caught again from below; along the road nothing yanks.
        Assert.True(jolt.Largest < 2f, $"jolt of {jolt.Largest:F1} m/s²");
        Assert.True(rig.AllFinite());
        Assert.True(rig.ForwardSpeed > 25f);
        // The trailer must be standing on its wheels again, not hanging from the joint or tipped.
        Assert.All(rig.TrailerWheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void A_kinematic_body_can_be_switched_to_dynamic_and_back_mid_drive()
    {
        using var rig = new TruckRig();
        rig.Autopilot.TargetSpeed = 30f;
        rig.Autopilot.Steer = _ => 0f;
        rig.Run(12f);

        // Stops the truck dead at speed while the trailer stays dynamic and pushes against it
        // through the joint, a hard case for the solver.
        rig.Body.IsKinematic = true;
        rig.Truck.Speed = 0f;
        rig.Run(0.5f);
        rig.Body.IsKinematic = false;
        rig.Run(1f);
        // Now the roles are swapped: the trailer is held while the truck is free and the Autopilot
        // keeps asking for 30 km/h.
        rig.TrailerBody!.IsKinematic = true;
        rig.Run(0.5f);
        rig.TrailerBody.IsKinematic = false;
        // Time to get back to the target speed after both interruptions, before speed and wheel
        // contact are judged.
        rig.Run(10f);

        Assert.True(rig.AllFinite());
        Assert.InRange(rig.ForwardSpeed, 25f, 33f);
        Assert.All(rig.TrailerWheels, w => Assert.True(w.IsGrounded));
        Assert.All(rig.Truck.Wheels, w => Assert.True(w.Collider.IsGrounded));
    }

    /// <summary>Two circles that touch at the origin, driven as one loop each way, starting northwards.</summary>
    private static IEnumerable<Vector2> FigureEight(float radius)
    {
        // At radius 45 the points lie about 5.9 m apart, well within the Autopilot's default
        // look-ahead of 14 m, so it always has a nearby point to aim at.
        const int perCircle = 48;
        // Starts at 1 because point 0 is the origin itself; the last step, a full turn, brings the
        // path back there for the second circle.
        for (int i = 1; i <= perCircle; i++)
        {
            float a = MathF.Tau * i / perCircle;
            // X is sideways and Y is the world's Z. With radius 45, a quarter turn gives (45, 45)
            // and a half turn (90, 0), so this circle runs clockwise to the right of the start.
            yield return new Vector2(radius - radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
        for (int i = 1; i <= perCircle; i++)
        {
            float a = MathF.Tau * i / perCircle;
            // The same circle with X negated, which turns the other way and also leaves the origin
            // northwards, so the path has no kink where the two meet.
            yield return new Vector2(-radius + radius * MathF.Cos(a), radius * MathF.Sin(a));
        }
    }

    /// <summary>The longest time any of the wheels spent off the ground in one go.</summary>
    private sealed class AirTime(List<WheelCollider> wheels)
    {
        /// <summary>
        /// One running time per wheel, in the order of the list. The size is fixed here, so the
        /// list must not grow afterwards.
        /// </summary>
        private readonly float[] _air = new float[wheels.Count];

        public float Longest { get; private set; }

        public void Step()
        {
            for (int i = 0; i < wheels.Count; i++)
            {
                // Ground contact resets the count, so separate short hops are not added together;
                // Longest keeps the longest single one.
                _air[i] = wheels[i].IsGrounded ? 0f : _air[i] + GameClock.FixedStep;
                Longest = MathF.Max(Longest, _air[i]);
            }
        }
    }

    /// <summary>The largest change of horizontal velocity per second, of either body, between two steps; settling into the springs is not a jolt.</summary>
    private sealed class Jolt(Rigidbody a, Rigidbody b)
    {
        /// <summary>
        /// The starting velocities are taken at construction, so create the recorder right before
        /// the event to be measured, or the first step includes older changes.
        /// </summary>
        private Vector3 _lastA = a.Velocity, _lastB = b.Velocity;

        public float Largest { get; private set; }

        private static float Horizontal(Vector3 v) => new Vector2(v.X, v.Z).Length();

        public void Step()
        {
            float dt = GameClock.FixedStep;
            // Speed change divided by the step gives m/s²: with a step of 0.02 s, a change of 0.04
            // m/s counts as 2. The difference is taken as a vector, so a change of direction at
            // constant speed counts too.
            Largest = MathF.Max(Largest, MathF.Max(Horizontal(a.Velocity - _lastA), Horizontal(b.Velocity - _lastB)) / dt);
            // Updated only after the comparison; storing first would make both differences zero.
            _lastA = a.Velocity;
            _lastB = b.Velocity;
        }
    }
}
