/*
 * Exercises the truck's cruise control through keys, on-screen buttons and the text readout, with
 * the physics running between steps. Running gives a truck on the plain with engine and belt on;
 * Tap and Hold work the keys, Over records the speed band and Readout fetches the shown text. Most
 * checks pair the cruise's own state with that text or with the speed the truck really keeps. The
 * target is held in km/h whatever unit is displayed, so the mph tests convert before comparing.
 * One test instead couples the trailer and follows the real road with a simple waypoint driver.
 */
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Drive;

/// <summary>The cruise control on the stand-in plain's straight road, worked by its keys as a player would.</summary>
public sealed class CruiseControlTests
{
    /// <summary>
    /// The unit is stored before the scene loads. The 1.2 seconds after the button presses give the
    /// engine time to start before a test uses the pedals.
    /// </summary>
    private static DriveRig Running(string unit = "kmh")
    {
        var rig = new DriveRig(engine => engine.Settings.SetString("DriveSpeedUnit", unit)).Driving();
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Play.OnBtnClick("SeatBelt");
        rig.Host.RunSeconds(1.2);
        return rig;
    }

    /// <summary>
    /// Runs one frame with the key down and one with it up, so two taps in a row count as two
    /// separate presses.
    /// </summary>
    private static void Tap(DriveRig rig, Key key)
    {
        rig.Game.Engine.Input.SetKey(key, true);
        rig.Host.RunFrame();
        rig.Game.Engine.Input.SetKey(key, false);
        rig.Host.RunFrame();
    }

    /// <summary>
    /// Keeps the key down until the condition holds, and fails the test if the limit in seconds
    /// passes first. The key is released without running a frame, so the release takes effect in
    /// the caller's next one.
    /// </summary>
    private static void Hold(DriveRig rig, Key key, Func<bool> until, double limit = 60)
    {
        rig.Game.Engine.Input.SetKey(key, true);
        Assert.True(rig.Host.RunUntil(until, limit), $"{key} held for {limit} s");
        rig.Game.Engine.Input.SetKey(key, false);
    }

    // Slowest and fastest forward speed over a stretch of driving, km/h.
    private static (float Low, float High) Over(DriveRig rig, double seconds)
    {
        float low = float.MaxValue, high = 0f;
        // The condition returns false on purpose: it samples the speed at each check and lets the
        // run last its full time.
        rig.Host.RunUntil(() =>
        {
            low = MathF.Min(low, rig.Truck.Speed);
            high = MathF.Max(high, rig.Truck.Speed);
            return false;
        }, seconds);
        return (low, high);
    }

    private static string Readout(DriveRig rig) => rig.Host.Get("CruiseReadout").GetComponent<Platform.Ui.Text>()!.Value;

    [Fact]
    public void Set_holds_the_speed_without_the_pedal_plus_and_minus_move_it_the_brake_cancels_and_resume_returns_to_it()
    {
        using var rig = Running();
        var cruise = rig.Truck.Cruise;
        Assert.Equal(DriveCruise.Off, Readout(rig));
        Hold(rig, Key.W, () => rig.Truck.Speed >= 45f);
        Tap(rig, Key.Q);
        float set = cruise.TargetKmh;
        Assert.True(cruise.IsEngaged);
        // The range is wider than the 45 km/h asked for because the speed can still change between
        // the end of the hold and the press of Q.
        Assert.InRange(set, 44f, 50f);
        // The target is rounded to a whole km/h, which also lets the readout be compared as plain
        // text.
        Assert.Equal(MathF.Round(set), set);
        Assert.Equal("CRUISE " + set, Readout(rig));

        // Eight seconds let the speed settle, so the band measured next shows holding and not the
        // approach.
        rig.Host.RunSeconds(8);
        var (low, high) = Over(rig, 12);
        Assert.InRange(low, set - 3f, set + 3f);
        Assert.InRange(high, set - 3f, set + 3f);

        Tap(rig, Key.Period);
        Assert.Equal(set + 5f, cruise.TargetKmh);
        rig.Host.RunSeconds(10);
        Assert.InRange(rig.Truck.Speed, set + 2f, set + 8f);
        Tap(rig, Key.Comma);
        Tap(rig, Key.Comma);
        // One step up and two down leave the target 5 below the first one: from 45 it goes to 50,
        // then 45, then 40.
        Assert.Equal(set - 5f, cruise.TargetKmh);
        rig.Host.RunSeconds(12);
        Assert.InRange(rig.Truck.Speed, set - 8f, set - 2f);

        Hold(rig, Key.S, () => rig.Truck.Speed < set - 20f);
        Assert.False(cruise.IsEngaged);
        Assert.Equal(DriveCruise.Off, Readout(rig));
        rig.Host.RunSeconds(3);
        // Three seconds without any pedal would let a cruise that was still working pull the speed
        // back up, so staying low shows it has let go.
        Assert.True(rig.Truck.Speed < set - 20f, "the cancelled cruise still drove");

        Tap(rig, Key.G);
        Assert.True(cruise.IsEngaged);
        // Resume returns to the last adjusted target, not to the speed first set with Q.
        Assert.Equal(set - 5f, cruise.TargetKmh);
        rig.Host.RunSeconds(25);
        Assert.InRange(rig.Truck.Speed, set - 8f, set - 2f);
    }

