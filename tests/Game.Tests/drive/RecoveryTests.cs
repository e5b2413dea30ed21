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

    /// <summary>
    /// Drops the height so that dot products compare headings only. A vertical vector has no
    /// heading: normalizing it gives NaN, and every comparison with that fails.
    /// </summary>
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
        // Looks for the road 40 m ahead of the truck, away from where it stands now; the second
        // value is the road's direction there.
        var (point, along) = Roads.NearestRoadPoint(truck.Transform.Position + truck.Transform.Forward * 40f);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
        var spot = point + right * 9f;
        // Takes the higher of road and terrain and adds 1.5 m, so the truck drops onto the ground
        // and never starts inside it.
        spot.Y = MathF.Max(point.Y, new TerrainShape(Roads).Height(spot.X, spot.Z)) + 1.5f;
        // Atan2 of X and Z gives the road's yaw, 0 along +Z. The 0.6 rad added slews the truck
        // about 34 degrees off it, and the roll of 0.45 rad below leans it about 26.
        var yaw = MathF.Atan2(along.X, along.Z) + 0.6f;
        Put(truck, spot, Quaternion.CreateFromYawPitchRoll(yaw, 0.1f, 0.45f));
    }

    private static void OntoTheRoof(TruckController truck)
    {
        var t = truck.Transform;
        // The half turn stands on the left of the product, so it is applied after the current
        // rotation, about the truck's own forward axis in world space: the heading stays and up
        // becomes down. The 4 m lift gives it room.
        Put(truck, t.Position + Vector3.UnitY * 4f, Quaternion.CreateFromAxisAngle(t.Forward, MathF.PI) * t.Rotation);
    }

    // Off the bridge into the river, thirty metres downstream.
    private static void IntoTheRiver(TruckController truck)
    {
        var bridge = Roads.Edges.SelectMany(e => e.Points.Where((_, i) => e.OnBridge[i])).First();
        // The river's X depends on Z, so Z is chosen first and X looked up for it. Half a metre
        // below the water level puts the truck in the water from the start.
        var z = bridge.Z + 30f;
        Put(truck, new Vector3(Geography.RiverX(z), Geography.WaterLevel - 0.5f, z), Quaternion.CreateFromYawPitchRoll(1.2f, 0f, 0f));
    }

    // How far right of the route's centre line a place stands, across the ground, looking along the route.
    private static float RightOf(Game.Drive.RoutePath route, Vector3 at)
    {
        var centre = route.PointAt(route.Along(at, out _), out var way);
        return Vector3.Dot(new Vector3(at.X - centre.X, 0f, at.Z - centre.Z), new Vector3(way.Y, 0f, -way.X));
    }

    // Every piece of the job's cargo, in the trailer's own space.
    private static Vector3[] CargoOnDeck(TrailerScriptUpdated trailer)
    {
        // Single throws unless exactly one cargo item is alive and active. Its children are
        // measured in trailer space, so moving the whole trailer leaves the numbers unchanged and
        // only sliding shows.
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
            var onRoute = route.PointAt(route.Along(at, out _), out var way);
            float aside = RightOf(route, at);
            Assert.True(MathF.Abs(aside - RoadNetwork.LaneOffset) < 0.7f, $"{at} stands {aside:0.0} m right of the route's centre line, not in its lane");
            Assert.InRange(at.Y - onRoute.Y, -0.3f, 1.2f);
            Assert.True(Vector3.Dot(Flat(truck.Transform.Forward), new Vector3(way.X, 0f, way.Y)) > 0.97f, "not facing on along the route");
        }
        else
        {
            var (road, along) = Roads.NearestRoadPoint(at);
            // In the lane on the right of the way it faces.
            var right = Vector3.Cross(Vector3.UnitY, Flat(truck.Transform.Forward));
            float aside = Vector3.Dot(new Vector3(at.X - road.X, 0f, at.Z - road.Z), right);
            Assert.True(MathF.Abs(aside - RoadNetwork.LaneOffset) < 0.7f, $"{at} stands {aside:0.0} m right of the road's centre line at {road}, not in its lane");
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
        float aside = Vector2.Distance(new(road.X, road.Z), new(truck.Transform.Position.X, truck.Transform.Position.Z));
        Assert.True(MathF.Abs(aside - RoadNetwork.LaneOffset) < 0.7f, $"{aside:0.0} m from the road's centre line, not in its lane");
        Assert.True(truck.Transform.Up.Y > 0.97f);
    }

    // Engine running, belt on, backed onto the trailer until it couples.
    private static DriveRig Coupled()
    {
        var rig = new DriveRig(gold: 500, realWorld: true).Driving();
        rig.Host.Click("EngineStartOrStop");
        rig.Host.Click("SeatBelt");
        rig.Host.RunSeconds(1.2);
        Assert.True(RoadDriver.Couple(rig.Host, rig.Truck, rig.Play.TrailerScript!));
        rig.Host.RunSeconds(2);
        rig.Host.Click("Drive");
        return rig;
    }

    // From beside the route at this distance along it, nine metres left of its centre line and slewed, by the key.
    private static void RecoverBeside(DriveRig rig, Game.Drive.RoutePath route, float along, float slew)
    {
        var centre = route.PointAt(along, out var way);
        Put(rig.Truck, centre + new Vector3(-way.Y, 0f, way.X) * 9f + Vector3.UnitY * 2f, Quaternion.CreateFromYawPitchRoll(MathF.Atan2(way.X, way.Y) + slew, 0f, 0f));
        rig.Host.RunSeconds(2);
        rig.Game.Engine.Input.SetKey(Key.Backspace, true);
        rig.Host.RunFrame();
        rig.Game.Engine.Input.SetKey(Key.Backspace, false);
        rig.Host.RunSeconds(2);
    }

    // Backs onto the trailer, then follows the route by its guide until the rig holds this speed.
    private static DriveRig CoupledAt(float kmh)
    {
        var rig = Coupled();
        var truck = rig.Truck;
        var route = rig.Game.Find<Game.Drive.Assist.RouteGuide>().Path;
        var input = rig.Game.Engine.Input;
        bool fast = rig.Host.RunUntil(() =>
        {
            float s = route.Along(truck.Transform.Position, out _);
            RoadDriver.Steer(input, truck, route.PointAt(s + 14f, out _), reverse: false);
            RoadDriver.Throttle(input, 1f);
            return truck.Speed >= kmh;
        }, 90);
        Assert.True(fast, $"the rig reached only {truck.Speed:0} km/h");
        return rig;
    }

    [Fact]
    public void Recover_from_the_pause_panel_at_speed_leaves_the_rig_at_rest_when_the_drive_resumes()
    {
        using var rig = CoupledAt(45f);
        var truck = rig.Truck;
        var trailer = rig.Play.TrailerScript!;
        var input = rig.Game.Engine.Input;
        RoadDriver.Throttle(input, 0f);
        input.SetAxis(PadAxis.LeftX, 0f);
        rig.Host.Click("OnPause");
        Assert.True(rig.Host.RunUntil(() => rig.Shown("PausePanel"), 10));

        rig.Host.Click(nameof(GameAction.Recover));
        // The first physics steps after the button: every body and wheel starts from rest (the drop onto the road
        // aside, which is straight down).
        rig.Host.RunFrames(3);

        Assert.False(rig.Shown("PausePanel"));
        var bodies = new List<Platform.Physics.Rigidbody>();
        truck.GameObject.GetComponentsInChildren(bodies);
        Assert.Contains(trailer.rigid!, bodies);
        foreach (var body in bodies)
        {
            var v = body.Velocity;
            Assert.True(new Vector2(v.X, v.Z).Length() < 0.1f, $"{body.GameObject.Name} moves at {v * 3.6f} km/h");
            Assert.True(body.AngularVelocity.Length() < 0.2f, $"{body.GameObject.Name} turns at {body.AngularVelocity.Length():0.00} rad/s");
        }
        var wheels = new List<Platform.Physics.WheelCollider>();
        truck.GameObject.GetComponentsInChildren(wheels);
        Assert.NotEmpty(wheels);
        foreach (var wheel in wheels)
            Assert.True(MathF.Abs(wheel.Rpm) < 10f, $"{wheel.GameObject.Name} still spins at {wheel.Rpm:0} rpm");
        rig.Host.RunSeconds(2);
        Assert.True(truck.Speed < 2f, $"the rig rolls at {truck.Speed:0.0} km/h after RECOVER");
        Assert.Same(truck, trailer.carController);
    }

    // The route's steepest descent: where it falls most over 10 m.
    private static float SteepestDescent(Game.Drive.RoutePath route, float from)
    {
        float best = from, most = 0f;
        for (float s = from; s < route.Length - 30f; s += 5f)
        {
            float fall = (route.PointAt(s, out _).Y - route.PointAt(s + 10f, out _).Y) / 10f;
            if (fall > most)
                (best, most) = (s, fall);
        }
        return best;
    }

    [Fact]
    public void Recovered_onto_a_descent_the_coupled_rig_stays_where_it_was_put_until_the_gas()
    {
        using var rig = Coupled();
        var truck = rig.Truck;
        var guide = rig.Game.Find<Game.Drive.Assist.RouteGuide>();
        float s = SteepestDescent(guide.Path, guide.RoadFrom + 30f);
        Assert.True(guide.Path.PointAt(s, out _).Y - guide.Path.PointAt(s + 10f, out _).Y > 0.5f, "the route has no descent");

        RecoverBeside(rig, guide.Path, s, 0f);
        var landed = truck.Transform.Position;
        rig.Host.RunSeconds(8);

        var rolled = truck.Transform.Position - landed;
        Assert.True(new Vector2(rolled.X, rolled.Z).Length() < 0.1f, $"the rig rolled {rolled} down the descent");
        rig.Game.Engine.Input.SetKey(Key.W, true);
        rig.Host.RunSeconds(2);
        rig.Game.Engine.Input.SetKey(Key.W, false);
        Assert.True(truck.Speed > 4f, $"holding W for 2 s gave {truck.Speed:0.0} km/h");
    }

    // The route's sharpest bend: where its heading turns most over 20 m.
    private static float SharpestBend(Game.Drive.RoutePath route, float from)
    {
        float best = from, most = 0f;
        for (float s = from + 20f; s < route.Length - 40f; s += 5f)
        {
            route.PointAt(s - 10f, out var a);
            route.PointAt(s + 10f, out var b);
            float turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f));
            if (turn > most)
                (best, most) = (s, turn);
        }
        return best;
    }

    [Fact]
    public void Recovered_in_a_bend_the_rig_stands_in_the_right_hand_lane_with_the_trailers_tail_on_the_road()
    {
        using var rig = Coupled();
        var truck = rig.Truck;
        var trailer = rig.Play.TrailerScript!;
        var guide = rig.Game.Find<Game.Drive.Assist.RouteGuide>();

        RecoverBeside(rig, guide.Path, SharpestBend(guide.Path, guide.RoadFrom + 40f), 0.5f);

        var at = truck.Transform.Position;
        float aside = RightOf(guide.Path, at);
        Assert.True(MathF.Abs(aside - RoadNetwork.LaneOffset) < 0.8f, $"the truck stands {aside:0.0} m right of the centre line");
        // The trailer's rear corners, 1.25 m either side of its tail, stay on the road's asphalt.
        var tail = trailer.Transform.TransformPoint(new Vector3(0f, 0f, -TrailerTail(trailer)));
        foreach (float side in new[] { -1.25f, 1.25f })
        {
            var corner = tail + trailer.Transform.Right * side;
            float off = RightOf(guide.Path, corner);
            Assert.True(off > -0.5f && off < RoadNetwork.LaneOffset * 2f + 0.3f, $"the trailer's rear corner stands {off:0.0} m right of the centre line, off its lane");
        }
        Assert.True(Vector3.Dot(Flat(trailer.Transform.Forward), Flat(truck.Transform.Forward)) > 0.9f, "the trailer is not in line");
    }

    // How far behind its origin the trailer's solid boxes reach.
    private static float TrailerTail(TrailerScriptUpdated trailer)
    {
        var boxes = new List<Platform.Physics.BoxCollider>();
        trailer.GameObject.GetComponents(boxes);
        return boxes.Where(b => !b.IsTrigger).Max(b => b.Size.Z / 2f - b.Center.Z);
    }
}
