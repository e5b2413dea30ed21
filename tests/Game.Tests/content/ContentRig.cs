using System.Numerics;
using Furrowline.Game.Content.Rigs;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Content;

/// <summary>
/// The content templates on a flat test ground in a headless engine, one 0.02 s physics step per frame:
/// trucks and trailers built from their resource paths, coupled as in a drive, and a simple test driver.
/// </summary>
internal sealed class ContentRig : IDisposable
{
    private readonly TestHost _test = new(options: new HostOptions { FrameDelta = GameClock.FixedStep });

    /// <param name="world">Drive in the game's world instead of on the flat test ground.</param>
    public ContentRig(bool world = false)
    {
        ContentTemplates.Register(Host.Engine.Templates);
        if (world)
        {
            WorldTemplates.Register(Host.Engine.Templates);
            Engine.Templates.Instantiate(TemplatePaths.Environment)!.SetActive(true);
            return;
        }
        var ground = new GameObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(6000f, 1f, 6000f);
    }

    public HeadlessHost Host => _test.Host;
    public Engine Engine => Host.Engine;
    public TruckController? Truck { get; private set; }
    public TrailerScriptUpdated? Trailer { get; private set; }

    /// <summary>Truck N (1-based) at a start point on the ground, raised by its own height difference.</summary>
    public TruckController SpawnTruck(int number, Vector3 startPoint, Quaternion? facing = null)
    {
        var entry = Catalog.Trucks[number - 1];
        GameController.ThisTruckTotalFuel = entry.FuelCapacity;
        GameController.TruckMaxSpeed = entry.Speed;
        Engine.Settings.SetFloat($"Didedod{number - 1}CurrentFuel", entry.FuelCapacity);
        var go = Engine.Templates.Instantiate(TemplatePaths.Truck(number))!;
        go.Transform.SetPositionAndRotation(startPoint + Vector3.UnitY * entry.YDiff, facing ?? Quaternion.Identity);
        Truck = go.GetComponent<TruckController>()!;
        return Truck;
    }

    /// <summary>Trailer N parked on a spot of the ground, raised by its height difference, as the drive places it.</summary>
    public TrailerScriptUpdated SpawnTrailer(int number, Vector3 spot, Quaternion? facing = null)
    {
        GameController.CurrentTrailer = number;
        var go = Engine.Templates.Instantiate(TemplatePaths.Trailer(number))!;
        go.Transform.SetPositionAndRotation(spot + Vector3.UnitY * Catalog.Trailers[number - 1].YDiff, facing ?? Quaternion.Identity);
        Trailer = go.GetComponent<TrailerScriptUpdated>()!;
        return Trailer;
    }

    /// <summary>Truck and trailer coupled on the ground, the trailer's cargo chosen for the mode, engine running.</summary>
    public void Rig(int truck, int trailer, JobDetail.CargoItems? cargo = null, string mode = "Tough", Transform? trailerSpot = null)
    {
        var facing = trailerSpot?.Rotation ?? Quaternion.Identity;
        var spot = trailerSpot?.Position ?? Vector3.Zero;
        var mountAt = TruckTemplate.LayoutFor(Catalog.Trucks[truck - 1]).FifthWheel - TrailerShapes.For(Catalog.Trailers[trailer - 1].Kind).Kingpin;
        SpawnTruck(truck, spot - Vector3.Transform(mountAt with { Y = 0f }, facing), facing);
        Run(2f);
        var mount = TruckParts.TrailerMount(Truck!.Transform, trailer)!;
        SpawnTrailer(trailer, Truck.Transform.TransformPoint(mount.LocalPosition) - Vector3.UnitY * Catalog.Trailers[trailer - 1].YDiff, Truck.Transform.Rotation);
        Run(0.1f);
        if (cargo is { } kind)
        {
            GameController.ToughOrEasyMode = mode;
            var setup = Trailer!.GetComponentInChildren<VehicleCargoSetup>()!;
            setup.ShowCargo(kind.ToString());
            setup.SetupCargo(kind.ToString());
        }
        Trailer!.AttachTrailer(Truck);
        Run(1.5f);
        Truck.StartEngineInstant();
        Truck.FuelLevel = Truck.FuelCapacity;
    }

    /// <summary>The loose or fixed pieces of the trailer's cargo.</summary>
    public List<Transform> CargoPieces()
    {
        var pieces = new List<Transform>();
        var holder = Trailer!.Transform.Find(TrailerParts.Cargo)!;
        for (int i = 0; i < holder.ChildCount; i++)
        {
            var cargo = holder.GetChild(i);
            if (cargo.GameObject.IsDestroyed || !cargo.GameObject.ActiveSelf)
                continue;
            for (int j = 0; j < cargo.ChildCount; j++)
                pieces.Add(cargo.GetChild(j));
        }
        return pieces;
    }

    /// <summary>Pieces whose centre left the trailer's cargo bay (off its sides or ends, or below its floor).</summary>
    public int PiecesOff()
    {
        var shape = TrailerShapes.For(Catalog.Trailers[GameController.CurrentTrailer - 1].Kind);
        var bay = shape.Bay;
        int off = 0;
        foreach (var piece in CargoPieces())
        {
            var local = Trailer!.Transform.InverseTransformPoint(piece.Position) - bay.Floor;
            if (!float.IsFinite(local.X + local.Y + local.Z) || MathF.Abs(local.X) > bay.Width / 2f + 0.2f || MathF.Abs(local.Z) > bay.Length / 2f + 0.3f || local.Y < -0.3f)
                off++;
        }
        return off;
    }

