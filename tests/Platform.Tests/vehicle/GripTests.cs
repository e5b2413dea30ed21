/*
 * Drives the simulated truck through curves and checks how hard it pulls sideways, whether cargo
 * stays on and how soon the chase camera recovers. Tests usually bring the truck up to speed
 * first, through held keys or the autopilot, then apply steering and record the peak of LateralG
 * over the run. Lower bounds prove that the truck really turned, and upper bounds that its grip is
 * limited. The mud test is different: it changes the surface grip of a standing truck and reads
 * the wheel friction.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>Cornering as a loaded truck can: bounded sideways grip, speed-narrowed steering, cargo kept on, the view coming back.</summary>
public class GripTests
{
    // Sideways pull of a steady circle: speed times yaw rate, in g.
    private static float LateralG(TruckRig rig) => rig.Body.Velocity.Length() * MathF.Abs(rig.Body.AngularVelocity.Y) / 9.81f;

    [Theory]
    [InlineData(40f)]
    [InlineData(56f)]
    public void A_held_steering_key_with_the_trailer_and_loose_cargo_takes_the_curve_and_keeps_the_cargo(float kmh)
    {
        using var rig = new TruckRig(boxes: 12);
        var engine = rig.Host.Engine;
        engine.Actions.Add(VehicleActions.Throttle, Key.W);
        engine.Actions.Add(VehicleActions.SteerRight, Key.D);
        // The truck is handed to the reader directly, so no player vehicle needs registering.
        new GameObject("Input").AddComponent<VehicleInputReader>().Truck = rig.Truck;
        // The throttle key stays down throughout, so this cap is what holds the truck near the
        // wanted speed in the curve.
        rig.Truck.MaxSpeed = kmh;
        engine.Input.SetKey(Key.W, true);
        Assert.True(rig.Host.RunUntil(() => rig.ForwardSpeed >= kmh - 1.5f, 60));
        engine.Input.SetKey(Key.D, true);
        float highest = 0f;
        // The callback samples during the run and keeps the highest value, so a short spike counts
        // as much as a steady pull. At 56 km/h, or 15.6 m/s, a yaw rate of 0.3 rad/s gives about
        // 0.48 g, inside the range.
        rig.Run(8f, () => highest = MathF.Max(highest, LateralG(rig)));

        Assert.InRange(highest, 0.2f, 0.55f);
        Assert.Equal(0, rig.BoxesOff());
    }

    [Fact]
    public void Full_lock_of_the_on_screen_controls_pulls_no_more_than_a_truck_tyre_holds()
    {
        using var rig = new TruckRig();
        rig.Autopilot.TargetSpeed = 40f;
        Assert.True(rig.Host.RunUntil(() => rig.ForwardSpeed >= 39f, 60));
        // The autopilot writes full lock straight to the steering input, past the gradual build-up
        // of the keys, while still holding 40 km/h. That is why the range allows more than the
        // 0.55 g of the key test.
        rig.Autopilot.Steer = _ => 1f;
        float highest = 0f;
        rig.Run(8f, () => highest = MathF.Max(highest, LateralG(rig)));

        Assert.InRange(highest, 0.4f, 0.8f);
    }

    [Fact]
    public void A_forced_skid_slides_at_the_truck_tyres_grip_not_a_cars()
    {
        using var rig = new TruckRig(trailer: false);
        rig.Truck.MaxSteerAngle = 35f;
        // With both angles at 35 the steering no longer narrows with speed, so only the tyres'
        // grip can keep the sideways pull under the limit.
        rig.Truck.HighSpeedSteerAngle = 35f;
        rig.Autopilot.TargetSpeed = 50f;
        Assert.True(rig.Host.RunUntil(() => rig.ForwardSpeed >= 49f, 60));
        rig.Autopilot.Steer = _ => 1f;
        float highest = 0f;
        rig.Run(4f, () => highest = MathF.Max(highest, LateralG(rig)));

        Assert.InRange(highest, 0.4f, 0.8f);
    }

    [Fact]
    public void Mud_loosens_the_tyres_and_leaving_it_gives_the_grip_back()
    {
        using var rig = new TruckRig(trailer: false);
        rig.Truck.SurfaceGrip = 0.55f;
        // One frame carries the truck's grip value over to its wheel colliders. The two checks
        // look at different wheels and directions, sideways on wheel 0 and forward on wheel 3.
        rig.Run(0.02f);
        Assert.Equal(0.55f, rig.Truck.Wheels[0].Collider.SidewaysFriction.Stiffness);
        rig.Truck.SurfaceGrip = 1f;
        rig.Run(0.02f);
        Assert.Equal(1f, rig.Truck.Wheels[3].Collider.ForwardFriction.Stiffness);
    }

    [Theory]
    [InlineData(8f)]
    [InlineData(30f)]
    public void After_a_sharp_turn_the_chase_camera_is_back_behind_the_truck_within_two_seconds(float kmh)
    {
        using var rig = new TruckRig();
        var camera = CameraRig.Create();
        camera.SetTarget(rig.Truck.Transform);
        camera.Distance = 16f;
        camera.Height = 3f;
        rig.Autopilot.TargetSpeed = kmh;
        Assert.True(rig.Host.RunUntil(() => rig.ForwardSpeed >= kmh - 1f, 60));
        rig.Autopilot.Steer = _ => 1f;
        var start = rig.Truck.Transform.Forward;
        // The dot product turns negative once the truck has swung more than 90 degrees from its
        // starting heading, which is what makes the turn sharp enough to leave the camera behind.
        Assert.True(rig.Host.RunUntil(() => Vector3.Dot(start, rig.Truck.Transform.Forward) < 0f, 60));
        rig.Autopilot.Steer = _ => 0f;
        rig.Run(2f);

        var behind = rig.Truck.Transform.InverseTransformPoint(camera.CameraTransform.Position);
        // Angle between the truck's rear axis and the camera: straight behind, at (0, -16), it is
        // 0; at (4, -16) it is about 14 degrees and still passes; in front of the truck it would
        // near 180.
        float off = MathF.Abs(MathF.Atan2(behind.X, -behind.Z)) * 180f / MathF.PI;
        Assert.True(off < 15f, $"the view is {off:F0} degrees off the truck's back at {kmh} km/h");
    }
}
