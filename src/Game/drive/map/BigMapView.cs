using System.Numerics;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive.Assist;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Map;

/// <summary>
/// The large map's drawing: every road as thin strokes, the place names, the route the guide follows now and the
/// truck as a dot with a heading stroke. The roads are laid once; the route again whenever the guide lays it
/// again; the truck while the map is open.
/// </summary>
public sealed class BigMapView : Behaviour, IUpdate
{
    /// <summary>Road strokes are this long at most on the ground, metres.</summary>
    public const float RoadStroke = 40f;

    /// <summary>The route is drawn with at most this many strokes.</summary>
    public const int RouteStrokes = 240;

    private static readonly Color RoadColor = new(0.86f, 0.84f, 0.78f, 1f);
    private static readonly Color RouteColor = new(0.2f, 0.62f, 1f, 1f);
    private static readonly Color TruckColor = new(0.95f, 0.2f, 0.15f, 1f);

    private readonly List<Image> _route = [];
    private Vector2 _centre;
    private float _scale = 1f;
    private int _drawnVersion = -1;

    /// <summary>The map's square; everything is placed on it from its middle.</summary>
    public RectTransform? Map { get; set; }
    public RouteGuide? Guide { get; set; }
    public Image? Truck { get; set; }
    public Image? Heading { get; set; }

    /// <summary>How many route strokes show now, for the tests.</summary>
    public int RouteShown { get; private set; }

    /// <summary>Where a place on the ground (x, z) lies on the map, from its middle, in interface units.</summary>
    public Vector2 OnMap(Vector2 ground) => (ground - _centre) * _scale;

    /// <summary>Builds the roads, the names and the route's strokes on the map's square.</summary>
    public void Lay(RectTransform map, float size, RoadNetwork roads)
    {
        Map = map;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var edge in roads.Edges)
            foreach (var p in edge.Points)
            {
                min = Vector2.Min(min, new Vector2(p.X, p.Z));
                max = Vector2.Max(max, new Vector2(p.X, p.Z));
            }
        _centre = (min + max) / 2f;
        _scale = (size - 220f) / MathF.Max(1f, MathF.Max(max.X - min.X, max.Y - min.Y));
        var strokes = Widgets.Element("Roads", map);
        strokes.Stretch();
        foreach (var edge in roads.Edges)
        {
            var points = edge.Points;
            var from = points[0];
            float run = 0f;
            for (int i = 1; i < points.Length; i++)
            {
                run += Vector3.Distance(points[i - 1], points[i]);
                if (run < RoadStroke && i < points.Length - 1)
                    continue;
                Place(Stroke("Road", strokes, RoadColor, 7f), from, points[i]);
                from = points[i];
                run = 0f;
            }
        }
        var route = Widgets.Element("Route", map);
        route.Stretch();
        for (int i = 0; i < RouteStrokes; i++)
        {
            var stroke = Stroke("RouteStroke", route, RouteColor, 9f);
            stroke.GameObject.SetActive(false);
            _route.Add(stroke);
        }
        foreach (var node in roads.Nodes)
        {
            if (!node.IsLocation)
                continue;
            var spot = OnMap(node.Site);
            var yard = Widgets.Image(node.Name + "Yard", map, RoadColor);
            yard.RectTransform.Place(new Vector2(0.5f, 0.5f), spot, new Vector2(26f, 26f));
            yard.RaycastTarget = false;
            var name = Widgets.Label(node.Name + "Name", map, Catalog.PlaceCaption(node.Name), 24f, new Vector2(0.5f, 0.5f), spot + new Vector2(0f, -36f), new Vector2(240f, 32f), Color.White);
            name.Bold = true;
        }
    }

    /// <summary>The truck's dot and heading stroke, laid last so they draw over everything else on the map.</summary>
    public void AddTruck()
    {
        var map = Map!;
        Heading = Stroke("TruckHeading", map, TruckColor, 6f);
        Heading.RectTransform.Pivot = new Vector2(0.5f, 0f);
        Heading.RectTransform.SizeDelta = new Vector2(6f, 34f);
        Truck = Widgets.Image("Truck", map, TruckColor);
        Truck.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22f, 22f));
        Truck.CornerRadius = 11f;
        Truck.RaycastTarget = false;
    }

    /// <summary>Runs every frame: while the map is open, the truck's marker follows it and a new route is redrawn.</summary>
    public void Update()
    {
        if (Map == null || !Map.GameObject.ActiveInHierarchy)
            return;
        if (PlayerVehicle.Active is { } truck && Truck != null && Heading != null)
        {
            var t = truck.Transform;
            var spot = OnMap(new Vector2(t.Position.X, t.Position.Z));
            Truck.RectTransform.AnchoredPosition = spot;
            Heading.RectTransform.AnchoredPosition = spot;
            var forward = t.Forward;
            Heading.RectTransform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-forward.X, forward.Z));
        }
        if (Guide is { } guide && guide.Path.Version != _drawnVersion)
            DrawRoute(guide.Path);
    }

    private void DrawRoute(RoutePath path)
    {
        _drawnVersion = path.Version;
        float step = MathF.Max(RoadStroke, path.Length / RouteStrokes);
        int shown = 0;
        if (path.Count >= 2)
        {
            var from = path[0];
            for (float s = step; shown < _route.Count; s += step)
            {
                var to = path.PointAt(MathF.Min(s, path.Length), out _);
                Place(_route[shown++], from, to);
                from = to;
                if (s >= path.Length)
                    break;
            }
        }
        for (int i = 0; i < _route.Count; i++)
            _route[i].GameObject.SetActive(i < shown);
        RouteShown = shown;
    }

    // A stroke from one ground point to another: a bar from its middle, turned along the way.
    private void Place(Image stroke, Vector3 from, Vector3 to)
    {
        var a = OnMap(new Vector2(from.X, from.Z));
        var b = OnMap(new Vector2(to.X, to.Z));
        var d = b - a;
        var rect = stroke.RectTransform;
        rect.AnchoredPosition = (a + b) / 2f;
        rect.SizeDelta = new Vector2(d.Length() + rect.SizeDelta.Y * 0.5f, rect.SizeDelta.Y);
        rect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(d.Y, d.X));
    }

    private static Image Stroke(string name, Transform parent, Color color, float width)
    {
        var stroke = Widgets.Image(name, parent, color);
        stroke.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, width));
        stroke.RaycastTarget = false;
        return stroke;
    }
}
