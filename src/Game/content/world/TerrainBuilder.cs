using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>
/// The ground as drawn tiles of flat-shaded triangles and one collider over the same corners, so the wheels
/// roll on exactly what is drawn. The ground is a game-over volume: cargo that reaches it has fallen off.
/// </summary>
public static class TerrainBuilder
{
    /// <summary>The "Terrain" layer, which ground, roads and yards share.</summary>
    public const int GroundLayer = 9;
    public const float CellSize = 20f;
    public const int CellsPerTile = 25;
    private const int Cells = (int)(2f * Geography.HalfSize / CellSize);

    public static TerrainSurface Build(Transform parent, TerrainShape shape, WorldMaterials materials)
    {
        var heights = SampleHeights(shape);
        var ground = new GameObject("Terrain", parent) { Layer = TerrainBuilder.GroundLayer };
        var material = materials.Grass;
        for (var tz = 0; tz < Cells / CellsPerTile; tz++)
        {
            for (var tx = 0; tx < Cells / CellsPerTile; tx++)
            {
                var tile = new GameObject($"Tile{tx}_{tz}", ground.Transform) { Layer = TerrainBuilder.GroundLayer };
                var renderer = tile.AddComponent<MeshRenderer>();
                renderer.Mesh = TileMesh(heights, tx * CellsPerTile, tz * CellsPerTile);
                renderer.Material = material;
                renderer.CastShadows = false;
            }
        }
        var collider = new GameObject("TerrainCollider", ground.Transform) { Layer = TerrainBuilder.GroundLayer };
        var (vertices, indices) = ColliderMesh(heights);
        collider.AddComponent<MeshCollider>().SetMesh(vertices, indices);
        collider.AddComponent<GameOver>();
        return new TerrainSurface(heights, Cells, CellSize, -Geography.HalfSize);
    }

    /// <summary>The corner heights, x fastest, from the world's south-west corner.</summary>
    private static float[] SampleHeights(TerrainShape shape)
    {
        var n = Cells + 1;
        var heights = new float[n * n];
        Parallel.For(0, n, iz =>
        {
            for (var ix = 0; ix < n; ix++)
            {
                heights[iz * n + ix] = shape.Height(Corner(ix), Corner(iz));
            }
        });
        return heights;
    }

    private static float Corner(int index) => -Geography.HalfSize + index * CellSize;

    private static Vector3 Point(float[] heights, int ix, int iz) => new(Corner(ix), heights[iz * (Cells + 1) + ix], Corner(iz));

    private static Mesh TileMesh(float[] heights, int x0, int z0)
    {
        var b = new FlatMeshBuilder();
        for (var iz = z0; iz < z0 + CellsPerTile; iz++)
        {
            for (var ix = x0; ix < x0 + CellsPerTile; ix++)
            {
                var p00 = Point(heights, ix, iz);
                var p10 = Point(heights, ix + 1, iz);
                var p01 = Point(heights, ix, iz + 1);
                var p11 = Point(heights, ix + 1, iz + 1);
                b.FlatTriangle(p00, p01, p11, GroundColors.Of(p00, p01, p11), 8f);
                b.FlatTriangle(p00, p11, p10, GroundColors.Of(p00, p11, p10), 8f);
            }
        }
        return b.Build($"Terrain{x0}_{z0}");
    }

    private static (Vector3[] Vertices, int[] Indices) ColliderMesh(float[] heights)
    {
        var n = Cells + 1;
        var vertices = new Vector3[n * n];
        for (var iz = 0; iz < n; iz++)
        {
            for (var ix = 0; ix < n; ix++)
            {
                vertices[iz * n + ix] = Point(heights, ix, iz);
            }
        }
        var indices = new int[Cells * Cells * 6];
        var k = 0;
        for (var iz = 0; iz < Cells; iz++)
        {
            for (var ix = 0; ix < Cells; ix++)
            {
                var a = iz * n + ix;
                indices[k++] = a;
                indices[k++] = a + n;
                indices[k++] = a + n + 1;
                indices[k++] = a;
                indices[k++] = a + n + 1;
                indices[k++] = a + 1;
            }
        }
        return (vertices, indices);
    }
}
