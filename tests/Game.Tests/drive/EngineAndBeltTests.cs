/*
 * Exercises the cockpit controls of a running drive: engine button, seat belt warning, gas pedal
 * hint, hand brake, reverse lights and top speed. The tests call PlayController's handlers through
 * the rig, or set the truck's velocity with Rolling, then run frames or seconds and read the
 * lights, sounds and numbers. Many effects arrive late by design, so the waits sit just past the
 * moment when a change is due. Hooks.StopTruckVol is shared by the belt tests: while it is true
 * the belt check is suspended.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Drive;

public sealed class EngineAndBeltTests
{
    /// <summary>
    /// Velocity is in metres per second, so 36 km/h becomes 10. The one frame run afterwards lets
    /// the belt check see the new speed.
    /// </summary>
    private static DriveRig Rolling(DriveRig rig, float kmh)
    {
        rig.Truck.Rigidbody!.Velocity = rig.Truck.Transform.Forward * (kmh / 3.6f);
        rig.Host.RunFrame();
        return rig;
    }

    [Fact]
    public void The_engine_button_arms_the_belt_check_after_one_and_a_half_real_seconds_and_suspends_it_as_long_after_a_stop()
    {
        using var rig = new DriveRig().Driving();
        Assert.True(rig.Hooks.StopTruckVol);
        rig.Play.OnBtnClick("EngineStartOrStop");
        Assert.True(rig.Play.isEngineRunning);
        Assert.False(rig.Truck.EngineRunning);
        // Two waits are told apart here: by 1.05 s the engine runs but the belt check is still
        // suspended, and by 1.55 s the check is armed.
        rig.Host.RunSeconds(1.05);
        Assert.True(rig.Truck.EngineRunning);
        Assert.True(rig.Hooks.StopTruckVol);
        rig.Host.RunSeconds(0.5);
        Assert.False(rig.Hooks.StopTruckVol);

        rig.Play.OnBtnClick("EngineStartOrStop");
        Assert.False(rig.Truck.EngineRunning);
        Assert.True(rig.Play.EngineOff!.ActiveSelf);
        Assert.False(rig.Play.EngineOn!.ActiveSelf);
        // With game time frozen, the suspension can come just from a wait on real time.
        Time.TimeScale = 0f;
        rig.Host.RunSeconds(1.55);
        Assert.True(rig.Hooks.StopTruckVol);
        // The time scale is static and outlives this rig, so it is put back for whatever runs
        // next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Above_ten_kmh_the_belt_chimes_and_blinks_at_ten_or_below_it_stops_red_and_fastening_ends_it_for_good()
    {
        using var rig = new DriveRig().Driving();
        var play = rig.Play;
        // Arms the check directly, without starting the engine and waiting for it.
        rig.Hooks.StopTruckVol = false;
        var chime = play.SeatBeltAudioSource!;

        // Exactly 10 km/h must stay silent, which fixes the limit as above ten and not from ten.
        Rolling(rig, 10f);
        Assert.False(play.IsCheckingSeatBelt);
        Rolling(rig, 14f);
        Assert.True(play.IsCheckingSeatBelt);
        Assert.True(chime.IsPlaying);
        Assert.Same(play.SeatBeltWarning, chime.Clip);
        rig.Truck.Rigidbody!.Velocity = System.Numerics.Vector3.Zero;
        rig.Host.RunFrames(2);
        Assert.False(play.IsCheckingSeatBelt);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), play.SeatbeltImage!.Color);

        // Fastened at a standstill, then rolled well above the limit: the image stays green and
        // the last clip is the fastening sound, not the warning.
        play.OnBtnClick("SeatBelt");
        Rolling(rig, 30f);
        Assert.False(play.IsCheckingSeatBelt);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), play.SeatbeltImage.Color);
        Assert.Same(play.SeatBeltFastened, chime.Clip);
    }

    [Fact]
    public void A_suspended_check_leaves_no_chime_running()
    {
        using var rig = new DriveRig().Driving();
        rig.Hooks.StopTruckVol = false;
        Rolling(rig, 20f);
        Assert.True(rig.Play.IsCheckingSeatBelt);

        rig.Hooks.StopTruckVol = true;
        rig.Host.RunFrames(2);

        Assert.False(rig.Play.IsCheckingSeatBelt);
        // Comparing the play count over five seconds catches a chime that starts and ends between
        // two looks, which a single check of IsPlaying could miss.
        int chimes = rig.Play.SeatBeltAudioSource!.PlaySerial;
        rig.Host.RunSeconds(5);
        Assert.Equal(chimes, rig.Play.SeatBeltAudioSource.PlaySerial);
    }

    [Fact]
    public void The_gas_pedal_points_at_the_engine_and_closes_the_pop_up_while_running()
    {
        using var rig = new DriveRig().Driving();
        rig.Host.Press("Gas");
        rig.Host.Release("Gas");
        Assert.True(rig.Shown("EngineArrowIndicator"));
        rig.Play.OnBtnClick("EngineStartOrStop");
        Assert.False(rig.Shown("EngineArrowIndicator"));
        // The pop-up is opened by hand. The engine button was pressed just before, and
        // isEngineRunning is set at once, so the pedal already counts the engine as running.
        rig.Play.FuelPopUp!.SetActive(true);
        rig.Play.OnGasPressedCheckIsEngineStart();
        Assert.False(rig.Shown("FuelPopUp"));
    }

    [Fact]
    public void With_an_empty_tank_the_gas_pedal_shows_no_engine_hint()
    {
        using var rig = new DriveRig(fuel: 0f).Driving();
        rig.Play.OnGasPressedCheckIsEngineStart();
        Assert.False(rig.Shown("EngineArrowIndicator"));
    }

    [Fact]
    public void The_hand_brake_raises_drag_in_two_steps_and_the_release_always_wins()
    {
        using var rig = new DriveRig().Driving();
        var body = rig.Truck.Rigidbody!;
        var sound = rig.Play.TruckBrakeAudioSource!;

        rig.Play.OnHandBrakeDown();
        // Drag starts at 0.05 and gains 0.5 at once, then another 0.5 within the next two frames,
        // giving 0.55 and 1.05.
        Assert.Equal(0.55f, body.Drag, 3);
        Assert.True(rig.Truck.BrakeLights!.ActiveSelf);
        Assert.False(sound.IsPlaying);
        rig.Host.RunFrames(2);
        Assert.Equal(1.05f, body.Drag, 3);
        rig.Play.OnHandBrakeUp();
        Assert.Equal(0.05f, body.Drag, 3);
        Assert.False(rig.Truck.BrakeLights.ActiveSelf);
        Assert.Same(rig.Play.HandBrakePressureClip, sound.Clip);

        // A moving truck gets the brake sound that stayed silent at a standstill.
        Rolling(rig, 20f);
        rig.Play.OnHandBrakeDown();
        Assert.Same(rig.Play.HandBrakeClip, sound.Clip);
        // Released before the second step is due. The frames that follow would bring drag back up
        // if that pending step were not dropped.
        rig.Play.OnHandBrakeUp();
        rig.Host.RunFrames(2);
        Assert.Equal(0.05f, body.Drag, 3);
    }

    [Fact]
    public void Reverse_blinks_its_lights_on_game_time_until_drive_stops_them()
    {
        using var rig = new DriveRig().Driving();
        var lights = rig.Truck.ReverseLights!;
        rig.Play.OnBtnClick("Reverse");
        Assert.True(lights.ActiveSelf);
        // The lights change about every half second: on at the press, off by 0.55 s and on again
        // by 1.05 s.
        rig.Host.RunSeconds(0.55);
        Assert.False(lights.ActiveSelf);
        rig.Host.RunSeconds(0.5);
        Assert.True(lights.ActiveSelf);
        rig.Play.OnBtnClick("Drive");
        Assert.False(lights.ActiveSelf);
        // Long enough for two more changes, so a blink still running after Drive would show.
        rig.Host.RunSeconds(1.2);
        Assert.False(lights.ActiveSelf);
        Assert.False(rig.Play.ReverseBeeper!.IsPlaying);
    }

    [Fact]
    public void The_top_speed_moves_in_steps_of_three_kmh_from_thirty_up_to_nine_over_the_trucks_own()
    {
        using var rig = new DriveRig().Driving();
        var play = rig.Play;
        play.ChangeTruckSpeed(-1);
        Assert.Equal(57f, rig.Truck.MaxSpeed);
        Assert.Equal("57\nKm/h", play.TruckMaxSpeedText!.Value);
        // Thirteen steps down in all would give 21 km/h from the truck's 60, but the count stops
        // at -10, which is 30.
        for (int i = 0; i < 12; i++)
            play.ChangeTruckSpeed(-1);
        Assert.Equal(30f, rig.Truck.MaxSpeed);
        Assert.Equal(-10, play.MaxSpeedStep);
        // Fourteen steps up from -10 would reach 4; the limit holds at 3, so 60 + 9 = 69.
        for (int i = 0; i < 14; i++)
            play.ChangeTruckSpeed(1);
        Assert.Equal(69f, rig.Truck.MaxSpeed);
        Assert.Equal(3, play.MaxSpeedStep);
        Assert.Equal("69\nKm/h", play.TruckMaxSpeedText!.Value);
        play.ChangeTruckSpeed(-1);
        // A change of 5 is ignored and not cut down to the limit: from 66 it would otherwise have
        // ended at 69.
        play.ChangeTruckSpeed(5);
        Assert.Equal(66f, rig.Truck.MaxSpeed);
        play.OnBtnClick("SpeedChangeHolder");
        play.OnBtnClick("SpeedChangeHolder");
        Assert.False(play.SpeedChangeHolder!.ActiveSelf);
        Assert.Equal(Color.White, play.SpeedIcon!.Color);
    }

    /// <summary>
    /// The lowest step is the number of whole threes between the truck's own speed and 30: 90 gives
    /// 60 / 3 = 20, and 61 gives 10 because an eleventh step would end at 28. At 30 or slower there
    /// is no step down.
    /// </summary>
    [Theory]
    [InlineData(90f, -20)]
    [InlineData(61f, -10)]
    [InlineData(30f, 0)]
    [InlineData(25f, 0)]
    public void The_lowest_top_speed_is_thirty_or_the_trucks_own_when_that_is_slower(float own, int lowest)
    {
        Assert.Equal(lowest, Game.Drive.TopSpeedSteps.Lowest(own));
        Assert.Equal(lowest, Game.Drive.TopSpeedSteps.Next(lowest, -1, own));
        Assert.Equal(3, Game.Drive.TopSpeedSteps.Next(3, 1, own));
    }
}
