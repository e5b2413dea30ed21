/*
 * Builds the river and the lake as one mesh on one object that carries the water tag and layer.
 * Build samples the river's centre line once, then uses those points both for the drawn ribbon and
 * for a chain of trigger boxes; the lake adds a disc and one box. UnderWater works from Geography
 * alone, so it needs no built world.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>The river and the lake: a water surface reaching under the banks, and trigger volumes tagged "water" below it.</summary>
public static class WaterBuilder
{
    public const string WaterTag = "water";

    /// <summary>The "Water" layer.</summary>
    public const int WaterLayer = 4;
    private const float Step = 20f;
    /// <summary>
    /// Shared by the drawn water and UnderWater, so the flood test reaches as far past the bank as
    /// the surface does.
    /// </summary>
    private const float SurfaceReach = 50f;
    private const float VolumeReach = 34f;

    /// <summary>Whether a point lies under the surface of the river or the lake.</summary>
    public static bool UnderWater(Vector3 point) =>
        point.Y < Geography.WaterLevel && Geography.WaterDistance(point.X, point.Z) < SurfaceReach;

    public static void Build(Transform parent, WorldMaterials materials)
    {
        var water = new GameObject("Water", parent) { Tag = WaterTag, Layer = WaterLayer };
        var river = new List<Vector3>();
        for (var z = Geography.HalfSize; z > Geography.LakeCentre.Y; z -= Step)
        {
            river.Add(new Vector3(Geography.RiverX(z), Geography.WaterLevel, z));
        }
        var b = new MeshBuilder();
        new RoadBands([.. river]).Band(b, 0, river.Count - 1, -Geography.RiverHalfWidth - SurfaceReach, 0f,
            Geography.RiverHalfWidth + SurfaceReach, 0f, 30f, Color.White);
        AddLake(b);
        var renderer = water.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build("Water");
        renderer.Material = materials.Water;
        renderer.CastShadows = false;
        // Each box spans three steps, 60 m, and shares its end point with the next. One or two
        // steps left over at the lake end get no box.
        for (var i = 0; i + 3 < river.Count; i += 3)
        {
            var a = river[i];
            var c = river[i + 3];
            var box = water.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = (a + c) / 2f - Vector3.UnitY * 2f;
            // The box stays square to the axes, so the river's sideways drift widens it. The extra
            // 2 m make neighbours overlap, and the top stands 0.25 m above the surface.
            box.Size = new Vector3(MathF.Abs(a.X - c.X) + 2f * (Geography.RiverHalfWidth + VolumeReach), 4.5f, MathF.Abs(a.Z - c.Z) + 2f);
        }
        var lake = water.AddComponent<BoxCollider>();
        lake.IsTrigger = true;
        lake.Center = new Vector3(Geography.LakeCentre.X, Geography.WaterLevel - 2f, Geography.LakeCentre.Y);
        lake.Size = new Vector3(2f * (Geography.LakeRadius + VolumeReach), 4.5f, 2f * (Geography.LakeRadius + VolumeReach));
    }

    private static void AddLake(MeshBuilder b)
    {
        const int sides = 24;
        var centre = new Vector3(Geography.LakeCentre.X, Geography.WaterLevel, Geography.LakeCentre.Y);
        var first = b.Add(centre, Vector3.UnitY, new Vector2(centre.X, centre.Z) / 30f, Color.White);
        // One vertex more than there are sides: the last repeats the first one's place, so the fan
        // closes without wrapping its index.
        for (var i = 0; i <= sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            var p = centre + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * (Geography.LakeRadius + SurfaceReach);
            b.Add(p, Vector3.UnitY, new Vector2(p.X, p.Z) / 30f, Color.White);
        }
        for (var i = 0; i < sides; i++)
        {
            b.Triangle(first, first + i + 2, first + i + 1);
        }
    }
}
