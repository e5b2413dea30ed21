using System.Numerics;

namespace Furrowline.Platform.Physics;

public sealed partial class WheelCollider
{
    /// <summary>Runs when the wheel becomes live and enabled: it joins its rigid body at the next step.</summary>
    protected internal override void OnEnable() => PhysicsSystem.Current.Register(this);

    /// <summary>Runs when the wheel stops being live and enabled: it stops acting.</summary>
    protected internal override void OnDisable()
    {
        PhysicsSystem.Current.Unregister(this);
        _sim?.Remove();
        _sim = null;
        AttachedRigidbody = null;
    }

    /// <summary>Runs before each step: follows the nearest rigid body if it appeared, changed or went away.</summary>
    internal void Attach()
    {
        Rigidbody? body = null;
        for (var t = Transform; t != null && body == null; t = t.Parent)
            body = t.GameObject.GetComponent<Rigidbody>() is { Sim: not null } found ? found : null;
        if (body == AttachedRigidbody && (_sim == null || _sim.Body == body?.Sim))
            return;
        _sim?.Remove();
        _sim = null;
        AttachedRigidbody = body;
        if (body?.Sim != null)
        {
            _sim = new WheelSim(body.Sim.World, body.Sim);
            PushSettings();
        }
    }

    /// <summary>Runs before each step: hands the wheel's settings and its place on the body to the simulation.</summary>
    internal void PushSettings()
    {
        if (_sim == null || AttachedRigidbody == null)
            return;
        var bodyTransform = AttachedRigidbody.Transform;
        var inverse = Quaternion.Inverse(bodyTransform.Rotation);
        _sim.LocalPosition = Vector3.Transform(Transform.TransformPoint(_center) - bodyTransform.Position, inverse);
        _sim.LocalRotation = inverse * Transform.Rotation;
        _sim.Radius = _radius;
        _sim.SuspensionDistance = _suspensionDistance;
        _sim.Spring = _spring;
        _sim.Damper = _damper;
        _sim.TargetPosition = _targetPosition;
        _sim.WheelMass = _mass;
        _sim.ForceAppPointDistance = _forceAppPointDistance;
        _sim.ForwardFriction = _forwardFriction;
        _sim.SidewaysFriction = _sidewaysFriction;
        _sim.MotorTorque = _motorTorque;
        _sim.BrakeTorque = _brakeTorque;
        _sim.SteerAngle = _steerAngle;
        _sim.LayerMask = _sim.World.Layers.MaskOf(GameObject.Layer) & ~(1u << Core.Layers.IgnoreRaycast);
    }
}
