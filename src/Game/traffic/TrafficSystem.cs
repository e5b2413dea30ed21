using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Traffic;

/// <summary>
/// The road users of a drive: a pool built once at the start, spawned out of sight around the rig and driven along
/// their lanes as kinematic bodies, keeping their distance, giving way at junctions and passing what stands in their lane.
/// </summary>
public sealed partial class TrafficSystem : Behaviour, IUpdate
{
    /// <summary>Nearer than this a spawn would be seen; farther than <see cref="LeaveDistance"/> a road user goes.</summary>
    public const float SpawnNear = 300f;
    public const float SpawnFar = 700f;
    public const float LeaveDistance = 800f;
    private const float TowardsShare = 0.75f;
    private const float SpawnInterval = 0.25f;
    private const int SpawnTries = 8;
    private const float SpawnSpacing = 40f;
    private const float ParkDepth = -2000f;

    private readonly List<TrafficVehicle> _vehicles = [];
    private Random _random = new(1);
    private float _spawnClock;
    private TrafficLanes _lanes = TrafficLanes.World;

    public IReadOnlyList<TrafficVehicle> Vehicles => _vehicles;

    /// <summary>How many road users this drive keeps on the roads.</summary>
    public int Target { get; private set; }

    /// <summary>The road users on the roads now.</summary>
    public int ActiveCount { get; private set; }

    /// <summary>Builds the pool for this many road users; the drive calls it once before its first frame.</summary>
    public void Build(int target, int seed = 1)
    {
        Target = target;
        _random = new Random(seed);
        _lanes = TrafficLanes.World;
        SetUpJunctions();
        var lamps = new TrafficLamps();
        Lamps = lamps;
        for (var i = 0; i < target; i++)
        {
            _vehicles.Add(Create(i, PickKind(), lamps));
        }
        SetUpObstacles(target);
    }

    internal TrafficLamps? Lamps { get; private set; }

    public void Update()
    {
        if (_vehicles.Count == 0 || !FindRig())
            return;
        var dt = Time.DeltaTime;
        if (dt <= 0f)
            return;
        Lamps?.Follow();
        GatherObstacles();
        _spawnClock -= dt;
        if (_spawnClock <= 0f && ActiveCount < Target)
        {
            _spawnClock = SpawnInterval;
            TrySpawn();
        }
        var blink = (Time.GameTime * 1.6 % 1.0) < 0.5;
        foreach (var vehicle in _vehicles)
        {
            if (!vehicle.Active)
                continue;
            if (Vector3.DistanceSquared(vehicle.Position, _rigCentre) > LeaveDistance * LeaveDistance)
            {
                Park(vehicle);
                continue;
            }
            if (!vehicle.Hit)
                Drive(vehicle, dt);
            else
                Recover(vehicle, dt);
            if (!vehicle.Active)
                continue;
            Show(vehicle.Indicators[0], blink && vehicle.Indicating < 0);
            Show(vehicle.Indicators[1], blink && vehicle.Indicating > 0);
        }
    }

