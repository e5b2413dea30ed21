using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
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

    /// <summary>The look of a route marker still ahead, and of one the truck has passed.</summary>
    public static readonly Material MarkerAhead = new("RouteMarker", new Color(1f, 1f, 1f)) { Unlit = true };
    public static readonly Material MarkerPassed = new("RouteMarkerPassed", new Color(0.2f, 0.85f, 0.3f)) { Unlit = true };
    private const float MarkerSpacing = 120f;
    private const float MarkerReach = 9f;

    public static GameObject Build(RoadNetwork roads, string start, string destination)
    {
        var route = new GameObject($"{start}To{destination}") { Layer = MinimapLayer };
        var line = new GameObject("Line", route.Transform) { Layer = MinimapLayer };
        var points = roads.Route(start, destination);
        var renderer = line.AddComponent<MeshRenderer>();
        renderer.Mesh = Ribbon(points);
        renderer.Material = Paint;
        renderer.CastShadows = false;
        AddMarkers(line.Transform, points);
        line.SetActive(false);
        return route;
    }

    /// <summary>Lays the route's ribbon and markers over another line of road points, for a route laid again during a drive.</summary>
    public static void Relay(GameObject line, List<Vector3> points)
    {
        if (line.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Mesh = Ribbon(points);
        for (var i = line.Transform.ChildCount - 1; i >= 0; i--)
            GameObject.Destroy(line.Transform.GetChild(i).GameObject);
        AddMarkers(line.Transform, points);
    }

    /// <summary>Keeps the map's layer to itself in the physics, so only the truck's probe reaches a route marker.</summary>
    public static void IsolateLayer()
    {
        for (var layer = 0; layer < 32; layer++)
        {
            if (layer != MinimapLayer)
                PhysicsLayers.IgnoreLayerCollision(MinimapLayer, layer);
        }
    }

    // A dot on the ribbon every stretch of road; each turns green once the truck's probe passes through it.
    private static void AddMarkers(Transform line, List<Vector3> points)
    {
        var dot = Meshes.Cylinder(2.5f, 0.4f, 12);
        var run = MarkerSpacing;
        var count = 0;
        for (var i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var step = points[i] - from;
            var length = step.Length();
            while (run <= length)
            {
                var at = from + step * (run / length);
                var marker = new GameObject($"RouteMarker{++count}", line) { Layer = MinimapLayer };
                marker.Transform.Position = at + Vector3.UnitY * (Lift + 0.2f);
                var renderer = marker.AddComponent<MeshRenderer>();
                renderer.Mesh = dot;
                renderer.CastShadows = false;
                var trigger = marker.AddComponent<SphereCollider>();
                trigger.IsTrigger = true;
                trigger.Radius = MarkerReach;
                trigger.Center = new Vector3(0f, -Lift, 0f);
                var toggle = marker.AddComponent<ToggleMiniMap>();
                toggle.MiniMapBase = MarkerAhead;
                toggle.MinimapDestination = MarkerPassed;
                run += MarkerSpacing;
            }
            run -= length;
        }
    }

    private static Mesh Ribbon(List<Vector3> points)
    {
        var lifted = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            lifted[i] = points[i] + Vector3.UnitY * Lift;
        }
        var bands = new RoadBands(lifted);
        var b = new MeshBuilder();
        bands.Band(b, 0, lifted.Length - 1, -Width / 2f, 0f, Width / 2f, 0f, 10f, Color.White);
        return b.Build("Route");
    }
}
