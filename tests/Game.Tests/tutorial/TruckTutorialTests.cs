/*
 * Drives the truck tutorial's logic through a TutorialRig, calling button handlers and watch
 * methods directly and then reading panels, texts, sounds and the truck. Tests that need the open
 * cockpit call Loaded first; the others act on the fresh rig. Timed behaviour such as loading,
 * fading, blinking and braking is checked by running frames or seconds on the rig's host and
 * reading just before and just after the expected moment.
 */
using Furrowline.Game.Flow;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Tutorial;

public sealed class TruckTutorialTests
{
    [Fact]
    public void Loading_fills_the_bar_in_real_time_then_opens_the_cockpit_and_the_first_instruction()
    {
        using var rig = new TutorialRig();
        // With game time stopped, the bar can only advance if loading waits in real time, so
        // merely reaching the cockpit proves half of the test's name.
        Time.TimeScale = 0f;
        var seen = new List<float>();
        while (!rig.Tutorial.PlayPanel!.ActiveSelf && seen.Count < 200)
        {
            // Only changes are recorded, so the expected list holds the steps of the bar however
            // many frames each of them lasts.
            if (seen.Count == 0 || seen[^1] != rig.Tutorial.LoadingSlider!.Value)
            {
                seen.Add(rig.Tutorial.LoadingSlider!.Value);
            }
            rig.Game.Host.RunFrame();
        }

        Assert.Equal([10f, 40f, 50f, 60f, 65f, 70f, 75f, 90f, 100f], seen);
        Assert.Equal("LOADING TUTORIAL", rig.Tutorial.LoadingText!.Value);
        Assert.False(rig.Tutorial.LoadingPanel!.ActiveSelf);
        Assert.True(rig.Tutorial.TempInstructionsHolder!.ActiveSelf);
        Assert.True(rig.WalkThrough.Instructions[0].ActiveSelf);
        Assert.Equal("90\nKm/h", rig.Tutorial.TruckMaxSpeedText!.Value);
        Assert.Equal(0.1f, rig.Rig.NearClipPlane);
        Assert.Equal(MobileControllerType.SteeringWheel, VehicleSettings.ControllerType);
    }

