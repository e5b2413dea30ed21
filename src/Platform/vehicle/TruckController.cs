using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// Drives one truck: engine, automatic gearbox with clutch, throttle, brakes, speed-sensitive steering, fuel
/// tank, light groups and indicators, collisions and sounds. Sits on the object with the truck's rigid body;
/// the wheels are the wheel colliders below it unless <see cref="Wheels"/> is filled before it wakes.
/// </summary>
public sealed partial class TruckController : Behaviour, IUpdate, IFixedUpdate, ICollisionHandler
{
    private readonly List<ITruckHooks> _hooks = new();
    private readonly List<WheelCollider> _scratchWheels = new();
    private readonly List<ITruckHooks> _scratchHooks = new();

    public List<TruckWheel> Wheels { get; } = new();

    /// <summary>The truck's rigid body, on the controller's own object.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    public AutomaticGearbox Gearbox { get; } = new();

    /// <summary>Where the first-person camera sits, and the mount the wheel camera follows.</summary>
    public Transform? DriverCameraMount { get; set; }
    public Transform? WheelCameraMount { get; set; }

    /// <summary>Adds a set of game hooks; those on the truck's object are found by themselves when it is created.</summary>
    public void AddHooks(ITruckHooks hooks)
    {
        if (!_hooks.Contains(hooks))
            _hooks.Add(hooks);
    }

    public void RemoveHooks(ITruckHooks hooks) => _hooks.Remove(hooks);

    /// <summary>Runs once when the truck is created: finds its body, wheels, hooks and sound sources.</summary>
    protected internal override void Awake()
    {
        Rigidbody = GetComponent<Rigidbody>();
        if (Wheels.Count == 0)
            FindWheels();
        GameObject.GetComponents(_scratchHooks);
        foreach (var hooks in _scratchHooks)
            AddHooks(hooks);
        _scratchHooks.Clear();
        EnsureSoundSources();
        if (RunEngineAtCreation)
            StartEngineInstant();
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnCreated(this);
    }

    /// <summary>Runs on the truck's first frame: the game's first-frame hooks.</summary>
    protected internal override void Start()
    {
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnFirstFrame(this);
    }

    /// <summary>Runs every frame: indicator timer, lamps, wheel models, engine sound, then the game's hooks.</summary>
    public void Update()
    {
        AdvanceIndicatorTimer(Time.DeltaTime);
        UpdateLights();
        PlaceWheelModels();
        UpdateEngineSound();
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnEveryFrame(this);
    }

    /// <summary>Runs every physics step: the front's crumple, cruise, engine step, clutch step, then wheels and anti-roll.</summary>
    public void FixedUpdate()
    {
        if (Rigidbody == null)
            return;
        float dt = Time.FixedDeltaTime;
        MeasureSpeed();
        Crumple(dt);
        CruiseStep(dt);
        EngineStep(dt);
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].InEngineStep(this);
        ClutchStep(dt);
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].InClutchStep(this);
        DriveWheels(dt);
        SteerWheels(dt);
        ApplyAntiRoll();
    }

    /// <summary>Asks the game to drop the trailer; the detach hooks do the work.</summary>
    public void RequestDetach()
    {
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnDetach(this);
    }

    // The wheels carried by this truck's body: not those of a trailer hung below it.
    private void FindWheels()
    {
        _scratchWheels.Clear();
        GameObject.GetComponentsInChildren(_scratchWheels, includeInactive: true);
        float front = float.NegativeInfinity, rear = float.PositiveInfinity;
        foreach (var w in _scratchWheels)
        {
            if (w.GetComponentInParent<Rigidbody>() != Rigidbody)
                continue;
            float z = LocalZ(w);
            front = MathF.Max(front, z);
            rear = MathF.Min(rear, z);
        }
        foreach (var w in _scratchWheels)
        {
            if (w.GetComponentInParent<Rigidbody>() != Rigidbody)
                continue;
            float z = LocalZ(w);
            bool isFront = front - z < AxleTolerance && front - rear > AxleTolerance;
            Wheels.Add(new TruckWheel(w, powered: !isFront, steered: isFront, handBrake: z - rear < AxleTolerance));
        }
        _scratchWheels.Clear();
    }

    private float LocalZ(WheelCollider w) => Transform.InverseTransformPoint(w.Transform.TransformPoint(w.Center)).Z;
}
