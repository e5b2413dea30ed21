/*
 * Checks the parts of the built world that game rules depend on: tagged trigger volumes, game-over
 * ground, scenery toggles and street lamps. The tests share the fixture's world and look at it
 * through tags, component searches and downward rays. Tagged gathers objects by walking the whole
 * Environment tree with Collect. The lamp test also changes the sky's time and runs frames on the
 * shared game.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Sky;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Sky;

namespace Furrowline.Game.Tests.World;

public sealed class WorldFeaturesTests(WorldFixture world) : IClassFixture<WorldFixture>
{
    [Theory]
    [InlineData(WaterBuilder.WaterTag)]
    [InlineData(RoadsideBuilder.MudTag)]
    [InlineData(RoadsideBuilder.RefillTag)]
    public void Tagged_volumes_are_triggers(string tag)
    {
        var tagged = Tagged(tag);
        Assert.NotEmpty(tagged);
        var boxes = new List<BoxCollider>();
        foreach (var go in tagged)
        {
            go.GetComponents(boxes);
            Assert.NotEmpty(boxes);
            Assert.All(boxes, box => Assert.True(box.IsTrigger, go.Name));
        }
    }

    [Fact]
    public void Refill_triggers_span_the_road_and_a_mud_patch_lies_in_the_quarry()
    {
        // The point tested lies 1.3 in front of the station's origin, along its forward direction.
        Assert.All(Tagged(RoadsideBuilder.RefillTag), station =>
            Assert.True(RoadSurface.IsRoadBelow(station.Transform.Position + station.Transform.Forward * 1.3f, out var hit), $"{station.Name} is over {hit.Collider?.GameObject.Name} at {hit.Point}, not the road"));
        var quarry = WorldTemplates.Roads.Node("Quarry").Site;
        // Height is ignored, and the distance must be under half a yard's width, so the patch lies
        // inside a circle that fits within the yard.
        Assert.Contains(Tagged(RoadsideBuilder.MudTag), mud =>
            Vector2.Distance(new Vector2(mud.Transform.Position.X, mud.Transform.Position.Z), quarry) < RoadLayout.YardHalfSize);
    }

    [Fact]
    public void Fallen_cargo_lands_on_game_over_ground_beside_the_road_and_under_the_water()
    {
        var edge = WorldTemplates.Roads.Edges[1];
        // The next line also reads point i + 1, so the edge needs at least three points: with
        // three, i is 1 and i + 1 is 2.
        var i = edge.Points.Length / 2;
        // The cross product with the up vector gives a level direction at right angles to the
        // road, whatever its slope.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, edge.Points[i + 1] - edge.Points[i]));
        // The ray starts 20 above the road's height and 8.3 to its side, and reaches 40 below that
        // height.
        Assert.True(Physics.Raycast(edge.Points[i] + side * 8.3f + Vector3.UnitY * 20f, -Vector3.UnitY, out var verge, 60f));
        Assert.NotNull(verge.Collider.GameObject.GetComponent<GameOver>());
        var river = new Vector3(Geography.RiverX(600f), 20f, 600f);
        Assert.True(Physics.Raycast(river, -Vector3.UnitY, out var bed, 60f));
        Assert.NotNull(bed.Collider.GameObject.GetComponent<GameOver>());
    }

    [Fact]
    public void Every_scenery_volume_names_a_template_and_carries_its_toggle()
    {
        var volumes = new List<EnvToggle>();
        GameObject.FindObjectsOfType(volumes);
        // An exact count, so a missing piece fails as much as a surplus one.
        Assert.Equal(SceneryToggles.Pieces.Length, volumes.Count);
        Assert.All(volumes, v => Assert.True(world.Game.Engine.Templates.Contains("GamePlay/" + v.Name), v.Name));
        Assert.NotNull(GameObject.FindObjectOfType<ObjectsToggle>());
    }

    [Fact]
    public void Street_lamps_light_at_night_and_go_out_by_day()
    {
        var lamps = GameObject.FindObjectOfType<StreetLamps>()!;
        var sky = SkyController.Instance!;
        sky.SetTime(2021, 172, 23, 0, 0);
        // The lamps are read only after frames have run, so that they can react to the new time.
        world.Game.Host.RunFrames(2);
        Assert.All(lamps.Lamps, lamp => Assert.True(lamp.Intensity > 0f));
        sky.SetTime(2021, 172, 12, 0, 0);
        world.Game.Host.RunFrames(2);
        Assert.All(lamps.Lamps, lamp => Assert.Equal(0f, lamp.Intensity));
        // Assert.All passes on an empty list, so this count is what proves the checks above
        // covered real lamps.
        Assert.True(lamps.Lamps.Count >= 20);
    }

    private List<GameObject> Tagged(string tag)
    {
        var found = new List<GameObject>();
        Collect(world.Environment.Transform, tag, found);
        return found;
    }

    /// <summary>
    /// Depth first, with the starting object included. Nothing here tests whether an object is
    /// active, so a match is kept either way.
    /// </summary>
    private static void Collect(Transform t, string tag, List<GameObject> found)
    {
        if (t.GameObject.Tag == tag)
        {
            found.Add(t.GameObject);
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i), tag, found);
        }
    }
}
