/*
 * Presses play screen buttons, mostly by passing their names to OnBtnClick, and checks the state,
 * texts, lamps and sounds that follow. Each test starts from a new DriveRig already driving, with
 * the lights off and the first camera view chosen. The table covers a single press of each name,
 * while the other tests cover cycles, ignored names and timed effects, which need the host to run
 * frames.
 */
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

public sealed class ButtonTests
{
    /// <summary>
    /// Before brings the rig to the state the press needs, and After is read straight after the
    /// press with no frame run between. LeftIndicator starts from Right to show that one side
    /// replaces the other, while RightIndicator starts from Right to show that pressing the active
    /// side switches it off. Weather expects the pop-up to be closed still, because it opens two
    /// game seconds later.
    /// </summary>
    private static readonly Dictionary<string, (Action<DriveRig> Before, Func<DriveRig, bool> After)> Table = new()
    {
        ["Light"] = (_ => { }, r => r.Play.LightState == "LowBeam" && r.Truck.LowBeamLights!.ActiveSelf && r.Play.LightLowBeam!.ActiveSelf && !r.Play.LightOff!.ActiveSelf),
        ["HazardLight"] = (_ => { }, r => r.Truck.Indicators == IndicatorState.All),
        ["LeftIndicator"] = (r => r.Truck.Indicators = IndicatorState.Right, r => r.Truck.Indicators == IndicatorState.Left),
        ["RightIndicator"] = (r => r.Truck.Indicators = IndicatorState.Right, r => r.Truck.Indicators == IndicatorState.Off),
        ["SideMirrors"] = (_ => { }, r => r.Play.SideMirrorState == "Left" && r.Play.SideMirrorLeft!.ActiveSelf && r.Truck.GetComponent<Game.Drive.TruckPlayer>()!.SideMirrorLeft!.ActiveSelf),
        ["EngineStartOrStop"] = (_ => { }, r => r.Play.isEngineRunning && r.Play.EngineOn!.ActiveSelf && !r.Play.EngineOff!.ActiveSelf && r.Truck.EngineStarting),
        ["SeatBelt"] = (_ => { }, r => r.Play.IsSeatBeltFastened && r.Play.SeatbeltImage!.Color == new Color(0f, 1f, 0f, 1f)),
        ["Drive"] = (r => r.Play.OnBtnClick("Reverse"), r => r.Truck.Direction == 1 && !r.Truck.CanGoReverseNow && r.Play.DriveText!.Color == new Color(1f, 0f, 0f, 1f)),
        ["Reverse"] = (_ => { }, r => r.Truck.Direction == -1 && r.Truck.CanGoReverseNow && r.Play.ReverseText!.Color == new Color(1f, 0f, 0f, 1f) && r.Play.ReverseBeeper!.IsPlaying),
        ["Control"] = (_ => { }, r => r.Play.ControlSideSection!.ActiveSelf && !r.Play.PauseJobDescriptionSection!.ActiveSelf),
        ["JobDetails"] = (r => r.Play.OnBtnClick("Control"), r => !r.Play.ControlSideSection!.ActiveSelf && r.Play.PauseJobDescriptionSection!.ActiveSelf),
        ["CloseFuelPopUp"] = (r => r.Play.FuelPopUp!.SetActive(true), r => !r.Play.FuelPopUp!.ActiveSelf),
        ["Camera"] = (_ => { }, r => r.Play.CameraNumber == 2 && r.Play.CameraNumberText!.Value == "2/7" && RigMode(r) == CameraMode.FirstPerson),
        ["MiniMapBig"] = (_ => { }, r => r.Play.MiniMapBig!.ActiveSelf),
        ["SpeedChangeHolder"] = (_ => { }, r => r.Play.SpeedChangeHolder!.ActiveSelf && r.Play.TruckMaxSpeedText!.Value == "60\nKm/h" && r.Play.SpeedText!.Color == new Color(0.5f, 0.5f, 0.5f, 1f)),
        ["ModeSelectionPanel"] = (_ => { }, r => !r.Play.GameOverHolder!.ActiveSelf && r.Play.GameOverModeSelection!.ActiveSelf),
        ["Weather"] = (_ => { }, r => !r.Play.WeatherPopUp!.ActiveSelf),
        ["Feedback"] = (r => r.Play.StorePageLink = "https://store.example/furrowline", _ => LinkOpener.Recorded.Contains("https://store.example/furrowline")),
        ["requestmorejobitems"] = (r => r.Play.FeedbackAddress = "jobs@furrowline.example", _ => LinkOpener.Recorded.Contains("mailto:jobs@furrowline.example?subject=Player%20Feedback%20%7C%20Furrowline&body=")),
    };

