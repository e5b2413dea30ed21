namespace Furrowline.Platform.Physics;

/// <summary>Implemented by components that want to hear about triggers touching their object's colliders.</summary>
public interface ITriggerHandler
{
    /// <summary>Runs after the physics step in which <paramref name="other"/> started to overlap.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>Runs after every later physics step while the overlap lasts.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>Runs after the physics step in which the overlap ended.</summary>
    void OnTriggerExit(Collider other);
}

/// <summary>Implemented by components that want to hear when their body starts touching another.</summary>
public interface ICollisionHandler
{
    /// <summary>Runs after the physics step in which the two bodies first touched; the collision object is reused afterwards.</summary>
    void OnCollisionEnter(Collision collision);
}
