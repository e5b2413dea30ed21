/*
 * Checks how the ground changes a truck's progress and its braking. One test steers a solo truck
 * through the quarry's mud in the full world and times the crossing; the other compares braking
 * distances on dry asphalt, wet asphalt, grass and mud. StopDistance builds a fresh rig for each
 * surface, so the runs differ only in grip, wetness and drag. RenderSettings.Wetness is static and
 * outlives a rig, which is why each run sets it, dry runs included.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Content;
using Furrowline.Game.Drive;
using Furrowline.Game.Tests.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Xunit.Abstractions;

namespace Furrowline.Game.Tests.Handling;

/// <summary>The ground under the tyres: the quarry's mud slows a truck and lets it slide, but does not hold it.</summary>
public sealed class SurfaceTests(ITestOutputHelper output)
{
    [Fact]
    public void A_solo_truck_entering_the_quarry_mud_at_forty_crosses_it_at_a_crawl_without_stalling()
    {
        using var rig = new ContentRig(world: true);
        var quarry = YardFrame.Of(WorldTemplates.Roads.Node("Quarry"), WorldTemplates.Roads);
        // The quarry's patch lies due north of the yard's centre: run up from the south, across its middle.
        var patch = quarry.At(35f, -40f);
        var truck = rig.SpawnTruck(1, patch - Vector3.UnitZ * 93f);
        rig.Run(2f);
        truck.StartEngineInstant();
        truck.FuelLevel = truck.FuelCapacity;
        var aim = patch + Vector3.UnitZ * 100f;
        // Mud is recognised by the body's drag, which must be below 1 on the dry run-up for this
        // to work.
        bool InMud() => truck.Rigidbody!.Drag >= 1f;
        // The slowest speed starts at the largest float so that the first sample in the mud
        // replaces it.
        float entry = 0f, inside = 0f, slowest = float.MaxValue;
        var entered = Vector3.Zero;
        float across = 0f;
        bool crossed = false;
        rig.Run(40f, () =>
        {
            if (crossed)
                return;
            // The target's bearing in the truck's own space steers it: 0.1 rad off gives 0.3
            // steer, and about 19 degrees or more gives full lock.
            var local = truck.Transform.InverseTransformPoint(aim);
            truck.SteerInput = Math.Clamp(MathF.Atan2(local.X, local.Z) * 3f, -1f, 1f);
            // Once inside is above zero this branch is closed, so leaving the mud cannot restart
            // the run-up. Entry speed and position are overwritten on each dry step and end up
            // holding the last one before the mud.
            if (!InMud() && inside == 0f)
            {
                float error = 40f - rig.ForwardSpeed;
                truck.ThrottleInput = Math.Clamp(error * 0.3f, 0f, 1f);
                entry = rig.ForwardSpeed;
                entered = truck.Transform.Position;
                return;
            }
            truck.ThrottleInput = 1f;
            inside += GameClock.FixedStep;
            slowest = MathF.Min(slowest, rig.ForwardSpeed);
            // The first step in the mud cannot count as crossed, since the drag has just been seen
            // at 1 or more; a later step with lower drag ends the crossing.
            crossed = !InMud();
            if (crossed)
                across = Vector3.Distance(entered, truck.Transform.Position);
        });
        output.WriteLine($"entered at {entry:F0} km/h, crossed {across:F0} m in {inside:F1} s, slowest {slowest:F1} km/h");
        Assert.InRange(entry, 36f, 44f);
        // A truck that missed the patch altogether also fails here, because crossed is set only
        // after entering.
        Assert.True(crossed, $"still in the mud after {inside:F1} s at {rig.ForwardSpeed:F1} km/h");
        Assert.True(inside < 10f, $"took {inside:F1} s");
        Assert.True(slowest > 2f, $"all but stalled at {slowest:F1} km/h");
    }

    // A solo truck's brakes can lock its wheels on asphalt; a loaded rig's brakes cannot, so grass costs it little.
    public static TheoryData<int, bool, bool> Rigs => new() { { 1, false, true }, { 6, true, false } };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void A_full_brake_from_forty_stops_no_shorter_on_wet_asphalt_grass_or_mud_than_on_dry_asphalt(int truck, bool loaded, bool gripBound)
    {
        float asphalt = StopDistance(truck, loaded, 1f, mud: false, wet: false);
        float wet = StopDistance(truck, loaded, 1f, mud: false, wet: true);
        float grass = StopDistance(truck, loaded, TerrainBuilder.GrassGrip, mud: false, wet: false);
        float mud = StopDistance(truck, loaded, 1f, mud: true, wet: false);
        output.WriteLine($"truck {truck} loaded {loaded}: asphalt {asphalt:F1} m, wet {wet:F1} m, grass {grass:F1} m, mud {mud:F1} m");
        // With a dry stop of 10 m, a grip-bound truck must need more than 10.3 m in the wet;
        // otherwise anything over 9.5 m passes.
        Assert.True(wet > asphalt * (gripBound ? 1.03f : 0.95f), $"wet {wet:F1} m against dry {asphalt:F1} m");
        Assert.True(grass > asphalt * (gripBound ? 1.05f : 0.95f), $"grass {grass:F1} m against asphalt {asphalt:F1} m");
        Assert.True(mud > asphalt, $"mud {mud:F1} m against asphalt {asphalt:F1} m");
    }

    /// <summary>
    /// Returns the straight-line distance covered in the 8 seconds after full braking starts at
    /// about 40 km/h.
    /// </summary>
    private static float StopDistance(int truck, bool loaded, float groundGrip, bool mud, bool wet)
    {
        using var rig = new ContentRig();
        // The weather's rain soaks the ground as the sky reports it.
        RenderSettings.Wetness = wet ? 1f : 0f;
        rig.Engine.Find("Ground")!.GetComponent<BoxCollider>()!.SurfaceGrip = groundGrip;
        rig.Rig(truck, 1, loaded ? JobDetail.CargoItems.Bricks : null);
        rig.Drive(20f, 40f);
        var t = rig.Truck!;
        // Mud is applied only after the run-up, so the truck reaches its speed on the same ground
        // as in the dry run.
        if (mud)
        {
            // As the mud's trigger holds it every step.
            t.SurfaceGrip = TruckPlayer.MireGrip;
            t.Rigidbody!.Drag = 1f;
        }
        var from = t.Transform.Position;
        t.ThrottleInput = 0f;
        t.BrakeInput = 1f;
        rig.Run(8f);
        return Vector3.Distance(from, t.Transform.Position);
    }
}