    /// <summary>Puts a pooled road user on a lane at a distance along it; false when the pool is all out.</summary>
    public bool Spawn(TrafficLane lane, float along, float speed = -1f)
    {
        foreach (var vehicle in _vehicles)
        {
            if (vehicle.Active)
                continue;
            vehicle.Lane = lane;
            vehicle.Along = Math.Clamp(along, 0f, lane.Length);
            vehicle.Segment = lane.Segment(vehicle.Along, 0);
            vehicle.Speed = speed >= 0f ? speed : MathF.Min(vehicle.Kind.Cruise, lane.LimitAt(vehicle.Along, vehicle.Segment));
            vehicle.Lateral = TrafficLane.Offset;
            vehicle.NextLane = PickNext(lane);
            vehicle.Passing = false;
            vehicle.Waited = 0f;
            vehicle.Indicating = 0;
            vehicle.HeldJunction = -1;
            vehicle.Correction = Vector3.Zero;
            vehicle.Hit = false;
            vehicle.Calm = 0f;
            vehicle.Stranded = false;
            vehicle.Active = true;
            foreach (var renderer in vehicle.Renderers)
                renderer.Enabled = true;
            Place(vehicle);
            ActiveCount++;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Runs after a road user's body first touches another: it stops and stands free until it can drive on, and a
    /// touch by the rig is a hard hit (once, the first).
    /// </summary>
    internal void OnStruck(TrafficVehicle vehicle, Rigidbody? by)
    {
        if (!vehicle.Active || by == null || by.IsKinematic)
            return;
        // Struck again while it stands: its wait starts over.
        vehicle.Calm = 0f;
        vehicle.Stranded = false;
        if (vehicle.Hit)
            return;
        vehicle.Hit = true;
        vehicle.Speed = 0f;
        vehicle.Indicating = 0;
        ReleaseJunction(vehicle);
        vehicle.Rigidbody.IsKinematic = false;
        if (IsRig(by))
            _hooks?.ChargeHardHit();
    }

    private TrafficVehicle Create(int index, TrafficKind kind, TrafficLamps lamps)
    {
        var looks = TrafficMeshes.For(kind);
        var go = new GameObject($"Traffic{index}", Transform);
        var rigidbody = go.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.Mass = kind.Heavy ? 6000f : kind.Length * 350f;
        rigidbody.Drag = 0.5f;
        rigidbody.AngularDrag = 2f;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(kind.Width, kind.Height - 0.3f, kind.Length);
        box.Center = new Vector3(0f, 0.3f + (kind.Height - 0.3f) / 2f, 0f);
        var body = Part(go.Transform, "Body", looks.Bodies[index % looks.Bodies.Length], lamps.Paint, true);
        var head = Part(go.Transform, "HeadLamps", looks.HeadLamps, lamps.Head, false);
        var tail = Part(go.Transform, "TailLamps", looks.TailLamps, lamps.Tail, false);
        var left = Part(go.Transform, "IndicatorLeft", looks.LeftIndicators, lamps.Indicator, false);
        var right = Part(go.Transform, "IndicatorRight", looks.RightIndicators, lamps.Indicator, false);
        var vehicle = new TrafficVehicle(kind, go, rigidbody, [left, right], [body, head, tail]);
        var hearing = go.AddComponent<TrafficBody>();
        hearing.System = this;
        hearing.Vehicle = vehicle;
        Park(vehicle, index);
        return vehicle;
    }

    private static void Show(MeshRenderer renderer, bool shown)
    {
        if (renderer.Enabled != shown)
            renderer.Enabled = shown;
    }

    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Material material, bool shadows)
    {
        var renderer = new GameObject(name, parent).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.CastShadows = shadows;
        return renderer;
    }

    // Out of the world, each at its own spot, hidden: no spawn builds or frees anything.
    private void Park(TrafficVehicle vehicle, int slot = -1)
    {
        if (vehicle.Active)
            ActiveCount--;
        ReleaseJunction(vehicle);
        vehicle.Active = false;
        vehicle.Hit = false;
        vehicle.Speed = 0f;
        vehicle.Rigidbody.IsKinematic = true;
        var index = slot >= 0 ? slot : _vehicles.IndexOf(vehicle);
        vehicle.Body.Transform.SetPositionAndRotation(new Vector3(index * 30f, ParkDepth, 0f), Quaternion.Identity);
        foreach (var renderer in vehicle.Renderers)
            renderer.Enabled = false;
        vehicle.Indicators[0].Enabled = false;
        vehicle.Indicators[1].Enabled = false;
    }

    private TrafficKind PickKind()
    {
        var roll = _random.NextSingle();
        foreach (var (kind, share) in TrafficKind.Mix)
        {
            if (roll < share)
                return kind;
            roll -= share;
        }
        return TrafficKind.Car;
    }

    private TrafficLane PickNext(TrafficLane lane) => lane.Next[_random.Next(lane.Next.Length)];

    // A random spot on the roads, out of sight of the rig but within reach, and clear of the road users there.
    private void TrySpawn()
    {
        for (var attempt = 0; attempt < SpawnTries; attempt++)
        {
            var lane = _lanes.ByDistance(_random.NextSingle() * _lanes.TotalLength, out var along);
            if (along < 30f || along > lane.Length - 50f)
                continue;
            var segment = lane.Segment(along, 0);
            var at = lane.Points[segment];
            var distance = Vector3.Distance(at, _rigCentre);
            if (distance < SpawnNear || distance > SpawnFar || Crowded(lane, along))
                continue;
            // Most come the rig's way, so a drive meets them rather than seeing them leave.
            var towards = Vector3.Dot(lane.Points[segment + 1] - at, _rigCentre - at) > 0f;
            if (towards != (_random.NextSingle() < TowardsShare))
                (lane, along) = (lane.Reverse, lane.Length - along);
            Spawn(lane, along);
            return;
        }
    }

    private bool Crowded(TrafficLane lane, float along)
    {
        foreach (var other in _vehicles)
        {
            if (other.Active && (other.Lane == lane || other.Lane == lane.Reverse)
                && MathF.Abs((other.Lane == lane ? other.Along : lane.Length - other.Along) - along) < SpawnSpacing)
                return true;
        }
        return false;
    }

    private void Place(TrafficVehicle vehicle)
    {
        var lane = vehicle.Lane;
        vehicle.Segment = lane.Segment(vehicle.Along, vehicle.Segment);
        lane.Sample(vehicle.Along, vehicle.Segment, out var centre, out var direction);
        var position = centre + RoadNetwork.RightOf(direction) * vehicle.Lateral + vehicle.Correction;
        vehicle.Body.Transform.SetPositionAndRotation(position, Euler.LookRotation(direction));
    }
}
