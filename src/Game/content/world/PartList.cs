using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>Collects placed, tinted unit shapes for one merged scenery mesh, and the colliders of the solid ones.</summary>
internal sealed class PartList(SolidScenery? solids = null)
{
    private readonly List<MeshPart> _parts = [];

    public int Count => _parts.Count;

    /// <summary>Where the solid parts' colliders go; without it the parts are only drawn.</summary>
    public SolidScenery? Solids { get; } = solids;

    /// <summary>A box standing on <paramref name="foot"/>, turned <paramref name="yaw"/> radians about the vertical.</summary>
    public void Box(Vector3 foot, Vector3 size, float yaw, Color color) =>
        Add(Shapes.Cube, foot + Vector3.UnitY * (size.Y / 2f), size, yaw, color);

    public void Post(Vector3 foot, float radius, float height, Color color) =>
        Add(Shapes.Post, foot + Vector3.UnitY * (height / 2f), new Vector3(radius * 2f, height, radius * 2f), 0f, color);

    public void Cone(Vector3 foot, float radius, float height, Color color) =>
        Add(Shapes.Cone, foot, new Vector3(radius * 2f, height, radius * 2f), 0f, color);

    public void FarCone(Vector3 foot, float radius, float height, Color color) =>
        Add(Shapes.FarCone, foot, new Vector3(radius * 2f, height, radius * 2f), 0f, color);

    /// <summary>A gabled roof over a box of this footprint, its ridge along the box's length (z).</summary>
    public void Roof(Vector3 foot, Vector3 size, float yaw, Color color) => Add(Shapes.Roof, foot, size, yaw, color);

    /// <summary>A box that trucks collide with.</summary>
    public void SolidBox(Vector3 foot, Vector3 size, float yaw, Color color)
    {
        Box(foot, size, yaw, color);
        Solids?.Box(foot, size, yaw);
    }

    /// <summary>A post that trucks collide with.</summary>
    public void SolidPost(Vector3 foot, float radius, float height, Color color)
    {
        Post(foot, radius, height, color);
        Solids?.Post(foot, radius, height);
    }

    /// <summary>A heap of gravel or sand that trucks collide with.</summary>
    public void Heap(Vector3 foot, float radius, float height, Color color)
    {
        Cone(foot, radius, height, color);
        Solids?.Heap(foot, radius, height);
    }

    /// <summary>A house: solid walls and a gabled roof.</summary>
    public void House(Vector3 foot, Vector3 walls, float roofHeight, float yaw, Color wall, Color roof)
    {
        SolidBox(foot, walls, yaw, wall);
        Roof(foot + Vector3.UnitY * walls.Y, new Vector3(walls.X + 0.6f, roofHeight, walls.Z + 0.6f), yaw, roof);
    }

    public void Add(Mesh shape, Vector3 position, Vector3 scale, float yaw, Color color) =>
        _parts.Add(new MeshPart(shape, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(position), color));

    /// <summary>Merges the parts into one drawn object under the parent; nothing when there are none.</summary>
    public GameObject? Draw(Transform parent, string name, Material material)
    {
        if (_parts.Count == 0)
        {
            return null;
        }
        var go = new GameObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Merge(name);
        renderer.Material = material;
        return go;
    }

    /// <summary>The parts as one mesh; the list is empty afterwards.</summary>
    public Mesh Merge(string name)
    {
        var mesh = Meshes.Merge(name, _parts);
        _parts.Clear();
        return mesh;
    }
}
