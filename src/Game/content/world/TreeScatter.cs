using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>
/// Trees along the roads, thicker towards the forest in the south-east, merged into one mesh per ground tile;
/// never on a road, in a yard or in the water.
/// </summary>
public static class TreeScatter
{
    private const float Spacing = 14f;

    /// <summary>The trees' own layer, which the top-down map leaves out: from above they hide the roads it is for.</summary>
    public const int TreeLayer = 12;

    /// <summary>Beyond this many metres a tile's trees draw as bare four-sided cones.</summary>
    private const float FarDistance = 150f;

    /// <summary>Trees merge per square of this side: small enough that only the squares near the eye draw full trees.</summary>
    private const float TileSize = 250f;
    private static readonly Color Trunk = new(0.4f, 0.28f, 0.18f);
    private static readonly Color[] Crowns = [new(0.2f, 0.42f, 0.2f), new(0.26f, 0.5f, 0.22f), new(0.18f, 0.36f, 0.24f), new(0.34f, 0.52f, 0.2f)];

    // Fixed content like the ground: planted and merged once per process, then shared by every world built.
    private static readonly Lazy<(List<(string Name, Mesh Near, Mesh Far)> Tiles, SolidScenery Trunks)> _planted =
        new(() => Plant(new TerrainShape(WorldTemplates.Roads), TerrainBuilder.Surface));

    /// <summary>The trees' tiles under <paramref name="parent"/>; their trunks go with the world's other solids.</summary>
    internal static void Build(Transform parent, WorldMaterials materials, SolidScenery solids)
    {
        var root = new GameObject("Trees", parent) { Layer = TreeLayer };
        var (tiles, trunks) = _planted.Value;
        solids.Add(trunks);
        foreach (var (name, near, far) in tiles)
        {
            var renderer = new GameObject(name, root.Transform) { Layer = TreeLayer }.AddComponent<MeshRenderer>();
            renderer.Mesh = near;
            renderer.Material = materials.Painted;
            renderer.FarMesh = far;
            renderer.FarDistance = FarDistance;
        }
    }

    private static (List<(string, Mesh, Mesh)>, SolidScenery) Plant(TerrainShape shape, TerrainSurface ground)
    {
        var tiles = new Dictionary<(int, int), (PartList Near, PartList Far)>();
        var trunks = new SolidScenery();
        var random = new Random(7);
        foreach (var edge in shape.Roads.Edges)
        {
            var bands = new RoadBands(edge.Points);
            for (var i = 0; i < edge.Points.Length; i += (int)(Spacing / RoadProfile.Spacing))
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    var rows = ForestRows(edge.Points[i]);
                    for (var row = 0; row < rows; row++)
                    {
                        if (random.NextDouble() < 0.35)
                        {
                            continue;
                        }
                        var offset = 17f + row * 11f + (float)random.NextDouble() * 8f;
                        var along = ((float)random.NextDouble() - 0.5f) * 10f;
                        var p = edge.Points[i] + bands.Right(i) * side * offset + Vector3.Normalize(Vector3.Cross(bands.Right(i), Vector3.UnitY)) * along;
                        TryPlant(tiles, trunks, shape, ground, p.X, p.Z, random);
                    }
                }
            }
        }
        var meshes = new List<(string, Mesh, Mesh)>();
        foreach (var ((tx, tz), (near, far)) in tiles)
        {
            meshes.Add(($"Trees{tx}_{tz}", near.Merge($"Trees{tx}_{tz}"), far.Merge($"FarTrees{tx}_{tz}")));
        }
        return (meshes, trunks);
    }

    // One or two rows in the open country, a wood of several rows near the lumber yard.
    private static int ForestRows(Vector3 at) => Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(900f, -650f)) < 600f ? 6 : 2;

    private static void TryPlant(Dictionary<(int, int), (PartList Near, PartList Far)> tiles, SolidScenery trunks, TerrainShape shape, TerrainSurface ground,
        float x, float z, Random random)
    {
        if (MathF.Abs(x) > Geography.HalfSize - 40f || MathF.Abs(z) > Geography.HalfSize - 40f
            || Geography.WaterDistance(x, z) < 10f || shape.Roads.DistanceToRoad(x, z, 20f, out _, out _) < 14f || InYard(shape, x, z))
        {
            return;
        }
        var key = ((int)MathF.Floor(x / TileSize), (int)MathF.Floor(z / TileSize));
        if (!tiles.TryGetValue(key, out var parts))
        {
            tiles[key] = parts = (new PartList(), new PartList());
        }
        var foot = new Vector3(x, ground.Height(x, z) - 0.3f, z);
        var height = 7f + (float)random.NextDouble() * 6f;
        var crown = Crowns[random.Next(Crowns.Length)];
        parts.Near.Post(foot, 0.3f, height * 0.35f, Trunk);
        trunks.Post(foot, 0.3f, height);
        parts.Near.Cone(foot + Vector3.UnitY * height * 0.25f, height * 0.32f, height * 0.75f, crown);
        parts.Far.FarCone(foot, height * 0.32f, height, crown);
    }

    private static bool InYard(TerrainShape shape, float x, float z)
    {
        foreach (var node in shape.Roads.Nodes)
        {
            if (node.IsLocation && Vector2.Distance(node.Site, new Vector2(x, z)) < node.YardHalfSize * 1.5f)
            {
                return true;
            }
        }
        return false;
    }
}
