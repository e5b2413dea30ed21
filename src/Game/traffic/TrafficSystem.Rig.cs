using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Traffic;

public sealed partial class TrafficSystem
{
    /// <summary>Half the width a road user keeps clear of a point of the rig or of a struck vehicle.</summary>
    private const float ObstacleHalfWidth = 1.5f;
    private const float PointSpacing = 3f;
    private const float JunctionReach = 45f;
    private const float StopBack = 16f;
    private const float JunctionCore = 18f;
    private const float JunctionClear = 8f;
    private const float TakeAhead = 6f;
    private const int Platoon = 4;

    /// <summary>A point something stands or moves at that road users keep their distance from.</summary>
    private readonly record struct Obstacle(Vector3 Point, Vector3 Velocity, TrafficVehicle? Owner)
    {
        public bool Standing => Velocity.LengthSquared() < 0.25f;
    }

    private readonly List<TrailerScriptUpdated> _trailers = [];
    private Rigidbody[] _rigBodies = [];
    private float[] _rigHalfLengths = [];
    private Obstacle[] _obstacles = [];
    private int _obstacleCount;
    // The first obstacles are the rig's points; struck road users' ends follow.
    private int _rigPointCount;
    private bool _otherLaneBlocked;
    private TruckController? _truck;
    private PlayerTruckHooks? _hooks;
    private Vector3 _rigCentre;
    private RoadNode[] _junctions = [];
    private int[] _holdCount = [];
    private int[] _granted = [];
    private TrafficLane?[] _holdLane = [];
    private bool[] _junctionTaken = [];

    /// <summary>Where the rig is: spawning and leaving are measured from here.</summary>
    public Vector3 RigCentre => _rigCentre;

    private void SetUpObstacles(int target) => _obstacles = new Obstacle[64 + 2 * target];

    private void SetUpJunctions()
    {
        var junctions = new List<RoadNode>();
        foreach (var lane in _lanes.All)
        {
            if (!lane.To.IsLocation && !junctions.Contains(lane.To))
                junctions.Add(lane.To);
        }
        _junctions = junctions.ToArray();
        _holdCount = new int[_junctions.Length];
        _granted = new int[_junctions.Length];
        _holdLane = new TrafficLane?[_junctions.Length];
        _junctionTaken = new bool[_junctions.Length];
    }

    // The player's truck and every trailer in the drive, found once the truck is there.
    private bool FindRig()
    {
        if (_truck != null && !_truck.IsDestroyed)
            return true;
        _truck = PlayerVehicle.Active;
        if (_truck?.Rigidbody == null)
            return false;
        _hooks = _truck.GetComponent<PlayerTruckHooks>();
        Engine.FindObjectsOfType(_trailers);
        var bodies = new List<Rigidbody> { _truck.Rigidbody };
        var halves = new List<float> { 3.5f };
        foreach (var trailer in _trailers)
        {
            if (trailer.rigid != null)
            {
                bodies.Add(trailer.rigid);
                halves.Add(6.5f);
            }
        }
        (_rigBodies, _rigHalfLengths) = (bodies.ToArray(), halves.ToArray());
        return true;
    }

    private bool IsRig(Rigidbody body) => Array.IndexOf(_rigBodies, body) >= 0;

    // Points every few metres along the truck and trailers, and the ends of struck road users; then who holds each junction.
    private void GatherObstacles()
    {
        _obstacleCount = 0;
        _rigCentre = _truck!.Transform.Position;
        for (var b = 0; b < _rigBodies.Length; b++)
        {
            var body = _rigBodies[b];
            var centre = body.WorldCenterOfMass;
            var along = body.Transform.Forward;
            var velocity = body.Velocity;
            var half = _rigHalfLengths[b];
            for (var d = -half; d <= half + 0.01f && _obstacleCount < _obstacles.Length; d += PointSpacing)
                _obstacles[_obstacleCount++] = new Obstacle(centre + along * d, velocity, null);
        }
        _rigPointCount = _obstacleCount;
        foreach (var vehicle in _vehicles)
        {
            if (!vehicle.Active || !vehicle.Hit || _obstacleCount + 2 > _obstacles.Length)
                continue;
            var t = vehicle.Body.Transform;
            var half = t.Forward * (vehicle.Kind.Length / 2f);
            _obstacles[_obstacleCount++] = new Obstacle(t.Position + half, Vector3.Zero, vehicle);
            _obstacles[_obstacleCount++] = new Obstacle(t.Position - half, Vector3.Zero, vehicle);
        }
        for (var j = 0; j < _junctions.Length; j++)
        {
            var site = _junctions[j].Site;
            _junctionTaken[j] = false;
            for (var i = 0; i < _obstacleCount && !_junctionTaken[j]; i++)
            {
                var p = _obstacles[i].Point;
                _junctionTaken[j] = Vector2.Distance(new Vector2(p.X, p.Z), site) < JunctionCore;
            }
        }
    }

    // Approaching a junction, a road user takes it when nobody holds it and nothing stands in it, else waits at the line.
    // Those close behind in the same lane may follow it through, a few at a time, so no approach waits on a whole queue.
    private void JunctionGap(TrafficVehicle vehicle, float remaining, ref float gap, ref float lead)
    {
        var node = vehicle.Lane.To;
        if (node.IsLocation || remaining > JunctionReach)
            return;
        var j = Array.IndexOf(_junctions, node);
        if (vehicle.HeldJunction == j || remaining < StopBack - 3f)
            return;
        var free = !_junctionTaken[j] && (_holdCount[j] == 0
            || (_holdLane[j] == vehicle.Lane && _granted[j] < Platoon && FirstInLane(vehicle, waiting: true)));
        if (free && (_holdCount[j] > 0 || FirstInLane(vehicle, waiting: false)))
        {
            // Free: drive on, and take it only at the line, so it is held for as short a time as the crossing takes.
            if (remaining < StopBack + vehicle.Kind.Length / 2f + TakeAhead)
            {
                ReleaseJunction(vehicle);
                _granted[j] = _holdCount[j] == 0 ? 1 : _granted[j] + 1;
                _holdCount[j]++;
                _holdLane[j] = vehicle.Lane;
                vehicle.HeldJunction = j;
            }
            return;
        }
        if (!FirstInLane(vehicle, waiting: false))
            return;
        var clear = remaining - StopBack - vehicle.Kind.Length / 2f;
        if (clear < gap)
            (gap, lead) = (MathF.Max(0.3f, clear), 0f);
    }

    // Only the first of a queue may take the junction (one behind it holding it would wait on the one waiting for it);
    // waiting, every road user ahead of it in the lane already holds the junction.
    private bool FirstInLane(TrafficVehicle vehicle, bool waiting)
    {
        foreach (var other in _vehicles)
        {
            if (other != vehicle && other.Active && !other.Hit && other.Lane == vehicle.Lane && other.Along > vehicle.Along
                && (!waiting || other.HeldJunction < 0))
                return false;
        }
        return true;
    }

    private void ReleaseJunction(TrafficVehicle vehicle)
    {
        if (vehicle.HeldJunction >= 0)
            _holdCount[vehicle.HeldJunction]--;
        vehicle.HeldJunction = -1;
    }
}
