/*
 * Checks the truck controller's engine, fuel, hooks, collisions, steering and reversing by running
 * a simulated truck without a trailer on flat ground. The tests create a TruckRig, set inputs on
 * its controller, advance game time in whole physics steps and read the state back. Nested hook
 * classes listen to the controller's callbacks: one logs names in order, one looks for an engine
 * running on an empty tank, and one is attached to the truck as a component. The rig has already
 * run 1.5 s when its constructor returns, so step counters are not at zero when a test body
 * begins.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>Engine switching, throttle, fuel, hooks and collisions of the truck controller.</summary>
public class TruckControllerTests
{
    [Fact]
    public void A_delayed_start_sounds_at_once_and_runs_the_engine_1_s_of_game_time_later()
    {
        var hooks = new RecordingHooks();
        using var rig = new TruckRig(trailer: false, engineRunning: false, hooks: hooks);
        // A stopped engine takes no throttle: the 1 written here reads back as 0.
        rig.Truck.ThrottleInput = 1f;
        Assert.Equal(0f, rig.Truck.ThrottleInput);

        rig.Truck.KillOrStartEngine();
        Assert.True(rig.Truck.EngineStartSound!.IsPlaying);
        Assert.Equal(["DelayedStart", "KillOrStart:True"], hooks.Calls);
        // 0.9 s is 45 steps, still short of the 1 s delay; the next 0.2 s brings the total to 1.1
        // s and crosses it.
        rig.Run(0.9f);
        Assert.False(rig.Truck.EngineRunning);
        Assert.True(rig.Truck.EngineStarting);
        rig.Run(0.2f);
        Assert.True(rig.Truck.EngineRunning);
        rig.Run(0.1f);
        Assert.True(rig.Truck.EngineSound!.IsPlaying);

        rig.Truck.ThrottleInput = 0.7f;
        Assert.Equal(0.7f, rig.Truck.ThrottleInput);
        // The same call now stops the engine because it is running, and the throttle of 0.7 falls
        // to 0 with it. The full list below also fixes the order: EngineKill is reported before
        // KillOrStart.
        rig.Truck.KillOrStartEngine();
        Assert.False(rig.Truck.EngineRunning);
        Assert.Equal(0f, rig.Truck.ThrottleInput);
        Assert.Equal(["DelayedStart", "KillOrStart:True", "EngineKill", "KillOrStart:False"], hooks.Calls);
    }

    [Fact]
    public void A_stopped_engine_s_speed_settles_to_zero_instead_of_fading_for_ever()
    {
        using var rig = new TruckRig(trailer: false);
        rig.Host.RunSeconds(2);
        Assert.True(rig.Truck.EngineRpm > 500f);

        rig.Truck.KillEngine();
        // A purely proportional decay could leave a tiny remainder even after a minute, so the
        // exact comparison with 0 requires the speed to come fully to rest.
        rig.Host.RunSeconds(60);

        Assert.Equal(0f, rig.Truck.EngineRpm);
    }

    [Fact]
    public void A_kill_during_the_start_delay_keeps_the_engine_off()
    {
        using var rig = new TruckRig(trailer: false, engineRunning: false);
        rig.Truck.StartEngine();
        rig.Run(0.5f);
        rig.Truck.KillEngine();
        // With the 0.5 s above this passes the 1 s delay, so a start that was still pending would
        // show up as a running engine.
        rig.Run(1f);

        Assert.False(rig.Truck.EngineRunning);
        Assert.False(rig.Truck.EngineStarting);
    }

    [Fact]
    public void Fuel_drains_by_rpm_over_10000_times_rate_times_step_and_an_empty_tank_kills_the_engine()
    {
        var hooks = new RecordingHooks();
        using var rig = new TruckRig(trailer: false, hooks: hooks);
        var truck = rig.Truck;
        truck.FuelConsumptionRate = 50f;
        truck.FuelLevel = 1f;
        float before = truck.FuelLevel;
        // One physics step. At 1000 rpm, for example, it burns 1000 / 10000 * 50 * 0.02 = 0.1; the
        // expected value uses the rpm read after the step.
        rig.Run(0.02f);
        float expected = before - truck.EngineRpm / 10000f * 50f * 0.02f;
        Assert.Equal(expected, truck.FuelLevel, 3);
        // Steps from the rig's settling time are counted too, so the two counters are compared
        // with each other and not with a fixed number.
        Assert.True(hooks.EngineSteps > 0 && hooks.ClutchSteps == hooks.EngineSteps);

        rig.Run(3f);

        Assert.Equal(0f, truck.FuelLevel);
        Assert.False(truck.EngineRunning);
        Assert.Contains("EngineKill", hooks.Calls);
        // A dry tank blocks throttle and restart alike: the 1.1 s below outlasts the start delay,
        // yet the engine must stay off.
        truck.ThrottleInput = 1f;
        Assert.Equal(0f, truck.ThrottleInput);
        truck.StartEngine();
        rig.Run(1.1f);
        Assert.False(truck.EngineRunning);
    }

    /// <summary>
    /// At 1000 rpm one step would burn 0.1, 0.4 and 0.002 in these rows, more than the level given,
    /// so the tank can run dry within a single step.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 50f)]
    [InlineData(0.3f, 200f)]
    [InlineData(0.001f, 1f)]
    public void The_step_that_empties_the_tank_kills_the_engine_before_the_hooks_and_the_frame_see_it(float level, float rate)
    {
        var watch = new EmptyTankWatch();
        using var rig = new TruckRig(trailer: false, hooks: watch);
        rig.Truck.FuelConsumptionRate = rate;
        rig.Truck.FuelLevel = level;

        rig.Run(3f);

        Assert.Equal(0f, rig.Truck.FuelLevel);
        Assert.False(rig.Truck.EngineRunning);
        // Exactly one kill over 150 steps: a tank that stays empty must not report it again.
        Assert.Equal(1, watch.Kills);
        Assert.Equal(0, watch.EmptyButRunning);
    }

    [Fact]
    public void With_consumption_off_the_tank_keeps_its_level_and_the_level_stays_within_the_capacity()
    {
        using var rig = new TruckRig(trailer: false);
        rig.Truck.UseFuelConsumption = false;
        rig.Truck.FuelCapacity = 80f;
        rig.Truck.FuelLevel = 500f;
        rig.Run(1f);

        Assert.Equal(80f, rig.Truck.FuelLevel);
        rig.Truck.FuelLevel = -3f;
        Assert.Equal(0f, rig.Truck.FuelLevel);
    }

    [Fact]
    public void Hooks_run_at_creation_first_frame_every_frame_and_a_truck_without_hooks_drives()
    {
        using var rig = new TruckRig(trailer: false);
        var go = new GameObject("Second");
        go.AddComponent<Rigidbody>().Mass = 6000f;
        // The hook component goes on before the controller, because adding the controller is what
        // reports Created; the assertion expects it before any further frame has run.
        var hooks = go.AddComponent<HookComponent>();
        var truck = go.AddComponent<TruckController>();
        Assert.Equal(["Created"], hooks.Calls);
        rig.Run(0.1f);
        Assert.Equal("FirstFrame", hooks.Calls[1]);
        Assert.True(hooks.Frames >= 4);
        truck.RequestDetach();
        Assert.Equal("Detach", hooks.Calls[^1]);

        rig.Truck.ThrottleInput = 1f;
        rig.Run(3f);
        Assert.True(rig.ForwardSpeed > 10f);
    }

    /// <summary>
    /// The crate's mass is the same in both rows, so speed alone decides: 3 m/s stays below the
    /// minimum force and 9 m/s reaches it.
    /// </summary>
    [Theory]
    [InlineData(3f, 0)]
    [InlineData(9f, 1)]
    public void Only_collisions_of_at_least_the_minimum_force_are_handled(float speed, int handled)
    {
        var hooks = new RecordingHooks();
        using var rig = new TruckRig(trailer: false, hooks: hooks);
        var wall = new GameObject("Crate");
        // The centre is 6 m ahead and the crate is 1 m deep, so its near face starts 5.5 m from
        // the truck's origin. The rig builds the truck facing +Z, hence the negative Z velocity
        // below; gravity is off to keep the crate at this height.
        wall.Transform.Position = rig.Truck.Transform.TransformPoint(new Vector3(0f, 2.3f, 6f));
        wall.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 1f);
        var body = wall.AddComponent<Rigidbody>();
        body.Mass = 500f;
        body.UseGravity = false;
        rig.Run(0.02f);
        body.Velocity = new Vector3(0f, 0f, -speed);

        rig.Run(1f);

        Assert.Equal(handled, rig.Truck.HandledCollisions);
        Assert.Equal(handled, hooks.Calls.Count(c => c == "Collision"));
        Assert.Equal(handled > 0, rig.Truck.ImpactSound!.OneShotSerial > 0);
    }

    /// <summary>
    /// The second column fits 35 - 0.27 * speed with a floor of 8: at 40 km/h that is 24.2, and at
    /// 150 the floor applies. The third fits the smaller of that limit and atan(wheelbase * 4.4 /
    /// v²), with v in m/s: at 40 km/h, atan(4 * 4.4 / 123.5) is about 8.1 degrees.
    /// </summary>
    [Theory]
    [InlineData(0f, 35f, 35f)]
    [InlineData(15f, 30.95f, 30.95f)]
    [InlineData(40f, 24.2f, 8.1f)]
    [InlineData(60f, 18.8f, 3.6f)]
    [InlineData(150f, 8f, 0.6f)]
    public void Steering_lock_narrows_with_speed_and_a_steady_lock_to_what_the_tyres_hold(float speed, float degrees, float steady)
    {
        using var rig = new TruckRig(trailer: false);
        Assert.Equal(4f, rig.Truck.Wheelbase, 2);
        Assert.Equal(degrees, rig.Truck.SteerLimit(speed), 1);
        Assert.Equal(steady, rig.Truck.SteadySteerLimit(speed), 1);
    }

    [Fact]
    public void Direction_minus_1_drives_backwards_only_while_reversing_is_allowed()
    {
        using var rig = new TruckRig(trailer: false);
        rig.Truck.Direction = -1;
        rig.Truck.ThrottleInput = 1f;
        rig.Run(2f);
        Assert.InRange(rig.ForwardSpeed, -0.5f, 0.5f);

        rig.Truck.CanGoReverseNow = true;
        rig.Run(6f);
        // ForwardSpeed is negative in reverse while MaxReverseSpeed is a positive figure, so the
        // band is 2 km/h either side of its negation.
        Assert.InRange(rig.ForwardSpeed, -rig.Truck.MaxReverseSpeed - 2f, -rig.Truck.MaxReverseSpeed + 2f);
        Assert.True(rig.Truck.IsReversing);
    }

    /// <summary>
    /// Step callbacks are only counted, which keeps Calls short enough to compare as an exact list.
    /// </summary>
    private sealed class RecordingHooks : ITruckHooks
    {
        public List<string> Calls { get; } = new();
        public int EngineSteps { get; private set; }
        public int ClutchSteps { get; private set; }

        public void InEngineStep(TruckController truck) => EngineSteps++;
        public void InClutchStep(TruckController truck) => ClutchSteps++;
        public void OnEngineKill(TruckController truck) => Calls.Add("EngineKill");
        public void OnDelayedStart(TruckController truck) => Calls.Add("DelayedStart");
        public void OnKillOrStart(TruckController truck, bool started) => Calls.Add($"KillOrStart:{started}");
        public void OnCollision(TruckController truck, Collision collision) => Calls.Add("Collision");
    }

    // Counts the moments a hook finds an empty tank with the engine still running.
    private sealed class EmptyTankWatch : ITruckHooks
    {
        public int Kills { get; private set; }
        public int EmptyButRunning { get; private set; }

        public void InEngineStep(TruckController truck) => Check(truck);
        public void InClutchStep(TruckController truck) => Check(truck);
        public void OnEveryFrame(TruckController truck) => Check(truck);
        public void OnEngineKill(TruckController truck) => Kills++;

        /// <summary>
        /// Called from the engine step, the clutch step and the frame callback, so a late kill
        /// would be noticed at whichever of them ran first.
        /// </summary>
        private void Check(TruckController truck)
        {
            if (truck.FuelLevel <= 0f && truck.EngineRunning)
                EmptyButRunning++;
        }
    }

    /// <summary>
    /// Frames are counted and not logged, so FirstFrame stays at index 1 of Calls and Detach can be
    /// read as the last entry.
    /// </summary>
    private sealed class HookComponent : Component, ITruckHooks
    {
        public List<string> Calls { get; } = new();
        public int Frames { get; private set; }

        public void OnCreated(TruckController truck) => Calls.Add("Created");
        public void OnFirstFrame(TruckController truck) => Calls.Add("FirstFrame");
        public void OnEveryFrame(TruckController truck) => Frames++;
        public void OnDetach(TruckController truck) => Calls.Add("Detach");
    }
}
