/*
 * Drives the truck off a dry bank into the river and follows what happens from the engine's death
 * to its recovery onto a road. Bank searches the generated terrain for a start with a clear run to
 * the water, and the test places the truck there facing the river. It then holds the throttle,
 * checks the notice and the dead engine, and uses the recover button. Last, it measures the
 * truck's place in the lane and starts the engine again.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Tests.World;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>The river is no road: water over the wheels drowns the engine and offers RECOVER at once.</summary>
public sealed class DeepWaterTests
{
    private static RoadNetwork Roads => WorldTemplates.Roads;

    // On the west bank, dry and level, well away from the bridge and the roads, with nothing between it and the water.
    private static Vector3 Bank(WorldSolids solids)
    {
        var bridge = Roads.Edges.SelectMany(e => e.Points.Where((_, i) => e.OnBridge[i])).First();
        var ground = TerrainBuilder.Surface;
        // Places are tried in this order along z from the bridge, 250 m on either side first, and
        // the first that meets the conditions below is used.
        foreach (var offset in new[] { 250f, -250f, 400f, -400f, 550f, -550f })
        {
            var z = bridge.Z + offset;
            var river = Geography.RiverX(z);
            var x = river - Geography.RiverHalfWidth;
            // Walks west from the river's edge in 2 m steps until the ground is at least 1 m above
            // the water; the start lies 20 m beyond that.
            while (ground.Height(x, z) < Geography.WaterLevel + 1f)
                x -= 2f;
            var start = new Vector3(x - 20f, ground.Height(x - 20f, z), z);
            // A start must be clear of the lake and the map's edge, over 40 m from a road, and
            // have an unobstructed line to mid-river.
            if (z > Geography.LakeCentre.Y + 300f && z < Geography.HalfSize - 200f
                && Roads.DistanceToRoad(start.X, start.Z, 60f, out _, out _) > 40f && solids.Clear(start, new Vector3(river, start.Y, z), 4f))
                return start;
        }
        throw new InvalidOperationException("No clear bank.");
    }

    [Fact]
    public void Driving_into_the_river_drowns_the_engine_offers_recover_and_the_truck_never_reaches_the_far_bank()
    {
        using var rig = new DriveRig(realWorld: true).Driving();
        var truck = rig.Truck;
        var bank = Bank(new WorldSolids());
        // The quarter turn about the vertical axis points the truck towards greater x, where the
        // river lies.
        VehiclePlacement.PlaceAtRest(truck, bank + Vector3.UnitY * 1.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        rig.Host.RunSeconds(1);
        rig.Host.Click("EngineStartOrStop");
        rig.Host.RunSeconds(1.5);
        Assert.True(truck.EngineRunning);
        Assert.False(rig.Shown("DrownedNotice"));

        var input = rig.Host.Engine.Input;
        input.SetAxis(PadAxis.RightTrigger, 0.6f);
        var drowned = rig.Host.RunUntil(() => !truck.EngineRunning, 30);
        // The trigger stays pressed for 8 more seconds, so the far-bank check below also covers a
        // truck still being urged on.
        rig.Host.RunSeconds(8);
        input.SetAxis(PadAxis.RightTrigger, 0f);

        Assert.True(drowned, $"the engine still ran at {truck.Transform.Position}");
        Assert.True(rig.Shown("DrownedNotice"));
        Assert.True(rig.Shown("DrownedRecover"));
        Assert.True(truck.Transform.Position.X < Geography.RiverX(truck.Transform.Position.Z) + Geography.RiverHalfWidth, "the truck crossed the river");
        // While the truck is in the water the start button must not bring the engine back; only
        // after recovery does the same press work.
        rig.Host.Click("EngineStartOrStop");
        rig.Host.RunSeconds(2);
        Assert.False(truck.EngineRunning);

        rig.Host.Click("DrownedRecover");
        rig.Host.RunSeconds(1);
        Assert.False(rig.Shown("DrownedNotice"));
        var (road, _) = Roads.NearestRoadPoint(truck.Transform.Position);
        // Heights are set to zero so that only the sideways distance counts. It must be within 0.7
        // m of LaneOffset, on either side of the centre line.
        float aside = Vector3.Distance(new Vector3(road.X, 0f, road.Z), truck.Transform.Position with { Y = 0f });
        Assert.True(MathF.Abs(aside - RoadNetwork.LaneOffset) < 0.7f, $"{aside:0.0} m from the road's centre line, not in its lane");
        rig.Host.Click("EngineStartOrStop");
        rig.Host.RunSeconds(1.5);
        Assert.True(truck.EngineRunning);
    }
}
