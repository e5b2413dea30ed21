using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>Whether a body's drawn pose is smoothed between physics steps.</summary>
public enum RigidbodyInterpolation
{
    None,
    Interpolate,
}

/// <summary>
/// Puts an object under physics: the colliders on it and its children (down to the next rigid body) move
/// as one body. Dynamic bodies write their pose to the transform after each step; kinematic ones follow it.
/// </summary>
public sealed partial class Rigidbody : Component
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _dragLimit = float.PositiveInfinity;
    private float _friction = DefaultFriction;
    private bool _useGravity = true;
    private bool _isKinematic;
    private Vector3? _centerOfMass;
    private int _poseVersion = -1;

    internal BodySim? Sim { get; private set; }

    public RigidbodyInterpolation Interpolation { get; set; }

    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-4f, value); if (Sim != null) Sim.Mass = _mass; }
    }

    /// <summary>Linear drag per second: a drag of d takes speed down by about a factor e^-d each second.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); if (Sim != null) Sim.Drag = _drag; }
    }

    /// <summary>The most force, in newtons, that <see cref="Drag"/> may take from the body's motion; no limit by default.</summary>
    public float DragLimit
    {
        get => _dragLimit;
        set { _dragLimit = float.IsNaN(value) ? float.PositiveInfinity : MathF.Max(0f, value); if (Sim != null) Sim.DragLimit = _dragLimit; }
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); if (Sim != null) Sim.AngularDrag = _angularDrag; }
    }

    /// <summary>Friction of the body's surfaces against other bodies; two bodies touching slide by the rougher of the two.</summary>
    public float Friction
    {
        get => _friction;
        set { _friction = float.IsFinite(value) ? MathF.Max(0f, value) : DefaultFriction; if (Sim != null) Sim.Friction = _friction; }
    }

    public const float DefaultFriction = 0.6f;

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Sim != null) Sim.UseGravity = value; }
    }

    /// <summary>A kinematic body is moved by its transform and pushes others without being pushed.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            if (Sim == null)
                return;
            if (!value)
                SyncFromTransform();
            Sim.IsKinematic = value;
        }
    }

    /// <summary>The centre of mass in the object's local space; by default the centre of the colliders' volume.</summary>
    public Vector3 CenterOfMass
    {
        get => Sim?.CenterOfMass ?? _centerOfMass ?? Vector3.Zero;
        set { _centerOfMass = value; if (Sim != null) Sim.CenterOfMass = value; }
    }

    /// <summary>Goes back to the centre of the colliders' volume.</summary>
    public void ResetCenterOfMass()
    {
        _centerOfMass = null;
        Sim?.ResetCenterOfMass();
    }

    public Vector3 WorldCenterOfMass => Sim?.WorldCenterOfMass ?? Transform.TransformPoint(CenterOfMass);

    public Vector3 Velocity
    {
        get => Sim?.Velocity ?? Vector3.Zero;
        set { if (Sim != null && value.IsFinite()) { Sim.Velocity = value; Sim.Body.SetActivationState(true); } }
    }

    /// <summary>Angular velocity in rad/s, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Sim?.AngularVelocity ?? Vector3.Zero;
        set { if (Sim != null && value.IsFinite()) { Sim.AngularVelocity = value; Sim.Body.SetActivationState(true); } }
    }

    public Vector3 GetPointVelocity(Vector3 worldPoint) => Sim?.PointVelocity(worldPoint) ?? Vector3.Zero;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Sim?.AddForce(force, mode);

    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        Sim?.AddForceAtPosition(force, position, mode);

    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(localForce), mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Sim?.AddTorque(torque, mode);

    public bool IsSleeping() => Sim?.IsSleeping ?? true;

    public void WakeUp() => Sim?.Body.SetActivationState(true);

    public void Sleep() => Sim?.Body.SetActivationState(false);

    /// <summary>The pose to draw at <paramref name="alpha"/> of the way from the previous step to the latest.</summary>
    public void GetInterpolatedPose(float alpha, out Vector3 position, out Quaternion rotation)
    {
        if (Sim == null)
        {
            position = Transform.Position;
            rotation = Transform.Rotation;
        }
        else if (Interpolation == RigidbodyInterpolation.Interpolate)
            Sim.GetInterpolatedPose(alpha, out position, out rotation);
        else
            Sim.GetPose(out position, out rotation);
    }
}
