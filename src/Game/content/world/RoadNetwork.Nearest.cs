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
        var p = new Vector2(at.X, at.Z);
        var best = float.MaxValue;
        var point = Vector3.Zero;
        var along = Vector3.UnitZ;
        foreach (var edge in _edges)
        {
            var points = edge.Points;
            for (var i = 1; i < points.Length; i++)
            {
                var a = points[i - 1];
                var b = points[i];
                var a2 = new Vector2(a.X, a.Z);
                var ab = new Vector2(b.X, b.Z) - a2;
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
                    point = Vector3.Lerp(a, b, t);
                    along = Vector3.Normalize(b - a);
                }
            }
        }
        return (point, along);
    }
}
