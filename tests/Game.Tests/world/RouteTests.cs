/*
 * Checks the routes between locations in two forms: the template instantiated for each pair, and
 * the list of points from WorldTemplates.Roads. Pairs feeds both theories, which share the
 * fixture's world. The point tests measure length, cast rays through RoadSurface to find the road
 * underneath, and compare one route with its reverse.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Tests.World;

public sealed class RouteTests(WorldFixture world) : IClassFixture<WorldFixture>
{
    public static TheoryData<string, string> Pairs()
    {
        var data = new TheoryData<string, string>();
        foreach (var a in Catalog.Locations)
        {
            foreach (var b in Catalog.Locations)
            {
                // Both orders of a pair are kept, so three locations would give six cases.
                if (a != b)
                {
                    data.Add(a.Name, b.Name);
                }
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_route_exists_with_its_line_hidden_in_its_first_child(string start, string destination)
    {
        var route = world.Game.Engine.Templates.Instantiate(TemplatePaths.Route(start, destination));
        Assert.NotNull(route);
        var line = route.Transform.GetChild(0).GameObject;
        Assert.False(line.ActiveSelf);
        Assert.True(line.GetComponent<MeshRenderer>()!.Mesh!.TriangleCount > 10);
        // The world is shared by the whole class, so the instance is removed before the next case
        // runs.
        GameObject.DestroyImmediate(route);
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Every_route_runs_on_roads_and_takes_two_to_five_minutes_at_cruising_speed(string start, string destination)
    {
        var line = WorldTemplates.Roads.Route(start, destination);
        // The limits below come to 2160 and 5400 m, which is two and five minutes at 18 m/s.
        var length = 0f;
        for (var i = 1; i < line.Count; i++)
        {
            length += Vector3.Distance(line[i - 1], line[i]);
        }
        // 60 to 80 km/h is 16.7 to 22.2 m/s.
        Assert.InRange(length, 120f * 18f, 300f * 18f);
        // A quarter of the way along each step: off the triangles' shared edges, where a ray could slip between two.
        for (var i = 1; i < line.Count; i++)
        {
            // Very short steps are left out of the ray checks but still count towards the length.
            if (Vector3.Distance(line[i - 1], line[i]) < 0.5f)
            {
                continue;
            }
            var point = Vector3.Lerp(line[i - 1], line[i], 0.25f);
            Assert.True(RoadSurface.IsRoadBelow(point, out var hit), $"{start} to {destination}: no road under {point} but {hit.Collider?.GameObject.Name}");
            Assert.True(MathF.Abs(point.Y - hit.Point.Y) < 0.25f, $"{start} to {destination}: road at {hit.Point.Y} under {point}");
        }
    }

    [Fact]
    public void A_route_back_is_the_same_road_the_other_way()
    {
        var there = WorldTemplates.Roads.Route("Farm", "Quarry");
        var back = WorldTemplates.Roads.Route("Quarry", "Farm");
        // Reverse works in place, so the comparison is then point by point in the same order.
        back.Reverse();
        Assert.Equal(there, back);
    }
}
