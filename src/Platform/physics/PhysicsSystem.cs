using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>
/// The engine's physics: owns the world, keeps components and bodies in step, and hands trigger and
/// collision events to the objects' handlers. One per engine, made on first use and stepped by the frame loop.
/// </summary>
public sealed partial class PhysicsSystem : IPhysicsStep
{
    private readonly List<Rigidbody> _rigidbodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<WheelCollider> _wheels = new();
    private readonly List<ConfigurableJoint> _joints = new();
    private readonly Dictionary<GameObject, StaticHolder> _statics = new();
    private readonly HashSet<object> _dirty = new();
    private readonly List<object> _dirtyNow = new();
    private readonly List<ColliderSim> _scratchSims = new();
    private bool _ownersStale;

    private PhysicsSystem()
    {
        World = new PhysicsWorld { Sync = new SyncBridge(this) };
    }

    /// <summary>The current engine's physics, made and registered with the engine on first use.</summary>
    public static PhysicsSystem Current
    {
        get
        {
            var engine = Engine.Current;
            if (engine.Physics is PhysicsSystem system)
                return system;
            if (engine.Physics != null)
                throw new InvalidOperationException("The engine already runs another physics world.");
            system = new PhysicsSystem();
            engine.Physics = system;
            return system;
        }
    }

    internal PhysicsWorld World { get; }

    /// <summary>Every rigid body the world holds, in registration order.</summary>
    internal IReadOnlyList<Rigidbody> Rigidbodies => _rigidbodies;

    internal LayerMatrix Layers => World.Layers;

    public Vector3 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>Runs once per fixed step after every FixedUpdate: syncs, steps the world, then dispatches events.</summary>
    public void Step(float dt)
    {
        Flush();
        World.Step(dt);
    }

    internal void Register(Rigidbody body)
    {
        _rigidbodies.Add(body);
        _dirty.Add(body);
        _ownersStale = true;
    }

    internal void Unregister(Rigidbody body)
    {
        _rigidbodies.Remove(body);
        _dirty.Remove(body);
        _ownersStale = true;
        foreach (var c in _colliders)
            if (c.OwnerKey == body)
                c.OwnerKey = null;
    }

    internal void Register(Collider collider)
    {
        _colliders.Add(collider);
        collider.Sim.Layer = collider.GameObject.Layer;
        collider.Sim.IsTrigger = collider.IsTrigger;
        collider.OwnerKey = FindOwner(collider);
        _dirty.Add(collider.OwnerKey);
    }

    internal void Unregister(Collider collider)
    {
        _colliders.Remove(collider);
        World.Triggers.Forget(collider.Sim);
        if (collider.OwnerKey != null)
            _dirty.Add(collider.OwnerKey);
        collider.OwnerKey = null;
    }

    internal void MarkDirty(Collider collider)
    {
        if (collider.OwnerKey != null)
            _dirty.Add(collider.OwnerKey);
    }

    internal void Register(WheelCollider wheel) => _wheels.Add(wheel);

    internal void Unregister(WheelCollider wheel) => _wheels.Remove(wheel);

    internal void Register(ConfigurableJoint joint) => _joints.Add(joint);

    internal void Unregister(ConfigurableJoint joint) => _joints.Remove(joint);

    /// <summary>The nearest live rigid body among the collider's object and parents, or the object itself.</summary>
    private static object FindOwner(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is { IsActiveAndEnabled: true, Sim: not null })
                return body;
        }
        return collider.GameObject;
    }
}
