using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Tests.Drive;
using Furrowline.Game.Traffic;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.Traffic;

/// <summary>A drive in the game's world with its traffic, and ways to set a scene on its roads.</summary>
internal sealed class TrafficRig : IDisposable
{
    public TrafficRig(string choice = "Off", string graphics = "Low")
    {
        Drive = new DriveRig(e =>
        {
            e.Settings.SetString("Traffic", choice);
            e.Settings.SetString("Graphics", graphics);
        }, realWorld: true).Loaded();
        System = Drive.Game.Find<TrafficSystem>();
    }

    public DriveRig Drive { get; }
    public TrafficSystem System { get; }

    public static TrafficLane Lane(string from, string to) =>
        Array.Find(TrafficLanes.World.All, l => l.From.Name == from && l.To.Name == to)
        ?? throw new InvalidOperationException($"No lane {from} to {to}.");

    /// <summary>The pool for this many road users, each put on its lane by the test: the spawner has nothing left to add.</summary>
    public TrafficVehicle[] Place(params (TrafficLane Lane, float Along, TrafficLane? Next)[] spots) => Place(1, spots);

    /// <summary>As <see cref="Place(ValueTuple{TrafficLane, float, TrafficLane}[])"/>, the pool's kinds drawn from this seed.</summary>
    public TrafficVehicle[] Place(int seed, params (TrafficLane Lane, float Along, TrafficLane? Next)[] spots)
    {
        System.Build(spots.Length, seed);
        var placed = new TrafficVehicle[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            Assert.True(System.Spawn(spots[i].Lane, spots[i].Along));
            placed[i] = System.Vehicles[^1];
            foreach (var v in System.Vehicles)
            {
                if (v.Active && v.Lane == spots[i].Lane && v.Along == Math.Clamp(spots[i].Along, 0f, spots[i].Lane.Length))
                    placed[i] = v;
            }
            if (spots[i].Next is { } next)
                placed[i].NextLane = next;
        }
        return placed;
    }

    /// <summary>Stands the truck at rest on the ground at a point, facing along a direction; held there, it cannot roll away.</summary>
    public void StandTruck(Vector3 at, Vector3 facing, bool held = true)
    {
        var truck = Drive.Truck;
        at.Y = Geography.Height(at.X, at.Z) + 1.2f;
        if (WorldTemplates.Roads.DistanceToRoad(at.X, at.Z, 12f, out var road, out _) < 6f)
            at.Y = road + 1.2f;
        truck.Transform.SetPositionAndRotation(at, Euler.LookRotation(new Vector3(facing.X, 0f, facing.Z)));
        truck.Rigidbody!.Velocity = Vector3.Zero;
        truck.Rigidbody.AngularVelocity = Vector3.Zero;
        truck.Rigidbody.IsKinematic = held;
    }

    /// <summary>The point in the middle of a lane at a distance along it, and the way it runs there.</summary>
    public static (Vector3 Point, Vector3 Direction) InLane(TrafficLane lane, float along)
    {
        lane.Sample(along, lane.Segment(along, 0), out var centre, out var direction);
        return (centre + RoadNetwork.RightOf(direction) * TrafficLane.Offset, direction);
    }

    public void Dispose() => Drive.Dispose();
}
