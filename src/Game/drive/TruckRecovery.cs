using System.Collections;
using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Trailer;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>
/// Never stuck: puts the truck back in the right-hand lane of the road of its route (before coupling, the nearest road), upright, facing on along the route (or the way closer to where it faced),
/// a little above the surface and at rest, held on its brakes until the gas; a coupled trailer goes in line behind it with its cargo where it lay on
/// the deck. Works from a ditch, from the roof and from the water. The "Recover" key works while driving; the pause
/// panel's button resumes and recovers.
/// </summary>
public sealed class TruckRecovery : Behaviour, IUpdate
{

    /// <summary>Height above the road the wheels are dropped from, metres, on top of the truck's own ride height.</summary>
    public const float Lift = 0.35f;

    private InputAction? _action;
    private int _frame = -1;

    public PlayController? Play { get; set; }

    /// <summary>The route guide, whose route the truck is put back on.</summary>
    public IGuidedRoute? Guide { get; set; }

    /// <summary>Runs on the first frame: the action is looked up once.</summary>
    protected override void Start() => _action = Engine.Actions.Find(GameAction.Recover);

    /// <summary>Runs every frame: the key recovers while the cockpit is up; paused, the panel's button has it.</summary>
    public void Update()
    {
        // The same press may already have worked the pause panel's button this frame.
        if (_action != null && _action.WasPressed(Engine.Input) && _frame != Time.FrameCount && Play is { PlayPanel.ActiveSelf: true, IsPausing: false })
            Recover();
    }

    /// <summary>The pause panel's button: back to the road, then on with the drive.</summary>
    public void RecoverFromPause()
    {
        Play?.OnBtnClick("OnResume");
        Recover();
    }

    /// <summary>
    /// Puts the player truck, and its coupled trailer, on the road of the route the guide follows (its point nearest
    /// the truck, facing on along the route) or, with no route yet, on the nearest road; false when there is no truck.
    /// </summary>
    public bool Recover()
    {
        if (PlayerVehicle.Active is not { } truck)
            return false;
        _frame = Time.FrameCount;
        if (GetComponent<DeepWater>() is { IsFlooded: true } && !truck.EngineRunning)
            StartCoroutine(RestartDrownedCo);
        var trailer = CoupledTrailer(truck);
        var (point, along, facing) = Target(truck, trailer);
        var (position, rotation) = RoadPose(point, along, facing, RideHeight() + Lift);
        if (trailer == null)
            VehiclePlacement.PlaceAtRest(truck, position, rotation);
        else
            PlaceInLine(truck, trailer, position, rotation);
        truck.Cruise.Cancel();
        // Put down on a descent, a rig with free wheels would roll away before its driver takes over.
        truck.HoldUntilGas();
        Game.Ui.AudioController.Instance.PlaySFX("Transition");
        return true;
    }

    /// <summary>
    /// The water drowned the engine; out of it, the engine starts again so the throttle answers at once. It waits
    /// for the wheels to be read dry first, or the water would stop it again.
    /// </summary>
    public IEnumerator RestartDrownedCo()
    {
        yield return DryWait;
        if (GetComponent<DeepWater>() is { IsFlooded: false } && PlayerVehicle.Active is { EngineRunning: false, EngineStarting: false })
            Play?.Handlers.Run(GameAction.EngineStartOrStop);
    }

    private static readonly WaitForSeconds DryWait = new(0.2f);

    // The point to land on, in the lane on the right of the way the truck will face, the road's direction there,
    // and that way. On the route the rig faces along the chord from where the trailer will stand in the lane to
    // where the truck will, so on a bend both stay in it instead of the trailer's tail cutting into the verge.
    private (Vector3 Point, Vector3 Along, Vector3 Facing) Target(TruckController truck, TrailerScriptUpdated? trailer)
    {
        var at = truck.Transform.Position;
        if (Guide is not { OnRoad: true } guide)
        {
            var (point, along) = WorldTemplates.Roads.NearestRoadPoint(at);
            if (Vector3.Dot(Flat(along), Flat(truck.Transform.Forward)) < 0f)
                along = -along;
            return (InLane(point, along), along, along);
        }
        var path = guide.Path;
        float reach = trailer == null ? 2f : Math.Clamp(Flat(trailer.Transform.Position - at).Length(), 2f, 20f);
        float s = Math.Clamp(path.Along(at, out _), guide.RoadFrom + reach, path.Length);
        var front = LaneAt(path, s, out var heading);
        var chord = front - LaneAt(path, s - reach, out _);
        if (Flat(chord).LengthSquared() < 0.25f)
            chord = heading;
        return (front, chord, chord);
    }

    private static Vector3 LaneAt(RoutePath path, float s, out Vector3 heading)
    {
        var centre = path.PointAt(s, out var way);
        heading = new Vector3(way.X, 0f, way.Y);
        return InLane(centre, heading);
    }

    // Traffic keeps to the right: a rig left on the centre line would stop the oncoming lane.
    private static Vector3 InLane(Vector3 centre, Vector3 along) => centre + RoadNetwork.RightOf(along) * RoadNetwork.LaneOffset;

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// The truck's pose on a road point: level across, pitched with the road, facing along it in the sense closer to
    /// <paramref name="facing"/> (a truck on its roof still faces where its nose points).
    /// </summary>
    public static (Vector3 Position, Quaternion Rotation) RoadPose(Vector3 roadPoint, Vector3 along, Vector3 facing, float lift)
    {
        var flatFacing = new Vector3(facing.X, 0f, facing.Z);
        if (Vector3.Dot(new Vector3(along.X, 0f, along.Z), flatFacing) < 0f)
            along = -along;
        along = Vector3.Normalize(along);
        float yaw = MathF.Atan2(along.X, along.Z);
        float pitch = -MathF.Asin(Math.Clamp(along.Y, -1f, 1f));
        return (roadPoint + Vector3.UnitY * lift, Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f));
    }

    // The kingpin keeps its place on the fifth wheel (as seen from the truck), and the trailer lines up with the truck.
    private static void PlaceInLine(TruckController truck, TrailerScriptUpdated trailer, Vector3 position, Quaternion rotation)
    {
        var joint = trailer.joint!;
        var kingpin = joint.Transform.TransformPoint(joint.Anchor);
        var onTruck = truck.Transform.InverseTransformPoint(kingpin);
        var onTrailer = trailer.Transform.InverseTransformPoint(kingpin);
        // Coupling hung the trailer, and with it the cargo, below the truck: placing the truck stops them all.
        VehiclePlacement.PlaceAtRest(truck, position, rotation);
        trailer.Transform.Rotation = rotation;
        trailer.Transform.Position = truck.Transform.TransformPoint(onTruck) - Vector3.Transform(onTrailer, rotation);
    }

    private static TrailerScriptUpdated? CoupledTrailer(TruckController truck) =>
        truck.GetComponent<PlayerTruckHooks>()?.attachedTrailer is { } trailer && trailer.carController == truck && trailer.joint != null
            ? trailer
            : null;

    private static float RideHeight()
    {
        int truck = State.GameController.Instance.GetTruckData("CurrentTruck");
        return (uint)truck < (uint)Catalog.Trucks.Count ? Catalog.Trucks[truck].YDiff : 0f;
    }
}
