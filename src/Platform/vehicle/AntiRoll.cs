using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

/// <summary>An anti-roll bar between the two wheels of an axle: it pushes the compressed side up and the other down.</summary>
public static class AntiRoll
{
    /// <summary>Applies one step's bar force; each grounded wheel gets its share at its own position.</summary>
    public static void Apply(Rigidbody body, WheelCollider left, WheelCollider right, float stiffness)
    {
        bool leftDown = left.IsGrounded, rightDown = right.IsGrounded;
        // A wheel in the air counts as fully extended.
        float leftTravel = leftDown ? 1f - left.SuspensionCompression : 1f;
        float rightTravel = rightDown ? 1f - right.SuspensionCompression : 1f;
        float force = (leftTravel - rightTravel) * stiffness;
        if (leftDown)
            body.AddForceAtPosition(left.Transform.Up * -force, WheelPoint(left));
        if (rightDown)
            body.AddForceAtPosition(right.Transform.Up * force, WheelPoint(right));
    }

    private static System.Numerics.Vector3 WheelPoint(WheelCollider wheel) => wheel.Transform.TransformPoint(wheel.Center);
}

/// <summary>An anti-roll bar on a body that has no truck controller, such as a trailer of a test rig or the sandbox.</summary>
public sealed class AntiRollBar : Behaviour, IFixedUpdate
{
    public WheelCollider? Left { get; set; }
    public WheelCollider? Right { get; set; }
    public float Stiffness { get; set; } = 20000f;

    /// <summary>Runs every physics step: pushes the axle level.</summary>
    public void FixedUpdate()
    {
        if (Left?.AttachedRigidbody is { } body && Right != null)
            AntiRoll.Apply(body, Left, Right, Stiffness);
    }
}
