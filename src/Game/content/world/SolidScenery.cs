using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Content.World;

/// <summary>
/// What a truck cannot drive through (walls, containers, posts, trunks, fences, heaps), gathered per ground tile;
/// each tile becomes one static object whose boxes and heaps go into the broad phase once, as one body.
/// </summary>
internal sealed class SolidScenery
{
    /// <summary>The side of a tile, as the trees are merged for drawing.</summary>
    public const float TileSize = 250f;

    // A post thinner than this still stops a bumper squarely.
    private const float MinThickness = 0.3f;
    private const int HeapSides = 7;

    private readonly Dictionary<(int, int), Tile> _tiles = [];

    private sealed class Tile
    {
        public List<OrientedBox> Boxes { get; } = [];
        public List<Vector3[]> Heaps { get; } = [];
    }

    /// <summary>A box standing on <paramref name="foot"/>, turned <paramref name="yaw"/> radians about the vertical.</summary>
    public void Box(Vector3 foot, Vector3 size, float yaw)
    {
        var centre = foot + Vector3.UnitY * (size.Y / 2f);
        TileAt(centre).Boxes.Add(new OrientedBox(centre, size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)));
    }

    /// <summary>A round post as the square box round it.</summary>
    public void Post(Vector3 foot, float radius, float height)
    {
        var side = MathF.Max(2f * radius, MinThickness);
        Box(foot, new Vector3(side, height, side), 0f);
    }

    /// <summary>A heap of gravel: the hull of a cone standing on <paramref name="foot"/>.</summary>
    public void Heap(Vector3 foot, float radius, float height)
    {
        var points = new Vector3[HeapSides + 1];
        for (var i = 0; i < HeapSides; i++)
        {
            var angle = MathF.Tau * i / HeapSides;
            points[i] = foot + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * radius;
        }
        points[HeapSides] = foot + Vector3.UnitY * height;
        TileAt(foot).Heaps.Add(points);
    }

    /// <summary>Takes in everything another collection holds.</summary>
    public void Add(SolidScenery other)
    {
        foreach (var (key, tile) in other._tiles)
        {
            var mine = TileOf(key);
            mine.Boxes.AddRange(tile.Boxes);
            mine.Heaps.AddRange(tile.Heaps);
        }
    }

    /// <summary>One static object per tile under <paramref name="parent"/>, at the world's origin like the points.</summary>
    public void Build(Transform parent)
    {
        foreach (var ((tx, tz), tile) in _tiles)
        {
            var go = new GameObject($"Solid{tx}_{tz}", parent);
            if (tile.Boxes.Count > 0)
            {
                go.AddComponent<MultiBoxCollider>().SetBoxes([.. tile.Boxes]);
            }
            foreach (var heap in tile.Heaps)
            {
                var hull = go.AddComponent<MeshCollider>();
                hull.Convex = true;
                hull.SetMesh(heap, []);
            }
        }
    }

    private Tile TileAt(Vector3 p) => TileOf(((int)MathF.Floor(p.X / TileSize), (int)MathF.Floor(p.Z / TileSize)));

    private Tile TileOf((int, int) key)
    {
        if (!_tiles.TryGetValue(key, out var tile))
        {
            _tiles[key] = tile = new Tile();
        }
        return tile;
    }
}
