using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>
/// Holds this object's rigid body to <see cref="ConnectedBody"/> (or to the world without one) with six
/// motions: X, Y, Z along <see cref="Axis"/>, <see cref="SecondaryAxis"/> and their cross product, and the
/// rotations about them. Each is locked, limited or free and can be switched at any time; constraints that
/// engage stiffen over <see cref="CouplingRampTime"/> so coupling and re-locking do not jolt.
/// </summary>
public sealed partial class ConfigurableJoint : Component
{
    private readonly JointMotion[] _motions = [JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free];
    private Rigidbody? _connectedBody;
    private Vector3 _anchor;
    private Vector3 _connectedAnchor;
    private Vector3 _axis = Vector3.UnitX;
    private Vector3 _secondaryAxis = Vector3.UnitY;
    private float _linearLimit;
    private float _lowAngularXLimit = -45f;
    private float _highAngularXLimit = 45f;
    private float _angularYLimit = 45f;
    private float _angularZLimit = 45f;
    private float _couplingRampTime = 0.5f;
    private bool _enableCollision;

    /// <summary>The other body, or null to hold to the world; changing it re-couples at the next step.</summary>
    public Rigidbody? ConnectedBody
    {
        get => _connectedBody;
        set { if (_connectedBody != value) { _connectedBody = value; _needsCoupling = true; } }
    }

    /// <summary>The joint point in this object's local space (without scale).</summary>
    public Vector3 Anchor { get => _anchor; set { _anchor = value; _needsCoupling = true; } }

    /// <summary>The matching point in the connected body's local space, or in world space without one.</summary>
    public Vector3 ConnectedAnchor { get => _connectedAnchor; set { _connectedAnchor = value; _needsCoupling = true; } }

    /// <summary>When set, coupling puts <see cref="ConnectedAnchor"/> where <see cref="Anchor"/> is at that moment.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    /// <summary>Whether the two bodies still collide with each other; off by default.</summary>
    public bool EnableCollision { get => _enableCollision; set { if (_enableCollision != value) { _enableCollision = value; _needsCoupling = true; } } }

    public Vector3 Axis { get => _axis; set { _axis = value; _needsCoupling = true; } }

    public Vector3 SecondaryAxis { get => _secondaryAxis; set { _secondaryAxis = value; _needsCoupling = true; } }

    public JointMotion XMotion { get => _motions[0]; set => SetMotion(0, value); }
    public JointMotion YMotion { get => _motions[1]; set => SetMotion(1, value); }
    public JointMotion ZMotion { get => _motions[2]; set => SetMotion(2, value); }
    public JointMotion AngularXMotion { get => _motions[3]; set => SetMotion(3, value); }
    public JointMotion AngularYMotion { get => _motions[4]; set => SetMotion(4, value); }
    public JointMotion AngularZMotion { get => _motions[5]; set => SetMotion(5, value); }

    /// <summary>How far each limited linear axis may move either way, in metres.</summary>
    public float LinearLimit { get => _linearLimit; set { _linearLimit = MathF.Max(0f, value); LimitsChanged(); } }

    /// <summary>Lower limit of the rotation about X in degrees (negative).</summary>
    public float LowAngularXLimit { get => _lowAngularXLimit; set { _lowAngularXLimit = value; LimitsChanged(); } }

    /// <summary>Upper limit of the rotation about X in degrees.</summary>
    public float HighAngularXLimit { get => _highAngularXLimit; set { _highAngularXLimit = value; LimitsChanged(); } }

    /// <summary>Limit either way of the rotation about Y, in degrees.</summary>
    public float AngularYLimit { get => _angularYLimit; set { _angularYLimit = value; LimitsChanged(); } }

    /// <summary>Limit either way of the rotation about Z, in degrees.</summary>
    public float AngularZLimit { get => _angularZLimit; set { _angularZLimit = value; LimitsChanged(); } }

    /// <summary>Seconds over which newly engaged motions stiffen from soft to full strength.</summary>
    public float CouplingRampTime { get => _couplingRampTime; set { _couplingRampTime = MathF.Max(0f, value); if (_sim != null) _sim.RampTime = _couplingRampTime; } }

    /// <summary>Sets all six motions at once.</summary>
    public void SetMotions(JointMotion x, JointMotion y, JointMotion z, JointMotion angularX, JointMotion angularY, JointMotion angularZ)
    {
        SetMotion(0, x);
        SetMotion(1, y);
        SetMotion(2, z);
        SetMotion(3, angularX);
        SetMotion(4, angularY);
        SetMotion(5, angularZ);
    }

    private void SetMotion(int axis, JointMotion motion)
    {
        _motions[axis] = motion;
        _sim?.SetMotion(axis, motion);
    }

    private void LimitsChanged()
    {
        if (_sim == null)
            return;
        PushLimits();
        _sim.LimitsChanged();
    }
}
