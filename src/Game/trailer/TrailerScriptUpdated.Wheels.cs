/*
 * Handles the trailer's wheels in two separate passes. FixedUpdate calls AntiRollBars while a
 * truck is set, which pushes on the rigid body to level each axle. Update calls WheelAlign each
 * frame, after refreshing isSleeping, and that only moves the visible models to match their
 * colliders.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Trailer;

public sealed partial class TrailerScriptUpdated
{
    // The same bar force is applied twice a step, as the trailer was tuned with.
    private const int AntiRollPasses = 2;

    private void AntiRollBars()
    {
        if (rigid == null)
            return;
        // Wheels are paired by list position, so entry i on both sides must belong to the same
        // axle; a surplus wheel on one side gets no force.
        int axles = Math.Min(leftWheelColliders.Count, rightWheelColliders.Count);
        for (int i = 0; i < axles; i++)
        {
            var left = leftWheelColliders[i];
            var right = rightWheelColliders[i];
            for (int pass = 0; pass < AntiRollPasses; pass++)
            {
                bool leftDown = left.GetGroundHit(out var leftHit);
                bool rightDown = right.GetGroundHit(out var rightHit);
                // A wheel off the ground counts as fully extended, and receives no force itself
                // below.
                float leftTravel = leftDown ? Travel(left, leftHit) : 1f;
                float rightTravel = rightDown ? Travel(right, rightHit) : 1f;
                // With travel 0.25 left, 0.75 right and a stiffness of 20000 the force is -10000:
                // the compressed left side is pushed up and the right side down by 10000 each.
                float force = (leftTravel - rightTravel) * antiRoll;
                if (leftDown)
                    rigid.AddForceAtPosition(left.Transform.Up * -force, left.Transform.Position);
                if (rightDown)
                    rigid.AddForceAtPosition(right.Transform.Up * force, right.Transform.Position);
            }
        }
    }

    // How far the strut is extended, 0 fully compressed to 1 fully out.
    private static float Travel(WheelCollider wheel, in WheelHit hit)
    {
        float h = wheel.Transform.InverseTransformPoint(hit.Point).Y;
        // Contact 0.7 below the wheel's origin, radius 0.5 and suspension 0.4 give 0.5. A strut
        // without travel returns 0 instead of dividing by zero.
        return wheel.SuspensionDistance <= 0f ? 0f : (-h - wheel.Radius) / wheel.SuspensionDistance;
    }

    private void WheelAlign()
    {
        if (isSleeping)
            return;
        // Share of the remaining gap closed this frame: half at 0.01 s, all of it from 0.02 s up,
        // never overshooting.
        float f = Math.Clamp(Time.DeltaTime * 50f, 0f, 1f);
        foreach (var wheel in trailerWheels)
        {
            if (wheel.wheelModel == null)
            {
                Log.Error($"{GameObject.Name} wheel of the {GameObject.Name} is missing wheel model. This wheel is disabled");
                Enabled = false;
                return;
            }
            var collider = wheel.wheelCollider;
            if (collider == null)
                continue;
            var up = collider.Transform.Up;
            var position = collider.Transform.Position;
            float s = collider.SuspensionDistance;
            float target = s;
            if (collider.GetGroundHit(out var hit))
            {
                float d = Vector3.Dot(position - hit.Point, up);
                // Here 1 is fully compressed, the reverse of Travel. With d 0.7, scaled radius 0.5
                // and s 0.4 the target is 0.5, which puts the model 0.2 below the collider, just
                // touching the ground.
                target = s <= 0f ? 1f : 1f - (d - collider.Radius * collider.Transform.LossyScale.Y) / s;
            }
            wheel.compression += (target - wheel.compression) * f;
            // Revolutions per minute times 6 is degrees per second (360 / 60).
            wheel.wheelRotation += collider.Rpm * 6f * Time.DeltaTime;
            var rotation = collider.Transform.Rotation;
            var spin = Euler.FromDegrees(wheel.wheelRotation, collider.SteerAngle, rotation.Z);
            wheel.wheelModel.SetPositionAndRotation(position + up * (wheel.compression - 1f) * s, rotation * spin);
        }
    }
}
