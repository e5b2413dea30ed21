/*
 * Walks each road edge in spans of three points and dresses the spans that lie on a bridge. Boxes
 * for stone, rail and piers gather in one PartList, drawn as a single mesh at the end, while each
 * parapet also gets its own invisible box collider from Parapet.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;

namespace Furrowline.Game.Content.World;

/// <summary>Where a road crosses the water: parapets along the deck that hold a truck on it, and piers down to the river bed.</summary>
public static class BridgeBuilder
{
    private const int PointsPerParapet = 3;
    private static readonly Color Stone = new(0.66f, 0.64f, 0.6f);
    private static readonly Color Rail = new(0.85f, 0.35f, 0.15f);

    public static void Build(Transform parent, RoadNetwork roads, WorldMaterials materials)
    {
        var parts = new PartList();
        var root = new GameObject("Bridges", parent) { Layer = TerrainBuilder.GroundLayer };
        foreach (var edge in roads.Edges)
        {
            var bands = new RoadBands(edge.Points);
            // Spans share their end points, so parapets run on without a gap; a remainder shorter
            // than three steps at the road's end gets none.
            for (var i = 0; i + PointsPerParapet < edge.Points.Length; i += PointsPerParapet)
            {
                if (!edge.OnBridge[i] || !edge.OnBridge[i + PointsPerParapet])
                {
                    continue;
                }
                var a = edge.Points[i];
                var c = edge.Points[i + PointsPerParapet];
                // The angle that turns a box's length (z) onto the span's heading.
                var yaw = MathF.Atan2(c.X - a.X, c.Z - a.Z);
                // The extra 0.3 m makes neighbouring boxes overlap, closing the joints on bends.
                var length = Vector3.Distance(a, c) + 0.3f;
                foreach (var side in new[] { -1f, 1f })
                {
                    var foot = (a + c) / 2f + bands.Right(i) * side * (RoadBands.ShoulderEdge - 0.3f);
                    Parapet(root.Transform, foot, yaw, length);
                    parts.Box(foot, new Vector3(0.5f, 0.9f, length), yaw, Stone);
                    parts.Box(foot + Vector3.UnitY * 0.9f, new Vector3(0.35f, 0.25f, length), yaw, Rail);
                }
                // Every second span, at i = 0, 6, 12, gets a pier under its first point.
                if (i % (PointsPerParapet * 2) == 0)
                {
                    // Half a metre below the river bed that Geography.Height cuts, so the pier's
                    // foot is buried; its top stops 0.3 m under the road surface.
                    var bed = Geography.WaterLevel - 3.5f;
                    parts.Box(new Vector3(a.X, bed, a.Z), new Vector3(9f, a.Y - bed - 0.3f, 1.6f), yaw, Stone);
                }
            }
        }
        parts.Draw(root.Transform, "BridgeStone", materials.Painted);
    }

    private static void Parapet(Transform parent, Vector3 foot, float yaw, float length)
    {
        var wall = new GameObject($"Parapet{parent.ChildCount}", parent) { Layer = TerrainBuilder.GroundLayer };
        wall.Transform.SetPositionAndRotation(foot + Vector3.UnitY * 0.6f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        wall.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 1.2f, length);
    }
}
