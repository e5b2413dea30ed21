using System.Numerics;

namespace Furrowline.Platform.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Runs when the body becomes live and enabled: it enters the world at its transform's pose.</summary>
    protected internal override void OnEnable()
    {
        var system = PhysicsSystem.Current;
        Sim = new BodySim(system.World, this, false)
        {
            Drag = _drag,
            AngularDrag = _angularDrag,
            DragLimit = _dragLimit,
            Friction = _friction,
            UseGravity = _useGravity,
        };
        Sim.Mass = _mass;
        if (_centerOfMass is { } com)
            Sim.CenterOfMass = com;
        Sim.IsKinematic = _isKinematic;
        SyncFromTransform();
        system.Register(this);
    }

    /// <summary>Runs when the body stops being live and enabled: it leaves the world.</summary>
    protected internal override void OnDisable()
    {
        PhysicsSystem.Current.Unregister(this);
        Sim?.Remove();
        Sim = null;
    }

    /// <summary>Depth in the object tree: parents write their pose before their children.</summary>
    internal int Depth
    {
        get
        {
            int depth = 0;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                depth++;
            return depth;
        }
    }

    /// <summary>Runs before each step: a kinematic body heads for its transform; a moved dynamic body jumps to it.</summary>
    internal void PushPose(float dt)
    {
        if (Sim == null)
            return;
        var t = Transform;
        if (_isKinematic)
        {
            Sim.MoveKinematic(t.Position, t.Rotation, dt);
            _poseVersion = t.Version;
        }
        else if (t.Version != _poseVersion)
            SyncFromTransform();
    }

    /// <summary>Runs after each step: a dynamic body writes its pose to the transform.</summary>
    internal void PullPose()
    {
        if (Sim == null)
            return;
        var t = Transform;
        if (!_isKinematic && !Sim.IsSleeping)
        {
            Sim.GetPose(out var position, out var rotation);
            if (position.IsFinite())
                t.SetPositionAndRotation(position, rotation);
        }
        _poseVersion = t.Version;
    }

    internal void SyncFromTransform()
    {
        if (Sim == null)
            return;
        var t = Transform;
        Sim.Teleport(t.Position, t.Rotation);
        _poseVersion = t.Version;
    }

    /// <summary>This object's pose without scale, the frame the body's shapes are built in.</summary>
    internal Matrix4x4 Frame => Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
}
