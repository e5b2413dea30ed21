using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>
/// A wheel of the nearest rigid body above it: a raycast strut hanging down from <see cref="Center"/> by up to
/// <see cref="SuspensionDistance"/>, a spring-damper, a spinning wheel driven by motor and brake torque, and a
/// slip-based tyre. Anti-roll bars are the game's: read <see cref="GetGroundHit"/> and
/// <see cref="SuspensionCompression"/>, push with <c>AttachedRigidbody.AddForceAtPosition</c>.
/// </summary>
public sealed partial class WheelCollider : Component
{
    private WheelSim? _sim;
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _suspensionDistance = 0.3f;
    private float _spring = 35000f;
    private float _damper = 4500f;
    private float _targetPosition = 0.5f;
    private float _mass = 20f;
    private float _forceAppPointDistance;
    private WheelFrictionCurve _forwardFriction = WheelFrictionCurve.DefaultForward;
    private WheelFrictionCurve _sidewaysFriction = WheelFrictionCurve.DefaultSideways;
    private float _motorTorque;
    private float _brakeTorque;
    private float _steerAngle;

    /// <summary>Top of the strut in the object's local space: the wheel centre at full compression.</summary>
    public Vector3 Center { get => _center; set => _center = value; }

    public float Radius { get => _radius; set => _radius = MathF.Max(0.01f, value); }

    /// <summary>Travel of the strut in metres, downwards along the object's up axis.</summary>
    public float SuspensionDistance { get => _suspensionDistance; set => _suspensionDistance = MathF.Max(0f, value); }

    /// <summary>Spring rate in N/m.</summary>
    public float Spring { get => _spring; set => _spring = MathF.Max(0f, value); }

    /// <summary>Damping in N per m/s of strut speed.</summary>
    public float Damper { get => _damper; set => _damper = MathF.Max(0f, value); }

    /// <summary>Where along the travel the spring is relaxed: 0 = fully extended, 1 = fully compressed.</summary>
    public float TargetPosition { get => _targetPosition; set => _targetPosition = Math.Clamp(value, 0f, 1f); }

    /// <summary>Mass of the wheel in kg; sets its spin inertia.</summary>
    public float Mass { get => _mass; set => _mass = MathF.Max(0.01f, value); }

    /// <summary>Height above the tyre's contact at which the tyre forces act; higher means less body roll.</summary>
    public float ForceAppPointDistance { get => _forceAppPointDistance; set => _forceAppPointDistance = value; }

    public WheelFrictionCurve ForwardFriction { get => _forwardFriction; set => _forwardFriction = value; }

    public WheelFrictionCurve SidewaysFriction { get => _sidewaysFriction; set => _sidewaysFriction = value; }

    /// <summary>Drive torque in N·m, positive forwards.</summary>
    public float MotorTorque { get => _motorTorque; set { _motorTorque = float.IsFinite(value) ? value : 0f; if (_sim != null) _sim.MotorTorque = _motorTorque; } }

    /// <summary>Brake torque in N·m, never negative.</summary>
    public float BrakeTorque { get => _brakeTorque; set { _brakeTorque = float.IsFinite(value) ? MathF.Abs(value) : 0f; if (_sim != null) _sim.BrakeTorque = _brakeTorque; } }

    /// <summary>Steering angle in degrees about the object's up axis, positive to the right.</summary>
    public float SteerAngle { get => _steerAngle; set { _steerAngle = float.IsFinite(value) ? value : 0f; if (_sim != null) _sim.SteerAngle = _steerAngle; } }

    /// <summary>The rigid body the wheel carries, or null until it belongs to one.</summary>
    public Rigidbody? AttachedRigidbody { get; private set; }

    /// <summary>Wheel spin in revolutions per minute, positive rolling forwards.</summary>
    public float Rpm => _sim?.Rpm ?? 0f;

    public bool IsGrounded => _sim?.IsGrounded ?? false;

    /// <summary>Stops the wheel's spin, as for a vehicle placed somewhere else at rest.</summary>
    public void StopSpin() => _sim?.StopSpin();

    /// <summary>Strut compression in the latest step: 0 fully extended (or in the air), 1 fully compressed.</summary>
    public float SuspensionCompression =>
        _sim == null || _suspensionDistance <= 0f ? 0f : 1f - _sim.Extension / _suspensionDistance;

    /// <summary>The ground contact of the latest step; false when the wheel is in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = default;
        if (_sim is not { IsGrounded: true })
            return false;
        ref readonly var h = ref _sim.Hit;
        hit.Point = h.Point;
        hit.Normal = h.Normal;
        hit.Force = h.Force;
        hit.Collider = h.Collider?.Owner as Collider;
        hit.ForwardDir = h.ForwardDir;
        hit.SidewaysDir = h.SidewaysDir;
        hit.ForwardSlip = h.ForwardSlip;
        hit.SidewaysSlip = h.SidewaysSlip;
        return true;
    }

    /// <summary>Wheel centre and rotation (strut travel, steering and spin) for placing the visible wheel.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        if (_sim == null)
        {
            rotation = Transform.Rotation;
            position = Transform.TransformPoint(_center) - Transform.Up * _suspensionDistance;
            return;
        }
        _sim.GetWorldPose(out position, out rotation);
    }
}
