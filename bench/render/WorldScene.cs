/*
 * Builds the test world in code from formulas and a fixed random seed, so each run renders the
 * same scene. Build lays terrain, roads, scenery, lamps and truck in turn, and the main road's
 * points, filled by BuildRoads, are what AlongMainRoad later reads to place lamps and truck and to
 * guide the drive. Ground heights come from the one Height function, which keeps the pieces on the
 * same surface. Place makes the world's merged and tiled meshes and records them in Renderers.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.RenderBench;

/// <summary>
/// A world of the driving game's size: 2 x 2 km of hilly terrain and two crossing roads in 125 m tiles,
/// about 2,000 trees and 200 houses merged per tile with far forms, 40 street lamps along the main road,
/// and the real truck and trailer driven along it.
/// </summary>
internal sealed partial class WorldScene
{
    public const float Size = 2000f;
    public const float Tile = 125f;
    public const int Lamps = 40;
    /// <summary>
    /// Cells along a tile's side: 125 / 25 gives 5 m near by, and 125 / 5 gives 25 m in the far
    /// form.
    /// </summary>
    private const int Cells = 25;
    private const int FarCells = 5;
    private const float TerrainFarDistance = 150f;
    private const float TreeFarDistance = 120f;
    private const float HouseFarDistance = 200f;

    private static readonly Color Grass = new(0.34f, 0.5f, 0.24f);
    private static readonly Color Asphalt = new(0.24f, 0.24f, 0.26f);

    /// <summary>
    /// Points in order of rising z, 5 m apart in z, from -980 to 980: 393 in all once the roads are
    /// built.
    /// </summary>
    private readonly List<Vector3> _mainRoad = [];

    public List<MeshRenderer> Renderers { get; } = [];
    public List<Light> StreetLamps { get; } = [];
    public int Trees { get; private set; }
    public int Houses { get; private set; }
    public TruckController Truck { get; private set; } = null!;

    /// <summary>
    /// Depends on the world position alone and stays within 18 m of zero, so neighbouring tiles get
    /// equal heights along their shared edge.
    /// </summary>
    public static float Height(float x, float z) =>
        14f * MathF.Sin(x * 0.0035f) * MathF.Cos(z * 0.0042f) + 4f * MathF.Sin(x * 0.013f + z * 0.011f) * MathF.Cos(z * 0.007f);

    /// <summary>Where the main road runs at <paramref name="z"/>: it bends left and right across the map.</summary>
    public static float MainRoadX(float z) => 60f * MathF.Sin(z * 0.004f);

    /// <summary>
    /// Call it once per instance, because the lists are added to and not cleared. Roads must come
    /// before lamps and truck: with no points, the clamp in AlongMainRoad has a maximum below its
    /// minimum and throws.
    /// </summary>
    public void Build()
    {
        RenderSettings.Reset();
        var random = new Random(11);
        BuildTerrain();
        BuildRoads();
        BuildScenery(random);
        BuildLamps();
        BuildTruck();
    }

    /// <summary>The point on the main road <paramref name="metres"/> from its start, and the way it runs there.</summary>
    public (Vector3 Position, Vector3 Forward) AlongMainRoad(float metres)
    {
        // Must equal the spacing used in BuildRoads. Distance is therefore counted along z, and
        // the real path is slightly longer on bends and slopes.
        const float step = 5f;
        // For 42 m the index is 8 and the fraction 0.4, giving z = -938. Stopping at the last
        // point but one keeps the next point in range; distances outside the road end at its first
        // or last point.
        var i = Math.Clamp((int)(metres / step), 0, _mainRoad.Count - 2);
        var t = Math.Clamp(metres / step - i, 0f, 1f);
        var a = _mainRoad[i];
        var b = _mainRoad[i + 1];
        return (Vector3.Lerp(a, b, t), Vector3.Normalize(b - a));
    }

    private void BuildTerrain()
    {
        var tiles = (int)(Size / Tile);
        var material = new Material("Grass", Grass);
        for (var tx = 0; tx < tiles; tx++)
        {
            for (var tz = 0; tz < tiles; tz++)
            {
                var origin = new Vector2(-Size / 2f + tx * Tile, -Size / 2f + tz * Tile);
                var tile = Place($"Terrain {tx},{tz}", Meshes.Grid(origin, new Vector2(Tile, Tile), Cells, Cells, Height), material);
                tile.FarMesh = Meshes.Grid(origin, new Vector2(Tile, Tile), FarCells, FarCells, Height);
                tile.FarDistance = TerrainFarDistance;
            }
        }
    }

    private void BuildRoads()
    {
        for (var z = -Size / 2f + 20f; z <= Size / 2f - 20f; z += 5f)
        {
            var x = MainRoadX(z);
            _mainRoad.Add(new Vector3(x, Height(x, z) + 0.15f, z));
        }
        var cross = new List<Vector3>();
        for (var x = -Size / 2f + 20f; x <= Size / 2f - 20f; x += 5f)
        {
            // Lies 2 cm higher than the main road, so the two surfaces do not share a plane where
            // they cross, near x = 34.
            cross.Add(new Vector3(x, Height(x, 150f) + 0.17f, 150f));
        }
        AddRoadTiles("Main road", _mainRoad);
        AddRoadTiles("Cross road", cross);
    }

    /// <summary>One strip and one centre line per 125 m, so each lamp reaches few of them.</summary>
    private void AddRoadTiles(string name, List<Vector3> points)
    {
        var road = new Material("Asphalt", Asphalt) { Wettable = true };
        var line = new Material("Road line", new Color(0.9f, 0.9f, 0.85f)) { Wettable = true };
        var perTile = (int)(Tile / 5f);
        // Stopping one short of the end avoids a piece with a single point, which would have no
        // length. The 393 points give 16 pieces.
        for (var first = 0; first < points.Count - 1; first += perTile)
        {
            // One point more than the step, so each piece ends on the point where the next begins
            // and no gap opens. The last piece takes the 18 points that remain.
            var count = Math.Min(perTile + 1, points.Count - first);
            var piece = points.GetRange(first, count);
            Place($"{name} {first / perTile}", Meshes.RoadStrip(piece, 8f), road).CastShadows = false;
            var raised = piece.ConvertAll(static p => p + new Vector3(0f, 0.02f, 0f));
            Place($"{name} line {first / perTile}", Meshes.RoadStrip(raised, 0.25f), line).CastShadows = false;
        }
    }

    private void BuildLamps()
    {
        var post = Meshes.Box(0.25f, 6f, 0.25f);
        var head = Meshes.Box(0.8f, 0.25f, 0.5f);
        var parts = new Dictionary<(int, int), List<MeshPart>>();
        for (var i = 0; i < Lamps; i++)
        {
            // Places the lamps from 30 m to 1005 m, so the timed drive passes under them.
            var (p, forward) = AlongMainRoad(30f + i * 25f);
            // The cross product is level and at right angles to the road; on a slope it is shorter
            // than 1, hence the normalising. Even lamps stand on one side, odd ones on the other.
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, forward)) * (i % 2 == 0 ? 5.5f : -5.5f);
            var foot = p + side;
            var list = TileList(parts, foot);
            list.Add(new MeshPart(post, Matrix4x4.CreateTranslation(foot + new Vector3(0f, 3f, 0f)), new Color(0.35f, 0.36f, 0.38f)));
            list.Add(new MeshPart(head, Matrix4x4.CreateTranslation(foot + new Vector3(0f, 6f, 0f) - side * 0.12f), new Color(1f, 0.9f, 0.6f)));
            var lamp = new GameObject($"Street lamp {i}").AddComponent<Light>();
            // Hangs the light just below the head and 5.5 * 0.15, about 0.8 m, in from the post
            // towards the road.
            lamp.Transform.Position = foot + new Vector3(0f, 5.6f, 0f) - side * 0.15f;
            lamp.Color = new Color(1f, 0.82f, 0.55f);
            lamp.Intensity = 1.6f;
            lamp.Range = 16f;
            StreetLamps.Add(lamp);
        }
        foreach (var ((x, z), list) in parts)
        {
            Place($"Lamp posts {x},{z}", Meshes.Merge("Lamp posts", list), new Material("Lamp posts", Color.White));
        }
    }

    private void BuildTruck()
    {
        var (start, forward) = AlongMainRoad(20f);
        var rotation = Euler.LookRotation(forward);
        Truck = TruckBuilder.BuildTruck("Truck", new TruckLayout(), start, rotation);
        var trailerLayout = new TrailerLayout();
        var trailer = TruckBuilder.BuildTrailer("Trailer", trailerLayout, TruckBuilder.TrailerPositionBehind(Truck, new TruckLayout(), trailerLayout), rotation);
        TruckBuilder.Couple(Truck, trailer);
        // The drive sets the truck's pose directly each frame, so physics must not move it as
        // well.
        Truck.GetComponent<Rigidbody>()!.IsKinematic = true;
        AddCargo(trailer.Transform, trailerLayout);
    }

    private static void AddCargo(Transform trailer, TrailerLayout layout)
    {
        var crate = Meshes.Box(new Vector3(1.1f));
        var paint = new Material("Crate", new Color(0.75f, 0.55f, 0.3f));
        for (var i = 0; i < 10; i++)
        {
            var go = new GameObject($"Crate {i}", trailer);
            // Whole-number division pairs the crates: 0 and 1 share z = 3, 2 and 3 share 1.7, down
            // to -2.2. Half a crate is 0.55 m, which leaves 1 cm above the deck.
            go.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.6f : 0.6f, layout.DeckTop + 0.56f, 3f - i / 2 * 1.3f);
            var r = go.AddComponent<MeshRenderer>();
            r.Mesh = crate;
            r.Material = paint;
        }
    }

    private static List<MeshPart> TileList(Dictionary<(int, int), List<MeshPart>> tiles, Vector3 at)
    {
        // Floor is needed for negative places: x = -10 belongs to tile -1, while a plain cast
        // would put it in tile 0 with x = 10.
        var key = ((int)MathF.Floor(at.X / Tile), (int)MathF.Floor(at.Z / Tile));
        if (!tiles.TryGetValue(key, out var list))
        {
            list = [];
            tiles.Add(key, list);
        }
        return list;
    }

    private MeshRenderer Place(string name, Mesh mesh, Material material)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        // The bench reports this list's length as its mesh count; truck and crates are made
        // elsewhere and are not in it.
        Renderers.Add(renderer);
        return renderer;
    }
}
