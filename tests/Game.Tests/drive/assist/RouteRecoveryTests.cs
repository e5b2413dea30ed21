using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive.Assist;
using Furrowline.Game.Drive.Map;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive.Assist;

/// <summary>In the game's own world: the guide routes again once the truck leaves its route, RECOVER lands on that route, the large map shows it.</summary>
public sealed class RouteRecoveryTests
{
    private static RoadNetwork Roads => WorldTemplates.Roads;

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    private static float Across(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    // Engine running, belt on, trailer coupled by putting the hitch on its coupling box.
    private static DriveRig Coupled()
    {
        var rig = new DriveRig(gold: 500, realWorld: true).Driving();
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);
        var trailer = Trailer(rig);
        var anchor = rig.Truck.Transform.Find(TruckParts.AnchorTag)!;
        rig.Truck.Transform.Position += trailer.Transform.Find(TrailerParts.TrailerAttach)!.Position - anchor.Position;
        rig.Host.RunSeconds(2);
        Assert.True(trailer.IsTrailerAttached);
        return rig;
    }

    private static TrailerScriptUpdated Trailer(DriveRig rig) => rig.Play.Trailer!.GetComponent<TrailerScriptUpdated>()!;

    private static RouteGuide Guide(DriveRig rig) => rig.Game.Find<RouteGuide>();

    // A point of a road the route does not take, as near as possible to the given distance from the route.
    private static (Vector3 Point, Vector3 Along) OffTheRoute(RoutePath route, float distance)
    {
        var best = (Point: Vector3.Zero, Along: Vector3.UnitZ, Miss: float.MaxValue);
        foreach (var edge in Roads.Edges)
        {
            for (int i = 1; i < edge.Points.Length; i++)
            {
                route.Along(edge.Points[i], out float off);
                if (MathF.Abs(off - distance) < best.Miss)
                    best = (edge.Points[i], Vector3.Normalize(edge.Points[i] - edge.Points[i - 1]), MathF.Abs(off - distance));
            }
        }
        return (best.Point, best.Along);
    }

