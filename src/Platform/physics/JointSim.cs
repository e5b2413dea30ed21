using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Furrowline.Platform.Physics;

/// <summary>
/// Six motions between two bodies: one point-on-plane per linear axis, a twist limit about the main axis
/// and an elliptical cone for the two swings. Constraints are made when the bodies are coupled and
/// switched on, off or re-limited afterwards; newly engaged ones start soft and stiffen, so coupling does not jolt.
/// </summary>
internal sealed partial class JointSim
{
    // Stiff enough for bodies of several tonnes; the library's defaults let limits overshoot.
    public const float LinearSoftness = 1e-8f;
    public const float AngularSoftness = 1e-7f;
    private const float RampStartSoftness = 1e-2f;
    private readonly JointMotion[] _motions = [JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free, JointMotion.Free];
    private readonly PointOnPlane?[] _planes = new PointOnPlane?[3];
    private TwistAngle? _twist;
    private EllipticalConeLimit? _cone;
    private int _ownFrame = -1;
    private int _connectedFrame = -1;
    private bool _linearDirty = true;
    private bool _angularDirty = true;
    private BodySim? _ignoring;

    public JointSim(PhysicsWorld world, BodySim own)
    {
        World = world;
        Own = own;
        world.Add(this);
    }

    public PhysicsWorld World { get; }

    public BodySim Own { get; }

    public BodySim? Connected { get; private set; }

    public bool IsCoupled { get; private set; }

    /// <summary>The joint's point in the own body's transform frame.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The matching point in the connected body's transform frame (world space without a body).</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>The main axis (linear X, twist) in the own body's transform frame.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    /// <summary>The secondary axis (linear Y, swing Y); linear Z and swing Z run along X cross Y.</summary>
    public Vector3 SecondaryAxis { get; set; } = Vector3.UnitY;

    /// <summary>Half the travel of each limited linear axis, in metres.</summary>
    public float LinearLimit { get; set; }

    public float LowTwistLimit { get; set; } = -45f;
    public float HighTwistLimit { get; set; } = 45f;
    public float SwingYLimit { get; set; } = 45f;
    public float SwingZLimit { get; set; } = 45f;

    /// <summary>Whether the two coupled bodies still collide with each other.</summary>
    public bool EnableCollision { get; set; }

    /// <summary>Seconds over which newly engaged constraints stiffen to full strength.</summary>
    public float RampTime { get; set; } = 0.5f;

    public bool IsRemoved { get; private set; }

    /// <summary>Sets one motion: 0..2 linear X, Y, Z; 3..5 angular X, Y, Z.</summary>
    public void SetMotion(int axis, JointMotion motion)
    {
        if (_motions[axis] == motion)
            return;
        bool wasEngaged = _motions[axis] != JointMotion.Free;
        _motions[axis] = motion;
        if (axis < 3) _linearDirty = true;
        else _angularDirty = true;
        if (!wasEngaged)
            StartRamp();
    }

    /// <summary>Marks the limits as changed so the next step applies them.</summary>
    public void LimitsChanged()
    {
        _linearDirty = true;
        _angularDirty = true;
    }

    /// <summary>Couples to a body (or to the world with null); the present relative rotation becomes the rest rotation.</summary>
    public void Connect(BodySim? connected)
    {
        RemoveConstraints();
        StopIgnoring();
        Connected = connected;
        IsCoupled = true;
        if (!EnableCollision && connected != null)
        {
            World.IgnoreCollision(Own, connected, true);
            _ignoring = connected;
        }
        CreateConstraints();
        _linearDirty = true;
        _angularDirty = true;
        StartRamp();
    }

    /// <summary>Drops the coupling; the bodies move freely of each other.</summary>
    public void Disconnect()
    {
        RemoveConstraints();
        StopIgnoring();
        Connected = null;
        IsCoupled = false;
    }

    public void Remove()
    {
        if (IsRemoved)
            return;
        IsRemoved = true;
        RemoveConstraints();
        StopIgnoring();
        World.Remove(this);
    }

    private void StopIgnoring()
    {
        if (_ignoring != null)
            World.IgnoreCollision(Own, _ignoring, false);
        _ignoring = null;
    }
}
