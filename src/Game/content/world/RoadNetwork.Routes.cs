using System.Numerics;

namespace Furrowline.Game.Content.World;

public sealed partial class RoadNetwork
{
    /// <summary>The shortest way by road from one location's yard to another's, as a line from centre to centre.</summary>
    public List<Vector3> Route(string start, string destination)
    {
        var from = _nodes[start];
        var to = _nodes[destination];
        var (_, via) = ShortestFrom(to);
        var line = new List<Vector3> { new(from.Site.X, from.Height, from.Site.Y) };
        Follow(from, to, via, line);
        return line;
    }

    /// <summary>
    /// The shortest way by road from the road point nearest <paramref name="at"/> to a location's yard: along the
    /// nearest road to whichever of its ends leads on sooner, then over the graph, ending at the yard's centre.
    /// </summary>
    public List<Vector3> Route(Vector3 at, string destination)
    {
        var to = _nodes[destination];
        var (distance, via) = ShortestFrom(to);
        var (edge, index, t) = NearestSegment(at);
        var points = edge.Points;
        var onRoad = Vector3.Lerp(points[index], points[index + 1], t);
        // Back to the edge's first node, or on to its last.
        float back = Vector3.Distance(onRoad, points[index]), on = Vector3.Distance(onRoad, points[index + 1]);
        for (var i = index; i > 0; i--)
            back += Vector3.Distance(points[i], points[i - 1]);
        for (var i = index + 1; i < points.Length - 1; i++)
            on += Vector3.Distance(points[i], points[i + 1]);
        bool forward = on + Reach(distance, edge.To) <= back + Reach(distance, edge.From);
        var line = new List<Vector3> { onRoad };
        // The road point itself may lie on the first point it leads to.
        var next = forward ? index + 1 : index;
        if (Vector3.DistanceSquared(onRoad, points[next]) < 0.25f)
            line.Clear();
        if (forward)
            for (var i = next; i < points.Length; i++)
                line.Add(points[i]);
        else
            for (var i = next; i >= 0; i--)
                line.Add(points[i]);
        Follow(forward ? edge.To : edge.From, to, via, line);
        return line;
    }

    private static float Reach(Dictionary<RoadNode, float> distance, RoadNode node) =>
        distance.TryGetValue(node, out var d) ? d : float.PositiveInfinity;

    // Every node's distance by road to the goal, and the edge each takes towards it.
    private (Dictionary<RoadNode, float> Distance, Dictionary<RoadNode, RoadEdge> Via) ShortestFrom(RoadNode goal)
    {
        var distance = new Dictionary<RoadNode, float> { [goal] = 0f };
        var via = new Dictionary<RoadNode, RoadEdge>();
        var open = new PriorityQueue<RoadNode, float>();
        open.Enqueue(goal, 0f);
        while (open.TryDequeue(out var node, out var reached))
        {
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
        return (distance, via);
    }

    // From a node to the goal along the edges towards it, then into the goal's yard centre.
    private static void Follow(RoadNode node, RoadNode goal, Dictionary<RoadNode, RoadEdge> via, List<Vector3> line)
    {
        while (node != goal)
        {
            var edge = via[node];
            var points = edge.Points;
            bool forward = edge.From == node;
            for (var i = 0; i < points.Length; i++)
            {
                line.Add(points[forward ? i : points.Length - 1 - i]);
            }
            node = edge.Other(node);
        }
        line.Add(new Vector3(goal.Site.X, goal.Height, goal.Site.Y));
    }
}
