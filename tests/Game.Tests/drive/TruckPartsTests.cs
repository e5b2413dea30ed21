/*
 * Checks the parts that tie the truck to the drive: fuel, collision costs, ground triggers,
 * exhaust smoke, minimap and cargo. Most tests take a rig that is already driving, change one
 * thing, run a few frames or seconds and read the result from the truck, its hooks or the
 * PlayController. Time matters, because several rules depend on it, so the waits are chosen to
 * fall just short of or just past a limit. Trigger and SetSpeed make the ground areas and the hits
 * that the tests need.
 */
using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Tests.Drive;

public sealed class TruckPartsTests
{
    /// <summary>
    /// The 120 row tells level and capacity apart; with 300 alone a gauge that mixed them up would
    /// still pass.
    /// </summary>
    [Theory]
    [InlineData(120f)]
    [InlineData(300f)]
    public void The_hooks_load_the_stored_level_into_a_tank_of_the_handed_over_capacity_and_the_gauge_reads_it_against_the_capacity(float level)
    {
        using var rig = new DriveRig(fuel: level).Driving();
        Assert.Equal(300f, rig.Truck.FuelCapacity);
        Assert.Equal(level, rig.Truck.FuelLevel);
        Assert.Equal(300f, rig.Play.FuelSlider!.MaxValue);
        Assert.Equal(level, rig.Play.FuelSlider.Value);
        rig.Host.RunFrame();
        // Compared with the truck's present level, not the stored one, so the gauge is shown to
        // follow the tank from frame to frame.
        Assert.Equal(rig.Truck.FuelLevel, rig.Play.FuelSlider.Value);
        Assert.Equal(60f, rig.Truck.MaxSpeed);
        Assert.Equal(rig.Truck.MaxEngineRpm, rig.Play.EngineRPMSlider!.MaxValue);
        foreach (var name in Platform.Vehicle.TruckBuilder.LightGroupNames)
            Assert.False(rig.Truck.Transform.FindDeep(name)!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_stored_level_is_an_empty_tank()
    {
        // The level is stored as zero; one frame of driving on an empty tank is enough to bring up
        // the fuel pop-up.
        using var rig = new DriveRig(e => e.Settings.SetFloat("Didedod0CurrentFuel", 0f)).Driving();
        Assert.Equal(0f, rig.Truck.FuelLevel);
        rig.Host.RunFrame();
        Assert.True(rig.Shown("FuelPopUp"));
    }

    [Fact]
    public void Hard_hits_cost_five_each_at_most_one_a_second()
    {
        using var rig = new DriveRig().Driving();
        var hooks = rig.Hooks;
        var hit = new Collision();
        SetSpeed(hit, 9f);

        // Two hits at 0 s and one at 0.9 s cost 5 together, since only the first counts. The hit
        // at 1.1 s is more than a second after it and brings the total to 10.
        hooks.OnCollision(rig.Truck, hit);
        hooks.OnCollision(rig.Truck, hit);
        rig.Host.RunSeconds(0.9);
        hooks.OnCollision(rig.Truck, hit);
        Assert.Equal(5, rig.Play.RecklessDeduction);
        rig.Host.RunSeconds(0.2);
        hooks.OnCollision(rig.Truck, hit);
        Assert.Equal(10, rig.Play.RecklessDeduction);
        rig.Host.RunSeconds(1.1);
        // A hit at exactly the minimum force costs nothing. The 1.1 s wait before it makes sure
        // that the force, and not the one-second limit, is the reason.
        SetSpeed(hit, rig.Truck.MinimumCollisionForce);
        hooks.OnCollision(rig.Truck, hit);
        Assert.Equal(10, rig.Play.RecklessDeduction);
    }

    /// <summary>
    /// Set through reflection, which also reaches a setter that isn't public. The velocity lies
    /// along X alone, so its length is the given speed.
    /// </summary>
    private static void SetSpeed(Collision collision, float speed) =>
        typeof(Collision).GetProperty(nameof(Collision.RelativeVelocity))!.SetValue(collision, new Vector3(speed, 0f, 0f));

    [Fact]
    public void The_low_fuel_warning_is_raised_once_per_drive_even_after_a_refill()
    {
        using var rig = new DriveRig(fuel: 0.8f).Driving();
        Assert.True(rig.Hooks.IsFuelWarning);
        rig.Host.RunSeconds(0.6);
        rig.Play.OnBtnClick("RefillFuelTank");
        Assert.Equal(Color.White, rig.Play.FuelImage!.Color);
        rig.Host.RunSeconds(0.6);
        Assert.Equal(Color.White, rig.Play.FuelImage.Color);
        // The level drops low again after the refill, yet the icon stays white: the warning was
        // already used up at the start of this drive.
        rig.Truck.FuelLevel = 0.5f;
        rig.Host.RunSeconds(0.6);
        Assert.Equal(Color.White, rig.Play.FuelImage.Color);
    }

    [Fact]
    public void Mud_holds_the_truck_back_while_inside_and_leaving_it_always_sets_normal_drag()
    {
        using var rig = new DriveRig().Driving();
        var mud = Trigger("Mud", "MudPatch", rig.Truck.Transform.Position, new Vector3(12f, 6f, 16f));
        rig.Host.RunFrames(3);
        Assert.Equal(1f, rig.Truck.Rigidbody!.Drag);
        // The handbrake is pulled while still in the mud, to show that leaving sets the drag to
        // 0.05 even then.
        rig.Play.OnHandBrakeDown();
        rig.Host.RunFrames(2);
        // The mud is moved and not the truck, so the truck leaves the trigger without gaining any
        // speed.
        mud.Transform.Position += new Vector3(0f, 0f, 200f);
        rig.Host.RunFrames(3);
        Assert.Equal(0.05f, rig.Truck.Rigidbody.Drag);
    }

    [Fact]
    public void A_finish_point_works_once_and_starts_the_completion()
    {
        using var rig = new DriveRig().Driving();
        var finish = Trigger("Finish", "FinishPoint", rig.Truck.Transform.Position, new Vector3(12f, 6f, 16f));
        int gold = rig.Gold;
        rig.Host.RunFrames(3);
        // Both the object and its collider are switched off, so the same finish point can't pay a
        // second time.
        Assert.False(finish.ActiveSelf);
        Assert.False(finish.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(rig.Gold > gold);
        Assert.True(rig.Play.ParkingImage!.Enabled);
    }

    /// <summary>
    /// Makes a box trigger centred on the given point. The tag is what marks it as mud or a finish;
    /// the name is only a label.
    /// </summary>
    private static GameObject Trigger(string name, string tag, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go;
    }

    [Fact]
    public void Exhaust_smokes_thin_at_idle_thick_under_throttle_and_stops_with_the_engine()
    {
        using var rig = new DriveRig().Driving();
        var smoke = new GameObject("Smoke", rig.Truck.Transform).AddComponent<ParticleSystem>();
        // With play on awake off, the smoke can only have been started by the exhaust.
        smoke.PlayOnAwake = false;
        var exhaust = rig.Truck.GetComponent<VehicleExhaust>()!;
        exhaust.SmokeParticle = [smoke];
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Host.RunSeconds(1.2);
        Assert.True(smoke.IsPlaying);
        // The particle cap shows the thickness: 2 at idle, 20 with W held.
        Assert.Equal(2, smoke.MaxParticles);
        rig.Game.Engine.Input.SetKey(Key.W, true);
        rig.Host.RunFrames(2);
        Assert.Equal(20, smoke.MaxParticles);
        rig.Game.Engine.Input.SetKey(Key.W, false);
        rig.Play.OnBtnClick("EngineStartOrStop");
        rig.Host.RunFrames(2);
        Assert.False(smoke.IsPlaying);
    }

    [Fact]
    public void The_minimap_follows_the_truck_and_its_button_cycles_top_near_far()
    {
        using var rig = new DriveRig().Driving();
        var follower = rig.Play.miniMapFollower!;
        rig.Host.RunFrame();
        var truck = rig.Truck.Transform.Position;
        Assert.Equal(new Vector3(truck.X, truck.Y + 46.1f, truck.Z), follower.Transform.Position);
        var seen = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            rig.Host.Click("MiniMapView");
            seen.Add(follower.MiniMapCameraPosition);
        }
        // The view starts at Top, so the third click must come back to it.
        Assert.Equal(["Near", "Far", "Top"], seen);
        Assert.Equal(follower.MiniMapTop!.LocalPosition, follower.MiniMapCamera!.LocalPosition);
    }

    [Fact]
    public void In_easy_mode_the_cargo_settles_loose_for_two_seconds_then_moves_with_the_trailer()
    {
        using var rig = new DriveRig().Driving("EasyMode");
        var cargo = rig.Host.Get(rig.Play.jobDetails[0].cargoItems.ToString());
        var bodies = new List<Rigidbody>();
        cargo.GetComponentsInChildren(bodies);
        Assert.NotEmpty(bodies);
        rig.Host.RunSeconds(2.1);
        // Cleared so that the bodies found while the cargo was loose can't be counted in the
        // second search.
        bodies.Clear();
        cargo.GetComponentsInChildren(bodies);
        Assert.Empty(bodies);
        Assert.Equal(1, rig.Play.vehicleCargoSetup!.MyCargoItems.Count(i => !i.IsDestroyed));
    }

    [Fact]
    public void The_truck_reports_to_the_drives_cockpit_even_before_the_tutorial_was_played()
    {
        // The stored flag says Yes, but an ordinary drive must neither put the hooks in tutorial
        // mode nor change the flag.
        using var rig = new DriveRig(e => e.Settings.SetString("IsTruckTutorial", "Yes")).Driving();
        Assert.False(rig.Hooks.IsTutorial);
        Assert.Same(rig.Play, rig.Hooks.playController);
        Assert.Equal(SettingsKeys.Yes, rig.Game.Engine.Settings.GetString("IsTruckTutorial"));
    }
}
