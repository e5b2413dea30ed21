using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// The way to the drive's current goal: first a short path to the parked trailer's nose, then, once coupled, the
/// minimap's route by road to the finish point. A ribbon on the road shows the next stretch of it, a prompt names
/// the next turn and its distance, and the minimap says how far the goal is.
/// </summary>
public sealed class RouteGuide : Behaviour, IUpdate, ITrailerEvents, IGuidedRoute
{
    public const float RefreshEvery = 0.25f;

    /// <summary>The ribbon starts this far ahead of the point of the route nearest the truck and reaches this far, metres.</summary>
    public const float RibbonFrom = 8f;
    public const float RibbonTo = 160f;
    public const float RibbonSpacing = 3f;
    public const float RibbonHalfWidth = 0.7f;

    /// <summary>Turns further than this are not announced yet, metres.</summary>
    public const float PromptRange = 1500f;

    /// <summary>Further than this from the route, metres, the guide routes again from the nearest road.</summary>
    public const float OffRoute = 40f;

    // The path to the trailer comes in straight along its length over this last stretch, metres.
    private const float TrailerRunIn = 12f;

    private static readonly Material Paint = new("RouteGuide", new Color(0.2f, 0.62f, 1f)) { Unlit = true };

    private readonly RoutePath _path = new();
    private GroundRibbon _ribbon = null!;
    private float _sinceRefresh = RefreshEvery;
    private bool _onRoad;
    private bool _roadPending;
    private Vector3 _laidAt = new(float.NaN);
    private float _shownLeft = -1f, _shownTurnAt = -1f, _shownTurnAngle;
    private bool _shownGoalIsTrailer;
    private RouteTexts _texts = null!;

    public PlayController? Play { get; set; }
    public GameObject? Prompt { get; set; }
    public Text? PromptText { get; set; }
    public GameObject? LeftPanel { get; set; }
    public Text? LeftText { get; set; }

    /// <summary>The route now followed, for the tests and the dump.</summary>
    public RoutePath Path => _path;
    public GroundRibbon Ribbon => _ribbon;

    /// <summary>How far along the route its road begins: after the leg from where the truck left the road, if routed again.</summary>
    public float RoadFrom { get; private set; }

    /// <summary>Whether the guide leads by road to the finish (the trailer is coupled) rather than to the trailer.</summary>
    public bool OnRoad => _onRoad && _path.Count >= 2;

    /// <summary>The metres left to the current goal at the last refresh.</summary>
    public float Left { get; private set; }

    private static bool On => !SettingsKeys.RouteGuide.Is(Engine.Current.Settings, SettingsKeys.No);

    /// <summary>Runs once when the scene is created: the ribbon, hidden, and the texts in the units the player chose.</summary>
    protected override void Awake()
    {
        _ribbon = GroundRibbon.Create("RouteRibbon", (int)((RibbonTo - RibbonFrom) / RibbonSpacing) + 1, Paint);
        _texts = new RouteTexts(Ui.DisplayUnits.Imperial());
    }

