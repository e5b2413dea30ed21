using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.World;

public sealed class DriveOffTests
{
    [Fact]
    public void The_world_truck_drives_off_its_start_point_and_follows_the_road_on_its_wheels()
    {
        using var game = new GameHost("World");
        var truck = PlayerVehicle.Active!;
        var start = truck.Transform.Position;
        var route = WorldTemplates.Roads.Route(Catalog.Locations[0].Name, Catalog.Locations[1].Name);
        truck.StartEngineInstant();
        var driver = new RouteDriver(truck, route, cruiseKmh: 50f);
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            driver.Steer();
            game.Host.RunFrame();
        }
        var at = truck.Transform.Position;
        Assert.True(Vector3.Distance(start, at) > 300f, $"the truck only got from {start} to {at}");
        Assert.True(truck.Transform.Up.Y > 0.95f, "the truck is not upright");
        Assert.True(RoadSurface.IsRoadBelow(at, out var hit), $"no road under the truck at {at}");
        Assert.InRange(at.Y - hit.Point.Y, -0.3f, 1.5f);
    }
}
