/*
 * Spots yields the foot of every lamp, and Build turns each into a pole, a glass box and a point
 * light. Poles and glass are merged into one mesh each, so only the lights are separate objects.
 * The StreetLamps component receives the lights and the glass material.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>Street lamps at the yards' gates, round the junctions and at the bridge's ends: merged poles, glowing glass, point lights.</summary>
public static class LampBuilder
{
    private const float PoleHeight = 7f;
    private static readonly Color Pole = new(0.3f, 0.32f, 0.35f);

    public static void Build(Transform parent, RoadNetwork roads, WorldMaterials materials)
    {
        var root = new GameObject("StreetLamps", parent);
        var lamps = root.AddComponent<StreetLamps>();
        lamps.Glass = materials.LampGlass;
        var poles = new PartList();
        var glass = new PartList();
        foreach (var spot in Spots(roads))
        {
            poles.Post(spot, 0.12f, PoleHeight, Pole);
            glass.Box(spot + Vector3.UnitY * (PoleHeight - 0.2f), new Vector3(0.7f, 0.3f, 0.7f), 0f, Color.White);
            // The list grows with each lamp, so its count numbers them from Lamp0.
            var light = new GameObject($"Lamp{lamps.Lamps.Count}", root.Transform).AddComponent<Light>();
            // Sits 0.2 m under the glass box, whose base is at 6.8 m.
            light.Transform.Position = spot + Vector3.UnitY * (PoleHeight - 0.6f);
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.85f, 0.6f);
            light.Range = 36f;
            // Lamps start dark.
            light.Intensity = 0f;
            lamps.Lamps.Add(light);
        }
        poles.Draw(root.Transform, "Poles", materials.Painted);
        glass.Draw(root.Transform, "Glass", materials.LampGlass);
    }

    private static IEnumerable<Vector3> Spots(RoadNetwork roads)
    {
        foreach (var node in roads.Nodes)
        {
            if (node.IsLocation)
            {
                var yard = YardFrame.Of(node, roads);
                // Three mirrored pairs per yard, given as metres to the side and ahead in the
                // yard's own frame.
                foreach (var (aside, ahead) in new[] { (14f, 50f), (28f, 22f), (28f, -24f) })
                {
                    yield return yard.At(-aside, ahead);
                    yield return yard.At(aside, ahead);
                }
            }
            else
            {
                for (var i = 0; i < 4; i++)
                {
                    // Corners at 45, 135, 225 and 315 degrees. At 17 m they stand on the grass
                    // skirt, outside the 13 m asphalt, with the foot sunk half a metre to meet its
                    // slope.
                    var angle = MathF.PI / 4f + i * MathF.PI / 2f;
                    yield return new Vector3(node.Site.X + 17f * MathF.Cos(angle), node.Height - 0.5f, node.Site.Y + 17f * MathF.Sin(angle));
                }
            }
        }
        foreach (var edge in roads.Edges)
        {
            var bands = new RoadBands(edge.Points);
            for (var i = 1; i < edge.Points.Length; i++)
            {
                // A change of the flag between neighbouring points marks a bridge end, and a pair
                // of lamps goes at the later point. A bridge that already begins at point 0 has no
                // change there and gets no pair at that end.
                if (edge.OnBridge[i] != edge.OnBridge[i - 1])
                {
                    // Same offset as the parapets, raised 1.2 m to clear their 1.15 m drawn
                    // height.
                    yield return edge.Points[i] + bands.Right(i) * (RoadBands.ShoulderEdge - 0.3f) + Vector3.UnitY * 1.2f;
                    yield return edge.Points[i] - bands.Right(i) * (RoadBands.ShoulderEdge - 0.3f) + Vector3.UnitY * 1.2f;
                }
            }
        }
    }
}
