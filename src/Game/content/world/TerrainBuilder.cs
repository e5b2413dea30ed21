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

    /// <summary>Share of a tyre's asphalt grip that the grass of the open ground gives.</summary>
    public const float GrassGrip = 0.75f;
    public const float CellSize = 20f;
    public const int CellsPerTile = 25;
    /// <summary>
    /// Cells along one side of the world. The tiling counts on this being a multiple of
    /// CellsPerTile, since Compute divides the two as integers; one tile is 25 * 20 = 500 m wide.
    /// </summary>
    private const int Cells = (int)(2f * Geography.HalfSize / CellSize);

    // The ground is fixed content: its heights, tiles and collider corners are worked out once per process and shared.
    private static readonly Lazy<(Mesh[] Tiles, Vector3[] Vertices, int[] Indices, TerrainSurface Surface)> _ground = new(Compute);

    /// <summary>The ground as drawn and collided, without building it.</summary>
    public static TerrainSurface Surface => _ground.Value.Surface;

    public static TerrainSurface Build(Transform parent, WorldMaterials materials)
    {
        var (tiles, vertices, indices, surface) = _ground.Value;
        var ground = new GameObject("Terrain", parent) { Layer = GroundLayer };
        for (var i = 0; i < tiles.Length; i++)
        {
            var tile = new GameObject(tiles[i].Name, ground.Transform) { Layer = GroundLayer };
            var renderer = tile.AddComponent<MeshRenderer>();
            renderer.Mesh = tiles[i];
            renderer.Material = materials.Grass;
            renderer.CastShadows = false;
        }
        var collider = new GameObject("TerrainCollider", ground.Transform) { Layer = GroundLayer };
        var mesh = collider.AddComponent<MeshCollider>();
        mesh.SetMesh(vertices, indices);
        mesh.SurfaceGrip = GrassGrip;
        collider.AddComponent<GameOver>();
        return surface;
    }

    /// <summary>
    /// The heights must come first, because the tiles, the collider and the surface are all built
    /// from the same array.
    /// </summary>
    private static (Mesh[], Vector3[], int[], TerrainSurface) Compute()
    {
        var heights = SampleHeights(new TerrainShape(WorldTemplates.Roads));
        var perSide = Cells / CellsPerTile;
        var tiles = new Mesh[perSide * perSide];
        for (var tz = 0; tz < perSide; tz++)
        {
            for (var tx = 0; tx < perSide; tx++)
            {
                tiles[tz * perSide + tx] = TileMesh(heights, tx * CellsPerTile, tz * CellsPerTile);
            }
        }
        var (vertices, indices) = ColliderMesh(heights);
        return (tiles, vertices, indices, new TerrainSurface(heights, Cells, CellSize, -Geography.HalfSize));
    }

    /// <summary>The corner heights, x fastest, from the world's south-west corner.</summary>
    private static float[] SampleHeights(TerrainShape shape)
    {
        var n = Cells + 1;
        var heights = new float[n * n];
        // Each pass writes only its own row of the array, so no lock is needed. shape.Height runs
        // on several threads at once and must stay free of side effects.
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

    /// <summary>
    /// Joins a corner's position with its stored height. Indices run from 0 to Cells inclusive,
    /// which is why a row holds Cells + 1 heights.
    /// </summary>
    private static Vector3 Point(float[] heights, int ix, int iz) => new(Corner(ix), heights[iz * (Cells + 1) + ix], Corner(iz));

    private static Mesh TileMesh(float[] heights, int x0, int z0)
    {
        var b = new MeshBuilder();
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
        return b.Build($"Tile{x0 / CellsPerTile}_{z0 / CellsPerTile}");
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
                // The same two triangles as in TileMesh, in the same corner order, but by index
                // into shared vertices. For the first cell they are 0, n, n + 1 and 0, n + 1, 1.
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
