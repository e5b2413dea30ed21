/*
 * Checks the state of the drive between the loading panel and the moment the player takes the
 * wheel: loading steps, placement of truck and trailer, stored settings, sky and job cards. A test
 * builds a DriveRig, either watches the loading as it runs or calls Loaded to get past it, and
 * then reads the PlayController and the shown panels. Stored settings are written in the callback
 * given to the rig's constructor, so they are in place before Loaded runs. The card test must
 * click card, LetsPlay and mode in that order, as each step opens the next.
 */
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Platform.Sky;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Tests.Drive;

public sealed class StartupTests
{
    [Fact]
    public void The_start_up_fills_the_slider_in_its_steps_and_ends_on_the_job_panel()
    {
        using var rig = new DriveRig();
        var play = rig.Play;
        var seen = new List<float>();
        // Subscribed before any time is run, so that the first step is caught too; the list is
        // later compared whole, and a skipped, repeated or swapped value fails.
        play.LoadingSlider!.ValueChanged += seen.Add;

        Assert.True(rig.Shown("LoadingPanel"));
        Assert.Equal("LOADING JOB", play.LoadingText!.Value);
        Assert.Equal("1/7", play.CameraNumberText!.Value);
        Assert.False(GameController.Instance.IsGameOver);
        // These texts are read 0.65 s in, while the slider is still on its way; another 2.1 s
        // brings the loading to its end.
        rig.Host.RunSeconds(0.65);
        Assert.Equal("REFILL WITH 100 GOLD", play.RefillAmountText!.Value);
        Assert.Equal("1000", play.TotalCashText[0].Value);
        Assert.InRange(play.OnTimeBonus, 10, 49);
        rig.Host.RunSeconds(2.1);

        Assert.Equal([40f, 50f, 65f, 70f, 75f, 90f, 100f], seen);
        Assert.False(rig.Shown("LoadingPanel"));
        Assert.Equal("LOADING GAME ASSETS", play.LoadingText.Value);
        Assert.True(rig.Shown("JobCargoSelectionPanel"));
        // The follow camera stays off and LetsPlay hidden until the player has chosen a card.
        Assert.False(play.rigCamera!.Enabled);
        Assert.False(rig.Shown("LetsPlay"));
        Assert.True(rig.Shown("Camera360"));
        Assert.Equal("START", Marker(play, DriveRig.From));
        Assert.Equal("FINISH", Marker(play, DriveRig.To));
        // The third catalogue location is neither end of the job, so its marker must stay hidden.
        Assert.Equal("", Marker(play, Game.Content.Catalog.Locations[2].Name));
        Assert.Equal(Game.Content.Catalog.PlaceCaption(DriveRig.From), rig.Host.Get("JobCard1/JobDetails/LocationFromText").GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Ground distance only: heights are left out, so a point set above or below the vehicle still
    /// matches. (0, 5, 0) and (3, 0, 4) are 5 apart.
    /// </summary>
    private static float Flat(System.Numerics.Vector3 a, System.Numerics.Vector3 b) =>
        System.Numerics.Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>
    /// Reads the text only of a marker that is active, so one comparison checks both that it is
    /// shown and what it says.
    /// </summary>
    private static string Marker(PlayController play, string location)
    {
        var marker = Array.Find(play.MiniMapBigLocations, m => m.Name == location)!;
        return marker.ActiveSelf ? marker.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Value : "";
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_truck_stands_at_one_of_the_start_points_and_the_trailer_at_its_parking_spot(bool realWorld)
    {
        using var rig = new DriveRig(realWorld: realWorld);
        rig.Loaded();

        var points = rig.Host.Get("StartingPoint/" + DriveRig.From).GetComponent<ToggleStartingPoint>()!.MyStartingPoints;
        var truck = rig.Truck.Transform.Position;
        // Which start point is used isn't fixed, so any of them within 1.5 units of the truck will
        // do, and the trailer's spot is then looked up by that point's name.
        var start = Array.Find(points, p => Flat(p.Position, truck) < 1.5f);
        Assert.NotNull(start);
        // The game's yards pair each start point with its own trailer spot; the stand-in world has one spot a location.
        var location = rig.Play.CargoTrailerPositions!.Find(DriveRig.From)!;
        var spot = location.Find(start.GameObject.Name) ?? location;
        // Catches a yard whose paired spot is gone: the fallback to the location itself would
        // otherwise hide it.
        Assert.Equal(realWorld, spot != location);
        Assert.True(Flat(spot.Position, rig.Play.Trailer!.Transform.Position) < 0.5f);
        Assert.False(GameController.Instance.IsGameOver);
        Assert.Same(rig.Truck.Transform, rig.Host.Get("CameraRig").GetComponent<Platform.Vehicle.CameraRig>()!.Target);
        Assert.True(rig.Play.miniMapFollower!.IsStartFollowing);
        Assert.Equal("Top", rig.Play.miniMapFollower.MiniMapCameraPosition);
    }

    /// <summary>
    /// The third row stores a side that is neither Left nor Right: it is taken as right, and the
    /// setting is written back as Right.
    /// </summary>
    [Theory]
    [InlineData("Left", "Arrows", 1, "LEFT")]
    [InlineData("Right", "Steering", 2, "RIGHT")]
    [InlineData("Sideways", "Tilt", 2, "RIGHT")]
    public void The_stored_side_and_steering_type_are_applied(string side, string steering, int expectedSide, string caption)
    {
        using var rig = new DriveRig(e =>
        {
            e.Settings.SetString("ControlSide", side);
            e.Settings.SetString("SteeringControl", steering);
        });
        rig.Loaded();
        var play = rig.Play;

        Assert.Equal(expectedSide, play.CurrentControlSide);
        Assert.Equal(caption, play.ControlSideText!.Value);
        Assert.Equal(expectedSide == 1 ? "Left" : "Right", rig.Game.Engine.Settings.GetString("ControlSide"));
        // The button of the steering type in use is the one that can't be pressed; the other two
        // stay open.
        Assert.Equal(steering != "Arrows", play.ArrowsBtn!.Interactable);
        Assert.Equal(steering != "Steering", play.SteeringBtn!.Interactable);
        Assert.Equal(steering != "Tilt", play.TiltBtn!.Interactable);
    }

    [Theory]
    [InlineData("Night", "RainStorm", 24f, "Storm")]
    [InlineData("Sunset", "Foggy", 17.75f, "Foggy 1")]
    public void The_sky_takes_the_stored_time_and_weather(string time, string weather, float hour, string preset)
    {
        using var rig = new DriveRig(e =>
        {
            e.Settings.SetString("TimeOfDay", time);
            e.Settings.SetString("Weather", weather);
        });
        rig.Loaded();
        rig.Host.RunSeconds(30);

        var sky = SkyController.Instance!;
        // Both hours are taken modulo 24, so Night's 24 matches a clock that reads 0. After 30 s
        // of running the hour may be off by only 0.05, three minutes of sky time.
        Assert.Equal(hour % 24f, sky.CurrentHour % 24f, 0.05f);
        Assert.Equal(preset, sky.CurrentPreset.Name);
    }

    /// <summary>
    /// A null answer means that there is nothing to apply. Night is given as hour 24 and minute 0,
    /// which is the 24 of the sky test above.
    /// </summary>
    [Fact]
    public void Unknown_time_and_weather_leave_the_skys_own()
    {
        Assert.Null(DriveSky.Hour("Dusk"));
        Assert.Null(DriveSky.Preset("Snow"));
        Assert.Equal((24, 0), DriveSky.Hour("Night"));
    }

    [Fact]
    public void A_card_marks_itself_shows_its_cargo_and_the_mode_fixes_the_job()
    {
        using var rig = new DriveRig();
        rig.Loaded();
        var play = rig.Play;
        var card = play.jobDetails[0];

        rig.Host.Click("JobCard1");
        // The outlines are found by child index, so the card's first two children must keep their
        // places.
        Assert.True(card.Transform.GetChild(0).GameObject.GetComponent<Outline>()!.Enabled);
        Assert.True(card.Transform.GetChild(1).GameObject.GetComponent<Outline>()!.Enabled);
        Assert.Equal(card.Transform.Find("JobDetails/JobText")!.GameObject.GetComponent<Text>()!.Value, GameController.JobTitle);
        Assert.True(rig.Shown("LetsPlay"));
        // The cargo object carries the name of the card's cargo value, which is how it is looked
        // up here.
        Assert.True(rig.Shown(card.cargoItems.ToString()));

        rig.Host.Click("LetsPlay");
        // Until LetsPlay the truck is kinematic and physics can't move it; the click frees it and
        // turns the follow camera on.
        Assert.False(rig.Truck.Rigidbody!.IsKinematic);
        Assert.True(play.rigCamera!.Enabled);
        Assert.True(rig.Shown("ModeSelectionPanel"));
        rig.Host.Click("ToughMode");

        Assert.Equal("Tough", GameController.ToughOrEasyMode);
        // The reward is checked only after the mode click, the step that settles the job.
        Assert.Equal(card.JobReward, GameController.JobRewardAmount);
        Assert.True(rig.Shown("PlayPanel"));
        Assert.True(rig.Shown("OnPause"));
        Assert.Equal(GameController.JobTitle, play.JobTitleTexts[0].Value);
        Assert.Equal(Game.Content.Catalog.PlaceCaption(DriveRig.To), play.ToCountryTexts[1].Value);
    }
}
