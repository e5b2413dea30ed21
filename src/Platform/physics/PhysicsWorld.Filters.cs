using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

internal sealed partial class PhysicsWorld
{
    /// <summary>Drops pairs whose layers do not collide and pairs within one body.</summary>
    private sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not IOwnedShape a || proxyB is not IOwnedShape b)
                return true;
            return world.Layers.Collides(a.Collider.Layer, b.Collider.Layer);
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
