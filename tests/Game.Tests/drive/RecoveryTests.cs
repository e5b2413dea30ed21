using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>The recover key in the game's own world: from the verge's ditch, from the roof and from the river.</summary>
public sealed class RecoveryTests
{
    private static RoadNetwork Roads => WorldTemplates.Roads;

    private static Vector3 Flat(Vector3 v) => Vector3.Normalize(new Vector3(v.X, 0f, v.Z));

    // The coupled rig, its trailer hung below the truck, moves as one.
    private static void Put(TruckController truck, Vector3 position, Quaternion rotation)
    {
        truck.Transform.SetPositionAndRotation(position, rotation);
        VehiclePlacement.Stop(truck.GameObject);
    }

    // Nine metres off the centre line, in the verge past the shoulder, slewed and leaning into it.
    private static void IntoTheDitch(TruckController truck)
    {
        var (point, along) = Roads.NearestRoadPoint(truck.Transform.Position + truck.Transform.Forward * 40f);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        var spot = point + right * 9f;
        spot.Y = MathF.Max(point.Y, new TerrainShape(Roads).Height(spot.X, spot.Z)) + 1.5f;
        var yaw = MathF.Atan2(along.X, along.Z) + 0.6f;
        Put(truck, spot, Quaternion.CreateFromYawPitchRoll(yaw, 0.1f, 0.45f));
    }

    private static void OntoTheRoof(TruckController truck)
    {
        var t = truck.Transform;
        Put(truck, t.Position + Vector3.UnitY * 4f, Quaternion.CreateFromAxisAngle(t.Forward, MathF.PI) * t.Rotation);
    }

