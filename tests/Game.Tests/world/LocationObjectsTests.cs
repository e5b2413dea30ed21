/*
 * Checks the objects that the built world keeps for each catalog location: start points, trailer
 * spots, finish bays and map marker. Child looks them up by parent and location name, and the
 * second test casts rays down to see that the spots stand on their own yard. Both theories run
 * once per location on one world shared through the fixture, so they must only read it.
 */
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Tests.World;

public sealed class LocationObjectsTests(WorldFixture world) : IClassFixture<WorldFixture>
{
    [Theory]
    [MemberData(nameof(WorldFixture.LocationNames), MemberType = typeof(WorldFixture))]
    public void Every_location_has_its_start_points_trailer_spot_finish_bays_and_map_marker_under_its_name(string name)
    {
        var root = world.Environment.Transform;
        var start = Child(root, LocationMarkers.StartingPointName, name);
        var points = start.GetComponent<ToggleStartingPoint>()!.MyStartingPoints;
        Assert.True(points.Length >= 2, $"{name} has {points.Length} start points");
        // The group of start points must be inactive in the freshly built world.
        Assert.False(start.ActiveSelf);

        Assert.NotNull(Child(root, LocationMarkers.TrailerPositionsName, name));

        var finish = Child(root, LocationMarkers.FinishPointsName, name);
        var bays = finish.GetComponent<ToggleFinishPoint>()!.MyFinishPoints;
        Assert.NotEmpty(bays);
        Assert.All(bays, bay =>
        {
            Assert.Equal(LocationMarkers.FinishTag, bay.GameObject.Tag);
            Assert.True(bay.GameObject.GetComponent<BoxCollider>()!.IsTrigger);
        });

        var marker = Child(root, LocationMarkers.MapMarkersName, name);
        Assert.NotNull(marker.Transform.Find("Text"));
    }

    [Theory]
    [MemberData(nameof(WorldFixture.LocationNames), MemberType = typeof(WorldFixture))]
    public void Start_points_and_their_trailer_spots_stand_over_the_yard_itself(string name)
    {
        var root = world.Environment.Transform;
        var points = Child(root, LocationMarkers.StartingPointName, name).GetComponent<ToggleStartingPoint>()!.MyStartingPoints;
        var trailers = Child(root, LocationMarkers.TrailerPositionsName, name).Transform;
        // The group's own transform is checked along with its children, so two start points give
        // five spots: two starts, the group and two trailer spots.
        var spots = new List<Transform>(points) { trailers };
        // A trailer spot is matched to its start point by object name, so renaming one without the
        // other fails here.
        foreach (var point in points)
            spots.Add(trailers.Find(point.GameObject.Name) ?? throw new Xunit.Sdk.XunitException($"No trailer spot for {point.GameObject.Name} of {name}."));
        foreach (var spot in spots)
        {
            // The ray starts 3 above the spot and is 10 long, so it finds ground down to 7 below
            // it. Vehicles are masked out so that a parked truck is not taken for the ground.
            Assert.True(Physics.Raycast(spot.Position + Vector3Up(3f), -Vector3Up(1f), out var hit, 10f, ~(1 << Layers.Vehicles)), $"nothing under {spot.GameObject.Name} of {name}");
            Assert.Equal(name + "Yard", hit.Collider.GameObject.Name);
            Assert.InRange(spot.Position.Y - hit.Point.Y, -0.05f, 0.6f);
        }
    }

    private static System.Numerics.Vector3 Vector3Up(float length) => System.Numerics.Vector3.UnitY * length;

    /// <summary>
    /// A missing parent and a missing child both end in the same exception, which names the path
    /// instead of failing on a null later.
    /// </summary>
    private static GameObject Child(Transform root, string parent, string name) =>
        root.Find(parent)?.Find(name)?.GameObject ?? throw new Xunit.Sdk.XunitException($"No {parent}/{name}.");
}
