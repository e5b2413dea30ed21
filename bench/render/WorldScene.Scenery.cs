/*
 * Scatters trees and houses beside the two roads and merges them into one renderer per map tile.
 * BuildScenery draws a place from NearRoad, files the object's parts under its tile in a near and
 * a far dictionary, and MergeTiles turns each pair of lists into a detailed mesh and its distant
 * form. All random values come from the one generator passed in, so adding, removing or reordering
 * a draw moves everything placed after it.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.RenderBench;

internal sealed partial class WorldScene
{
    private const int TreeCount = 2000;
    private const int HouseCount = 200;

    /// <summary>Trees and houses near the roads, merged per tile, each tile with a far form of a few triangles per object.</summary>
    private void BuildScenery(Random random)
    {
        var trunk = Meshes.Cylinder(0.25f, 3f, 6);
        var crown = Meshes.Sphere(1.9f, 6, 8);
        var farCrown = Meshes.Box(2.6f, 3.4f, 2.6f);
        var near = new Dictionary<(int, int), List<MeshPart>>();
        var far = new Dictionary<(int, int), List<MeshPart>>();
        for (var i = 0; i < TreeCount; i++)
        {
            var at = NearRoad(random, 12f, 70f);
            var green = new Color(0.15f + random.NextSingle() * 0.1f, 0.36f + random.NextSingle() * 0.14f, 0.14f);
            var scale = 0.8f + random.NextSingle() * 0.5f;
            // Matrices apply from left to right: a part is first lifted to its place in the tree,
            // then scaled about the foot, then moved to the spot. At scale 1.3 the crown's centre
            // sits 4.2 * 1.3 = 5.46 m up.
            var place = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(at);
            TileList(near, at).Add(new MeshPart(trunk, Matrix4x4.CreateTranslation(0f, 1.5f, 0f) * place, new Color(0.4f, 0.28f, 0.18f)));
            TileList(near, at).Add(new MeshPart(crown, Matrix4x4.CreateTranslation(0f, 4.2f, 0f) * place, green));
            TileList(far, at).Add(new MeshPart(farCrown, Matrix4x4.CreateTranslation(0f, 3.6f, 0f) * place, green));
        }
        Trees = TreeCount;
        MergeTiles("Trees", near, far, TreeFarDistance);

        var box = Meshes.Box(Vector3.One);
        var roof = Meshes.Cylinder(0.71f, 1f, 4);
        // Both dictionaries are used again for the houses; without clearing them the trees would
        // be merged a second time.
        near.Clear();
        far.Clear();
        for (var i = 0; i < HouseCount; i++)
        {
            var at = NearRoad(random, 16f, 45f);
            var size = new Vector3(6f + random.NextSingle() * 5f, 3f + random.NextSingle() * 4f, 5f + random.NextSingle() * 4f);
            var wall = new Color(0.7f + random.NextSingle() * 0.2f, 0.62f + random.NextSingle() * 0.2f, 0.55f);
            // Sinks the house 0.3 m into the ground: a 4 m high one has its centre at 1.7 m and
            // its top at 3.7 m, where the roof is centred.
            var body = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(at + new Vector3(0f, size.Y * 0.5f - 0.3f, 0f));
            // The upright cylinder is laid along X and turned about that axis before it is scaled;
            // scaling first would stretch the wrong sides.
            var top = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateRotationX(MathF.PI / 4f) *
                Matrix4x4.CreateScale(size.X, size.Y * 0.4f, size.Z) * Matrix4x4.CreateTranslation(at + new Vector3(0f, size.Y - 0.3f, 0f));
            TileList(near, at).Add(new MeshPart(box, body, wall));
            TileList(near, at).Add(new MeshPart(roof, top, new Color(0.6f, 0.25f, 0.2f)));
            TileList(far, at).Add(new MeshPart(box, body, wall));
        }
        Houses = HouseCount;
        MergeTiles("Houses", near, far, HouseFarDistance);
    }

    private void MergeTiles(string name, Dictionary<(int, int), List<MeshPart>> near, Dictionary<(int, int), List<MeshPart>> far, float farDistance)
    {
        var material = new Material(name, Color.White);
        foreach (var (key, parts) in near)
        {
            var renderer = Place($"{name} {key}", Meshes.Merge(name, parts), material);
            // Relies on each tile in near also being in far, which holds because both get a part
            // for the same spot; a missing key throws.
            renderer.FarMesh = Meshes.Merge(name + " far", far[key]);
            renderer.FarDistance = farDistance;
        }
    }

    /// <summary>A point on the ground beside one of the roads, between the two distances from its middle.</summary>
    private static Vector3 NearRoad(Random random, float from, float to)
    {
        // The distance is drawn first and the side after it, so 12 to 70 means that far to either
        // side.
        var offset = (from + random.NextSingle() * (to - from)) * (random.Next(2) == 0 ? -1f : 1f);
        var along = -Size / 2f + 40f + random.NextSingle() * (Size - 80f);
        float x, z;
        // One object in three goes to the cross road at z = 150, the others to the main road.
        if (random.Next(3) == 0)
        {
            (x, z) = (along, 150f + offset);
        }
        else
        {
            (x, z) = (MainRoadX(along) + offset, along);
        }
        return new Vector3(x, Height(x, z), z);
    }
}
