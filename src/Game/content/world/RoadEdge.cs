using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>
/// One road between two nodes: its centre line sampled every few metres with heights that follow the hills,
/// smoothed and held to a drivable grade, raised over the river into a bridge.
/// </summary>
public sealed class RoadEdge
{
    public RoadEdge(RoadNode from, RoadNode to, Vector3[] points, bool[] onBridge)
    {
        From = from;
        To = to;
        Points = points;
        OnBridge = onBridge;
        for (var i = 1; i < points.Length; i++)
        {
            Length += Vector3.Distance(points[i - 1], points[i]);
        }
    }

    public RoadNode From { get; }
    public RoadNode To { get; }

    /// <summary>The centre line on the road's surface, from <see cref="From"/> to <see cref="To"/>.</summary>
    public Vector3[] Points { get; }

    /// <summary>Per point: whether the road there is a bridge deck rather than a bed in the ground.</summary>
    public bool[] OnBridge { get; }

    public float Length { get; }

    public RoadNode Other(RoadNode node) => node == From ? To : From;
}
