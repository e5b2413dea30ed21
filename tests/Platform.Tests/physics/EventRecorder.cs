/*
 * Records physics callbacks so that a test can check afterwards what an object was told. Trigger
 * callbacks become text lines in the order they arrive, while collision entries go to a separate
 * list, so the order between the two kinds is not kept.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Platform.Tests.Physics;

/// <summary>Writes down every trigger and collision callback its object gets.</summary>
internal sealed class EventRecorder : Behaviour, ITriggerHandler, ICollisionHandler
{
    public List<string> Events { get; } = new();

    public List<(string Other, float Speed, int Contacts, System.Numerics.Vector3 Normal)> Collisions { get; } = new();

    public void OnTriggerEnter(Collider other) => Events.Add("enter " + other.Name);

    public void OnTriggerStay(Collider other)
    {
        // Folds an unbroken run of the same stay into one line. Stays from two objects in turn, A
        // then B then A, are still written each time.
        if (Events.Count == 0 || Events[^1] != "stay " + other.Name)
            Events.Add("stay " + other.Name);
    }

    public void OnTriggerExit(Collider other) => Events.Add("exit " + other.Name);

    /// <summary>
    /// A collision without contacts is recorded with a zero normal, because GetContact(0) would
    /// have no contact to return.
    /// </summary>
    public void OnCollisionEnter(Collision collision) =>
        Collisions.Add((collision.GameObject.Name, collision.RelativeSpeed, collision.ContactCount,
            collision.ContactCount > 0 ? collision.GetContact(0).Normal : default));
}
