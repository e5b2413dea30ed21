using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>The roads of the world as a graph of nodes and edges, with a grid for finding the road nearest a point.</summary>
public sealed partial class RoadNetwork
{
    /// <summary>From a road's centre line to the middle of the lane on the right.</summary>
    public const float LaneOffset = 2f;

    private readonly Dictionary<string, RoadNode> _nodes = [];
    private readonly List<RoadEdge> _edges = [];
    private readonly SegmentGrid _grid;

    public RoadNetwork()
    {
        foreach (var location in Catalog.Locations)
        {
            Add(new RoadNode(location.Name, location.Site, RoadLayout.YardHalfSize));
        }
        Add(RoadLayout.West with { });
        Add(RoadLayout.East with { });
        foreach (var node in _nodes.Values)
        {
            node.Height = Geography.Height(node.Site.X, node.Site.Y);
        }
        foreach (var (from, to, bends) in RoadLayout.Roads)
        {
            _edges.Add(BuildEdge(_nodes[from], _nodes[to], bends));
        }
        _grid = new SegmentGrid(_edges);
    }

    public IReadOnlyCollection<RoadNode> Nodes => _nodes.Values;
    public IReadOnlyList<RoadEdge> Edges => _edges;

    public RoadNode Node(string name) => _nodes[name];

    /// <summary>Where a road starts: a few metres inside the middle of the yard's edge that faces the road's first bend.</summary>
    public static Vector2 YardGate(RoadNode yard, Vector2 towards) =>
        yard.Site + Vector2.Normalize(towards - yard.Site) * (yard.YardHalfSize - 4f);

    /// <summary>Right of the direction of travel, across the ground: the side traffic keeps to.</summary>
    public static Vector3 RightOf(Vector3 direction)
    {
        var flat = new Vector3(direction.Z, 0f, -direction.X);
        var length = flat.Length();
        return length > 1e-5f ? flat / length : Vector3.UnitX;
    }

    /// <summary>Where the road meets a location's yard: the end of its road at the yard; null for a name that is no location.</summary>
    public Vector3? Gate(string location)
    {
        foreach (var edge in _edges)
        {
            if (edge.From.Name == location && edge.From.IsLocation)
                return edge.Points[0];
            if (edge.To.Name == location && edge.To.IsLocation)
                return edge.Points[^1];
        }
        return null;
    }

    /// <summary>Horizontal distance from the point to the nearest road centre line, and that road's height there.</summary>
    public float DistanceToRoad(float x, float z, float searchRadius, out float roadHeight, out bool onBridge) =>
        _grid.Nearest(new Vector2(x, z), searchRadius, out roadHeight, out onBridge);

    private void Add(RoadNode node) => _nodes.Add(node.Name, node);

    private static RoadEdge BuildEdge(RoadNode from, RoadNode to, Vector2[] bends)
    {
        var through = new List<Vector2>();
        through.Add(from.IsLocation ? YardGate(from, bends[0]) : from.Site);
        through.AddRange(bends);
        through.Add(to.IsLocation ? YardGate(to, bends[^1]) : to.Site);
        var (points, bridge) = RoadProfile.Lift(RoadProfile.Curve(through), from.Height, to.Height);
        return new RoadEdge(from, to, points, bridge);
    }
}
