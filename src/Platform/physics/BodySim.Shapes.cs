using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Furrowline.Platform.Physics;

internal sealed partial class BodySim
{
    private float _mass = 1f;
    private Vector3 _centerOfMass;
    private bool _customCenterOfMass;

    /// <summary>Bumped whenever the body frame moves under the transform (centre of mass, shapes): joints re-anchor.</summary>
    public int FrameVersion { get; private set; }

    public float Mass
    {
        get => _mass;
        set
        {
            _mass = MathF.Max(1e-4f, value);
            UpdateMassInertia();
        }
    }

    /// <summary>The centre of mass in the transform's local space.</summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            _customCenterOfMass = true;
            MoveCenterOfMass(value);
        }
    }

    public void ResetCenterOfMass()
    {
        _customCenterOfMass = false;
        MoveCenterOfMass(ComputeShapeCentroid());
    }

    /// <summary>Replaces the body's colliders and their shapes (shapes are already built in the transform's frame).</summary>
    public void SetColliders(IReadOnlyList<ColliderSim> colliders)
    {
        GetPose(out var position, out var rotation);
        ReplaceShapes(colliders);
        var com = _customCenterOfMass ? _centerOfMass : ComputeShapeCentroid();
        ApplyCenterOfMass(com, position, rotation);
    }

    /// <summary>
    /// Places a static body and then gives it its shapes. Each move of a body refits every shape in the broadphase,
    /// which for terrain of tens of thousands of triangles costs far more than building them, so the empty body moves.
    /// </summary>
    public void SetStaticColliders(IReadOnlyList<ColliderSim> colliders, Vector3 position, Quaternion rotation)
    {
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        Teleport(position, rotation);
        ReplaceShapes(colliders);
        FrameVersion++;
    }

    private void ReplaceShapes(IReadOnlyList<ColliderSim> colliders)
    {
        foreach (var c in _colliders)
            if (c.Body == this)
                c.Body = null;
        _colliders.Clear();
        Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in colliders)
        {
            c.Body = this;
            _colliders.Add(c);
            Body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            if (IsStaticHolder)
                Sleep(c.Shapes);
        }
    }

    // A body goes to sleep only at the end of a step, and its shapes join the broad phase as awake as it is: without
    // this the first step after a world is built refits every triangle of its ground.
    private void Sleep(List<RigidBodyShape> shapes)
    {
        foreach (var shape in shapes)
            World.Jitter.DynamicTree.DeactivateProxy(shape);
    }

    private void MoveCenterOfMass(Vector3 com)
    {
        // Within a millimetre nothing changes. A point taken back from world space a kilometre out carries
        // rounding of a tenth of that, and moving the body each time would refit all of its shapes in the broadphase.
        if (Vector3.DistanceSquared(com, _centerOfMass) < 1e-6f)
            return;
        GetPose(out var position, out var rotation);
        ApplyCenterOfMass(com, position, rotation);
    }

    // Keeps the transform's pose and the velocity of the material point at the new centre.
    private void ApplyCenterOfMass(Vector3 com, Vector3 position, Quaternion rotation)
    {
        var newCenter = position + Vector3.Transform(com, rotation);
        var velocityAtNew = PointVelocity(newCenter);
        _centerOfMass = com;
        ShiftShapes();
        UpdateMassInertia();
        Body.Position = newCenter.ToJ();
        if (!IsStaticHolder && !IsKinematic)
            Body.Velocity = velocityAtNew.ToJ();
        FrameVersion++;
    }

    private void ShiftShapes()
    {
        var shift = _centerOfMass.ToJ();
        foreach (var shape in Body.Shapes)
            if (shape is OwnedShape owned)
                owned.Translation = owned.BaseTranslation - shift;
    }

    private void UpdateMassInertia()
    {
        if (IsStaticHolder)
            return;
        var inertia = JSymmetricMatrix.Zero;
        float volume = 0;
        foreach (var shape in Body.Shapes)
        {
            if (shape is IOwnedShape { Collider.IsTrigger: true })
                continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            volume += shapeMass;
        }
        if (volume <= 0)
            inertia = JSymmetricMatrix.Identity * _mass;
        else
            inertia *= _mass / volume;
        Body.SetMassInertia(inertia, _mass);
    }

    private Vector3 ComputeShapeCentroid()
    {
        Vector3 sum = default;
        float volume = 0;
        foreach (var shape in Body.Shapes)
        {
            if (shape is not OwnedShape { Collider.IsTrigger: false } owned)
                continue;
            owned.OriginalShape.CalculateMassInertia(out _, out var localCom, out var shapeVolume);
            var com = JVector.Transform(localCom, owned.Transformation) + owned.BaseTranslation;
            sum += com.ToNumerics() * shapeVolume;
            volume += shapeVolume;
        }
        return volume > 0 ? sum / volume : Vector3.Zero;
    }
}
