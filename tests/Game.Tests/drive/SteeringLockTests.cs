/*
 * Holds the truck at a set speed, applies full steering by arrow, key or stick, and compares the
 * wheel angle with the limit the truck itself reports. Started gives a rig with its engine
 * running, HoldSpeed works the triggers and Hold applies the steering. HoldSpeed sets the triggers
 * for one moment only, so it is called from inside RunUntil conditions, which makes those
 * conditions do the driving. A second test covers backing and crawling, where the speed is low
 * enough for nearly the whole lock.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.Drive;

/// <summary>The on-screen arrows, the keys and the pad stick steer the drive's truck alike: the same ramp, the same lock at speed.</summary>
public sealed class SteeringLockTests(ITestOutputHelper output)
{
    public static TheoryData<string, float> InputsAndSpeeds => new()
    {
        { "arrow", 20f }, { "key", 20f }, { "stick", 20f },
        { "arrow", 40f }, { "key", 40f }, { "stick", 40f },
        { "arrow", 60f }, { "key", 60f }, { "stick", 60f },
    };

    [Theory]
    [MemberData(nameof(InputsAndSpeeds))]
    public void Every_steering_input_held_at_speed_turns_to_the_lock_the_tyres_hold(string how, float kmh)
    {
        using var rig = Started();
        Assert.True(rig.Host.RunUntil(() => HoldSpeed(rig, kmh) < 1f && rig.Truck.Speed > kmh - 1f, 40), "reached the speed");
        Hold(rig, how);
        // HoldSpeed returns an absolute value, so this condition is never met: the loop runs its
        // full 1.5 s, keeping the speed while the steering ramps up.
        rig.Host.RunUntil(() => HoldSpeed(rig, kmh) < 0f, 1.5);
        float lockNow = rig.Truck.SteerAngle;
        // The limit is taken at the speed the truck has now, not at the nominal one, because the
        // two may differ a little.
        float steady = rig.Truck.SteadySteerLimit(rig.Truck.Speed);
        output.WriteLine($"{how} at {rig.Truck.Speed:F0} km/h: {lockNow:F2} degrees (steady lock {steady:F2})");
        Assert.InRange(lockNow / steady, 0.9f, 1.1f);
    }

    [Fact]
    public void Backing_on_a_held_key_turns_the_rig_steadily_and_a_crawl_keeps_the_whole_lock()
    {
        using var rig = Started();
        var input = rig.Game.Engine.Input;
        // Away from the parked trailer first, which stands behind the truck.
        rig.Host.RunUntil(() => HoldSpeed(rig, 25f) < 0f, 6);
        // Brakes towards a standstill before Reverse is clicked; only the speed test can end this
        // early, otherwise it runs for 6 s.
        rig.Host.RunUntil(() => HoldSpeed(rig, 0f) < 0f || rig.Truck.Speed < 0.1f, 6);
        rig.Host.Click("Reverse");
        input.SetAxis(PadAxis.RightTrigger, 1f);
        input.SetKey(Key.D, true);
        float from = Heading(rig.Truck);
        rig.Host.RunSeconds(2.2);
        float turned = MathF.Abs(Heading(rig.Truck) - from);
        output.WriteLine($"backing at full gas: {turned:F0} degrees of heading in 2.2 s, {rig.Truck.Speed:F1} km/h");
        Assert.InRange(turned, 5f, 35f);

        input.SetAxis(PadAxis.RightTrigger, 0f);
        rig.Host.RunUntil(() =>
        {
            // Gas and brake pull the speed towards 3 km/h, with full pedal at an error of 5. The
            // condition returns false throughout, so it runs 4 s, with D still held from before.
            float error = 3f - rig.Truck.Speed;
            input.SetAxis(PadAxis.RightTrigger, Math.Clamp(error * 0.2f, 0f, 1f));
            input.SetAxis(PadAxis.LeftTrigger, Math.Clamp(-error * 0.2f, 0f, 1f));
            return false;
        }, 4);
        Assert.InRange(rig.Truck.Speed, 1f, 6f);
        Assert.True(rig.Truck.SteerAngle > rig.Truck.MaxSteerAngle * 0.85f, $"only {rig.Truck.SteerAngle:F1} degrees at a crawl");
    }

    private static DriveRig Started()
    {
        var rig = new DriveRig().Driving();
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Host.RunSeconds(1.2);
        return rig;
    }

    // Gas or brake on the pad's triggers towards the speed; the error left, km/h.
    private static float HoldSpeed(DriveRig rig, float kmh)
    {
        var input = rig.Game.Engine.Input;
        float error = kmh - rig.Truck.Speed;
        // On target the gas stays at 0.3 to make up for drag. Gas ends at 1 km/h too fast, and
        // braking starts at 0.5 too fast. At 18 for a target of 20 the gas is 0.9; at 22 it is 0
        // and the brake 0.3.
        input.SetAxis(PadAxis.RightTrigger, Math.Clamp(error * 0.3f + 0.3f, 0f, 1f));
        input.SetAxis(PadAxis.LeftTrigger, Math.Clamp(-error * 0.2f - 0.1f, 0f, 1f));
        return MathF.Abs(error);
    }

    private static void Hold(DriveRig rig, string how)
    {
        // Any name other than arrow or key means the stick. The input stays held, since nothing
        // here lets it go.
        if (how == "arrow")
            rig.Host.Press("RightArrow");
        else if (how == "key")
            rig.Game.Engine.Input.SetKey(Key.D, true);
        else
            rig.Game.Engine.Input.SetAxis(PadAxis.LeftX, 1f);
    }

    private static float Heading(TruckController truck)
    {
        var f = truck.Transform.Forward;
        // Degrees from +Z towards +X: 0 facing +Z, 90 facing +X, within -180 to 180.
        return MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }
}
