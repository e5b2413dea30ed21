using System.Numerics;

namespace Furrowline.Platform.Physics;

/// <summary>Two bodies that started touching in a step, summed over all their shape pairs; reused between steps.</summary>
internal sealed class CollisionInfo
{
    public BodySim A { get; set; } = null!;

    public BodySim B { get; set; } = null!;

    public ColliderSim? ColliderA { get; set; }

    public ColliderSim? ColliderB { get; set; }

    /// <summary>Velocity of B's contact point relative to A's at first touch.</summary>
    public Vector3 RelativeVelocity { get; set; }

    public List<ContactPoint> Contacts { get; } = new();
}

/// <summary>One contact point: where, and the normal pointing from the other body towards this one.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);
