using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

/// <summary>
/// A raycast wheel on a body: a spring-damper strut hanging down from <see cref="LocalPosition"/>, a spinning
/// wheel with its own inertia, and a slip-based tyre. Runs at every substep and acts by impulses.
/// </summary>
internal sealed partial class WheelSim
{
    // Below this speed slips are measured against it, so a parked wheel does not see huge slip ratios.
    private const float SlipSpeedFloor = 1f;
    private bool _castThisStep;
    // Brake torque impulse of this substep when the brake can stop the wheel, N·m·s; 0 while it spins on.
    private float _brakeHold;
    // Where a held tyre touches the ground; it is drawn back there so that it does not creep a substep at a time.
    private const float HoldReach = 0.1f;
    private const float HoldSpeed = 0.1f;
    private const float HoldPull = 0.2f;
    private bool _holding;
    private Vector3 _holdAt;

    public WheelSim(PhysicsWorld world, BodySim body)
    {
        World = world;
        Body = body;
        world.Add(this);
    }

    public PhysicsWorld World { get; }

    public BodySim Body { get; }

    /// <summary>The top of the strut (wheel centre at full compression) in the body transform's frame.</summary>
    public Vector3 LocalPosition { get; set; }

    /// <summary>The wheel frame's rotation in the body transform's frame (before steering).</summary>
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public float Radius { get; set; } = 0.5f;
    public float SuspensionDistance { get; set; } = 0.3f;
    public float Spring { get; set; } = 35000f;
    public float Damper { get; set; } = 4500f;
    public float TargetPosition { get; set; } = 0.5f;
    public float WheelMass { get; set; } = 20f;
    public float ForceAppPointDistance { get; set; }
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;
    public float MotorTorque { get; set; }
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle in degrees, positive to the right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Layers the wheel stands on.</summary>
    public uint LayerMask { get; set; } = uint.MaxValue;

    /// <summary>Spin in rad/s, positive when rolling forward.</summary>
    public float AngularVelocity { get; private set; }

    public float Rpm => AngularVelocity * 60f / (2 * MathF.PI);

    public bool IsGrounded { get; private set; }

    public WheelHitSim Hit;

    /// <summary>Strut extension below the top, 0 (fully compressed) to the suspension distance.</summary>
    public float Extension { get; private set; }

    /// <summary>Accumulated spin angle in radians, for drawing.</summary>
    public float SpinAngle { get; private set; }

    public void Remove() => World.Remove(this);

    /// <summary>Stops the wheel's spin and lets go of the spot a held brake kept.</summary>
    public void StopSpin()
    {
        AngularVelocity = 0f;
        _brakeHold = 0f;
        _holding = false;
    }

    private float Inertia => MathF.Max(0.05f, 0.5f * WheelMass * Radius * Radius);

    /// <summary>Runs after each step: the drawn spin follows the wheel.</summary>
    internal void FinishStep(float dt)
    {
        _castThisStep = false;
        SpinAngle += AngularVelocity * dt;
        if (SpinAngle is > 1000f or < -1000f)
            SpinAngle %= 2 * MathF.PI;
    }

    /// <summary>The world frame of the strut: its top, up, forward (steered) and right.</summary>
    public void GetFrame(out Vector3 top, out Vector3 up, out Vector3 forward, out Vector3 right)
    {
        Body.GetPose(out var position, out var rotation);
        var wheelRotation = rotation * LocalRotation;
        var steered = wheelRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f);
        top = position + Vector3.Transform(LocalPosition, rotation);
        up = Vector3.Transform(Vector3.UnitY, wheelRotation);
        forward = Vector3.Transform(Vector3.UnitZ, steered);
        right = Vector3.Transform(Vector3.UnitX, steered);
    }

    /// <summary>Wheel centre and rotation (steer and spin included) for drawing.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        Body.GetPose(out var bodyPosition, out var bodyRotation);
        var wheelRotation = bodyRotation * LocalRotation;
        var up = Vector3.Transform(Vector3.UnitY, wheelRotation);
        position = bodyPosition + Vector3.Transform(LocalPosition, bodyRotation) - up * Extension;
        rotation = wheelRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathF.PI / 180f)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle);
    }

    private static float EffectiveMass(RigidBody body, Vector3 point, Vector3 direction)
    {
        var arm = Vector3.Cross(point - body.Position.ToNumerics(), direction).ToJ();
        var angular = JVector.Transform(arm, body.Data.InverseInertiaWorld);
        float inverse = body.Data.InverseMassVector.X + JVector.Dot(arm, angular);
        return inverse > 1e-12f ? 1f / inverse : 0f;
    }
}

/// <summary>The wheel's ground contact as the simulation sees it.</summary>
internal struct WheelHitSim
{
    public ColliderSim Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Force;
    public Vector3 ForwardDir;
    public Vector3 SidewaysDir;
    public float ForwardSlip;
    public float SidewaysSlip;
}
