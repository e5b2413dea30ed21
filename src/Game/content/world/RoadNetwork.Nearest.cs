using System.Numerics;

namespace Furrowline.Game.Content.World;

public sealed partial class RoadNetwork
{
    /// <summary>
    /// The point of any road's centre line nearest the given place (measured across the ground), and the road's
    /// direction there along the edge's own sense. Looks at every segment: it runs on a player's request, not per frame.
    /// </summary>
    public (Vector3 Point, Vector3 Along) NearestRoadPoint(Vector3 at)
    {
        var (edge, index, t) = NearestSegment(at);
        var a = edge.Points[index];
        var b = edge.Points[index + 1];
        return (Vector3.Lerp(a, b, t), Vector3.Normalize(b - a));
    }

    // The segment of any road nearest the place across the ground: its edge, its first point and the share along it.
    private (RoadEdge Edge, int Index, float T) NearestSegment(Vector3 at)
    {
        var p = new Vector2(at.X, at.Z);
        var best = float.MaxValue;
        var found = (_edges[0], 0, 0f);
        foreach (var edge in _edges)
        {
            var points = edge.Points;
            for (var i = 1; i < points.Length; i++)
            {
                var a2 = new Vector2(points[i - 1].X, points[i - 1].Z);
                var ab = new Vector2(points[i].X, points[i].Z) - a2;
                var length = ab.LengthSquared();
                if (length < 1e-6f)
                {
                    continue;
                }
                var t = Math.Clamp(Vector2.Dot(p - a2, ab) / length, 0f, 1f);
                var d = Vector2.DistanceSquared(p, a2 + ab * t);
                if (d < best)
                {
                    best = d;
                    found = (edge, i - 1, t);
                }
            }
        }
        return found;
    }
}
