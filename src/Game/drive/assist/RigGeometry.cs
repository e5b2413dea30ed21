using System.Numerics;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// The measures of a truck and its trailer that the reversing model needs, along each body's length in metres:
/// where the truck's rear axle sits in its own space, its wheelbase and how far the hitch sits ahead of the rear
/// axle; where the trailer's axle group sits in its own space, the kingpin-to-axle length, how far the tail
/// overhangs the axle and how wide the trailer is.
/// </summary>
public readonly record struct RigGeometry(float RearAxleZ, float Wheelbase, float HitchAhead,
    float TrailerAxleZ, float TrailerLength, float RearOverhang, float TrailerWidth)
{
    /// <summary>Measured from the live truck's wheels and the trailer's kingpin, wheels and solid boxes.</summary>
    public static RigGeometry Measure(TruckController truck, TrailerScriptUpdated trailer)
    {
        var (front, rear) = TruckAxles(truck);
        var kingpinLocal = Kingpin(trailer);
        float hitchZ = truck.Transform.InverseTransformPoint(trailer.Transform.TransformPoint(kingpinLocal)).Z;
        float axleZ = AxleGroupZ(trailer);
        var (tail, width) = TrailerTail(trailer);
        return new RigGeometry(rear, front - rear, hitchZ - rear, axleZ, kingpinLocal.Z - axleZ, MathF.Max(0f, axleZ - tail), width);
    }

    /// <summary>The kingpin in the trailer's own space: where its joint holds it.</summary>
    public static Vector3 Kingpin(TrailerScriptUpdated trailer) => trailer.joint?.Anchor ?? Vector3.Zero;

    /// <summary>The middle of the trailer's axle group along its length, in its own space.</summary>
    public static float AxleGroupZ(TrailerScriptUpdated trailer)
    {
        float sum = 0f;
        int count = 0;
        foreach (var wheel in trailer.allWheelColliders)
        {
            sum += trailer.Transform.InverseTransformPoint(wheel.Transform.Position).Z;
            count++;
        }
        return count == 0 ? 0f : sum / count;
    }

    // Steered wheels make the front axle; the others, a tandem among them, act as one axle at their middle.
    private static (float Front, float Rear) TruckAxles(TruckController truck)
    {
        float front = 0f, rear = 0f;
        int fronts = 0, rears = 0;
        foreach (var wheel in truck.Wheels)
        {
            float z = truck.Transform.InverseTransformPoint(wheel.Collider.Transform.Position).Z;
            if (wheel.Steered)
            {
                front += z;
                fronts++;
            }
            else
            {
                rear += z;
                rears++;
            }
        }
        return (fronts == 0 ? 4f : front / fronts, rears == 0 ? 0f : rear / rears);
    }

    // The rearmost end and the width of the trailer's solid boxes, cargo aside.
    private static (float Tail, float Width) TrailerTail(TrailerScriptUpdated trailer)
    {
        float tail = float.PositiveInfinity, half = 1.25f;
        var boxes = new List<BoxCollider>();
        trailer.GameObject.GetComponentsInChildren(boxes, includeInactive: false);
        foreach (var box in boxes)
        {
            if (box.IsTrigger || box.AttachedRigidbody != trailer.rigid)
                continue;
            var centre = trailer.Transform.InverseTransformPoint(box.Transform.TransformPoint(box.Center));
            tail = MathF.Min(tail, centre.Z - box.Size.Z / 2f);
            half = MathF.Max(half, MathF.Abs(centre.X) + box.Size.X / 2f);
        }
        return (float.IsFinite(tail) ? tail : AxleGroupZ(trailer) - 1f, half * 2f);
    }
}
