/*
 * Lights the road network with street lamps. Spots walks the nodes and then the edges, yielding a
 * foot position for each lamp, and Build turns each into a pole, a glass box and a point light as
 * it arrives. Poles and glass are gathered and drawn as two part lists, while the lights stay
 * separate objects listed on the StreetLamps component. Only the pole list is given the solids.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>Street lamps at the yards' gates, round the junctions and at the bridge's ends: merged poles, glowing glass, point lights.</summary>
public static class LampBuilder
{
    private const float PoleHeight = 7f;
    private const float JunctionLampReach = 24f;
    private static readonly Color Pole = new(0.3f, 0.32f, 0.35f);

    internal static void Build(Transform parent, RoadNetwork roads, WorldMaterials materials, SolidScenery solids)
    {
        var root = new GameObject("StreetLamps", parent);
        var lamps = root.AddComponent<StreetLamps>();
        // The same material draws all the glass below, so a change made through StreetLamps shows
        // on every lamp at once.
        lamps.Glass = materials.LampGlass;
        var poles = new PartList(solids);
        var glass = new PartList();
        foreach (var spot in Spots(roads))
        {
            poles.SolidPost(spot, 0.12f, PoleHeight, Pole);
            glass.Box(spot + Vector3.UnitY * (PoleHeight - 0.2f), new Vector3(0.7f, 0.3f, 0.7f), 0f, Color.White);
            var light = new GameObject($"Lamp{lamps.Lamps.Count}", root.Transform).AddComponent<Light>();
            light.Transform.Position = spot + Vector3.UnitY * (PoleHeight - 0.6f);
            light.Type = LightType.Point;
            light.Color = new Color(1f, 0.85f, 0.6f);
            light.Range = 36f;
            // Lamps start dark, and nothing here raises the intensity; the list on StreetLamps is
            // how other code reaches them.
            light.Intensity = 0f;
            lamps.Lamps.Add(light);
        }
        poles.Draw(root.Transform, "Poles", materials.Painted);
        glass.Draw(root.Transform, "Glass", materials.LampGlass);
    }

    // One lamp in each corner between the roads leaving a junction, beyond its skirt, where a truck cutting the turn
    // does not reach it; none in a corner too narrow to stand clear of both roads.
    private static IEnumerable<Vector3> JunctionCorners(RoadNetwork roads, RoadNode junction)
    {
        var headings = new List<float>();
        foreach (var edge in roads.Edges)
        {
            if (edge.From == junction || edge.To == junction)
            {
                // Measures each road's heading away from the junction over six steps, from
                // whichever end touches it, so a kink at the first point matters less. An edge
                // needs at least seven points, or the index throws.
                var (near, far) = edge.From == junction ? (edge.Points[0], edge.Points[6]) : (edge.Points[^1], edge.Points[^7]);
                headings.Add(MathF.Atan2(far.Z - near.Z, far.X - near.X));
            }
        }
        // Sorting makes neighbours in the list neighbours on the ground, so each pair bounds one
        // corner.
        headings.Sort();
        for (var i = 0; i < headings.Count; i++)
        {
            // The last corner wraps round to the first road. With headings of -90, 0 and 90
            // degrees the middles are -45, 45 and 180; a single road gets its lamp on the opposite
            // side.
            var next = i + 1 < headings.Count ? headings[i + 1] : headings[0] + MathF.Tau;
            var angle = (headings[i] + next) / 2f;
            var x = junction.Site.X + JunctionLampReach * MathF.Cos(angle);
            var z = junction.Site.Y + JunctionLampReach * MathF.Sin(angle);
            // With straight roads, a lamp in a 90 degree corner stands about 17 from both, but in
            // a 30 degree corner only about 6.2.
            if (roads.DistanceToRoad(x, z, 20f, out _, out _) > RoadBands.ShoulderEdge + 3f)
            {
                // Sinks the foot 0.3 into the ground so that it does not show on a slope.
                yield return new Vector3(x, TerrainBuilder.Surface.Height(x, z) - 0.3f, z);
            }
        }
    }

    private static IEnumerable<Vector3> Spots(RoadNetwork roads)
    {
        foreach (var node in roads.Nodes)
        {
            if (node.IsLocation)
            {
                var yard = YardFrame.Of(node, roads);
                // Each pair is used on both sides of the yard's axis, giving six lamps per yard.
                foreach (var (aside, ahead) in new[] { (22f, 50f), (28f, 22f), (28f, -24f) })
                {
                    yield return yard.At(-aside, ahead);
                    yield return yard.At(aside, ahead);
                }
            }
            else
            {
                foreach (var spot in JunctionCorners(roads, node))
                {
                    yield return spot;
                }
            }
        }
        foreach (var edge in roads.Edges)
        {
            var bands = new RoadBands(edge.Points);
            for (var i = 1; i < edge.Points.Length; i++)
            {
                // A change of flag marks a bridge end, with i the first point past the change.
                // Flags of false, true, true, false give pairs of lamps at points 1 and 3; an edge
                // that starts on a bridge gets none at that start.
                if (edge.OnBridge[i] != edge.OnBridge[i - 1])
                {
                    yield return edge.Points[i] + bands.Right(i) * (RoadBands.ShoulderEdge - 0.3f) + Vector3.UnitY * 1.2f;
                    yield return edge.Points[i] - bands.Right(i) * (RoadBands.ShoulderEdge - 0.3f) + Vector3.UnitY * 1.2f;
                }
            }
        }
    }
}