    /// <summary>
    /// Read from the camera rig itself, so the tests see the mode in force and not just the number
    /// on the play screen.
    /// </summary>
    private static CameraMode RigMode(DriveRig rig) => rig.Host.Get("CameraRig").GetComponent<CameraRig>()!.Mode;

    public static TheoryData<string> Names => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_button_name_has_its_effect_and_clicks(string name)
    {
        using var rig = new DriveRig().Driving();
        // The Feedback and requestmorejobitems rows look for their links in Recorded, which is
        // static; clearing it stops a link from an earlier row from satisfying the check.
        LinkOpener.RecordOnly = true;
        LinkOpener.ClearRecorded();
        var (before, after) = Table[name];
        before(rig);
        var click = DriveRig.ClickSource();
        // Read after the preparation, because some rows press another button there and that click
        // must not count.
        int serial = click.PlaySerial;

        rig.Play.OnBtnClick(name);

        Assert.True(after(rig), name);
        // The expected value is false for SeatBelt and Weather, so the test also demands that
        // these two leave the click source unplayed.
        Assert.Equal(name != "SeatBelt" && name != "Weather", click.PlaySerial != serial);
    }

    [Fact]
    public void An_unknown_or_differently_cased_name_does_nothing_and_makes_no_sound()
    {
        using var rig = new DriveRig().Driving();
        var click = DriveRig.ClickSource();
        int serial = click.PlaySerial;
        var texts = rig.Host.ShownTexts();

        rig.Play.OnBtnClick("light");
        rig.Play.OnBtnClick("Nitro");
        rig.Play.OnBtnClick("");
        // The frame gives a wrongly triggered change the chance to reach the screen before the
        // texts are compared.
        rig.Host.RunFrame();

        Assert.Equal(serial, click.PlaySerial);
        Assert.Equal("Off", rig.Play.LightState);
        Assert.Equal(texts, rig.Host.ShownTexts());
    }

    [Fact]
    public void Lights_mirrors_and_camera_views_step_round_their_cycles()
    {
        using var rig = new DriveRig().Driving();
        var play = rig.Play;
        var lights = new List<string>();
        var mirrors = new List<(string, bool, bool)>();
        for (int i = 0; i < 3; i++)
        {
            play.OnBtnClick("Light");
            lights.Add(play.LightState);
        }
        for (int i = 0; i < 4; i++)
        {
            play.OnBtnClick("SideMirrors");
            mirrors.Add((play.SideMirrorState, play.SideMirrorLeft!.ActiveSelf, play.SideMirrorRight!.ActiveSelf));
        }
        var views = new List<string>();
        // From view 1, seven presses pass views 2 to 7 and wrap to 1; six would not reach the
        // wrap.
        for (int i = 0; i < 7; i++)
        {
            play.OnBtnClick("Camera");
            views.Add(play.CameraNumberText!.Value + " " + RigMode(rig));
        }

        Assert.Equal(["LowBeam", "HighBeam", "Off"], lights);
        // The third light press came back to Off, so both beam groups must be dark again.
        Assert.False(rig.Truck.HighBeamLights!.ActiveSelf || rig.Truck.LowBeamLights!.ActiveSelf);
        Assert.Equal([("Left", true, false), ("Right", false, true), ("Both", true, true), ("Off", false, false)], mirrors);
        Assert.Equal(["2/7 FirstPerson", "3/7 WheelCamera", "4/7 WheelCamera", "5/7 WheelCamera", "6/7 WheelCamera", "7/7 WheelCamera", "1/7 ThirdPerson"], views);
        Assert.True(rig.Shown("Camera360"));
        Assert.Equal(1f, play.Camera360!.Color.A);
    }

