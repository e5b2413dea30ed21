using System.Numerics;
using Furrowline.Game.Content.World;

namespace Furrowline.Game.Traffic;

/// <summary>
/// One direction of one road: its centre line in the direction of travel, the distance along it at every point, and
/// the speed a vehicle may hold at every point (bends, the climb's crest, a yard's turning place).
/// </summary>
public sealed class TrafficLane
{
    /// <summary>From the centre line to the middle of the lane on the right.</summary>
    public const float Offset = RoadNetwork.LaneOffset;
    private const float SideGrip = 2.2f;
    private const float Braking = 2f;
    private const float TurnAroundSpeed = 4f;

    public TrafficLane(int index, RoadEdge edge, bool forward)
    {
        Index = index;
        Edge = edge;
        Forward = forward;
        From = forward ? edge.From : edge.To;
        To = forward ? edge.To : edge.From;
        var n = edge.Points.Length;
        Points = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            Points[i] = edge.Points[forward ? i : n - 1 - i];
        }
        Along = new float[n];
        for (var i = 1; i < n; i++)
        {
            Along[i] = Along[i - 1] + Vector3.Distance(Points[i - 1], Points[i]);
        }
        Length = Along[n - 1];
        Grade = new float[n];
        SpeedLimit = new float[n];
        Limit();
    }

    public int Index { get; }
    public RoadEdge Edge { get; }
    public bool Forward { get; }
    public RoadNode From { get; }
    public RoadNode To { get; }
    public Vector3[] Points { get; }
    public float[] Along { get; }
    public float Length { get; }

    /// <summary>Rise over run towards the next point.</summary>
    public float[] Grade { get; }

    /// <summary>Metres a second a vehicle may hold at each point, with room to brake for what comes next.</summary>
    public float[] SpeedLimit { get; }

    /// <summary>The lanes a vehicle may take at <see cref="To"/>: the other roads at a junction, the way back at a yard.</summary>
    public TrafficLane[] Next { get; internal set; } = [];

    /// <summary>The other direction of the same road.</summary>
    public TrafficLane Reverse { get; internal set; } = null!;

    /// <summary>The segment holding distance <paramref name="s"/> and how far along it, for sampling without a search from the start.</summary>
    public int Segment(float s, int hint)
    {
        var i = Math.Clamp(hint, 0, Points.Length - 2);
        while (i < Points.Length - 2 && Along[i + 1] < s)
        {
            i++;
        }
        while (i > 0 && Along[i] > s)
        {
            i--;
        }
        return i;
    }

    /// <summary>The centre line's point and direction of travel at distance <paramref name="s"/>.</summary>
    public void Sample(float s, int segment, out Vector3 point, out Vector3 direction)
    {
        var a = Points[segment];
        var b = Points[segment + 1];
        var span = Along[segment + 1] - Along[segment];
        var t = span > 1e-4f ? Math.Clamp((s - Along[segment]) / span, 0f, 1f) : 0f;
        point = Vector3.Lerp(a, b, t);
        direction = span > 1e-4f ? (b - a) / span : Vector3.UnitZ;
    }

    public float LimitAt(float s, int segment)
    {
        var span = Along[segment + 1] - Along[segment];
        var t = span > 1e-4f ? Math.Clamp((s - Along[segment]) / span, 0f, 1f) : 0f;
        return SpeedLimit[segment] + (SpeedLimit[segment + 1] - SpeedLimit[segment]) * t;
    }

    // Each bend's speed from its curvature (turn over distance), then a backward pass so every slowing can be braked for.
    private void Limit()
    {
        var n = Points.Length;
        for (var i = 0; i < n; i++)
        {
            var prev = Points[Math.Max(i - 2, 0)];
            var here = Points[i];
            var next = Points[Math.Min(i + 2, n - 1)];
            var d0 = Flat(here - prev);
            var d1 = Flat(next - here);
            var curvature = 0f;
            if (d0.LengthSquared() > 1e-4f && d1.LengthSquared() > 1e-4f)
            {
                var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(d0), Vector2.Normalize(d1)), -1f, 1f));
                curvature = turn / (0.5f * (d0.Length() + d1.Length()));
            }
            SpeedLimit[i] = curvature > 1e-4f ? MathF.Sqrt(SideGrip / curvature) : 40f;
            if (i + 1 < n)
            {
                var run = Flat(Points[i + 1] - here).Length();
                Grade[i] = run > 1e-4f ? (Points[i + 1].Y - here.Y) / run : 0f;
            }
        }
        if (To.IsLocation)
        {
            SpeedLimit[n - 1] = TurnAroundSpeed;
        }
        for (var i = n - 2; i >= 0; i--)
        {
            var ds = Along[i + 1] - Along[i];
            SpeedLimit[i] = MathF.Min(SpeedLimit[i], MathF.Sqrt(SpeedLimit[i + 1] * SpeedLimit[i + 1] + 2f * Braking * ds));
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
