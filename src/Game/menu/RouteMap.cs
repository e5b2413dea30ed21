using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// Draws the route between two locations on a menu map as a row of dots: along the world's minimap route
/// when one is registered for the pair, else straight from one site to the other.
/// </summary>
public sealed class RouteMap : Component
{
    private readonly List<Vector2> _path = [];
    private readonly List<float> _lengths = [];

    /// <summary>The dots, hidden until a route is shown; laid out once per route, never per frame.</summary>
    public Image[] Dots { get; set; } = [];

    /// <summary>Where world sites (x, z in metres) land on the map, in the map's own units.</summary>
    public MapProjection Projection { get; set; } = new(Vector2.Zero, Vector2.One, Vector2.One);

    /// <summary>The pair shown now, or null.</summary>
    public (string Start, string Destination)? Shown { get; private set; }

    public void Show(string start, string destination)
    {
        if (Catalog.FindLocation(start) is not { } from || Catalog.FindLocation(destination) is not { } to)
        {
            Clear();
            return;
        }
        _path.Clear();
        ReadRegisteredRoute(start, destination);
        if (_path.Count < 2)
        {
            _path.Clear();
            _path.Add(from.Site);
            _path.Add(to.Site);
        }
        LayDots();
        Shown = (start, destination);
    }

    public void Clear()
    {
        foreach (var dot in Dots)
        {
            dot.GameObject.SetActive(false);
        }
        Shown = null;
    }

    // The route template is built, read and dropped at once: its waypoints, else its line's vertices.
    private void ReadRegisteredRoute(string start, string destination)
    {
        var templates = Engine.Current.Templates;
        var path = TemplatePaths.Route(start, destination);
        if (!templates.Contains(path) || templates.Instantiate(path) is not { } route)
        {
            return;
        }
        var root = route.Transform;
        if (root.ChildCount >= 2)
        {
            for (var i = 0; i < root.ChildCount; i++)
            {
                _path.Add(Ground(root.GetChild(i).Position));
            }
        }
        else if (route.GetComponentInChildren<MeshRenderer>(true) is { Mesh: { } mesh } line)
        {
            // The ribbon lays its two edges in pairs, point by point along the route: their middles are the road's line.
            var vertices = mesh.Vertices;
            for (var i = 0; i + 1 < vertices.Length; i += 2)
            {
                _path.Add(Ground(line.Transform.TransformPoint((vertices[i] + vertices[i + 1]) * 0.5f)));
            }
        }
        GameObject.DestroyImmediate(route);
    }

    private void LayDots()
    {
        _lengths.Clear();
        var total = 0f;
        _lengths.Add(0f);
        for (var i = 1; i < _path.Count; i++)
        {
            total += Vector2.Distance(_path[i - 1], _path[i]);
            _lengths.Add(total);
        }
        var segment = 1;
        for (var d = 0; d < Dots.Length; d++)
        {
            var along = Dots.Length == 1 ? 0f : total * d / (Dots.Length - 1);
            while (segment < _path.Count - 1 && _lengths[segment] < along)
            {
                segment++;
            }
            var span = _lengths[segment] - _lengths[segment - 1];
            var t = span <= 0f ? 0f : (along - _lengths[segment - 1]) / span;
            var site = Vector2.Lerp(_path[segment - 1], _path[segment], Math.Clamp(t, 0f, 1f));
            Dots[d].RectTransform.AnchoredPosition = Projection.ToMap(site);
            Dots[d].GameObject.SetActive(true);
        }
    }

    private static Vector2 Ground(Vector3 world) => new(world.X, world.Z);
}

/// <summary>Maps world sites onto a map area centred on its own origin: the sites' box, with a margin, fills the area.</summary>
public readonly record struct MapProjection(Vector2 WorldMin, Vector2 WorldMax, Vector2 MapSize)
{
    /// <summary>The box around every site, grown by a margin on each side.</summary>
    public static MapProjection Around(IEnumerable<Vector2> sites, Vector2 mapSize, float margin = 0.12f)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var site in sites)
        {
            min = Vector2.Min(min, site);
            max = Vector2.Max(max, site);
        }
        if (min.X > max.X)
        {
            return new MapProjection(-Vector2.One, Vector2.One, mapSize);
        }
        var pad = Vector2.Max((max - min) * margin, new Vector2(1f));
        return new MapProjection(min - pad, max + pad, mapSize);
    }

    /// <summary>The map position of a world site; north (+z) is up on the map.</summary>
    public Vector2 ToMap(Vector2 site)
    {
        var t = (site - WorldMin) / (WorldMax - WorldMin);
        return (t - new Vector2(0.5f)) * MapSize;
    }
}
