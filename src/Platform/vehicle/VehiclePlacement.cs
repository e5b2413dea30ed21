using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

/// <summary>Puts a vehicle somewhere else at rest: everything hung below its object (a trailer, a load) moves along and stops too.</summary>
public static class VehiclePlacement
{
    /// <summary>
    /// Places the truck's root at this pose and stops every rigid body in its tree. Meant for a player's request, not
    /// per frame: it gathers the bodies into a fresh list.
    /// </summary>
    public static void PlaceAtRest(TruckController truck, Vector3 position, Quaternion rotation)
    {
        truck.Transform.SetPositionAndRotation(position, rotation);
        Stop(truck.GameObject);
        truck.Speed = 0f;
    }

    /// <summary>Zeroes the velocities of every rigid body on the object and below it, and the spin of every wheel.</summary>
    public static void Stop(GameObject root)
    {
        var bodies = new List<Rigidbody>();
        root.GetComponentsInChildren(bodies, includeInactive: false);
        foreach (var body in bodies)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        // A wheel left spinning would drive the body it carries off again through its tyre.
        var wheels = new List<WheelCollider>();
        root.GetComponentsInChildren(wheels, includeInactive: false);
        foreach (var wheel in wheels)
            wheel.StopSpin();
    }
}
