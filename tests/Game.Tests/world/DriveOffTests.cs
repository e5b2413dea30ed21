/*
 * Drives the world's truck along the road route between the first two catalog locations and checks
 * it on the way. A RouteDriver steers before each frame, and once per simulated second the truck
 * must be upright, over road and close to its surface.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.World;

public sealed class DriveOffTests
{
    [Fact]
    public void The_world_truck_drives_off_its_start_point_and_along_a_whole_route_on_the_road_to_the_destination_yard()
    {
        // The route driver holds its speed whatever is ahead: with road users about it would run into them.
        using var game = new GameHost("World", engine => engine.Settings.SetString("Traffic", "Off"));
        var truck = PlayerVehicle.Active!;
        var start = Catalog.Locations[0].Name;
        var destination = Catalog.Locations[1].Name;
        var route = WorldTemplates.Roads.Route(start, destination);
        truck.StartEngineInstant();
        var driver = new RouteDriver(truck, route, cruiseKmh: 70f);
        var site = WorldTemplates.Roads.Node(destination).Site;
        // Ends on arrival within 40 m of the site or after 300 rounds of 60 frames, so a stuck
        // truck cannot hang the test.
        for (var second = 0; second < 300 && Vector2.Distance(Flat(truck.Transform.Position), site) > 40f; second++)
        {
            for (var frame = 0; frame < 60; frame++)
            {
                driver.Steer();
                game.Host.RunFrame();
            }
            var at = truck.Transform.Position;
            // An up vector with Y of 0.95 is a tilt of about 18 degrees.
            Assert.True(truck.Transform.Up.Y > 0.95f, $"the truck is not upright at {at} after {second} s");
            Assert.True(RoadSurface.IsRoadBelow(at, out var hit), $"no road under the truck at {at} after {second} s but {hit.Collider?.GameObject.Name}");
            Assert.InRange(at.Y - hit.Point.Y, -0.3f, 1.5f);
        }
        // Leaving the loop does not tell arrival from running out of time, so the distance is
        // checked again.
        Assert.True(Vector2.Distance(Flat(truck.Transform.Position), site) <= 40f, $"the truck stopped at {truck.Transform.Position}, short of {destination}");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