    [Fact]
    public void Views_three_to_seven_move_the_wheel_camera_to_the_trucks_mounting_points()
    {
        using var rig = new DriveRig().Driving();
        var player = rig.Truck.GetComponent<Game.Drive.TruckPlayer>()!;

        // Two presses from view 1 reach view 3, the first that uses the wheel camera.
        rig.Play.OnBtnClick("Camera");
        rig.Play.OnBtnClick("Camera");
        Assert.Equal(player.OldWheelcamPos!.LocalPosition, player.WheelCameraMount!.LocalPosition);
        rig.Play.OnBtnClick("Camera");
        Assert.Equal(player.FrontCameraPosition!.LocalPosition, player.WheelCameraMount.LocalPosition);
        // There is no view 9, so the call must leave the mount where the last press put it.
        player.SetFixedCameraPos(9);
        Assert.Equal(player.FrontCameraPosition.LocalPosition, player.WheelCameraMount.LocalPosition);
    }

    [Fact]
    public void The_weather_button_opens_the_picker_two_game_seconds_later_and_its_report_follows_each_choice()
    {
        using var rig = new DriveRig().Driving();
        rig.Host.RunSeconds(2.5);
        rig.Play.OnBtnClick("Weather");
        // The two waits bracket the delay: still closed at 1.9 s, open at 2.1 s.
        rig.Host.RunSeconds(1.9);
        Assert.False(rig.Shown("TimeOfDayAndWeatherPopUp"));
        rig.Host.RunSeconds(0.2);
        Assert.True(rig.Shown("TimeOfDayAndWeatherPopUp"));
        Assert.True(rig.Shown("TimeOfDay_Day") && rig.Shown("Weather_ClearSky"));

        rig.Host.Click("RainStorm");
        rig.Host.RunSeconds(3.0);
        Assert.True(rig.Shown("Weather_Storm"));
        Assert.False(rig.Shown("Weather_ClearSky"));
        rig.Host.Click("Night");
        rig.Host.RunSeconds(3.0);
        // Time of day and weather are separate choices, so Night must replace Day and leave the
        // storm in place.
        Assert.True(rig.Shown("TimeOfDay_Night") && rig.Shown("Weather_Storm"));
        Assert.False(rig.Shown("TimeOfDay_Day"));
        // The stored value is the name of the clicked button, RainStorm, while the report shows
        // the object Weather_Storm.
        Assert.Equal("RainStorm", rig.Host.Engine.Settings.GetString("Weather"));

        rig.Host.Click("CloseWeatherPopUp");
        rig.Host.RunFrame();
        Assert.False(rig.Shown("TimeOfDayAndWeatherPopUp"));
    }

    [Fact]
    public void The_indicator_ticks_once_per_blink_and_the_lamps_follow_the_half_period()
    {
        using var rig = new DriveRig().Driving();
        var play = rig.Play;
        var tick = play.IndicatorAudioSource!;
        var left = rig.Host.Get("LeftIndicator/Lamp").GetComponent<Image>()!;

        play.OnBtnClick("LeftIndicator");
        rig.Host.RunFrames(2);
        Assert.True(tick.IsPlaying);
        Assert.True(rig.Truck.LeftIndicatorLights!.ActiveSelf);
        Assert.Equal(new Color(1f, 0.92f, 0.016f, 1f), left.Color);
        // Taken in the first lit half. After 0.55 s the lamp is in its dark half, and 0.5 s later,
        // about 1.05 s in all, the next blink has begun with exactly one more tick.
        int plays = tick.PlaySerial;
        rig.Host.RunSeconds(0.55);
        Assert.False(tick.IsPlaying);
        Assert.False(rig.Truck.LeftIndicatorLights.ActiveSelf);
        Assert.Equal(Color.White, left.Color);
        rig.Host.RunSeconds(0.5);
        Assert.Equal(plays + 1, tick.PlaySerial);

        // A second press on the active side cancels it, which must reset the blink timer and
        // silence the tick by the next frame.
        play.OnBtnClick("LeftIndicator");
        rig.Host.RunFrame();
        Assert.Equal(0f, rig.Truck.IndicatorTimer);
        Assert.False(tick.IsPlaying);
    }
}
