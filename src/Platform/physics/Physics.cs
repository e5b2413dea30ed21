using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>A ray's nearest hit.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider Collider;

    public readonly Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public readonly Transform Transform => Collider.Transform;
}

/// <summary>Queries against the current engine's physics world.</summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    public static Vector3 Gravity
    {
        get => PhysicsSystem.Current.Gravity;
        set => PhysicsSystem.Current.Gravity = value;
    }

    /// <summary>The nearest solid collider on a layer in <paramref name="layerMask"/> along the ray, within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers)
    {
        var system = PhysicsSystem.Current;
        system.Flush();
        hit = default;
        if (!system.World.Raycast(origin, direction, maxDistance, unchecked((uint)layerMask), false, null, out var sim))
            return false;
        hit.Point = sim.Point;
        hit.Normal = sim.Normal;
        hit.Distance = sim.Distance;
        hit.Collider = (Collider)sim.Collider.Owner;
        return true;
    }

    /// <summary>
    /// Shapes of static colliders that the broad phase refits every step. Static ground never moves, so this stays 0
    /// however much of it there is, from the first step on.
    /// </summary>
    public static int ActiveStaticShapes
    {
        get
        {
            var proxies = PhysicsSystem.Current.World.Jitter.DynamicTree.Proxies;
            int count = 0;
            for (int i = 0; i < proxies.ActiveCount; i++)
                if (proxies[i] is Jitter2.Collision.Shapes.RigidBodyShape { RigidBody.MotionType: Jitter2.Dynamics.MotionType.Static })
                    count++;
            return count;
        }
    }

    /// <summary>The same query with the argument order <c>(origin, direction, maxDistance, out hit, layerMask)</c>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);
}

/// <summary>The layer collision matrix of the current engine's physics.</summary>
public static class PhysicsLayers
{
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => PhysicsSystem.Current.Layers.Ignore(a, b, ignore);

    public static bool GetIgnoreLayerCollision(int a, int b) => !PhysicsSystem.Current.Layers.Collides(a, b);

    /// <summary>The mask of layers that <paramref name="layer"/> collides with, for raycasts that should see what it sees.</summary>
    public static int GetCollisionMask(int layer) => unchecked((int)PhysicsSystem.Current.Layers.MaskOf(layer));
}
