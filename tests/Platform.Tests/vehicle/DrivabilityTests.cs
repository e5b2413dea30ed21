/*
 * Measures how the truck drives on simulated physics: reaching and holding top speed, braking
 * distance, straight reversing with a trailer, and the effect of drag. The tests set the truck's
 * inputs directly or through the rig's Autopilot, run the simulation for a fixed time or until a
 * condition holds, and compare speeds in km/h and distances in metres with limits. The Autopilot
 * rewrites the pedals on every physics step while it has a target speed, so a test that wants its
 * own pedal values must clear the target first.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>The truck's feel on the real physics: top speed, braking, reversing with the trailer.</summary>
public class DrivabilityTests
{
    [Theory]
    [InlineData(60f)]
    [InlineData(85f)]
    public void With_the_trailer_it_reaches_its_top_speed_and_never_overshoots_by_more_than_2_kmh(float top)
    {
        using var rig = new TruckRig();
        rig.Truck.MaxSpeed = top;
        rig.Truck.ThrottleInput = 1f;
        float highest = 0f, last = 0f;
        // The callback keeps the latest speed as well as the peak: the latest shows where the
        // truck settled, the peak shows a brief overshoot that the end value would hide.
        rig.Run(40f, () => highest = MathF.Max(highest, last = rig.ForwardSpeed));

        Assert.True(last >= top - 1.5f, $"settled at {last:F1} km/h");
        Assert.True(highest <= top + 2f, $"peaked at {highest:F1} km/h");
    }

    [Fact]
    public void Top_speed_set_while_driving_takes_effect()
    {
        using var rig = new TruckRig();
        rig.Truck.MaxSpeed = 60f;
        rig.Truck.ThrottleInput = 1f;
        rig.Run(25f);
        // Raised after the truck has had time to settle at 60, so the limit must be read while
        // driving and not just at the start. The accepted range is 69 less 1.5 and plus 2, the
        // same margins as above.
        rig.Truck.MaxSpeed = 69f;
        rig.Run(15f);

        Assert.InRange(rig.ForwardSpeed, 67.5f, 71f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_stops_from_60_kmh_within_40_m(bool trailer)
    {
        using var rig = new TruckRig(trailer);
        // Set 2 km/h above the speed waited for, because the Autopilot eases off near its target:
        // at 60 the throttle is still 2 * 0.3 = 0.6, whereas a target of 60 would let it fade to
        // nothing.
        rig.Autopilot.TargetSpeed = 62f;
        Assert.True(rig.Host.RunUntil(() => rig.ForwardSpeed >= 60f, 60));
        // Must come before the pedals are set, or the next physics step would overwrite them.
        rig.Autopilot.TargetSpeed = null;
        var from = rig.Position;
        rig.Truck.ThrottleInput = 0f;
        rig.Truck.BrakeInput = 1f;

        Assert.True(rig.Host.RunUntil(() => rig.Body.Velocity.Length() < 0.1f, 20));
        float distance = Vector3.Distance(from, rig.Position);
        Assert.True(distance <= 40f, $"stopped after {distance:F1} m");
        Assert.True(MathF.Abs(rig.Position.X) < 2f, "stayed in its lane");
    }

    [Fact]
    public void It_reverses_30_m_in_a_straight_line_with_the_trailer()
    {
        using var rig = new TruckRig();
        rig.Truck.Direction = -1;
        rig.Truck.CanGoReverseNow = true;
        // The Autopilot multiplies speed by Direction, so a positive target means 8 km/h backwards
        // here, while ForwardSpeed itself comes out negative.
        rig.Autopilot.TargetSpeed = 8f;
        rig.Autopilot.Steer = _ => 0f;
        var from = rig.Position;
        float widest = 0f;

        bool done = rig.Host.RunUntil(() =>
        {
            // Sampled throughout the run, since a trailer that swings out and straightens again
            // would look fine at the end.
            widest = MathF.Max(widest, MathF.Abs(HitchAngle(rig)));
            return from.Z - rig.Position.Z >= 30f;
        }, 40);

        Assert.True(done, $"only {from.Z - rig.Position.Z:F1} m back");
        Assert.True(MathF.Abs(rig.Position.X - from.X) < 1f, $"drifted {rig.Position.X - from.X:F2} m sideways");
        Assert.True(widest < 5f, $"trailer swung {widest:F1} degrees");
        Assert.True(rig.ForwardSpeed < 0f);
    }

    [Fact]
    public void Drag_1_in_a_mud_patch_slows_the_truck_noticeably()
    {
        float Through(bool mud)
        {
            using var rig = new TruckRig();
            if (mud)
            {
                var patch = new GameObject("MudPatch");
                // Centred at z = 300 and 400 long, the patch covers z from 100 to 500, with 20 m
                // to either side of the lane.
                patch.Transform.Position = new Vector3(0f, 0.5f, 300f);
                var box = patch.AddComponent<BoxCollider>();
                box.Size = new Vector3(40f, 3f, 400f);
                box.IsTrigger = true;
                patch.AddComponent<MudZone>();
            }
            rig.Truck.MaxSpeed = 60f;
            rig.Truck.ThrottleInput = 1f;
            rig.Run(20f);
            return rig.ForwardSpeed;
        }

        float clear = Through(mud: false);
        float muddy = Through(mud: true);

        // Guards the comparison below: without it, a truck that hardly moved in the clear run
        // would make the ratio meaningless.
        Assert.True(clear > 55f);
        Assert.True(muddy < clear * 0.75f, $"{muddy:F1} km/h in mud against {clear:F1}");
    }

    /// <summary>Trailer heading against the truck's, degrees.</summary>
    internal static float HitchAngle(TruckRig rig)
    {
        // The cross product in the ground plane gives the sign and the dot product the size, up to
        // 180 degrees either way. With the truck facing +Z and the trailer facing +X the result is
        // -90. The rig must have a trailer, as Joint is used without a null check.
        var a = rig.Truck.Transform.Forward;
        var b = rig.Joint!.Transform.Forward;
        return MathF.Atan2(a.X * b.Z - a.Z * b.X, Vector3.Dot(a, b)) * 180f / MathF.PI;
    }

    /// <summary>Mud: a body inside has drag 1, and 0.05 again once it leaves.</summary>
    private sealed class MudZone : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => SetDrag(other, 1f);

        public void OnTriggerStay(Collider other) => SetDrag(other, 1f);

        public void OnTriggerExit(Collider other) => SetDrag(other, 0.05f);

        private static void SetDrag(Collider other, float drag)
        {
            // Colliders without a rigidbody, and bodies without a TruckController, are left as
            // they are.
            if (other.AttachedRigidbody?.GetComponent<TruckController>() is { } truck)
                truck.GetComponent<Rigidbody>()!.Drag = drag;
        }
    }
}
