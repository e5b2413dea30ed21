using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Tests.Content;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.Handling;

/// <summary>A loaded rig in a tightening bend: it leans as the bend tightens and lifts a wheel near its limit.</summary>
public sealed class RollTests(ITestOutputHelper output)
{
    public static TheoryData<int, JobDetail.CargoItems> Loads => new()
    {
        { 1, JobDetail.CargoItems.Bricks }, { 6, JobDetail.CargoItems.Bricks }, { 1, JobDetail.CargoItems.WoodLogsOne },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void A_loaded_rig_leans_into_a_tightening_bend_and_lifts_a_wheel_near_its_limit(int truck, JobDetail.CargoItems cargo)
    {
        using var rig = new ContentRig();
        rig.Rig(truck, 1, cargo, mode: "Easy");
        rig.Drive(15f, 45f, steer: _ => 0f);
        var t = rig.Truck!;
        var trailer = rig.Trailer!;
        float seconds = 0f, leanAtThird = 0f, liftAt = 0f, most = 0f;
        rig.Run(14f, () =>
        {
            seconds += Platform.Core.GameClock.FixedStep;
            t.SteerInput = MathF.Min(1f, seconds / 12f);
            float error = 45f - rig.ForwardSpeed;
            t.ThrottleInput = Math.Clamp(error * 0.15f, 0f, 1f);
            float pull = MathF.Abs(t.Rigidbody!.AngularVelocity.Y) * t.Rigidbody.Velocity.Length() / 9.81f;
            most = MathF.Max(most, pull);
            float lean = MathF.Asin(Math.Clamp(MathF.Abs(trailer.Transform.Right.Y), 0f, 1f)) * 180f / MathF.PI;
            if (leanAtThird == 0f && pull > 0.3f)
                leanAtThird = lean;
            if (liftAt == 0f && AnyWheelUp(rig))
                liftAt = pull;
        });
        output.WriteLine($"truck {truck} {cargo}: lean {leanAtThird:F1} degrees at 0.3 g, first wheel up at {liftAt:F2} g, most {most:F2} g");
        Assert.InRange(leanAtThird, 2.5f, 12f);
        Assert.InRange(liftAt, 0.35f, 0.8f);
    }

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
