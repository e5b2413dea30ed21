using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    // Heights above the truck's origin, and offsets across its front, of the rays that feel for a wall ahead.
    private static readonly Vector2[] CrumpleRays = [new(-0.9f, 0.9f), new(0f, 0.9f), new(0.9f, 0.9f), new(0f, 1.8f)];
    private float _frontZ = float.NaN;

    /// <summary>How far the truck's front gives way when it runs into something that does not move, metres.</summary>
    public float CrumpleDepth { get; set; } = 1f;

    /// <summary>Share of the speed the front still carries when the crumple is used up and the body meets the obstacle.</summary>
    public float CrumpleResidual { get; set; } = 0.25f;

    // A rigid body would stop dead against a wall within one step. The front gives way instead: a solid,
    // unmoving surface closer than the crumple depth takes the speed off over that distance, and the body
    // still meets it, at a fraction of the speed, so the hit counts and sounds.
    private void Crumple(float dt)
    {
        var body = Rigidbody!;
        var forward = Transform.Forward;
        float speed = Vector3.Dot(body.Velocity, forward);
        float least = MathF.Max(MinimumCollisionForce * 1.2f, speed * CrumpleResidual);
        if (speed <= least || CrumpleDepth <= 0f)
            return;
        if (float.IsNaN(_frontZ))
            _frontZ = FrontZ();
        float reach = CrumpleDepth + speed * dt;
        float nearest = float.PositiveInfinity;
        foreach (var ray in CrumpleRays)
        {
            var from = Transform.TransformPoint(new Vector3(ray.X, ray.Y, _frontZ - 0.1f));
            if (Platform.Physics.Physics.Raycast(from, forward, out var hit, reach + 0.1f, ~(1 << Layers.Vehicles))
                && hit.Rigidbody == null && Vector3.Dot(hit.Normal, forward) < -0.7f)
                nearest = MathF.Min(nearest, hit.Distance - 0.1f);
        }
        if (!float.IsFinite(nearest))
            return;
        // An even slowing that runs the crumple out just as the front reaches the surface.
        float slowing = (speed * speed - least * least) / (2f * MathF.Max(0.05f, nearest));
        float allowed = MathF.Max(least, speed - slowing * dt);
        body.Velocity -= forward * (speed - allowed);
    }

    // The frontmost point of the truck's own solid shapes, along its length.
    private float FrontZ()
    {
        float front = 0f;
        var boxes = new List<BoxCollider>();
        GameObject.GetComponentsInChildren(boxes);
        foreach (var box in boxes)
        {
            if (box.IsTrigger || box.AttachedRigidbody != Rigidbody)
                continue;
            var tip = box.Transform.TransformPoint(box.Center + new Vector3(0f, 0f, box.Size.Z / 2f));
            front = MathF.Max(front, Transform.InverseTransformPoint(tip).Z);
        }
        return front;
    }
}
