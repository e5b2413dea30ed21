using System.Numerics;

namespace Furrowline.Platform.Physics;

public sealed partial class ConfigurableJoint
{
    private JointSim? _sim;
    private bool _needsCoupling = true;
    private BodySim? _coupledTo;

    /// <summary>The rigid body the joint holds: the one on this object, else the nearest above it.</summary>
    public Rigidbody? Body { get; private set; }

    /// <summary>Runs when the joint becomes live and enabled: it couples at the next step.</summary>
    protected internal override void OnEnable()
    {
        _needsCoupling = true;
        PhysicsSystem.Current.Register(this);
    }

    /// <summary>Runs when the joint stops being live and enabled: the bodies part.</summary>
    protected internal override void OnDisable()
    {
        PhysicsSystem.Current.Unregister(this);
        _sim?.Remove();
        _sim = null;
        Body = null;
        _coupledTo = null;
    }

    /// <summary>Runs before each step: makes or re-makes the coupling when a body or anchor changed.</summary>
    internal void Attach()
    {
        var own = GetComponentInParent<Rigidbody>();
        if (own?.Sim == null)
        {
            _sim?.Remove();
            _sim = null;
            Body = null;
            return;
        }
        if (_sim == null || _sim.Own != own.Sim)
        {
            _sim?.Remove();
            _sim = new JointSim(own.Sim.World, own.Sim);
            Body = own;
            _needsCoupling = true;
        }
        var connected = _connectedBody is { IsActiveAndEnabled: true } ? _connectedBody.Sim : null;
        if (connected != _coupledTo)
            _needsCoupling = true;
        if (!_needsCoupling)
            return;
        _needsCoupling = false;
        _coupledTo = connected;
        PushLimits();
        _sim.Anchor = _anchor;
        _sim.Axis = _axis;
        _sim.SecondaryAxis = _secondaryAxis;
        _sim.RampTime = _couplingRampTime;
        _sim.EnableCollision = _enableCollision;
        if (AutoConfigureConnectedAnchor)
            _connectedAnchor = AnchorSeenFrom(connected);
        _sim.ConnectedAnchor = _connectedAnchor;
        for (int i = 0; i < 6; i++)
            _sim.SetMotion(i, _motions[i]);
        _sim.Connect(connected);
    }

    private void PushLimits()
    {
        if (_sim == null)
            return;
        _sim.LinearLimit = _linearLimit;
        _sim.LowTwistLimit = _lowAngularXLimit;
        _sim.HighTwistLimit = _highAngularXLimit;
        _sim.SwingYLimit = _angularYLimit;
        _sim.SwingZLimit = _angularZLimit;
    }

    // Where the anchor is now, in the connected body's frame (or the world's). Read from the transforms:
    // the game may just have placed the objects, and the bodies only follow at the coming step.
    private Vector3 AnchorSeenFrom(BodySim? connected)
    {
        var own = Body!.Transform;
        var world = own.Position + Vector3.Transform(_anchor, own.Rotation);
        if (connected == null || _connectedBody == null)
            return world;
        var other = _connectedBody.Transform;
        return Vector3.Transform(world - other.Position, Quaternion.Inverse(other.Rotation));
    }
}
