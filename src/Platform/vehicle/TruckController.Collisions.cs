using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    /// <summary>Relative speed (m/s) a collision needs to count: impact sound and the collision hooks.</summary>
    public float MinimumCollisionForce { get; set; } = 5f;

    /// <summary>Collisions handled so far: at least one contact and the minimum collision force.</summary>
    public int HandledCollisions { get; private set; }

    /// <summary>Runs after the physics step in which the truck's body first touched another.</summary>
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.ContactCount == 0 || collision.RelativeSpeed < MinimumCollisionForce)
            return;
        HandledCollisions++;
        if (ImpactSound != null && ImpactSound.Clip != null)
            ImpactSound.PlayOneShot(ImpactSound.Clip, Math.Clamp(collision.RelativeSpeed / 20f, 0.2f, 1f));
        for (int i = 0; i < _hooks.Count; i++)
            _hooks[i].OnCollision(this, collision);
    }
}