    [Fact]
    public void The_hand_brake_cancels_and_the_cruise_is_not_set_at_a_crawl_in_reverse_or_with_the_engine_off()
    {
        using var rig = Running();
        var cruise = rig.Truck.Cruise;
        // The truck is still standing here, so the press must be refused; the same key engages
        // once it passes 30 km/h.
        Tap(rig, Key.Q);
        Assert.False(cruise.IsEngaged);
        Hold(rig, Key.W, () => rig.Truck.Speed >= 30f);
        Tap(rig, Key.Q);
        Assert.True(cruise.IsEngaged);
        rig.Game.Engine.Input.SetKey(Key.Space, true);
        rig.Host.RunSeconds(0.2);
        rig.Game.Engine.Input.SetKey(Key.Space, false);
        Assert.False(cruise.IsEngaged);

        rig.Play.OnBtnClick("Reverse");
        // The remembered target is there, but reverse gear blocks the resume. The same key works
        // after Drive is chosen, so the gear is what refused it.
        Tap(rig, Key.G);
        Assert.False(cruise.IsEngaged);
        rig.Play.OnBtnClick("Drive");
        Tap(rig, Key.G);
        Assert.True(cruise.IsEngaged);
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Host.RunFrame();
        Assert.False(cruise.IsEngaged);
        // Stopping the engine must also clear the throttle the cruise was applying, not just its
        // engaged flag.
        Assert.Equal(0f, rig.Truck.ThrottleInput);
    }

    [Fact]
    public void In_mph_every_speed_readout_and_the_cruise_steps_are_in_miles()
    {
        using var rig = Running("mph");
        var speed = rig.Host.Get("Dashboard/Speed").GetComponent<Platform.Ui.Text>()!;
        Assert.Equal("mph", rig.Host.Get("Dashboard/Unit").GetComponent<Platform.Ui.Text>()!.Value);
        Hold(rig, Key.W, () => rig.Truck.Speed >= 50f);
        rig.Host.RunFrame();
        // The dashboard rounds after converting: 50 km/h gives 31.07 and shows 31.
        Assert.Equal(MathF.Round(rig.Truck.Speed * 0.621371f).ToString(System.Globalization.CultureInfo.InvariantCulture), speed.Value);

        Tap(rig, Key.Q);
        float mph = MathF.Round(rig.Truck.Cruise.TargetKmh * 0.621371f);
        Assert.Equal("CRUISE " + mph, Readout(rig));
        Tap(rig, Key.Period);
        Assert.Equal("CRUISE " + (mph + 5f), Readout(rig));
        // The step is 5 in the displayed unit, then converted back: from 31 mph the target becomes
        // 36 mph, about 57.94 km/h.
        Assert.Equal((mph + 5f) / 0.621371f, rig.Truck.Cruise.TargetKmh, 0.01f);

        rig.Host.Click("SpeedChangeHolder");
        // The rig's limit of 60 km/h is 37.28 mph, shown as 37.
        Assert.Equal("37\nmph", rig.Play.TruckMaxSpeedText!.Value);
    }

