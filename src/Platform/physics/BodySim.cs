using System.Numerics;
using Jitter2.Dynamics;

namespace Furrowline.Platform.Physics;

/// <summary>
/// One Jitter2 body with the engine's view of it: the pose of its transform (the body itself sits at the
/// centre of mass), drag per second, forces gathered for the coming step, and the colliders it carries.
/// </summary>
internal sealed partial class BodySim
{
    // Unique across engines on any thread; within one engine the order is the order of creation.
    private static int _nextId;
    private readonly List<ColliderSim> _colliders = new();
    private readonly Action<Arbiter> _onBeginCollide;
    private readonly Action<Arbiter> _onEndCollide;

    public BodySim(PhysicsWorld world, object? owner, bool isStaticHolder)
    {
        World = world;
        Owner = owner;
        IsStaticHolder = isStaticHolder;
        Id = Interlocked.Increment(ref _nextId);
        Body = world.Jitter.CreateRigidBody();
        Body.Tag = this;
        Body.Friction = Rigidbody.DefaultFriction;
        _onBeginCollide = a => { if (a.Body1 == Body) World.Contacts.Begin(a); };
        _onEndCollide = a => { if (a.Body1 == Body) World.Contacts.End(a); };
        Body.BeginCollide += _onBeginCollide;
        Body.EndCollide += _onEndCollide;
        if (isStaticHolder)
        {
            Body.MotionType = MotionType.Static;
        }
        world.Add(this);
    }

    public int Id { get; }

    public PhysicsWorld World { get; }

    public RigidBody Body { get; }

    /// <summary>The component (or object) this body stands for.</summary>
    public object? Owner { get; }

    /// <summary>True for the body that carries the colliders of an object without a rigid body.</summary>
    public bool IsStaticHolder { get; }

    public bool IsRemoved { get; private set; }

    public IReadOnlyList<ColliderSim> Colliders => _colliders;

    public bool IsKinematic
    {
        get => Body.MotionType == MotionType.Kinematic;
        set
        {
            if (IsStaticHolder || value == IsKinematic)
            {
                return;
            }
            Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                Body.Velocity = default;
                Body.AngularVelocity = default;
            }
            Body.SetActivationState(true);
        }
    }

    /// <summary>Sliding friction against other bodies; a pair slides by the rougher of its two.</summary>
    public float Friction
    {
        get => Body.Friction;
        set => Body.Friction = value;
    }

    public bool UseGravity
    {
        get => Body.AffectedByGravity;
        set => Body.AffectedByGravity = value;
    }

    /// <summary>Linear drag per second: a drag of d takes velocity down by about e^-d each second.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag per second, like <see cref="Drag"/>.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The most force, in newtons, that linear drag may take from the body's motion.</summary>
    public float DragLimit { get; set; } = float.PositiveInfinity;

    public bool IsSleeping => !Body.IsActive;

    public void Remove()
    {
        if (IsRemoved)
        {
            return;
        }
        IsRemoved = true;
        foreach (var c in _colliders)
        {
            c.Body = null;
        }
        _colliders.Clear();
        Body.BeginCollide -= _onBeginCollide;
        Body.EndCollide -= _onEndCollide;
        World.Remove(this);
    }

    /// <summary>Runs before each world step: turns drag per second into Jitter2's damping per step.</summary>
    internal void PrepareStep(float dt)
    {
        float linear = Math.Clamp(Drag * dt, 0f, 1f);
        float speed = Body.Velocity.Length();
        if (speed * Mass * linear > DragLimit * dt)
            linear = DragLimit * dt / (Mass * speed);
        float angular = Math.Clamp(AngularDrag * dt, 0f, 1f);
        Body.Damping = (linear, angular);
        GetPose(out _previousPosition, out _previousRotation);
    }
}
