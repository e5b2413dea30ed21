/*
 * Puts loaded rigs through two kinds of rough driving and measures the result from the trailer and
 * its cargo. The bend test winds the steering on at a held speed and records the lean and the
 * sideways pull when a wheel leaves the ground. The cargo test starts from a calm straight drive,
 * then brakes or swerves hard and tracks how far the pieces move on the trailer. In both, the
 * callback sets the inputs and keeps the extremes, which are asserted after the run.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Content;
using Furrowline.Game.Tests.Content;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.Handling;

/// <summary>A loaded rig in a tightening bend: it leans as the bend tightens and lifts a wheel near its limit.</summary>
public sealed class RollTests(ITestOutputHelper output)
{
    // The heavier Titan carries the same load lower against its own weight: it may reach the tyres' limit on all wheels.
    public static TheoryData<int, JobDetail.CargoItems, bool> Loads => new()
    {
        { 1, JobDetail.CargoItems.Bricks, true }, { 1, JobDetail.CargoItems.WoodLogsOne, true }, { 6, JobDetail.CargoItems.Bricks, false },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_loaded_rig_leans_into_a_tightening_bend_and_lifts_a_wheel_near_its_limit(int truck, JobDetail.CargoItems cargo, bool lifts)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, 1, cargo);
        rig.Drive(15f, 45f, steer: _ => 0f);
        var t = rig.Truck!;
        var trailer = rig.Trailer!;
        // Zero means "not seen yet" for leanAtCap and liftAt, so each keeps the first value it is
        // given.
        float seconds = 0f, leanAtCap = 0f, liftAt = 0f, most = 0f;
        rig.Run(14f, () =>
        {
            seconds += Platform.Core.GameClock.FixedStep;
            // Tightening until a wheel lifts, then easing off as a driver would.
            t.SteerInput = liftAt > 0f ? 0f : MathF.Min(1f, seconds / 12f);
            // Holds about 45 km/h: at 41 km/h the error of 4 gives 0.6 throttle, and above 45 the
            // throttle is zero.
            float error = 45f - rig.ForwardSpeed;
            t.ThrottleInput = Math.Clamp(error * 0.15f, 0f, 1f);
            // Sideways pull in g is yaw rate times speed over gravity: 0.4 rad/s at 12.5 m/s gives
            // 5 m/s², about 0.51 g.
            float pull = MathF.Abs(t.Rigidbody!.AngularVelocity.Y) * t.Rigidbody.Velocity.Length() / 9.81f;
            most = MathF.Max(most, pull);
            // The height of the trailer's unit right vector is the sine of its lean, so 0.087
            // reads as about 5 degrees. The clamp keeps rounding from pushing Asin out of its
            // domain.
            float lean = MathF.Asin(Math.Clamp(MathF.Abs(trailer.Transform.Right.Y), 0f, 1f)) * 180f / MathF.PI;
            if (leanAtCap == 0f && pull > 0.45f)
                leanAtCap = lean;
            if (liftAt == 0f && AnyWheelUp(rig))
                liftAt = pull;
        });
        output.WriteLine($"truck {truck} {cargo}: lean {leanAtCap:F1} degrees at 0.45 g, first wheel up at {liftAt:F2} g, most {most:F2} g");
        // A rig that never pulls more than 0.45 g leaves leanAtCap at zero and fails here too.
        Assert.InRange(leanAtCap, 1.5f, 10f);
        if (lifts)
            Assert.InRange(liftAt, 0.4f, 0.8f);
        else
            Assert.True(liftAt == 0f || liftAt > 0.4f, $"a wheel lifted at {liftAt:F2} g");
        // 0.9 is the cosine of about 26 degrees, the furthest the truck may be tilted at the end.
        Assert.True(Vector3.Dot(t.Transform.Up, Vector3.UnitY) > 0.9f, "the truck stayed on its wheels");
    }

    public static TheoryData<JobDetail.CargoItems, bool> Careless => new()
    {
        { JobDetail.CargoItems.Bricks, false }, { JobDetail.CargoItems.WoodLogsOne, false }, { JobDetail.CargoItems.WoodLogsOne, true },
    };

    [Theory]
    [MemberData(nameof(Careless))]
    public void Loose_cargo_rides_a_calm_drive_but_shifts_when_the_driver_brakes_or_swerves_far_too_hard(JobDetail.CargoItems cargo, bool swerve)
    {
        using var rig = new ContentRig();
        rig.Rig(1, 1, cargo);
        rig.Drive(20f, 60f, steer: _ => 0f);
        Assert.Equal(0, rig.PiecesOff());
        var t = rig.Truck!;
        float seconds = 0f;
        var pieces = rig.CargoPieces();
        // Positions are taken in the trailer's own space, so the rig's travel and turning do not
        // count as cargo movement.
        var start = pieces.ConvertAll(p => rig.Trailer!.Transform.InverseTransformPoint(p.Position));
        float shift = 0f;
        rig.Run(4f, () =>
        {
            for (int i = 0; i < pieces.Count; i++)
                shift = MathF.Max(shift, Vector3.Distance(start[i], rig.Trailer!.Transform.InverseTransformPoint(pieces[i].Position)));
            seconds += Platform.Core.GameClock.FixedStep;
            t.ThrottleInput = 0f;
            if (swerve)
            {
                // Full lock one way for 1.2 seconds, then full lock the other way. The return
                // keeps the brakes and the extra drag out of the swerve case.
                t.SteerInput = seconds < 1.2f ? 1f : -1f;
                return;
            }
            t.BrakeInput = 1f;
            t.HandbrakeInput = 1f;
            t.Rigidbody!.Drag = 1.05f;
        });
        output.WriteLine($"{cargo} swerve {swerve}: shifted up to {shift:F2} m, {rig.PiecesOff()} of {pieces.Count} pieces off");
        Assert.True(shift > 0.4f, $"the load moved only {shift:F2} m");
    }

    /// <summary>
    /// Needs a rig with a trailer. The truck's own wheels are checked first, and the trailer's
    /// colliders are gathered only when those are all on the ground.
    /// </summary>
    private static bool AnyWheelUp(ContentRig rig)
    {
        foreach (var w in rig.Truck!.Wheels)
            if (!w.Collider.IsGrounded)
                return true;
        var trailerWheels = new List<Platform.Physics.WheelCollider>();
        rig.Trailer!.GameObject.GetComponentsInChildren(trailerWheels);
        return trailerWheels.Exists(w => !w.IsGrounded);
    }
}