    [Fact]
    public void Camera_presses_go_first_person_then_the_five_fixed_points_then_back_with_the_look_around_icon()
    {
        using var rig = new TutorialRig();
        rig.Loaded();
        var views = new List<(string, CameraMode)>();

        // The view starts at 1/7, so the first press shows 2/7 and the seventh wraps round to 1/7.
        // The five fixed points share one camera mode, and only the number text tells them apart.
        for (var i = 0; i < 7; i++)
        {
            rig.Tutorial.OnBtnClick("Camera");
            views.Add((rig.Tutorial.CameraNumberText!.Value, rig.Rig.Mode));
        }

        Assert.Equal(
            [("2/7", CameraMode.FirstPerson), ("3/7", CameraMode.WheelCamera), ("4/7", CameraMode.WheelCamera), ("5/7", CameraMode.WheelCamera),
             ("6/7", CameraMode.WheelCamera), ("7/7", CameraMode.WheelCamera), ("1/7", CameraMode.ThirdPerson)],
            views);
        Assert.True(rig.Tutorial.Camera360!.GameObject.ActiveSelf);
        // Brackets the fade of the icon at three seconds: at 2.9 s it is still active but nearly
        // transparent, and at 3.1 s it is switched off.
        rig.Game.Host.RunSeconds(2.9);
        Assert.True(rig.Tutorial.Camera360.GameObject.ActiveSelf);
        Assert.InRange(rig.Tutorial.Camera360.Color.A, 0f, 0.1f);
        rig.Game.Host.RunSeconds(0.2);
        Assert.False(rig.Tutorial.Camera360.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The rows fix the rules between the buttons: hazard lights replace a single indicator, a
    /// second hazard press goes to Off and not back to Left, the opposite side takes over at once,
    /// and an unknown name changes nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { "LeftIndicator", "HazardLight" }, IndicatorState.All)]
    [InlineData(new[] { "LeftIndicator", "HazardLight", "HazardLight" }, IndicatorState.Off)]
    [InlineData(new[] { "RightIndicator", "LeftIndicator" }, IndicatorState.Left)]
    [InlineData(new[] { "RightIndicator", "RightIndicator" }, IndicatorState.Off)]
    [InlineData(new[] { "NoSuchButton" }, IndicatorState.Off)]
    public void Indicator_buttons_toggle_their_own_state(string[] presses, IndicatorState expected)
    {
        using var rig = new TutorialRig();
        foreach (var press in presses)
        {
            rig.Tutorial.OnBtnClick(press);
        }
        Assert.Equal(expected, rig.Truck.Indicators);
    }

    /// <summary>
    /// Both start at Off, but the mirrors have four states and the lights three. After four presses
    /// the mirrors are therefore back at Off, while the lights have begun a second round at
    /// LowBeam.
    /// </summary>
    [Theory]
    [InlineData(1, "Left", "LowBeam")]
    [InlineData(2, "Right", "HighBeam")]
    [InlineData(3, "Both", "Off")]
    [InlineData(4, "Off", "LowBeam")]
    public void Mirrors_and_light_switch_cycle(int presses, string mirrors, string lights)
    {
        using var rig = new TutorialRig();
        for (var i = 0; i < presses; i++)
        {
            rig.Tutorial.OnBtnClick("SideMirrors");
            rig.Tutorial.OnBtnClick("Light");
        }

        Assert.Equal(mirrors, rig.Tutorial.SideMirrorState);
        Assert.Equal(mirrors is "Left" or "Both", rig.Tutorial.SideMirrorLeft!.ActiveSelf);
        Assert.Equal(mirrors is "Right" or "Both", rig.Tutorial.SideMirrorRight!.ActiveSelf);
        Assert.Equal(lights == "LowBeam", rig.Tutorial.LightLowBeam!.ActiveSelf);
        Assert.Equal(lights == "HighBeam", rig.Tutorial.LightHighBeam!.ActiveSelf);
        Assert.Equal(lights == "Off", rig.Tutorial.LightOff!.ActiveSelf);
    }

    [Fact]
    public void The_speed_selector_steps_as_the_drives_does()
    {
        using var rig = new TutorialRig();
        var start = rig.Truck.MaxSpeed;

        rig.Tutorial.ChangeTruckSpeed(-1);
        Assert.Equal(start - 3f, rig.Truck.MaxSpeed);
        // Starting 3 below, four presses reach the cap of 9 above and the other two must be
        // swallowed. The step down that follows lands on 6 above, which shows that surplus presses
        // are not saved up.
        for (var i = 0; i < 6; i++)
        {
            rig.Tutorial.ChangeTruckSpeed(1);
        }
        Assert.Equal(start + 9f, rig.Truck.MaxSpeed);
        rig.Tutorial.ChangeTruckSpeed(-1);
        Assert.Equal(start + 6f, rig.Truck.MaxSpeed);
        Assert.Equal($"{start + 6f}\nKm/h", rig.Tutorial.TruckMaxSpeedText!.Value);
        // A hundred steps of 3 would take off 300, far more than there is, so the speed has to
        // stop at the floor of 30.
        for (var i = 0; i < 100; i++)
        {
            rig.Tutorial.ChangeTruckSpeed(-1);
        }
        Assert.Equal(30f, rig.Truck.MaxSpeed, 3);
    }

    [Fact]
    public void The_hand_brake_at_a_standstill_climbs_the_drag_silently_and_releases_with_the_air_sound()
    {
        using var rig = new TutorialRig();
        var body = rig.Truck.Rigidbody!;
        var brake = rig.Tutorial.TruckBrakeAudioSource!;

        rig.Tutorial.OnHandBrakeDown();
        Assert.False(brake.IsPlaying);
        // The first step acts inside the call itself: the resting drag of 0.05 has already grown
        // by 0.011.
        Assert.Equal(0.061f, body.Drag, 4);
        rig.Game.Host.RunFrames(100);
        // The climb ends with the step that reaches 1, so it may overshoot by less than one step
        // of 0.011. Steps of that size from 0.05 would arrive after 87, at 1.007, which is why 100
        // frames are enough.
        Assert.InRange(body.Drag, 1f, 1.011f);

        rig.Tutorial.OnHandBrakeUp();
        Assert.Equal(0.05f, body.Drag);
        Assert.True(brake.IsPlaying);
        Assert.Same(rig.Tutorial.HandBrakePressureClip, brake.Clip);
    }

    [Fact]
    public void The_belt_warning_chimes_every_four_seconds_and_blinks_above_ten_and_the_fastened_belt_silences_it_for_good()
    {
        using var rig = new TutorialRig();
        var icon = rig.Tutorial.SeatbeltImage!;
        var chime = rig.Tutorial.SeatBeltAudioSource!;

        rig.Tutorial.WatchSeatBelt(20f);
        Assert.True(rig.Tutorial.IsCheckingSeatBelt);
        Assert.True(chime.IsPlaying);
        Assert.Equal(new Color(1f, 0f, 0f), icon.Color);
        rig.Game.Host.RunSeconds(0.6);
        Assert.Equal(Color.White, icon.Color);
        // The serial is read after the first chime. The clock then goes from 0.6 s to 4.1 s, just
        // past the four-second mark, so exactly one more play is due.
        var serial = chime.PlaySerial;
        rig.Game.Host.RunSeconds(3.5);
        Assert.Equal(serial + 1, chime.PlaySerial);

        // Exactly 10 is not above the limit, so the warning must stop. The icon has to return to
        // red and stay there, where a blink still running would have turned it white.
        rig.Tutorial.WatchSeatBelt(10f);
        Assert.False(rig.Tutorial.IsCheckingSeatBelt);
        Assert.Equal(new Color(1f, 0f, 0f), icon.Color);
        rig.Game.Host.RunSeconds(1.1);
        Assert.Equal(new Color(1f, 0f, 0f), icon.Color);

        rig.Tutorial.WatchSeatBelt(30f);
        Assert.True(rig.Tutorial.IsCheckingSeatBelt);
        rig.Tutorial.OnBtnClick("SeatBelt");
        // Even at 50 the warning must not come back once the belt is fastened, and the icon stays
        // green instead of blinking.
        rig.Tutorial.WatchSeatBelt(50f);
        rig.Game.Host.RunSeconds(1.1);
        Assert.False(rig.Tutorial.IsCheckingSeatBelt);
        Assert.Equal(new Color(0f, 1f, 0f), icon.Color);
    }

    [Fact]
    public void Paging_past_the_last_instruction_ends_the_tutorial_at_once_and_lets_go_leads_to_the_menu()
    {
        using var rig = new TutorialRig();
        rig.Loaded();

        rig.WalkThrough.SetInstruction();
        Assert.True(rig.WalkThrough.Instructions[1].ActiveSelf);
        // Two more calls go from the second instruction past the end, since this rig carries a
        // short list.
        rig.WalkThrough.SetInstruction();
        rig.WalkThrough.SetInstruction();
        Assert.All(rig.WalkThrough.Instructions, p => Assert.False(p.ActiveSelf));
        Assert.False(rig.Tutorial.TempInstructionsHolder!.ActiveSelf);
        Assert.True(rig.Tutorial.LetsGo!.ActiveSelf);
        Assert.Equal("No", rig.Game.Engine.Settings.GetString("IsTruckTutorial"));

        rig.Tutorial.OnBtnClick("LetsGo");
        Assert.Equal("LOADING HOME", rig.Tutorial.LoadingText!.Value);
        Assert.False(rig.Tutorial.PlayPanel!.ActiveSelf);
        // Still in the starting scene after 1.9 s: the loading panel is shown for a while before
        // the scene changes.
        rig.Game.Host.RunSeconds(1.9);
        Assert.Equal(SceneNames.Sandbox, rig.Game.Scene);
        Assert.True(rig.Game.Host.RunUntil(() => rig.Game.Scene == SceneNames.Menu, 10));
    }
}
