/*
 * Builds one named piece of scenery by walking its stretch of road and trying a random spot on
 * either side at regular steps. SceneryToggles.Stretch supplies the road and point range, and
 * spots too near a road or water are skipped. Visible parts and solid shapes are gathered during
 * the walk, then drawn and turned into colliders under one root. Positions are world coordinates,
 * so the root belongs at the origin.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>The scenery templates the toggles load: houses of a village, a dense wood, a farmyard of barns, pens and bales.</summary>
public static class SceneryPieces
{
    private static readonly Material Painted = new("Painted", Color.White);
    private static readonly Color[] Walls = [new(0.93f, 0.9f, 0.82f), new(0.85f, 0.75f, 0.6f), new(0.75f, 0.82f, 0.85f), new(0.9f, 0.8f, 0.7f)];
    private static readonly Color[] Roofs = [new(0.6f, 0.22f, 0.16f), new(0.35f, 0.3f, 0.3f), new(0.5f, 0.3f, 0.2f)];

    public static GameObject Build(TerrainShape shape, string name)
    {
        var root = new GameObject(name);
        var solids = new SolidScenery();
        var parts = new PartList(solids);
        // A seed fixed by the name gives the same layout on every load (217 for "Village"). Adding
        // or reordering random draws changes everything placed after them.
        var random = new Random(name.Length * 31);
        var (edgeIndex, from, to) = SceneryToggles.Stretch(name);
        var edge = shape.Roads.Edges[edgeIndex];
        var bands = new RoadBands(edge.Points);
        // The village takes every fifth point from 8 to 68, which makes 13 steps and at most 26
        // plots. The bound on the points guards against a shorter road.
        for (var i = from; i < Math.Min(to, edge.Points.Length); i += name == "Forest" ? 2 : 5)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var offset = (name == "Forest" ? 22f : 24f) + (float)random.NextDouble() * (name == "Forest" ? 90f : 30f);
                var p = edge.Points[i] + bands.Right(i) * side * offset;
                // The offset already exceeds 18 m, so the road test catches bends and other roads
                // coming close.
                if (shape.Roads.DistanceToRoad(p.X, p.Z, 30f, out _, out _) < 18f || Geography.WaterDistance(p.X, p.Z) < 10f)
                {
                    continue;
                }
                // Sunk 0.2 m so that a slope does not leave the base hanging in the air.
                var foot = new Vector3(p.X, shape.Height(p.X, p.Z) - 0.2f, p.Z);
                var yaw = MathF.Atan2(bands.Right(i).X, bands.Right(i).Z);
                switch (name)
                {
                    case "Village":
                        var size = new Vector3(7f + random.Next(5), 4f + random.Next(3), 9f + random.Next(5));
                        parts.House(foot, size, 3f, yaw, Walls[random.Next(Walls.Length)], Roofs[random.Next(Roofs.Length)]);
                        break;
                    case "Forest":
                        var height = 9f + (float)random.NextDouble() * 8f;
                        parts.Post(foot, 0.3f, height * 0.3f, new Color(0.38f, 0.26f, 0.16f));
                        // The drawn trunk is only 0.3 of the height, but the solid post runs to
                        // the full height. The cone starts at 0.2 and ends at the top, so a 10 m
                        // tree has trunk to 3 m and foliage from 2 m.
                        solids.Post(foot, 0.3f, height);
                        parts.Cone(foot + Vector3.UnitY * height * 0.2f, height * 0.28f, height * 0.8f, new Color(0.16f, 0.34f + (float)random.NextDouble() * 0.1f, 0.18f));
                        break;
                    // Any name but the two above lands here, as it does in Stretch: one spot in
                    // three gets a barn, the others two bales and a fence.
                    default:
                        if (random.Next(3) == 0)
                        {
                            parts.House(foot, new Vector3(10f, 5f, 14f), 4f, yaw, new Color(0.65f, 0.2f, 0.15f), new Color(0.35f, 0.33f, 0.33f));
                        }
                        else
                        {
                            parts.SolidPost(foot, 0.9f, 1.2f, new Color(0.85f, 0.75f, 0.4f));
                            parts.SolidPost(foot + new Vector3(2.2f, 0f, 0.5f), 0.9f, 1.2f, new Color(0.85f, 0.75f, 0.4f));
                            parts.SolidBox(foot + new Vector3(-4f, 0f, 0f), new Vector3(6f, 1.1f, 0.15f), yaw, new Color(0.5f, 0.36f, 0.22f));
                        }
                        break;
                }
            }
        }
        parts.Draw(root.Transform, name + "Mesh", Painted);
        solids.Build(root.Transform);
        return root;
    }
}
