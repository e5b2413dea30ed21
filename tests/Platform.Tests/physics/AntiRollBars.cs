using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

/// <summary>A game-side anti-roll bar over wheel pairs (left, right, left, right...), built only from the public wheel API.</summary>
internal sealed class AntiRollBars : Behaviour, IFixedUpdate
{
    public List<WheelCollider> Wheels { get; set; } = new();

    public float Stiffness { get; set; }

    public void FixedUpdate()
    {
        for (int i = 0; i + 1 < Wheels.Count; i += 2)
        {
            var left = Wheels[i];
            var right = Wheels[i + 1];
            float force = (Travel(left, out bool leftDown) - Travel(right, out bool rightDown)) * Stiffness;
            var body = left.AttachedRigidbody!;
            if (leftDown)
                body.AddForceAtPosition(left.Transform.Up * -force, left.Transform.Position);
            if (rightDown)
                body.AddForceAtPosition(right.Transform.Up * force, right.Transform.Position);
        }
    }

    // 0 fully compressed, 1 fully extended or in the air.
    private static float Travel(WheelCollider wheel, out bool grounded)
    {
        grounded = wheel.GetGroundHit(out var hit);
        if (!grounded)
            return 1f;
        return (-wheel.Transform.InverseTransformPoint(hit.Point).Y - wheel.Radius) / wheel.SuspensionDistance;
    }
}
