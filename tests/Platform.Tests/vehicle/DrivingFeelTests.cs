/*
 * Tests the DrivingFeel settings first as plain arithmetic and then through a driven truck. The
 * first two tests call DeadZone and SpeedFactor directly with tabled values. The last one runs the
 * same keyboard drive twice, with sensitivity 0 and 1, and compares how far the steering has come
 * in after a short press.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>The driving feel: the stick's dead zone, and the keys' steering rate falling with road speed.</summary>
public class DrivingFeelTests
{
    /// <summary>
    /// Travel outside the zone is rescaled so that full stick still gives 1: (0.6 - 0.2) / (1 -
    /// 0.2) = 0.5. A stick exactly on the edge, -0.2, still gives 0, and the sign is kept.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.15f, 0f)]
    [InlineData(0.2f, -0.2f, 0f)]
    [InlineData(0.2f, 0.6f, 0.5f)]
    [InlineData(0.2f, -1f, -1f)]
    [InlineData(0f, 0.1f, 0.1f)]
    [InlineData(0.5f, 0.75f, 0.5f)]
    public void The_dead_zone_cuts_the_centre_and_stretches_the_rest_to_full_travel(float zone, float stick, float expected)
    {
        var feel = new DrivingFeel { StickDeadZone = zone };
        Assert.Equal(expected, feel.DeadZone(stick), 4);
    }

    /// <summary>
    /// The rows fit 1 / (1 + sensitivity * |speed| / 40): at 0.5 and -80 that is 1 / (1 + 1) = 0.5,
    /// so reversing counts like driving forwards.
    /// </summary>
    [Theory]
    [InlineData(0f, 80f, 1f)]
    [InlineData(1f, 0f, 1f)]
    [InlineData(1f, 40f, 0.5f)]
    [InlineData(0.5f, -80f, 0.5f)]
    public void The_speed_factor_halves_the_rate_at_the_halving_speed_under_full_sensitivity(float sensitivity, float speed, float factor)
    {
        var feel = new DrivingFeel { SpeedSensitivity = sensitivity };
        Assert.Equal(factor, feel.SpeedFactor(speed), 4);
    }

    [Fact]
    public void At_speed_a_sensitive_feel_turns_the_wheel_in_more_slowly_but_centres_it_as_fast()
    {
        float SteerAfter(float sensitivity, out float centred)
        {
            using var rig = new TruckRig(trailer: false);
            PlayerVehicle.Register(rig.Truck);
            var engine = rig.Host.Engine;
            engine.Actions.Add(VehicleActions.SteerRight, Key.D);
            engine.Actions.Add(VehicleActions.Throttle, Key.W);
            DrivingFeel.Of(engine).SpeedSensitivity = sensitivity;
            new GameObject("Input").AddComponent<VehicleInputReader>();
            engine.Input.SetKey(Key.W, true);
            rig.Run(12f);
            Assert.InRange(rig.ForwardSpeed, 35f, 90f);
            engine.Input.SetKey(Key.D, true);
            // Short on purpose: a longer press would let both runs reach their limit, and the
            // ratio between them would approach 1.
            rig.Run(0.1f);
            // Input times SteerLimit is a wheel angle; dividing by SteadySteerLimit expresses it
            // as a share of the steady limit at that speed. This keeps the two runs comparable if
            // their speeds differ a little.
            var steer = rig.Truck.SteerInput / rig.Truck.SteadySteerLimit(rig.Truck.Speed) * rig.Truck.SteerLimit(rig.Truck.Speed);
            engine.Input.SetKey(Key.D, false);
            rig.Run(0.5f);
            centred = rig.Truck.SteerInput;
            return steer;
        }

        var plain = SteerAfter(0f, out var plainCentred);
        var sensitive = SteerAfter(1f, out var sensitiveCentred);
        Assert.InRange(sensitive / plain, 0.2f, 0.6f);
        Assert.Equal(0f, plainCentred);
        Assert.Equal(0f, sensitiveCentred);
    }
}
