/*
 * Checks how stored settings shape the player's input before it reaches the truck. Each test
 * stores its settings in the rig's prepare callback, goes through the menu with Driving, sets raw
 * keys or axes on the engine's input, runs a short time and reads the truck's throttle or steer
 * value.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>The stored feel of keys and pad as the drive's input reader applies it.</summary>
public sealed class DrivingFeelTests
{
    [Theory]
    [InlineData(null, false, 0.6f)]
    [InlineData(null, true, 1f)]
    [InlineData("Off", false, 1f)]
    public void A_held_gas_key_gives_sixty_percent_unless_shift_is_held_or_soft_gas_is_off(string? softGas, bool shift, float throttle)
    {
        using var rig = new DriveRig(engine =>
        {
            if (softGas is not null)
                engine.Settings.SetString("SoftKeyboardGas", softGas);
        }).Driving();
        rig.Play.OnBtnClick("EngineStartOrStop");
        // The button only begins the start; the engine itself runs about a second later, so 1.2 s
        // gets past that.
        rig.Host.RunSeconds(1.2);
        var input = rig.Game.Engine.Input;
        input.SetKey(Key.W, true);
        input.SetKey(Key.LeftShift, shift);
        rig.Host.RunFrames(2);
        Assert.Equal(throttle, rig.Truck.ThrottleInput, 3);
        input.SetKey(Key.W, false);
        input.SetKey(Key.LeftShift, false);
        rig.Host.RunFrames(2);
        // The trigger stays analogue: soft gas is for keys.
        input.SetAxis(PadAxis.RightTrigger, 1f);
        rig.Host.RunFrames(2);
        Assert.Equal(1f, rig.Truck.ThrottleInput, 3);
    }

    /// <summary>
    /// At speed 1 the ramp covers 0.5 in 0.3 s, and the other rows scale with the setting: 1 at
    /// double speed, 0.25 at half. Release takes 0.19 off in 0.066 s, or 0.38 at double return
    /// speed.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.81f)]
    [InlineData(2f, 1f, 1f, 0.81f)]
    [InlineData(0.5f, 1f, 0.25f, 0.81f)]
    [InlineData(1f, 2f, 0.5f, 0.62f)]
    public void The_steering_and_centring_speeds_scale_the_keys_ramp(float steerSpeed, float returnSpeed, float afterThreeTenths, float afterReleaseFrames)
    {
        using var rig = new DriveRig(engine =>
        {
            engine.Settings.SetFloat("KeySteerSpeed", steerSpeed);
            engine.Settings.SetFloat("KeyReturnSpeed", returnSpeed);
        }).Driving();
        var input = rig.Game.Engine.Input;
        input.SetKey(Key.D, true);
        rig.Host.RunSeconds(0.3);
        Assert.Equal(afterThreeTenths, rig.Truck.SteerInput, 0.03f);
        // Brings the hold to 1.5 s, so that even the half-speed row (0.25 per 0.3 s) reaches full
        // lock and the release starts from 1.
        rig.Host.RunSeconds(1.2);
        input.SetKey(Key.D, false);
        rig.Host.RunSeconds(0.066);
        Assert.Equal(afterReleaseFrames, rig.Truck.SteerInput, 0.03f);
    }

    /// <summary>
    /// The rows fit (stick - zone) / (1 - zone): with 0.1 stored, 0.05 / 0.9 = 0.056. With nothing
    /// stored they fit a zone of 0.2: 0.15 falls inside it, and 0.4 / 0.8 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(null, 0.15f, 0f)]
    [InlineData(0.1f, 0.15f, 0.056f)]
    [InlineData(null, 0.6f, 0.5f)]
    public void The_stored_dead_zone_cuts_the_stick_and_stretches_the_rest(float? deadZone, float stick, float steer)
    {
        using var rig = new DriveRig(engine =>
        {
            if (deadZone is { } zone)
                engine.Settings.SetFloat("StickDeadZone", zone);
        }).Driving();
        rig.Game.Engine.Input.SetAxis(PadAxis.LeftX, stick);
        rig.Host.RunFrames(2);
        Assert.Equal(steer, rig.Truck.SteerInput, 2);
    }
}
