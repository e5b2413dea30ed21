using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Physics;

/// <summary>
/// A solid or trigger shape on an object. It moves with the nearest rigid body among the object and its
/// parents; without one it is static and belongs to one static body per object.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    protected Collider() => Sim = new ColliderSim(this);

    internal ColliderSim Sim { get; }

    /// <summary>The body whose shapes hold this collider now: a <see cref="Rigidbody"/>, or the object itself when static.</summary>
    internal object? OwnerKey { get; set; }

    /// <summary>A trigger reports overlaps and does not push.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value)
                return;
            _isTrigger = value;
            Sim.IsTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Share of a tyre's grip this surface gives, 0 to 1: 1 for asphalt, less for grass or gravel.</summary>
    public float SurfaceGrip
    {
        get => Sim.SurfaceGrip;
        set => Sim.SurfaceGrip = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody => OwnerKey as Rigidbody;

    /// <summary>Runs when the collider becomes live and enabled: it joins its body.</summary>
    protected internal override void OnEnable() => PhysicsSystem.Current.Register(this);

    /// <summary>Runs when the collider stops being live and enabled: it leaves its body without exit events.</summary>
    protected internal override void OnDisable() => PhysicsSystem.Current.Unregister(this);

    /// <summary>Builds the shapes in the owner's frame; <paramref name="relative"/> maps this transform's space into it.</summary>
    internal abstract void BuildShapes(in Matrix4x4 relative);

    /// <summary>Marks the body for a rebuild after a size or shape change.</summary>
    protected void ShapeChanged()
    {
        if (IsActiveAndEnabled && Engine.IsRunning)
            PhysicsSystem.Current.MarkDirty(this);
    }
}
