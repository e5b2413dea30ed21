/*
 * Checks that a truck nobody drives does not creep. For a given location and start point the test
 * prepares the settings, narrows the scene to that one point before the truck is placed, goes
 * through the opening panels and lets thirty seconds pass.
 */
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.State;
using Furrowline.Game.Tests.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>A fresh drive with nobody at the controls: the truck stands where it was placed.</summary>
public sealed class ParkedTruckTests
{
    [Theory]
    [MemberData(nameof(CouplingApproachTests.StartPoints), MemberType = typeof(CouplingApproachTests))]
    public void With_the_engine_off_and_no_input_the_truck_holds_still_at_every_start_point_for_thirty_seconds(string location, int start)
    {
        using var rig = new DriveRig(realWorld: true, prepare: engine =>
        {
            GameController.StartingLocation = location;
            GameController.DestinationLocation = Catalog.Locations.First(l => l.Name != location).Name;
            // A first drive: the sky picker opens once the job is chosen, with the traffic on the roads.
            engine.Settings.SetString("OneTimeDWPopUp", "Yes");
            engine.Settings.SetString("Traffic", "Normal");
        });
        var toggle = rig.Play.Environment!.Transform.FindDeep(LocationMarkers.StartingPointName)!.Find(location)!.GameObject.GetComponent<ToggleStartingPoint>()!;
        // With a single entry left, the random draw can only pick the point under test. This has
        // to happen before the wait below, which ends once the truck exists.
        toggle.MyStartingPoints = [toggle.MyStartingPoints[start]];
        Assert.True(rig.Host.RunUntil(() => PlayerVehicle.Active != null, 5));
        // Taken before the panels are clicked through, so creeping during them counts too.
        var placed = rig.Truck.Transform.Position;

        rig.Driving();
        Assert.True(rig.Shown("TimeOfDayAndWeatherPopUp"));
        rig.Host.RunSeconds(30);

        var moved = rig.Truck.Transform.Position - placed;
        Assert.False(rig.Truck.EngineRunning);
        // Height is left out, so settling on the suspension does not count as movement.
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.03f, $"the truck moved {moved} from where it was placed");
    }
}
