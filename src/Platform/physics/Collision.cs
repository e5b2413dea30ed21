using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>Two bodies that started touching, seen from one of them; describes the other. Valid only during the callback.</summary>
public sealed class Collision
{
    private readonly List<ContactPoint> _contacts = new();

    /// <summary>The other body's object.</summary>
    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    /// <summary>A solid collider of the other body.</summary>
    public Collider? Collider { get; private set; }

    /// <summary>The other rigid body, or null when it is static.</summary>
    public Rigidbody? Rigidbody { get; private set; }

    /// <summary>Velocity of the other body relative to this one at first touch.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public float RelativeSpeed => RelativeVelocity.Length();

    /// <summary>Contact points over all shape pairs of the two bodies.</summary>
    public int ContactCount => _contacts.Count;

    public ContactPoint GetContact(int index) => _contacts[index];

    internal void Fill(BodySim other, ColliderSim? otherCollider, Vector3 relativeVelocity, List<ContactPoint> contacts, bool flipNormals)
    {
        Rigidbody = other.Owner as Rigidbody;
        GameObject = Rigidbody?.GameObject ?? (GameObject)other.Owner!;
        Collider = otherCollider?.Owner as Collider;
        RelativeVelocity = relativeVelocity;
        _contacts.Clear();
        foreach (var c in contacts)
            _contacts.Add(flipNormals ? c with { Normal = -c.Normal } : c);
    }
}
