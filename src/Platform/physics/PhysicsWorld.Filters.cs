using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    private readonly Dictionary<BodyPair, int> _ignoredPairs = new();

    /// <summary>Stops (or, with false, resumes) contacts between two bodies; calls nest.</summary>
    public void IgnoreCollision(BodySim a, BodySim b, bool ignore)
    {
        var pair = new BodyPair(a, b);
        _ignoredPairs.TryGetValue(pair, out int count);
        count += ignore ? 1 : -1;
        if (count > 0)
            _ignoredPairs[pair] = count;
        else
            _ignoredPairs.Remove(pair);
        if (!a.IsRemoved && !a.IsStaticHolder) a.Body.SetActivationState(true);
        if (!b.IsRemoved && !b.IsStaticHolder) b.Body.SetActivationState(true);
    }
    /// <summary>
    /// The tree's own pair filter: besides shapes of one body, it drops pairs of two static holders. Those never touch,
    /// but terrain, roads and yards overlap in thousands of places, and each such pair would be walked every step.
    /// </summary>
    private static bool TreeFilter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b)
            return true;
        if (a.RigidBody == b.RigidBody)
            return false;
        return !(a.RigidBody.Tag is BodySim { IsStaticHolder: true } && b.RigidBody.Tag is BodySim { IsStaticHolder: true });
    }

    /// <summary>Drops pairs whose layers do not collide and pairs within one body.</summary>
    private sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IOwnedShape a || proxyB is not IOwnedShape b)
                return true;
            if (!world.Layers.Collides(a.Collider.Layer, b.Collider.Layer))
                return false;
            return world._ignoredPairs.Count == 0 || a.Collider.Body == null || b.Collider.Body == null
                || !world._ignoredPairs.ContainsKey(new BodyPair(a.Collider.Body, b.Collider.Body));
        }
    }

    /// <summary>Turns trigger contacts into trigger pairs; everything else goes through the usual edge filter.</summary>
    private sealed class TriggerFilter(PhysicsWorld world, INarrowPhaseFilter? inner) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (shapeA is IOwnedShape a && shapeB is IOwnedShape b && (a.Collider.IsTrigger || b.Collider.IsTrigger))
            {
                world.Triggers.Touch(a.Collider, b.Collider);
                return false;
            }
            return inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
        }
    }
}
