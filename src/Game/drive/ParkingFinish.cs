using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.State;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

/// <summary>How the delivery ended at the destination, as the report tells it.</summary>
public enum ParkingResult
{
    /// <summary>The job has not ended.</summary>
    None,
    /// <summary>The trailer stood backed into the bay: the parking bonus is paid.</summary>
    Parked,
    /// <summary>The job ended by the finish trigger with the trailer elsewhere.</summary>
    NotParked,
    /// <summary>The PARKING setting ends the job at the yard gate.</summary>
    Skipped,
}

/// <summary>
/// The PARKING setting at work: a coupled trailer backed into the chosen bay and standing ends the job with the
/// parking bonus; on "Hard" only that ends it, on "Skip" the yard gate does.
/// </summary>
public sealed class ParkingFinish : Behaviour, IFixedUpdate
{
    /// <summary>Gold paid on top of the job's pay for a trailer backed into the bay.</summary>
    public const int Bonus = 25;

    /// <summary>The rig counts as standing in the bay below this speed, m/s.</summary>
    public const float StandingSpeed = 1f;

    /// <summary>How near the yard gate the truck must come on "Skip", metres.</summary>
    public const float GateReach = 12f;

    public PlayController? Play;
    public string Mode { get; set; } = SettingsKeys.ParkingEasy;

    private ToggleFinishPoint? _finish;
    private Vector3? _gate;
    private bool _gateLooked;

    /// <summary>Whether the finish trigger ends the job: not on "Hard", where the bay is required.</summary>
    public bool FinishOnTrigger => Mode != SettingsKeys.ParkingHard;

    protected override void Awake() => Mode = SettingsKeys.ParkingChoice(Engine.Current.Settings);

    public void FixedUpdate()
    {
        if (Play == null || Play.JobCompleted || Play.TrailerScript is not { IsTrailerAttached: true } trailer
            || PlayerVehicle.Active is not { } truck)
            return;
        bool done = Mode == SettingsKeys.ParkingSkip
            ? Gate() is { } gate && Flat(truck.Transform.Position - gate).Length() < GateReach
            : Bay() is { } bay && ParkingBay.Holds(bay, trailer.Transform) && (truck.Rigidbody?.Velocity.Length() ?? 0f) < StandingSpeed;
        if (done)
            Play.StartCoroutine(Play.OnJobCompleteCo);
    }

    /// <summary>How the job ends now: skipped, parked or not.</summary>
    public ParkingResult Judge()
    {
        if (Mode == SettingsKeys.ParkingSkip)
            return ParkingResult.Skipped;
        return Bay() is { } bay && Play?.Trailer is { } trailer && ParkingBay.Holds(bay, trailer.Transform)
            ? ParkingResult.Parked
            : ParkingResult.NotParked;
    }

    /// <summary>The destination's bay drawn when the trailer was coupled; null before.</summary>
    public Transform? Bay() => Finish()?.Chosen;

    // Looked up once: finding it by name every physics step would make garbage.
    private ToggleFinishPoint? Finish() => _finish ??=
        Play?.FinishPoints?.Transform.Find(GameController.DestinationLocation ?? "")?.GameObject.GetComponent<ToggleFinishPoint>();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    // Where the road meets the destination's yard, looked up once.
    private Vector3? Gate()
    {
        if (!_gateLooked)
            (_gate, _gateLooked) = (WorldTemplates.Roads.Gate(GameController.DestinationLocation ?? ""), true);
        return _gate;
    }
}