    [Fact]
    public void The_on_screen_set_at_41_kmh_holds_the_coupled_rig_along_the_real_road()
    {
        // The prepare callback runs after the rig has set its own limit of 60, so this 90 is the
        // value that stays.
        using var rig = new DriveRig(realWorld: true, prepare: _ => Game.State.GameController.TruckMaxSpeed = 90f).Driving();
        var trailer = rig.Play.Trailer!.GetComponent<Game.Trailer.TrailerScriptUpdated>()!;
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);
        Assert.True(RoadDriver.Couple(rig.Host, rig.Truck, trailer));
        rig.Host.RunSeconds(1);
        var input = rig.Game.Engine.Input;
        var road = Game.Content.World.WorldTemplates.Roads.Route(DriveRig.From, DriveRig.To);
        rig.Host.Click("Drive");
        int next = 1;
        bool set = false;
        float low = float.MaxValue, high = 0f;
        double held = 0;
        rig.Host.RunUntil(() =>
        {
            var at = rig.Truck.Transform.Position;
            // Moves on to the next waypoint once the truck is within 14 m of the current one,
            // measured on the ground plane. The index stops at the last point, so it stays valid
            // at the route's end.
            while (next < road.Count - 1 && new System.Numerics.Vector2(road[next].X - at.X, road[next].Z - at.Z).Length() < 14f)
                next++;
            RoadDriver.Steer(input, rig.Truck, road[next], reverse: false);
            if (!set && rig.Truck.Speed > 41f)
            {
                // The throttle is let go before the button is pressed, so from here on only the
                // cruise can drive the truck.
                RoadDriver.Throttle(input, 0f);
                rig.Host.Click(nameof(GameAction.CruiseSet));
                set = true;
            }
            else if (!set)
                RoadDriver.Throttle(input, 1f);
            else if ((held += Time.DeltaTime) > 5)
            {
                // Samples start more than 5 seconds after the set, leaving out the moment when the
                // cruise takes over from the throttle.
                low = MathF.Min(low, rig.Truck.Speed);
                high = MathF.Max(high, rig.Truck.Speed);
            }
            // Ends after 90 seconds of held speed; the 150 second limit also has to cover the
            // run-up to 41 km/h.
            return held > 90;
        }, 150);
        Assert.True(rig.Truck.Cruise.IsEngaged);
        Assert.Equal(41f, rig.Truck.Cruise.TargetKmh);
        Assert.Equal("CRUISE 41", Readout(rig));
        Assert.InRange(low, 37f, 45f);
        Assert.InRange(high, 37f, 46f);
    }

    [Fact]
    public void A_set_the_truck_cannot_take_says_why_on_the_readout_for_a_moment()
    {
        using var rig = Running();
        var cruise = rig.Truck.Cruise;
        // The truck is brought to speed first, so that only the gear can be the reason for the
        // refusal that follows.
        Hold(rig, Key.W, () => rig.Truck.Speed >= 41f);
        rig.Host.Click("Reverse");
        rig.Host.Click(nameof(GameAction.CruiseSet));
        Assert.False(cruise.IsEngaged);
        Assert.Equal(DriveCruise.NeedsDrive, Readout(rig));
        // The reason gives way to the normal text after ReasonSeconds; the extra 0.2 seconds steps
        // past that boundary.
        rig.Host.RunSeconds(DriveCruise.ReasonSeconds + 0.2);
        Assert.Equal(DriveCruise.Off, Readout(rig));

        rig.Host.Click("Drive");
        rig.Host.Click(nameof(GameAction.CruiseSet));
        rig.Host.RunFrame();
        Assert.True(cruise.IsEngaged);
        Assert.Equal("CRUISE " + cruise.TargetKmh, Readout(rig));

        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Host.RunFrame();
        rig.Host.Click(nameof(GameAction.CruiseResume));
        // A target is remembered from the set above, so the reason shown has to be the stopped
        // engine and not a missing target.
        Assert.Equal(DriveCruise.NeedsEngine, Readout(rig));
    }

    [Fact]
    public void Resume_before_any_set_and_set_at_a_crawl_say_why()
    {
        using var rig = Running("mph");
        rig.Host.Click(nameof(GameAction.CruiseResume));
        Assert.Equal(DriveCruise.NotSet, Readout(rig));
        rig.Host.Click(nameof(GameAction.CruiseSet));
        // The lowest speed for a set is given in the player's chosen unit, here mph.
        Assert.Equal("FROM 12 mph", Readout(rig));
    }
}