    // Off the bridge into the river, thirty metres downstream.
    private static void IntoTheRiver(TruckController truck)
    {
        var bridge = Roads.Edges.SelectMany(e => e.Points.Where((_, i) => e.OnBridge[i])).First();
        var z = bridge.Z + 30f;
        Put(truck, new Vector3(Geography.RiverX(z), Geography.WaterLevel - 0.5f, z), Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0f));
    }

    // Every piece of the job's cargo, in the trailer's own space.
    private static Vector3[] CargoOnDeck(TrailerScriptUpdated trailer)
    {
        var item = trailer.GameObject.GetComponentInChildren<VehicleCargoSetup>()!.MyCargoItems.Single(i => i is { IsDestroyed: false, ActiveSelf: true });
        return [.. Enumerable.Range(0, item.Transform.ChildCount).Select(i => trailer.Transform.InverseTransformPoint(item.Transform.GetChild(i).Position))];
    }

    [Theory]
    // Easy: dropped leaning into the ditch, a loose Tough load touches the verge, which ends the drive before any recovery.
    [InlineData("ditch", "EasyMode", true)]
    [InlineData("roof", "EasyMode", true)]
    [InlineData("water", "EasyMode", false)]
    public void Recover_puts_the_truck_upright_on_its_route_or_the_nearest_road_with_its_trailer_in_line_behind(string from, string mode, bool coupled)
    {
        using var rig = new DriveRig(gold: 500, realWorld: true).Driving(mode);
        var truck = rig.Truck;
        var trailer = rig.Play.Trailer!.GetComponent<TrailerScriptUpdated>()!;
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);
        if (coupled)
        {
            Assert.True(RoadDriver.Couple(rig.Host, truck, trailer));
            rig.Host.RunSeconds(3);
        }
        switch (from)
        {
            case "ditch": IntoTheDitch(truck); break;
            case "roof": OntoTheRoof(truck); break;
            default: IntoTheRiver(truck); break;
        }
        rig.Host.RunSeconds(4);
        if (from == "roof")
            Assert.True(truck.Transform.Up.Y < -0.8f, $"the truck is not on its roof: up {truck.Transform.Up}");
        if (from == "water")
            Assert.Equal(TruckPlayer.MireGrip, truck.SurfaceGrip);
        var facing = Flat(truck.Transform.Forward);
        var cargo = CargoOnDeck(trailer);
        Assert.NotEmpty(cargo);

        rig.Game.Engine.Input.SetKey(Key.Backspace, true);
        rig.Host.RunFrame();
        rig.Game.Engine.Input.SetKey(Key.Backspace, false);
        var moved = CargoOnDeck(trailer);
        // Loose cargo may settle a little in the frame's physics steps; left behind, it would be metres away.
        for (int i = 0; i < cargo.Length; i++)
            Assert.True(Vector3.Distance(cargo[i], moved[i]) < 0.05f, $"cargo piece {i} moved on the deck from {cargo[i]} to {moved[i]}");
        rig.Host.RunSeconds(3);

        var at = truck.Transform.Position;
        Assert.True(truck.Transform.Up.Y > 0.97f, $"not upright: up {truck.Transform.Up}");
        if (coupled)
        {
            // Coupled, the guide leads by road to the finish: back onto that route, facing on along it.
            var route = rig.Game.Find<Game.Drive.Assist.RouteGuide>().Path;
            var onRoute = route.PointAt(route.Along(at, out float off), out var way);
            Assert.True(off < 1.5f, $"{at} is {off:0.0} m off the route");
            Assert.InRange(at.Y - onRoute.Y, -0.3f, 1.2f);
            Assert.True(Vector3.Dot(Flat(truck.Transform.Forward), new Vector3(way.X, 0f, way.Y)) > 0.97f, "not facing on along the route");
        }
        else
        {
            var (road, along) = Roads.NearestRoadPoint(at);
            Assert.True(Vector3.Distance(new Vector3(at.X, 0f, at.Z), new Vector3(road.X, 0f, road.Z)) < 1.5f, $"{at} is off the road at {road}");
            Assert.InRange(at.Y - road.Y, -0.3f, 1.2f);
            Assert.True(MathF.Abs(Vector3.Dot(Flat(truck.Transform.Forward), Flat(along))) > 0.98f, "not facing along the road");
            Assert.True(Vector3.Dot(Flat(truck.Transform.Forward), facing) > 0f, "turned away from where it faced");
        }
        Assert.True(truck.Speed < 2f, $"still moving at {truck.Speed} km/h");
        Assert.Equal(1f, truck.SurfaceGrip);
        if (!coupled)
            return;
        Assert.Same(truck, trailer.carController);
        Assert.Same(truck.Rigidbody, trailer.joint!.ConnectedBody);
        Assert.True(Vector3.Dot(trailer.Transform.Forward, truck.Transform.Forward) > 0.97f, "the trailer is not in line");
        Assert.True(Vector3.Dot(trailer.Transform.Position - at, truck.Transform.Forward) < -2f, "the trailer is not behind the truck");
        // A piece the ditch threw off the deck (the 2.5 m wide trailer) is lost cargo; those still on it stay put.
        var settled = CargoOnDeck(trailer);
        var onDeck = Enumerable.Range(0, cargo.Length).Where(i => MathF.Abs(cargo[i].X) < 1.25f).ToArray();
        Assert.True(onDeck.Length * 2 >= cargo.Length, $"only {onDeck.Length} of {cargo.Length} pieces stayed on the deck");
        foreach (int i in onDeck)
            Assert.True(Vector3.Distance(cargo[i], settled[i]) < 0.3f, $"cargo piece {i} slid on the deck from {cargo[i]} to {settled[i]}");
    }

    [Fact]
    public void The_pause_panels_button_resumes_the_drive_on_the_road()
    {
        using var rig = new DriveRig(realWorld: true).Driving();
        var truck = rig.Truck;
        IntoTheDitch(truck);
        rig.Host.RunSeconds(2);
        rig.Host.Click("OnPause");
        Assert.True(rig.Host.RunUntil(() => rig.Shown("PausePanel"), 10));

        rig.Host.Click(nameof(GameAction.Recover));
        rig.Host.RunSeconds(2);

        Assert.False(rig.Shown("PausePanel"));
        Assert.True(rig.Shown("PlayPanel"));
        Assert.Equal(1f, Time.TimeScale);
        var (road, _) = Roads.NearestRoadPoint(truck.Transform.Position);
        Assert.True(Vector2.Distance(new(road.X, road.Z), new(truck.Transform.Position.X, truck.Transform.Position.Z)) < 1.5f);
        Assert.True(truck.Transform.Up.Y > 0.97f);
    }
}
