/*
 * Runs road users through the game's world in simulated time and checks where they drive, wait,
 * pass and stop. The scripted scenes build a TrafficRig with traffic off and place their own
 * vehicles, while the setting tests let the traffic system fill the roads itself. Conditions that
 * must hold all along are checked inside the RunUntil callbacks, and those that hold at the end
 * come after. Positions on a lane are metres from its start, and AssertOnRoad turns a vehicle's
 * world position back into a distance from the road.
 */
using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Traffic;

namespace Furrowline.Game.Tests.Traffic;

/// <summary>Road users in the game's world, with the player's rig and each other.</summary>
public sealed class TrafficTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each text must match a label in RoadUsers, where the default branch takes the junction case.
    /// </summary>
    public static TheoryData<string> Cases() => new() { "through both junctions", "behind the stopped rig, then past it", "gives way at a junction" };

    [Theory]
    [MemberData(nameof(Cases))]
    public void RoadUsers(string situation)
    {
        using var rig = new TrafficRig();
        switch (situation)
        {
            case "through both junctions":
                ThroughBothJunctions(rig);
                break;
            case "behind the stopped rig, then past it":
                PastTheStoppedRig(rig);
                break;
            default:
                GivesWay(rig);
                break;
        }
    }

    // From the port over the bridge road to the quarry road: right of the centre line all the way, never off the road.
    private static void ThroughBothJunctions(TrafficRig rig)
    {
        var between = TrafficRig.Lane("JunctionWest", "JunctionEast");
        var (middle, _) = TrafficRig.InLane(between, between.Length / 2f);
        // The rig stands 70 m aside, near the route but out of the car's way.
        rig.StandTruck(middle + new Vector3(0f, 0f, 70f), Vector3.UnitX);
        var start = TrafficRig.Lane("Port", "JunctionWest");
        var car = rig.Place((start, start.Length - 80f, between))[0];
        var seen = new List<string>();
        var host = rig.Drive.Host;
        var through = host.RunUntil(() =>
        {
            if (seen.Count == 0 || seen[^1] != car.Lane.To.Name)
                seen.Add(car.Lane.To.Name);
            // Set again at each check while the car is on this lane, so the route to the quarry
            // replaces any other choice of next lane.
            if (car.Lane == between)
                car.NextLane = TrafficRig.Lane("JunctionEast", "Quarry");
            AssertOnRoad(car);
            return car.Lane.From.Name == "JunctionEast" && car.Along > 40f;
        }, 120);
        Assert.True(through, string.Join(", ", seen));
        Assert.Equal(["JunctionWest", "JunctionEast", "Quarry"], seen);
        Assert.False(car.Hit);
    }

    /// <summary>
    /// The car starts 120 m behind the rig, has to stop short of it, then pull out, pass and return
    /// to its own side.
    /// </summary>
    private static void PastTheStoppedRig(TrafficRig rig)
    {
        var lane = TrafficRig.Lane("JunctionWest", "JunctionEast");
        var (at, direction) = TrafficRig.InLane(lane, 300f);
        rig.StandTruck(at, direction);
        var car = rig.Place((lane, 180f, null))[0];
        var host = rig.Drive.Host;
        Assert.True(host.RunUntil(() => car.Speed < 0.05f && car.Along > 250f, 30), $"at {car.Along:F0} m, {car.Speed * 3.6f:F0} km/h");
        var truckAlong = 300f;
        // Both figures are measured to the middle of the vehicle, so half the car's length is part
        // of the smallest gap. A car stopped at 288 m, for instance, leaves 12 m.
        Assert.InRange(truckAlong - car.Along, car.Kind.Length / 2f + 3.5f, 20f);
        Assert.True(host.RunUntil(() => car.Along > truckAlong + 25f, 40), $"still at {car.Along:F0} m");
        host.RunSeconds(5);
        // Lateral is the distance from the centre line; being back at the lane's offset shows that
        // the pass is finished.
        Assert.Equal(TrafficLane.Offset, car.Lateral, 0.01f);
        Assert.False(car.Hit);
        Assert.Equal(0, rig.Drive.Play.RecklessDeduction);
    }

    // Two cars reach the west junction one just behind the other: the second waits short of it while the first crosses.
    private static void GivesWay(TrafficRig rig)
    {
        var onward = TrafficRig.Lane("JunctionWest", "JunctionEast");
        rig.StandTruck(onward.Points[0] + new Vector3(0f, 0f, 90f), Vector3.UnitX);
        var fromPort = TrafficRig.Lane("Port", "JunctionWest");
        var fromFarm = TrafficRig.Lane("Farm", "JunctionWest");
        var cars = rig.Place((fromPort, fromPort.Length - 30f, onward), (fromFarm, fromFarm.Length - 45f, onward));
        // The flags latch, because the moments they look for may last only a few steps of the run.
        var metWhileHeld = false;
        var crossedUnheld = false;
        var nearest = float.MaxValue;
        var host = rig.Drive.Host;
        var both = host.RunUntil(() =>
        {
            foreach (var car in cars)
            {
                var other = cars[0] == car ? cars[1] : cars[0];
                // A car already past the junction no longer has to hold it.
                if (car.Lane == onward)
                    continue;
                var remaining = car.Lane.Length - car.Along;
                // A HeldJunction below zero means that the car holds none. This catches one car
                // holding a junction while the other, under 30 m from it, has to wait.
                metWhileHeld |= other.HeldJunction >= 0 && car.HeldJunction < 0 && remaining < 30f;
                // Within 12 m of the lane's end a car must hold the junction, so a single sighting
                // without it fails the test.
                crossedUnheld |= remaining < 12f && car.HeldJunction < 0;
            }
            nearest = MathF.Min(nearest, Vector3.Distance(cars[0].Position, cars[1].Position));
            return cars[0].Lane == onward && cars[1].Lane == onward && cars[0].Along > 40f && cars[1].Along > 40f;
        }, 90);
        Assert.True(both);
        Assert.True(metWhileHeld);
        Assert.False(crossedUnheld);
        Assert.True(nearest > 5f, $"came {nearest:F1} m near");
        Assert.False(cars[0].Hit || cars[1].Hit);
    }

    [Fact]
    public void BusyRoadsForTenMinutesStayOnTheRoad()
    {
        // Low graphics would cap busy traffic at 8 vehicles, too few for the count of checks
        // demanded at the end.
        using var rig = new TrafficRig("Busy", "Special");
        // Off the road beside the east junction, so the traffic crowds the junction the rig never blocks.
        var east = WorldTemplates.Roads.Node("JunctionEast").Site;
        // Site is a flat map point, so its Y is the world's Z. StandTruck replaces the height of 0
        // with that of the ground.
        rig.StandTruck(new Vector3(east.X, 0f, east.Y - 60f), Vector3.UnitX);
        var host = rig.Drive.Host;
        var checks = 0;
        var still = new Dictionary<TrafficVehicle, int>();
        for (var second = 0; second < 600; second++)
        {
            host.RunSeconds(1);
            foreach (var car in rig.System.Vehicles)
            {
                if (!car.Active)
                    continue;
                AssertOnRoad(car);
                Assert.False(car.Hit);
                // Counts seconds in a row below 0.5 m/s and starts again from 0 once the car
                // moves, so many short waits do not add up.
                still[car] = car.Speed < 0.5f ? still.GetValueOrDefault(car) + 1 : 0;
                // Nothing stands in their way here: a wait this long would be a junction locked for good.
                Assert.True(still[car] < 90, $"{car.Kind.Name} on {car.Lane.From.Name}>{car.Lane.To.Name} at {car.Along:F0} of {car.Lane.Length:F0} m has stood {still[car]} s; "
                    + string.Join("; ", rig.System.Vehicles.Where(v => v.Active && Vector3.Distance(v.Position, car.Position) < 80f).Select(v => $"{v.Kind.Name} {v.Lane.From.Name}>{v.Lane.To.Name} {v.Along:F0} v{v.Speed:F1} held{v.HeldJunction} pass{v.Passing} next {v.NextLane.To.Name}")));
                checks++;
            }
        }
        // Needs more than 20 active vehicles a second on average; otherwise empty roads would pass
        // every check above.
        Assert.True(checks > 600 * 20, $"{checks} checks");
        Assert.Equal(0, rig.Drive.Play.RecklessDeduction);
    }

    [Theory]
    [InlineData("Off", 0)]
    [InlineData("Light", 2)]
    [InlineData("Normal", 5)]
    [InlineData("Busy", 8)]
    public void CountFollowsTheSetting(string choice, int count)
    {
        using var rig = new TrafficRig(choice);
        // Gives the spawner time to bring the pool up to its target; sooner, ActiveCount could
        // still lag behind.
        rig.Drive.Host.RunSeconds(20);
        Assert.Equal(count, rig.System.Target);
        Assert.Equal(count, rig.System.Vehicles.Count);
        Assert.Equal(count, rig.System.ActiveCount);
        foreach (var car in rig.System.Vehicles)
            Assert.True(Vector3.Distance(car.Position, rig.System.RigCentre) < TrafficSystem.LeaveDistance);
        var dumped = Drive.DriveDumpTests.Dump().GetProperty("traffic");
        Assert.Equal(count, dumped.GetArrayLength());
        foreach (var entry in dumped.EnumerateArray())
        {
            Assert.Contains(entry.GetProperty("kind").GetString(), new[] { "car", "van", "tractor", "bus" });
            Assert.Equal(3, entry.GetProperty("position").GetArrayLength());
            Assert.InRange(entry.GetProperty("speed").GetDouble(), 0.0, 70.0);
            Assert.Contains(">", entry.GetProperty("lane").GetString());
        }
    }

    /// <summary>
    /// The same setting allows 8 vehicles at quality level 0 and 30 at level 5.
    /// </summary>
    [Theory]
    [InlineData(0, 8)]
    [InlineData(5, 30)]
    public void TheProfileSetsTheMost(int qualityLevel, int most) => Assert.Equal(most, TrafficDensity.Count("Busy", qualityLevel));

    [Fact]
    public void TheTutorialYardHasNone()
    {
        using var game = new GameHost(Furrowline.Game.Flow.SceneNames.Tutorial);
        game.Host.RunSeconds(3);
        // Looks for the system itself, since one with a target of zero would also leave the yard
        // empty.
        Assert.Null(game.Engine.FindObjectOfType<TrafficSystem>());
    }

    [Fact]
    public void AHitStopsTheCarAndCostsTheHardHit()
    {
        using var rig = new TrafficRig();
        var lane = TrafficRig.Lane("JunctionWest", "JunctionEast");
        var (at, direction) = TrafficRig.InLane(lane, 300f);
        var car = rig.Place((lane, 300f, null))[0];
        car.Speed = 0f;
        rig.StandTruck(at - direction * 14f, direction, held: false);
        // Comes after StandTruck, which sets the velocity to zero. The truck is not held, so at 8
        // m/s it covers the 14 m well within the 5 seconds allowed.
        rig.Drive.Truck.Rigidbody!.Velocity = direction * 8f;
        var host = rig.Drive.Host;
        Assert.True(host.RunUntil(() => car.Hit, 5));
        host.RunSeconds(2);
        Assert.Equal(0f, car.Speed);
        Assert.Equal(5, rig.Drive.Play.RecklessDeduction);
        // The truck must still be on the road after the blow, not fallen through it.
        Assert.True(rig.Drive.Truck.Transform.Position.Y > at.Y - 2f);
    }

    [Fact]
    public void Oncoming_traffic_drives_past_a_truck_recovered_from_the_verge()
    {
        using var rig = new TrafficRig();
        var lane = TrafficRig.Lane("JunctionWest", "JunctionEast");
        var (at, direction) = TrafficRig.InLane(lane, 300f);
        // In the verge beside its lane, slewed towards the fields.
        rig.StandTruck(at + RoadNetwork.RightOf(direction) * 7f, Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.5f)), held: false);
        // Distances run the other way on the reverse lane. If the lane were 1000 m long, the truck
        // at 300 m would be at 700 m here, the car would start at 550 m and count as past at 730
        // m.
        var car = rig.Place((lane.Reverse, lane.Length - 300f - 150f, null))[0];
        var host = rig.Drive.Host;
        host.RunSeconds(1);

        Assert.True(rig.Drive.Game.Find<Game.Drive.TruckRecovery>().Recover());
        var slowest = float.MaxValue;
        var passed = host.RunUntil(() =>
        {
            // Sampled only after the recovery, so the car's speed in the first second does not
            // count.
            slowest = MathF.Min(slowest, car.Speed);
            return car.Along > lane.Length - 300f + 30f;
        }, 30);

        Assert.True(passed, $"the oncoming {car.Kind.Name} stands at {car.Along:F0} m, the truck at {lane.Length - 300f:F0} m of its lane");
        Assert.True(slowest > 3f, $"the oncoming {car.Kind.Name} slowed to {slowest * 3.6f:F0} km/h for the truck");
        Assert.False(car.Hit);
    }

    private static void AssertOnRoad(TrafficVehicle car)
    {
        var p = car.Position;
        // The distance is taken from the centre line whichever side the car is on, so a car
        // passing on the left is accepted too. The height check catches one that floats or sinks
        // by more than half a metre.
        var off = WorldTemplates.Roads.DistanceToRoad(p.X, p.Z, 30f, out var height, out _);
        Assert.True(off < RoadBands.LaneEdge, $"{car.Kind.Name} {off:F1} m off the centre line at {p}");
        Assert.InRange(p.Y - height, -0.5f, 0.5f);
    }
}