    // The coupled rig moves as one: the trailer hangs below the truck.
    private static void Put(TruckController truck, Vector3 at, Vector3 along, float slew = 0f)
    {
        truck.Transform.SetPositionAndRotation(at + Vector3.UnitY * 1.5f, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(along.X, along.Z) + slew, 0f, 0f));
        VehiclePlacement.Stop(truck.GameObject);
    }

    private static string Shown(DriveRig rig, string name) => rig.Host.Find(name)!.GetComponent<Text>()!.Value;

    [Fact]
    public void Two_hundred_metres_off_the_route_the_guide_routes_again_from_the_nearest_road_and_the_ribbon_prompt_and_distance_follow()
    {
        using var rig = Coupled();
        var guide = Guide(rig);
        Assert.True(guide.OnRoad);
        var (away, along) = OffTheRoute(guide.Path, 200f);
        var leftBefore = Shown(rig, "RouteLeft/Text");
        var version = guide.Path.Version;
        var line = rig.Host.Find($"{DriveRig.From}To{DriveRig.To}/Line")!.GetComponent<Platform.Render.MeshRenderer>()!;
        var drawn = line.Mesh;

        Put(rig.Truck, away, along);
        rig.Host.RunSeconds(1);

        var at = rig.Truck.Transform.Position;
        Assert.NotEqual(version, guide.Path.Version);
        guide.Path.Along(at, out float off);
        Assert.True(off < 2f, $"the new route passes {off:0} m from the truck");
        // From the truck onto the road it stands on, then by road to the destination's yard and its finish point.
        Assert.True(Across(guide.Path[1], at) < 8f, $"the new route joins the road at {guide.Path[1]}, the truck is at {at}");
        var yard = Roads.Node(DriveRig.To);
        Assert.Contains(Enumerable.Range(0, guide.Path.Count), i => Across(guide.Path[i], new Vector3(yard.Site.X, 0f, yard.Site.Y)) < 1f);
        // The distance left is the new way's: by road from here, plus the yard to the finish bay.
        var road = Roads.Route(away, DriveRig.To);
        float byRoad = road.Zip(road.Skip(1), Vector3.Distance).Sum();
        Assert.InRange(guide.Left, byRoad - 80f, byRoad + 150f);
        Assert.True(guide.Ribbon.Shown);
        // The minimap's route is the new one too, starting where the truck left the road.
        Assert.NotSame(drawn, line.Mesh);
        var start = (line.Mesh!.Vertices[0] + line.Mesh.Vertices[1]) / 2f;
        Assert.True(Across(start, at) < 12f, $"the minimap's route starts at {start}, the truck is at {at}");
        Assert.NotEqual(leftBefore, Shown(rig, "RouteLeft/Text"));
        Assert.StartsWith("FINISH ", Shown(rig, "RouteLeft/Text"));

        // Driven on, the distance left keeps falling along the new route.
        float left = guide.Left;
        RoadDriver.Throttle(rig.Game.Engine.Input, 1f);
        rig.Host.RunSeconds(6);
        RoadDriver.Throttle(rig.Game.Engine.Input, 0f);
        Assert.True(rig.Truck.Speed > 5f || guide.Left < left, "the truck did not move");
    }

    [Fact]
    public void Recover_from_the_river_lands_on_the_current_route_facing_along_it_with_the_trailer_in_line_and_the_throttle_answers_at_once()
    {
        using var rig = Coupled();
        var guide = Guide(rig);
        var truck = rig.Truck;
        var trailer = Trailer(rig);
        // Thirty metres off the route's middle, slewed the wrong way round, the trailer jack-knifed.
        var middle = guide.Path.PointAt(guide.Path.Length / 2f, out var heading);
        var across = Vector3.Normalize(new Vector3(heading.Y, 0f, -heading.X));
        var spot = middle + across * 30f;
        spot.Y = new TerrainShape(Roads).Height(spot.X, spot.Z);
        Put(truck, spot, -new Vector3(heading.X, 0f, heading.Y), 0.5f);
        rig.Host.RunSeconds(1);
        var kingpin = trailer.joint!.Transform.TransformPoint(trailer.joint.Anchor);
        trailer.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f) * trailer.Transform.Rotation;
        trailer.Transform.Position += kingpin - trailer.joint.Transform.TransformPoint(trailer.joint.Anchor);
        rig.Host.RunSeconds(2);
        // The route's middle is the bridge: thirty metres beside it the river drowns the engine.
        Assert.False(truck.EngineRunning, "the engine still runs in the river");
        var routeBefore = guide.Path.Version;

        rig.Game.Engine.Input.SetKey(Key.Backspace, true);
        rig.Host.RunFrame();
        rig.Game.Engine.Input.SetKey(Key.Backspace, false);
        rig.Host.RunSeconds(2);

        var at = truck.Transform.Position;
        float along = guide.Path.Along(at, out float off);
        // In the lane on the right, beside the route's centre line.
        Assert.True(MathF.Abs(off - RoadNetwork.LaneOffset) < 0.7f, $"{off:0.0} m off the route");
        Assert.Equal(routeBefore, guide.Path.Version);
        var (road, _) = Roads.NearestRoadPoint(at);
        Assert.True(Across(road, at) < RoadNetwork.LaneOffset + 0.7f, "not on a road");
        guide.Path.PointAt(along, out var way);
        Assert.True(Vector3.Dot(Flat(truck.Transform.Forward), new Vector3(way.X, 0f, way.Y)) > 0.97f, "not facing on along the route");
        Assert.True(truck.Transform.Up.Y > 0.97f, $"not upright: up {truck.Transform.Up}");
        Assert.Same(truck, trailer.carController);
        float inLine = Vector3.Dot(Flat(trailer.Transform.Forward), Flat(truck.Transform.Forward));
        Assert.True(inLine > 0.99f, $"the trailer stands {MathF.Acos(Math.Clamp(inLine, -1f, 1f)) * 180f / MathF.PI:0} degrees out of line");

        rig.Game.Engine.Input.SetKey(Key.W, true);
        rig.Host.RunSeconds(2);
        rig.Game.Engine.Input.SetKey(Key.W, false);
        Assert.True(truck.Speed > 4f, $"holding W for 2 s after RECOVER gave {truck.Speed:0.0} km/h");
    }

    [Fact]
    public void The_large_map_draws_the_roads_the_place_names_the_route_and_the_truck_where_it_is()
    {
        using var rig = Coupled();
        rig.Play.OnBtnClick("MiniMapBig");
        rig.Host.RunFrame();
        var map = rig.Play.MiniMapBig!.GetComponent<BigMapView>()!;
        var square = map.Map!;

        Assert.True(square.Find("Roads")!.ChildCount > Roads.Edges.Count * 3);
        foreach (var location in Catalog.Locations)
            Assert.Equal(Catalog.PlaceCaption(location.Name), square.Find($"{location.Name}Name")!.GameObject.GetComponent<Text>()!.Value);
        Assert.True(map.RouteShown > 20, $"only {map.RouteShown} strokes of route");
        var truck = rig.Truck.Transform.Position;
        Assert.Equal(map.OnMap(new Vector2(truck.X, truck.Z)), map.Truck!.RectTransform.AnchoredPosition);
        // Everything lies inside the map's square.
        var half = square.SizeDelta / 2f;
        foreach (var location in Catalog.Locations)
        {
            var spot = map.OnMap(location.Site);
            Assert.InRange(MathF.Abs(spot.X), 0f, half.X - 40f);
            Assert.InRange(MathF.Abs(spot.Y), 0f, half.Y - 40f);
        }

        var version = rig.Game.Find<RouteGuide>().Path.Version;
        var (away, along) = OffTheRoute(rig.Game.Find<RouteGuide>().Path, 200f);
        Put(rig.Truck, away, along);
        rig.Host.RunSeconds(1);
        Assert.NotEqual(version, rig.Game.Find<RouteGuide>().Path.Version);
        var moved = map.Truck!.RectTransform.AnchoredPosition;
        Assert.True(Vector2.Distance(moved, map.OnMap(new Vector2(away.X, away.Z))) < 5f, "the truck's marker did not follow it");
    }
}
