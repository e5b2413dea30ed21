using System.Numerics;
using Jitter2;

namespace Furrowline.Platform.Physics;

/// <summary>
/// The Jitter2 world with everything our layer adds on top: layers, triggers, per-body-pair collision
/// events, wheels and joints. Stepped with a fixed step from outside; keeps no accumulator.
/// </summary>
internal sealed partial class PhysicsWorld
{
    private readonly List<BodySim> _bodies = new();
    private readonly List<WheelSim> _wheels = new();
    private readonly List<JointSim> _joints = new();
    private bool _reverseWheels;

    public PhysicsWorld()
    {
        Jitter = new World { SubstepCount = 2, Gravity = new Jitter2.LinearMath.JVector(0, -9.81f, 0) };
        Jitter.SolverIterations = (8, 4);
        Jitter.DynamicTree.Filter = TreeFilter;
        Jitter.BroadPhaseFilter = new LayerFilter(this);
        Jitter.NarrowPhaseFilter = new TriggerFilter(this, Jitter.NarrowPhaseFilter);
        Jitter.PreSubStep += OnPreSubStep;
        Contacts = new ContactTracker();
        Triggers = new TriggerTracker();
    }

    public World Jitter { get; }

    public LayerMatrix Layers { get; } = new();

    public ContactTracker Contacts { get; }

    public TriggerTracker Triggers { get; }

    /// <summary>The component layer: pushes poses in before a step, pulls them out and dispatches events after.</summary>
    public IWorldSync? Sync { get; set; }

    public Vector3 Gravity
    {
        get => Jitter.Gravity.ToNumerics();
        set => Jitter.Gravity = value.ToJ();
    }

    internal void Add(BodySim body) => _bodies.Add(body);

    internal void Remove(BodySim body)
    {
        _bodies.Remove(body);
        Contacts.Forget(body);
        Triggers.Forget(body);
        Jitter.Remove(body.Body);
    }

    internal void Add(WheelSim wheel) => _wheels.Add(wheel);

    internal void Remove(WheelSim wheel) => _wheels.Remove(wheel);

    internal void Add(JointSim joint) => _joints.Add(joint);

    internal void Remove(JointSim joint) => _joints.Remove(joint);

    /// <summary>Runs one fixed step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0)
            return;
        Sync?.PushPoses(dt);
        foreach (var body in _bodies)
            body.PrepareStep(dt);
        foreach (var joint in _joints)
            joint.PrepareStep(dt);
        Triggers.BeginStep();
        Contacts.BeginStep();
        Jitter.Step(dt, false);
        foreach (var body in _bodies)
            body.ClearForces();
        foreach (var wheel in _wheels)
            wheel.FinishStep(dt);
        Sync?.PullPoses();
        Triggers.EndStep();
        Contacts.EndStep();
        if (Sync != null)
        {
            Triggers.Dispatch(Sync);
            Contacts.Dispatch(Sync);
        }
    }

    private void OnPreSubStep(TimeStep time)
    {
        float subDt = time.SubstepDt;
        foreach (var body in _bodies)
            body.ApplyGatheredForces(subDt);
        // Wheels act one after another on the same body; alternating the order keeps that from steering it.
        _reverseWheels = !_reverseWheels;
        for (int i = 0; i < _wheels.Count; i++)
            _wheels[_reverseWheels ? _wheels.Count - 1 - i : i].SubStep(subDt);
    }
}