    /// <summary>
    /// Tilts gravity as if the ground rose ahead (+Z) at this grade: the rig stands on a climb of that
    /// steepness, with the normal load a slope would leave it.
    /// </summary>
    public void Climb(float grade)
    {
        float angle = MathF.Atan(grade);
        Physics.Gravity = new Vector3(0f, -MathF.Cos(angle), -MathF.Sin(angle)) * 9.81f;
    }

    /// <summary>Forward speed along the truck's heading, km/h.</summary>
    public float ForwardSpeed => Vector3.Dot(Truck!.Rigidbody!.Velocity, Truck.Transform.Forward) * 3.6f;

    /// <summary>Runs whole physics steps; <paramref name="each"/> sees every step.</summary>
    public void Run(float seconds, Action? each = null)
    {
        int steps = (int)MathF.Round(seconds / GameClock.FixedStep);
        for (int i = 0; i < steps; i++)
        {
            Host.RunFrame();
            each?.Invoke();
        }
    }

    /// <summary>Holds a speed along the line x = <paramref name="lane"/> heading +Z, as a calm driver would.</summary>
    public void Drive(float seconds, float targetKmh, float lane = 0f, Func<float, float>? steer = null)
    {
        float t = 0f;
        Run(seconds, () =>
        {
            t += GameClock.FixedStep;
            float error = targetKmh - ForwardSpeed;
            Truck!.ThrottleInput = Math.Clamp(error * 0.15f, 0f, 1f);
            Truck.BrakeInput = Math.Clamp(-error * 0.1f - 0.05f, 0f, 1f);
            if (steer != null)
            {
                Truck.SteerInput = steer(t);
                return;
            }
            var p = Truck.Transform.Position;
            var f = Truck.Transform.Forward;
            float heading = MathF.Atan2(f.X, f.Z);
            Truck.SteerInput = Math.Clamp(-(p.X - lane) * 0.08f - heading * 1.5f, -1f, 1f);
        });
    }

    /// <summary>The highest forward speed seen while following a route, km/h.</summary>
    public float FastestSeen { get; private set; }

    /// <summary>
    /// Follows a line of points by pure pursuit, holding <paramref name="topKmh"/> on the straights and slowing so that
    /// the bends ahead take no more than a calm driver's sideways pull; true once the end is reached.
    /// </summary>
    public bool FollowRoute(IReadOnlyList<Vector3> line, float seconds, float topKmh, float calmPull = 2.0f)
    {
        int next = NearestPoint(line, Truck!.Transform.Position);
        bool done = false;
        float wheelbase = 4f;
        Run(seconds, () =>
        {
            if (done)
                return;
            var p = Truck!.Transform.Position;
            var flat = new Vector2(p.X, p.Z);
            while (next < line.Count - 1 && Vector2.Distance(flat, new Vector2(line[next].X, line[next].Z)) < 16f)
                next++;
            done = next >= line.Count - 1 && Vector2.Distance(flat, new Vector2(line[^1].X, line[^1].Z)) < 16f;
            var aim = new Vector2(line[next].X, line[next].Z) - flat;
            var f = Truck.Transform.Forward;
            var forward = Vector2.Normalize(new Vector2(f.X, f.Z));
            float angle = MathF.Atan2(forward.Y * aim.X - forward.X * aim.Y, Vector2.Dot(forward, aim));
            float steer = MathF.Atan(2f * wheelbase * MathF.Sin(angle) / MathF.Max(1f, aim.Length())) * 180f / MathF.PI;
            Truck.SteerInput = Math.Clamp(steer / MathF.Max(1f, Truck.SteerLimit(Truck.Speed)), -1f, 1f);
            float target = MathF.Min(topKmh, MathF.Sqrt(calmPull * Radius(line, next)) * 3.6f);
            float error = target - ForwardSpeed;
            Truck.ThrottleInput = Math.Clamp(error * 0.15f, 0f, 1f);
            Truck.BrakeInput = Math.Clamp(-error * 0.1f - 0.05f, 0f, 1f);
            FastestSeen = MathF.Max(FastestSeen, ForwardSpeed);
        });
        return done;
    }

    private static int NearestPoint(IReadOnlyList<Vector3> line, Vector3 at)
    {
        int best = 0;
        for (int i = 1; i < line.Count; i++)
            if (Vector3.DistanceSquared(line[i], at) < Vector3.DistanceSquared(line[best], at))
                best = i;
        return best;
    }

    // The tightest bend radius over the next stretch of the line.
    private static float Radius(IReadOnlyList<Vector3> line, int from)
    {
        float tightest = float.PositiveInfinity;
        for (int i = Math.Max(1, from); i < Math.Min(line.Count - 1, from + 12); i++)
        {
            var a = new Vector2(line[i - 1].X, line[i - 1].Z);
            var b = new Vector2(line[i].X, line[i].Z);
            var c = new Vector2(line[i + 1].X, line[i + 1].Z);
            float ab = Vector2.Distance(a, b), bc = Vector2.Distance(b, c), ca = Vector2.Distance(c, a);
            float cross = MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X));
            if (cross > 1e-4f)
                tightest = MathF.Min(tightest, ab * bc * ca / (2f * cross));
        }
        return tightest;
    }

    public void Dispose()
    {
        _test.Dispose();
        GameController.ResetHandOver();
    }
}
