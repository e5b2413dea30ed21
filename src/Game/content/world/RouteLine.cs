using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Content.World;

/// <summary>
/// The minimap's route from one location to another: a bright ribbon over the roads on the minimap's layer,
/// its first child hidden until the trailer is coupled.
/// </summary>
public static class RouteLine
{
    /// <summary>The "Minimap" layer, which only the map cameras draw.</summary>
    public const int MinimapLayer = 11;

    /// <summary>What the cameras that look at the world itself (chase, mirrors, trailer view) draw: all but the map's layer.</summary>
    public const int WorldViewMask = ~(1 << MinimapLayer);
    private const float Width = 9f;

    /// <summary>How far above the road the minimap's ribbon floats, metres.</summary>
    public const float Lift = 3f;
    private static readonly Material Paint = new("Route", new Color(0.15f, 0.65f, 1f)) { Unlit = true };

    public static GameObject Build(RoadNetwork roads, string start, string destination)
    {
        var route = new GameObject($"{start}To{destination}") { Layer = MinimapLayer };
        var line = new GameObject("Line", route.Transform) { Layer = MinimapLayer };
        var renderer = line.AddComponent<MeshRenderer>();
        renderer.Mesh = Ribbon(roads.Route(start, destination));
        renderer.Material = Paint;
        renderer.CastShadows = false;
        line.SetActive(false);
        return route;
    }

    /// <summary>The ribbon over another line of road points, for a route laid again during a drive.</summary>
    public static Mesh Ribbon(IReadOnlyList<Vector3> points)
    {
        var lifted = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            lifted[i] = points[i] + Vector3.UnitY * Lift;
        }
        var bands = new RoadBands(lifted);
        var b = new FlatMeshBuilder();
        bands.Band(b, 0, lifted.Length - 1, -Width / 2f, 0f, Width / 2f, 0f, 10f, Color.White);
        return b.Build("Route");
    }
}
