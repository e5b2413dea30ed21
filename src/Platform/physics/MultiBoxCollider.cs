using System.Numerics;

namespace Furrowline.Platform.Physics;

/// <summary>A box placed and turned in its collider's space.</summary>
public readonly record struct OrientedBox(Vector3 Center, Vector3 Size, Quaternion Rotation);

/// <summary>
/// Many boxes as one collider, each placed and turned on its own in the object's space: a whole stretch of
/// scenery (walls, posts, trunks) on one static body, so it goes into the broad phase once.
/// </summary>
public sealed class MultiBoxCollider : Collider
{
    private OrientedBox[] _boxes = [];

    public ReadOnlySpan<OrientedBox> Boxes => _boxes;

    public void SetBoxes(OrientedBox[] boxes)
    {
        _boxes = boxes;
        ShapeChanged();
    }

    internal override void BuildShapes(in Matrix4x4 relative)
    {
        foreach (var box in _boxes)
        {
            var place = Matrix4x4.CreateFromQuaternion(box.Rotation) * Matrix4x4.CreateTranslation(box.Center) * relative;
            ShapeFactory.Box(Sim, box.Size, Vector3.Zero, place);
        }
    }
}
