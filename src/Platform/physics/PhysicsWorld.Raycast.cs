using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

/// <summary>The nearest hit of a ray.</summary>
internal struct RayHitSim
{
    public ColliderSim Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
}

internal sealed partial class PhysicsWorld
{
    // The ray filter reads these; single-threaded, so one set of fields serves every cast without allocating.
    private uint _rayMask;
    private bool _rayHitsTriggers;
    private BodySim? _rayIgnore;
    private DynamicTree.RayCastFilterPre? _rayPre;

    /// <summary>Casts a ray against colliders whose layer is in <paramref name="layerMask"/>, skipping <paramref name="ignore"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, uint layerMask, bool hitTriggers,
        BodySim? ignore, out RayHitSim hit)
    {
        hit = default;
        float length = direction.Length();
        if (length < 1e-9f || !origin.IsFinite() || !float.IsFinite(length) || maxDistance <= 0)
            return false;
        var dir = direction / length;
        _rayMask = layerMask;
        _rayHitsTriggers = hitTriggers;
        _rayIgnore = ignore;
        _rayPre ??= AcceptProxy;
        float max = float.IsFinite(maxDistance) ? maxDistance : 1e7f;
        bool found = Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), max, _rayPre, null,
            out var proxy, out JVector normal, out float lambda);
        _rayIgnore = null;
        if (!found || proxy is not IOwnedShape owned)
            return false;
        hit.Collider = owned.Collider;
        hit.Distance = lambda;
        hit.Point = origin + dir * lambda;
        // A ray that starts inside a shape hits at once and has no normal of its own.
        var n = normal.ToNumerics();
        hit.Normal = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -dir;
        return true;
    }

    private bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not IOwnedShape owned)
            return false;
        var c = owned.Collider;
        if (c.Body == null || c.Body == _rayIgnore)
            return false;
        if (c.IsTrigger && !_rayHitsTriggers)
            return false;
        return (_rayMask & (1u << (c.Layer & 31))) != 0;
    }
}
