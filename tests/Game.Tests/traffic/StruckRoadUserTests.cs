using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Traffic;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Traffic;

/// <summary>A heavy road user the truck strikes (6000 kg, too heavy for the rig to shove aside): never a block on the road for good.</summary>
public sealed class StruckRoadUserTests
{
    // The seeds whose first draw of the pool's kinds is the bus, and the farm tractor.
    [Theory]
    [InlineData("bus", 10, "left near its lane")]
    [InlineData("bus", 10, "shoved across the road")]
    [InlineData("tractor", 4, "left near its lane")]
    [InlineData("tractor", 4, "shoved across the road")]
    public void A_struck_heavy_road_user_drives_on_from_its_lane_or_goes_once_out_of_sight(string kind, int seed, string after)
    {
        using var rig = new TrafficRig();
        var lane = TrafficRig.Lane("JunctionWest", "JunctionEast");
        var (at, direction) = TrafficRig.InLane(lane, 300f);
        var bus = rig.Place(seed, (lane, 300f, null))[0];
        Assert.Equal(kind, bus.Kind.Name);
        Assert.True(bus.Kind.Heavy);
        bus.Speed = 0f;
        rig.StandTruck(at - direction * 16f, direction, held: false);
        rig.Drive.Truck.Rigidbody!.Velocity = direction * 5f;
        var host = rig.Drive.Host;
        Assert.True(host.RunUntil(() => bus.Hit, 5), "never struck");
        host.RunSeconds(3);
        if (after == "shoved across the road")
        {
            // Slewed across both lanes, as a harder blow would leave it.
            var body = bus.Body.Transform;
            body.SetPositionAndRotation(at - RoadNetwork.RightOf(direction) * 3f + Vector3.UnitY * 0.5f,
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f) * body.Rotation);
            host.RunSeconds(3);
        }

        // The truck backs off and waits in sight, 40 m behind it.
        rig.StandTruck(at - direction * 40f, direction);
        host.RunSeconds(8);
        if (after == "left near its lane")
        {
            Assert.True(host.RunUntil(() => !bus.Hit && bus.Speed > 2f, 10), $"still standing, hit {bus.Hit}, at {bus.Position}");
            Assert.True(bus.Active);
            float from = bus.Along;
            host.RunSeconds(5);
            Assert.True(bus.Along > from + 10f, $"drove only {bus.Along - from:F1} m");
            Assert.Equal(TrafficLane.Offset, bus.Lateral, 0.01f);
            return;
        }
        // In sight it stays where it is; out of sight it leaves the road.
        Assert.True(bus.Active, "removed in the player's sight");
        Assert.True(bus.Hit);
        rig.StandTruck(at + direction * 400f, direction);
        Assert.True(host.RunUntil(() => !bus.Active, 5), "still on the road out of sight");
        Assert.Equal(0, rig.System.ActiveCount);
    }
}
