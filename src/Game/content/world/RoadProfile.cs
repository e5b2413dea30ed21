/*
 * Builds a road's geometry in two steps: Curve turns the bend points into a dense line on the
 * ground, then Lift gives each point of that line a height and a bridge flag at the same index.
 * The order inside Lift matters: smoothing, shifting to the end heights, raising over water,
 * levelling the ends, and last the grade limit, which treats the levelled ends as fixed. In the
 * Vector2 values Y is the world's Z.
 */
using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>Turns a road's bend points into a smooth centre line with heights a truck can drive.</summary>
public static class RoadProfile
{
    public const float Spacing = 5f;
    public const float MaxGrade = 0.07f;
    /// <summary>
    /// Counted in samples, not metres: 12 on each side makes a window of 25, roughly 120 m long.
    /// </summary>
    private const int SmoothRadius = 12;
    private const float BridgeReach = 30f;
    private const float DeckHeight = Geography.WaterLevel + 7f;
    private const float LevelReach = 20f;

    /// <summary>The centre line through the points (a Catmull-Rom curve), a point every few metres.</summary>
    public static List<Vector2> Curve(IReadOnlyList<Vector2> through)
    {
        var line = new List<Vector2> { through[0] };
        for (var i = 0; i + 1 < through.Count; i++)
        {
            // The first and last segments lack an outer neighbour, so the end point stands in for
            // it.
            var p0 = through[Math.Max(i - 1, 0)];
            var p1 = through[i];
            var p2 = through[i + 1];
            var p3 = through[Math.Min(i + 2, through.Count - 1)];
            // Bends 12 m apart get 3 steps. The distance is the straight one, so spacing along the
            // curve is only approximate.
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / Spacing));
            // Starts at 1 because s = 0 would repeat the point the previous segment ended on.
            for (var s = 1; s <= steps; s++)
            {
                line.Add(CatmullRom(p0, p1, p2, p3, (float)s / steps));
            }
        }
        return line;
    }

    /// <summary>Heights along the line: the ground smoothed, pinned to both ends, over the water a deck, then grade-limited.</summary>
    public static (Vector3[] Points, bool[] OnBridge) Lift(List<Vector2> line, float startHeight, float endHeight)
    {
        var n = line.Count;
        var h = new float[n];
        for (var i = 0; i < n; i++)
        {
            h[i] = Geography.Height(line[i].X, line[i].Y);
        }
        for (var pass = 0; pass < 2; pass++)
        {
            h = MovingAverage(h);
        }
        var startShift = startHeight - h[0];
        var endShift = endHeight - h[n - 1];
        var bridge = new bool[n];
        for (var i = 0; i < n; i++)
        {
            // The correction blends from one end's shift to the other's: shifts of 2 and -1 give
            // 0.5 halfway. The line needs at least two points, or this divides by zero.
            h[i] += startShift + (endShift - startShift) * i / (n - 1f);
            var water = Geography.WaterDistance(line[i].X, line[i].Y);
            bridge[i] = water < BridgeReach;
            // Up to 30 m from the water the floor is the full deck height; beyond that it sinks
            // 0.056 m per metre, so 100 m further out it is 5.6 m lower. That slope is gentler
            // than MaxGrade.
            h[i] = MathF.Max(h[i], DeckHeight - MaxGrade * 0.8f * MathF.Max(0f, water - BridgeReach));
        }
        var pinned = PinEnds(h, line, startHeight, endHeight);
        LimitGrade(h, line, pinned);
        var points = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            points[i] = new Vector3(line[i].X, h[i], line[i].Y);
        }
        return (points, bridge);
    }

    /// <summary>
    /// Writes to a new array so every mean reads unsmoothed neighbours. Near the ends the window
    /// shrinks and the divisor with it.
    /// </summary>
    private static float[] MovingAverage(float[] h)
    {
        var result = new float[h.Length];
        for (var i = 0; i < h.Length; i++)
        {
            var from = Math.Max(0, i - SmoothRadius);
            var to = Math.Min(h.Length - 1, i + SmoothRadius);
            var sum = 0f;
            for (var j = from; j <= to; j++)
            {
                sum += h[j];
            }
            result[i] = sum / (to - from + 1);
        }
        return result;
    }

    // The last metres into a junction or a yard lie level with it, so no step shows at the join.
    private static bool[] PinEnds(float[] h, List<Vector2> line, float startHeight, float endHeight)
    {
        var pinned = new bool[h.Length];
        for (var i = 0; i < h.Length; i++)
        {
            if (Vector2.Distance(line[i], line[0]) < LevelReach)
            {
                (h[i], pinned[i]) = (startHeight, true);
            }
            else if (Vector2.Distance(line[i], line[^1]) < LevelReach)
            {
                (h[i], pinned[i]) = (endHeight, true);
            }
        }
        return pinned;
    }

    // Forward then backward, leaving the level ends alone, so no stretch climbs steeper than the limit.
    private static void LimitGrade(float[] h, List<Vector2> line, bool[] pinned)
    {
        for (var i = 1; i < h.Length; i++)
        {
            var rise = MaxGrade * Vector2.Distance(line[i - 1], line[i]);
            if (!pinned[i])
            {
                // Points 5 m apart may differ by 0.35 m, so a height of 12 after one of 10 becomes
                // 10.35.
                h[i] = Math.Clamp(h[i], h[i - 1] - rise, h[i - 1] + rise);
            }
        }
        // The forward pass can leave a jump just before the fixed far end; this pass spreads it
        // back along the line.
        for (var i = h.Length - 2; i >= 0; i--)
        {
            var rise = MaxGrade * Vector2.Distance(line[i + 1], line[i]);
            if (!pinned[i])
            {
                h[i] = Math.Clamp(h[i], h[i + 1] - rise, h[i + 1] + rise);
            }
        }
    }

    private static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }
}