    /// <summary>Runs every frame: a few times a second, follows the truck along the route and redraws the guide.</summary>
    public void Update()
    {
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh < RefreshEvery)
            return;
        _sinceRefresh = 0f;
        var truck = PlayerVehicle.Active;
        var trailer = Play?.TrailerScript;
        // While the job cards are up the cockpit is hidden and the way is not shown yet.
        if (!On || truck == null || trailer == null || Play?.PlayPanel is not { ActiveInHierarchy: true } || !LayGoal(truck, trailer))
        {
            Hide();
            return;
        }
        var at = truck.Transform.Position;
        float along = _path.Along(at, out float off);
        if (_onRoad && off > OffRoute && !InYard(at) && IsPlace(GameController.DestinationLocation))
        {
            Reroute(at);
            along = _path.Along(at, out _);
        }
        Left = _path.Length - along;
        // A truck standing still keeps its ribbon as it is rather than sending the same strip again.
        if (!_ribbon.Shown || !(Vector3.DistanceSquared(at, _laidAt) < 0.09f))
        {
            LayRibbon(along);
            _laidAt = at;
        }
        ShowLeft(!_onRoad);
        ShowPrompt(along);
    }

    /// <summary>Runs once the trailer is coupled: the road to the finish is read at the next refresh, when the route and the finish point are out.</summary>
    public void OnTrailerAttached(TrailerScriptUpdated trailer) => _roadPending = true;

    // The trailer's nose while it stands parked, the road to the finish once it is coupled.
    private bool LayGoal(TruckController truck, TrailerScriptUpdated trailer)
    {
        if (_roadPending)
        {
            _roadPending = false;
            _onRoad = true;
            _laidAt = new Vector3(float.NaN);
            ReadRoad();
        }
        if (_onRoad)
            return _path.Count >= 2;
        if (trailer.carController != null)
            return false;
        // The trailer stands lifted by its height difference over the ground it is parked on.
        var kingpin = trailer.Transform.TransformPoint(RigGeometry.Kingpin(trailer)) with { Y = trailer.Transform.Position.Y - trailer.ydiff };
        _path.Clear();
        _path.Add(truck.Transform.Position);
        _path.Add(kingpin + Flat(trailer.Transform.Forward) * TrailerRunIn);
        _path.Add(kingpin);
        return true;
    }

    // The minimap's route of this drive, its ribbon's middle brought down to the road, then the chosen finish point.
    private void ReadRoad()
    {
        _path.Clear();
        RoadFrom = 0f;
        var route = RouteObject();
        if (route?.GetComponent<MeshRenderer>() is { Mesh: { } mesh })
        {
            var vertices = mesh.Vertices;
            for (int i = 0; i + 1 < vertices.Length; i += 2)
                _path.Add(route.Transform.TransformPoint((vertices[i] + vertices[i + 1]) * 0.5f) - Vector3.UnitY * RouteLine.Lift);
        }
        if (Finish() is { } finish)
            _path.Add(finish);
        _path.FindTurns();
    }

    // Off the route: from the truck onto the nearest road, then the shortest way by road to the goal. Rare enough
    // (once per wrong turn) for the road graph's fresh lists.
    private void Reroute(Vector3 at)
    {
        var road = WorldTemplates.Roads.Route(at, GameController.DestinationLocation!);
        _path.Clear();
        _path.Add(at);
        foreach (var point in road)
            _path.Add(point);
        if (Finish() is { } finish)
            _path.Add(finish);
        RoadFrom = _path.Count > 1 ? _path.Along(_path[1], out _) : 0f;
        _path.FindTurns();
        _laidAt = new Vector3(float.NaN);
        // The minimap's route follows too.
        if (RouteObject() is { } line)
        {
            // A ribbon's bands need a direction between every two points: a truck on the road adds no leg.
            if (Vector2.Distance(new(at.X, at.Z), new(road[0].X, road[0].Z)) > 1f)
                road.Insert(0, at);
            RouteLine.Relay(line, road);
        }
    }

    private static GameObject? RouteObject() =>
        Engine.Current.Find($"{GameController.StartingLocation}To{GameController.DestinationLocation}/Line", includeHidden: true);

    // Inside a yard the route crosses open ground from the middle to the gate: a truck coupled at the yard's edge is
    // not off it.
    private static bool InYard(Vector3 at)
    {
        foreach (var location in Content.Catalog.Locations)
        {
            if (MathF.Abs(at.X - location.Site.X) < RoadLayout.YardHalfSize && MathF.Abs(at.Z - location.Site.Y) < RoadLayout.YardHalfSize)
                return true;
        }
        return false;
    }

    private static bool IsPlace(string? name)
    {
        foreach (var location in Content.Catalog.Locations)
        {
            if (location.Name == name)
                return true;
        }
        return false;
    }

    private Vector3? Finish()
    {
        var destination = Play?.FinishPoints?.Transform.Find(GameController.DestinationLocation ?? "");
        return destination?.GameObject.GetComponent<ToggleFinishPoint>()?.Chosen?.Position;
    }

    private void LayRibbon(float along)
    {
        _ribbon.Begin();
        float end = MathF.Min(_path.Length, along + RibbonTo);
        for (float s = MathF.Min(along + RibbonFrom, end); s <= end; s += RibbonSpacing)
        {
            var centre = _path.PointAt(s, out var heading);
            _ribbon.Add(centre, new Vector2(heading.Y, -heading.X), RibbonHalfWidth);
        }
        _ribbon.End();
    }

    private void ShowLeft(bool toTrailer)
    {
        LeftPanel?.SetActive(true);
        if (LeftText == null)
            return;
        float rounded = AssistText.Rounded(Left);
        if (rounded == _shownLeft && toTrailer == _shownGoalIsTrailer)
            return;
        _shownLeft = rounded;
        _shownGoalIsTrailer = toTrailer;
        LeftText.Value = _texts.Left(toTrailer, rounded);
    }

    private void ShowPrompt(float along)
    {
        var turn = default(RoutePath.Turn);
        bool shown = _onRoad && _path.NextTurn(along, out turn) && turn.At - along <= PromptRange;
        Prompt?.SetActive(shown);
        if (!shown || PromptText == null)
            return;
        float at = AssistText.Rounded(turn.At - along);
        if (at == _shownTurnAt && turn.Angle == _shownTurnAngle)
            return;
        _shownTurnAt = at;
        _shownTurnAngle = turn.Angle;
        PromptText.Value = _texts.Turn(turn.Angle, at);
    }

    private void Hide()
    {
        _ribbon.Hide();
        Prompt?.SetActive(false);
        LeftPanel?.SetActive(false);
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
