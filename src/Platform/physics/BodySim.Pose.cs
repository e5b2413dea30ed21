using System.Numerics;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

internal sealed partial class BodySim
{
    // Farther than this in one step, a kinematic body jumps instead of sweeping.
    private const float KinematicTeleportDistance = 5f;
    private Vector3 _previousPosition;
    private Quaternion _previousRotation = Quaternion.Identity;

    /// <summary>The pose of the transform that owns the body (the body itself sits at the centre of mass).</summary>
    public void GetPose(out Vector3 position, out Quaternion rotation)
    {
        rotation = Body.Orientation.ToNumerics();
        position = Body.Position.ToNumerics() - Vector3.Transform(_centerOfMass, rotation);
    }

    /// <summary>The pose at <paramref name="alpha"/> (0 = the previous step, 1 = the latest) for smooth drawing.</summary>
    public void GetInterpolatedPose(float alpha, out Vector3 position, out Quaternion rotation)
    {
        GetPose(out var p, out var r);
        alpha = Math.Clamp(alpha, 0f, 1f);
        position = Vector3.Lerp(_previousPosition, p, alpha);
        rotation = Quaternion.Slerp(_previousRotation, r, alpha);
    }

    /// <summary>Puts the body at a pose at once, keeping its velocity.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        rotation = Quaternion.Normalize(rotation);
        Body.Orientation = rotation.ToJ();
        Body.Position = (position + Vector3.Transform(_centerOfMass, rotation)).ToJ();
        _previousPosition = position;
        _previousRotation = rotation;
        // Moving a body wakes it; a static one would then refit every shape's bounds each step, for good.
        if (IsStaticHolder)
            Body.SetActivationState(false);
    }

    /// <summary>Gives a kinematic body the velocity that carries it to the pose by the end of a step of <paramref name="dt"/>.</summary>
    public void MoveKinematic(Vector3 position, Quaternion rotation, float dt)
    {
        GetPose(out _, out var currentRotation);
        rotation = Quaternion.Normalize(rotation);
        var target = position + Vector3.Transform(_centerOfMass, rotation);
        var delta = target - Body.Position.ToNumerics();
        if (delta.Length() > KinematicTeleportDistance || !delta.IsFinite())
        {
            Teleport(position, rotation);
            Body.Velocity = default;
            Body.AngularVelocity = default;
            return;
        }
        Body.Velocity = (delta / dt).ToJ();
        var turn = rotation * Quaternion.Conjugate(currentRotation);
        if (turn.W < 0)
            turn = -turn;
        float sinHalf = new Vector3(turn.X, turn.Y, turn.Z).Length();
        float angle = 2 * MathF.Atan2(sinHalf, turn.W);
        Body.AngularVelocity = sinHalf < 1e-7f
            ? JVector.Zero
            : (new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (angle / dt)).ToJ();
    }

    public Vector3 Velocity
    {
        get => Body.Velocity.ToNumerics();
        set => Body.Velocity = value.ToJ();
    }

    public Vector3 AngularVelocity
    {
        get => Body.AngularVelocity.ToNumerics();
        set => Body.AngularVelocity = value.ToJ();
    }

    public Vector3 WorldCenterOfMass => Body.Position.ToNumerics();

    /// <summary>Velocity of the material point at a world position.</summary>
    public Vector3 PointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);
}
