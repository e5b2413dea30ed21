using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Traffic;

/// <summary>Hears a road user's collisions and hands them to the traffic.</summary>
public sealed class TrafficBody : Component, ICollisionHandler
{
    internal TrafficSystem? System { get; set; }
    internal TrafficVehicle? Vehicle { get; set; }

    public void OnCollisionEnter(Collision collision)
    {
        if (System != null && Vehicle != null)
            System.OnStruck(Vehicle, collision.Rigidbody);
    }
}
