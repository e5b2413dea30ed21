/*
 * Checks when a truck with an empty tank is given free fuel, how the notice about it behaves, and
 * whether the amount is enough to reach a station. Most tests go through Rig, which starts a drive
 * with a chosen tank, purse and video, then let simulated time pass EmergencyFuel.Delay and read
 * the result from the truck, the shown panels and EmergencyFuel.Used. The last test uses the real
 * world instead and drives the road with RoadDriver.
 */
using System.Numerics;
using Furrowline.Game.Ads;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

public sealed class EmergencyFuelTests
{
    /// <summary>
    /// The video has to be loaded before the test goes on. The assertion here stops a failed load
    /// from passing for a drive without a video, which would turn the expected result round.
    /// </summary>
    private static DriveRig Rig(float fuel, int gold, bool video)
    {
        var rig = new DriveRig(fuel: fuel, gold: gold).Driving();
        if (video)
        {
            AdsManager.Instance.SetupAndInitializeAds(AdsManager.ConsentNotRequired);
            rig.Host.RunSeconds(1.5);
            Assert.True(AdsManager.Instance.rewardedAd?.CanShowAd() == true, "no video was loaded");
        }
        return rig;
    }

    private static EmergencyFuel Emergency(DriveRig rig) => rig.Game.Find<EmergencyFuel>();

    /// <summary>
    /// The rows change one condition at a time: 99 gold still counts as too little and 100 as
    /// enough, a loaded video rules the grant out even with no gold, and so does fuel in the tank.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, false, true)]
    [InlineData(0f, 99, false, true)]
    [InlineData(0f, 100, false, false)]
    [InlineData(0f, 0, true, false)]
    [InlineData(40f, 0, false, false)]
    public void An_empty_tank_with_no_gold_for_a_refill_and_no_video_gets_fuel_after_the_pop_up_has_shown(float fuel, int gold, bool video, bool granted)
    {
        using var rig = Rig(fuel, gold, video);
        rig.Host.RunFrame();
        Assert.Equal(fuel == 0f, rig.Shown("FuelPopUp"));
        // Stops half a second short of the delay to show that nothing is given early; the next
        // second carries the clock past it.
        rig.Host.RunSeconds(EmergencyFuel.Delay - 0.5);
        Assert.Equal(fuel, rig.Truck.FuelLevel);

        rig.Host.RunSeconds(1);

        Assert.Equal(granted, Emergency(rig).Used);
        Assert.Equal(granted, rig.Shown("EmergencyFuelNotice"));
        Assert.Equal(gold, rig.Gold);
        if (!granted)
        {
            Assert.Equal(fuel, rig.Truck.FuelLevel);
            return;
        }
        Assert.InRange(rig.Truck.FuelLevel, 5f, 100f);
        // The grant must reach the saved settings as well as the tank, or the stored level would
        // differ from the one being driven on.
        Assert.Equal(rig.Truck.FuelLevel, rig.Game.Engine.Settings.GetFloat("Didedod0CurrentFuel"));
        Assert.False(rig.Shown("FuelPopUp"));
        Assert.False(rig.Play.IsFuelPopUpCoCalled);
        Assert.StartsWith("EMERGENCY FUEL: ", rig.Host.Get("EmergencyFuelNotice/Text").GetComponent<Platform.Ui.Text>()!.Value);
        // The notice is already up by now, so running its full display time again is enough to see
        // it go.
        rig.Host.RunSeconds(EmergencyFuel.NoticeSeconds);
        Assert.False(rig.Shown("EmergencyFuelNotice"));
    }

    /// <summary>
    /// Comparisons are strict, so rectangles that just touch do not overlap: one from 0 to 10 and
    /// another from 10 to 20 fail on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    // The titles of what covers the cockpit on the way into the pause: the loading card, then the pause panel.
    private static readonly string[] CoveringTitles = ["LoadingPanel/Title", "PausePanel/Card/Heading", "PausePanel/Card/PauseJobDescriptionSection/JobTitle"];

    [Fact]
    public void The_notice_keeps_clear_of_the_coupling_read_out_and_the_pause_panels_titles_and_comes_back_after_the_pause()
    {
        using var rig = Rig(0f, 0, video: false);
        rig.Host.RunSeconds(EmergencyFuel.Delay + 0.5);
        Assert.True(rig.Shown("EmergencyFuelNotice"));
        // Measured once while the notice is visible; the loop below compares the titles' current
        // places with this rectangle.
        var notice = ((RectTransform)rig.Host.Get("EmergencyFuelNotice").Transform).CanvasRect;
        // Before the trailer is coupled the coupling read-out is up too, and each must stay readable.
        Assert.True(rig.Shown("CouplingGauge"));
        Assert.False(Overlap(notice, ((RectTransform)rig.Host.Get("CouplingGauge").Transform).CanvasRect), "the notice and the coupling read-out overlap");

        rig.Host.Click(nameof(GameAction.OnPause));
        // Looks after every frame, since an overlap could last for a moment during the loading
        // card. The loop is meant to outlast the notice's own display time, so seeing the notice
        // after the resume shows that the pause did not use that time up.
        for (int frame = 0; frame < 60 * (int)(EmergencyFuel.NoticeSeconds + 2); frame++)
        {
            rig.Host.RunFrame();
            foreach (var title in CoveringTitles)
            {
                // Hidden objects are included because a title may not be on screen yet. The check
                // fails just when notice and title are both visible and their rectangles overlap.
                var text = rig.Game.Engine.Find(title, includeHidden: true)!;
                Assert.False(rig.Shown("EmergencyFuelNotice") && text.ActiveInHierarchy && Overlap(notice, ((RectTransform)text.Transform).CanvasRect),
                    $"the notice covers {title}");
            }
        }
        Assert.True(rig.Shown("PausePanel"));

        rig.Host.Click("OnResume");
        rig.Host.RunSeconds(1);
        Assert.True(rig.Shown("EmergencyFuelNotice"));
        rig.Host.RunSeconds(EmergencyFuel.NoticeSeconds);
        Assert.False(rig.Shown("EmergencyFuelNotice"));
    }

