/*
 * Finds the shortest chain of roads between two nodes with Dijkstra's algorithm, then joins it
 * into one polyline. Route searches the graph and records for each node the edge it was best
 * reached by; Trace walks that record back from the destination and lays out the edges' points in
 * travel order. Nothing is cached, so each call searches afresh.
 */
using System.Numerics;

namespace Furrowline.Game.Content.World;

public sealed partial class RoadNetwork
{
    /// <summary>The shortest way by road from one location's yard to another's, as a line from centre to centre.</summary>
    public List<Vector3> Route(string start, string destination)
    {
        // An unknown name throws KeyNotFoundException.
        var from = _nodes[start];
        var to = _nodes[destination];
        var distance = new Dictionary<RoadNode, float> { [from] = 0f };
        var via = new Dictionary<RoadNode, RoadEdge>();
        var open = new PriorityQueue<RoadNode, float>();
        open.Enqueue(from, 0f);
        while (open.TryDequeue(out var node, out var reached))
        {
            if (node == to)
            {
                break;
            }
            // The queue cannot lower a priority, so a node reached again by a shorter way is
            // queued twice; its longer entry is dropped here.
            if (reached > distance[node])
            {
                continue;
            }
            foreach (var edge in _edges)
            {
                if (edge.From != node && edge.To != node)
                {
                    continue;
                }
                var next = edge.Other(node);
                var total = reached + edge.Length;
                if (!distance.TryGetValue(next, out var known) || total < known)
                {
                    distance[next] = total;
                    via[next] = edge;
                    open.Enqueue(next, total);
                }
            }
        }
        return Trace(from, to, via);
    }

    private static List<Vector3> Trace(RoadNode from, RoadNode to, Dictionary<RoadNode, RoadEdge> via)
    {
        var legs = new List<(RoadEdge Edge, bool Forward)>();
        // Equal ends give no legs, only the centre twice; a destination the search never reached
        // has no entry in via and throws.
        for (var node = to; node != from;)
        {
            var edge = via[node];
            legs.Add((edge, edge.To == node));
            node = edge.Other(node);
        }
        legs.Reverse();
        var line = new List<Vector3> { new(from.Site.X, from.Height, from.Site.Y) };
        foreach (var (edge, forward) in legs)
        {
            var points = edge.Points;
            for (var i = 0; i < points.Length; i++)
            {
                line.Add(points[forward ? i : points.Length - 1 - i]);
            }
        }
        line.Add(new Vector3(to.Site.X, to.Height, to.Site.Y));
        return line;
    }
}
