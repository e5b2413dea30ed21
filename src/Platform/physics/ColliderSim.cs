using Jitter2.Collision.Shapes;

namespace Furrowline.Platform.Physics;

/// <summary>The physics side of one collider: its shapes in its body, its layer and trigger flag.</summary>
internal sealed class ColliderSim(object owner)
{
    // Unique across engines on any thread; within one engine the order is the order of creation.
    private static int _nextId;

    public int Id { get; } = Interlocked.Increment(ref _nextId);

    public object Owner { get; } = owner;

    public int Layer { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>Share of a tyre's grip the surface gives.</summary>
    public float SurfaceGrip { get; set; } = 1f;

    public BodySim? Body { get; internal set; }

    public List<RigidBodyShape> Shapes { get; } = new();
}

/// <summary>A Jitter2 shape that knows which collider it belongs to.</summary>
internal interface IOwnedShape
{
    ColliderSim Collider { get; }
}

/// <summary>A convex shape placed in its body's frame; the placement moves when the centre of mass does.</summary>
internal sealed class OwnedShape : TransformedShape, IOwnedShape
{
    public OwnedShape(ColliderSim collider, RigidBodyShape shape, Jitter2.LinearMath.JVector translation, Jitter2.LinearMath.JMatrix rotation)
        : base(shape, translation, rotation)
    {
        Collider = collider;
        BaseTranslation = translation;
    }

    public ColliderSim Collider { get; }

    /// <summary>Where the shape sits relative to the body's transform, before the centre-of-mass shift.</summary>
    public Jitter2.LinearMath.JVector BaseTranslation { get; }
}

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class OwnedTriangle(ColliderSim collider, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IOwnedShape
{
    public ColliderSim Collider { get; } = collider;
}
