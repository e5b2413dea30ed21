/*
 * Finds the road segment nearest to a point, measured on the ground plane, without scanning the
 * whole network. The constructor files each pair of neighbouring edge points under one 50 m cell,
 * and Nearest searches the block of cells round the query point. In the Vector2 values used here,
 * Y holds the world's z.
 */
using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>Road centre-line segments bucketed in square cells, so "nearest road" looks at a few cells only.</summary>
internal sealed class SegmentGrid
{
    private const float Cell = 50f;
    private readonly Dictionary<(int, int), List<(Vector3 A, Vector3 B, bool Bridge)>> _cells = [];

    public SegmentGrid(IEnumerable<RoadEdge> edges)
    {
        foreach (var edge in edges)
        {
            for (var i = 1; i < edge.Points.Length; i++)
            {
                var a = edge.Points[i - 1];
                var b = edge.Points[i];
                // The midpoint alone picks the cell, so a segment that crosses a cell border is
                // still stored once.
                var key = Key(new Vector2((a.X + b.X) / 2f, (a.Z + b.Z) / 2f));
                if (!_cells.TryGetValue(key, out var list))
                {
                    _cells[key] = list = [];
                }
                list.Add((a, b, edge.OnBridge[i]));
            }
        }
    }

    public float Nearest(Vector2 p, float radius, out float height, out bool bridge)
    {
        var best = float.MaxValue;
        height = 0f;
        bridge = false;
        // The extra ring catches segments whose midpoint lies outside the radius though their near
        // end is inside. A radius of 95 gives 2 + 1 = 3, a block of 7 by 7 cells. The result can
        // therefore exceed the radius, and it stays float.MaxValue when the block is empty.
        var reach = (int)MathF.Ceiling(radius / Cell) + 1;
        var (cx, cz) = Key(p);
        for (var gx = cx - reach; gx <= cx + reach; gx++)
        {
            for (var gz = cz - reach; gz <= cz + reach; gz++)
            {
                if (!_cells.TryGetValue((gx, gz), out var list))
                {
                    continue;
                }
                foreach (var (a, b, onBridge) in list)
                {
                    var a2 = new Vector2(a.X, a.Z);
                    var ab = new Vector2(b.X, b.Z) - a2;
                    // Clamping keeps the nearest point between a and b, and the tiny floor avoids
                    // dividing by zero when both coincide.
                    var t = Math.Clamp(Vector2.Dot(p - a2, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
                    var d = Vector2.Distance(p, a2 + ab * t);
                    if (d < best)
                    {
                        best = d;
                        height = a.Y + (b.Y - a.Y) * t;
                        bridge = onBridge;
                    }
                }
            }
        }
        return best;
    }

    private static (int, int) Key(Vector2 p) => ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell));
}