    /// <summary>
    /// The tank is emptied by hand after the first grant. Three full delays then pass without more
    /// fuel, and the ordinary pop-up stays up instead.
    /// </summary>
    [Fact]
    public void It_comes_once_per_drive()
    {
        using var rig = Rig(0f, 0, video: false);
        rig.Host.RunSeconds(EmergencyFuel.Delay + 0.5);
        Assert.True(Emergency(rig).Used);

        rig.Truck.FuelLevel = 0f;
        rig.Host.RunSeconds(EmergencyFuel.Delay * 3);

        Assert.Equal(0f, rig.Truck.FuelLevel);
        Assert.True(rig.Shown("FuelPopUp"));
    }

    /// <summary>
    /// With 100 gold the first look grants nothing. Lowering the purse to 60 makes the refill click
    /// fail, and that failure leads to a second look after RecheckDelay.
    /// </summary>
    [Fact]
    public void A_refill_the_gold_no_longer_pays_for_brings_another_look()
    {
        using var rig = Rig(0f, 100, video: false);
        rig.Host.RunSeconds(EmergencyFuel.Delay + 1);
        Assert.False(Emergency(rig).Used);

        Game.State.GameController.Instance.SetTotalCash(60);
        rig.Host.Click("RefillFuelTank");
        Assert.Equal(PlayController.NotEnoughGoldNotice, rig.Play.FuelRefilledOrNOtText!.Value);
        rig.Host.RunSeconds(EmergencyFuel.RecheckDelay + 0.1);

        Assert.True(Emergency(rig).Used);
        Assert.True(rig.Truck.FuelLevel > 0f);
    }

    // The road up to the first fuel station, from some 700 m before it; the truck stands at its start.
    private static List<Vector3> RoadToStation(DriveRig rig)
    {
        // The station is taken at 45 % of the edge's points, rounded down: with 101 points it is
        // index 45. From there the loop walks back, adding up segment lengths, until 700 m are
        // covered or the edge begins.
        var edge = WorldTemplates.Roads.Edges[2];
        int station = (int)(edge.Points.Length * 0.45f);
        int start = station;
        for (float run = 0f; start > 0 && run < 700f; start--)
            run += Vector3.Distance(edge.Points[start], edge.Points[start - 1]);
        // The end of the range is exclusive, so the path runs 11 points past the station and
        // path[^12] is the station's own point. The failure message below depends on that 12.
        var path = edge.Points[start..(station + 12)].ToList();
        var (position, rotation) = TruckRecovery.RoadPose(path[0], path[1] - path[0], path[1] - path[0], 0.5f);
        VehiclePlacement.PlaceAtRest(rig.Truck, position, rotation);
        return path;
    }

    [Fact]
    public void The_emergency_fuel_takes_the_truck_by_road_to_the_next_station()
    {
        using var rig = new DriveRig(fuel: 0f, gold: 0, realWorld: true).Driving();
        var path = RoadToStation(rig);
        rig.Host.RunSeconds(EmergencyFuel.Delay + 0.5);
        Assert.True(Emergency(rig).Used);
        // Read before the engine starts, so that the fuel burnt on the way can be judged against
        // the full grant.
        float granted = rig.Truck.FuelLevel;

        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);
        var input = rig.Game.Engine.Input;
        int next = 1;
        bool reached = rig.Host.RunUntil(() =>
        {
            var at = rig.Truck.Transform.Position;
            // Moves the aim on once the truck is within 12 m, measured flat so that height plays
            // no part. It stops at the last point, so the index stays in range.
            while (next < path.Count - 1 && Vector2.Distance(new(path[next].X, path[next].Z), new(at.X, at.Z)) < 12f)
                next++;
            RoadDriver.Steer(input, rig.Truck, path[next], reverse: false);
            RoadDriver.Throttle(input, rig.Truck.Speed < 50f ? 1f : 0f);
            // A dry tank ends the run too and makes reached true, which is why the assertion below
            // also asks for fuel left.
            return rig.Shown("CloseFuelPopUp") || rig.Truck.FuelLevel <= 0f;
        }, 200);
        RoadDriver.Throttle(input, 0f);

        Assert.True(reached && rig.Truck.FuelLevel > 0f, $"ran dry {Vector3.Distance(rig.Truck.Transform.Position, path[^12])} m short of the station");
        Assert.InRange(granted, 10f, 60f);
        // Demands a reserve and not a bare arrival: of 40 L granted, more than 12 L must remain.
        Assert.True(rig.Truck.FuelLevel > granted * 0.3f, $"{rig.Truck.FuelLevel} of {granted} L left: too close a call");
    }
}
