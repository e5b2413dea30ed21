using System.Numerics;
using Furrowline.Game.Drive;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Content.World;

/// <summary>
/// The objects the drive looks up by a location's name: its start points, where its trailer waits, its finish bays and
/// its large-map marker, each a child named exactly after the location under one parent per kind.
/// </summary>
public sealed class LocationMarkers
{
    public const string StartingPointName = "StartingPoint";
    public const string TrailerPositionsName = "CargoTrailerPositions";
    public const string FinishPointsName = "FinishPoints";
    public const string MapMarkersName = "MiniMapBigLocations";
    public const string FinishTag = "FinishPoint";
    private static readonly Material BayPaint = new("FinishBay", new Color(0.2f, 0.9f, 0.35f, 0.45f)) { Unlit = true };
    private static readonly Material BeaconPaint = new("FinishBeacon", new Color(0.3f, 1f, 0.45f, 0.55f)) { Unlit = true };
    private static readonly Mesh BeaconMesh = Meshes.Merge("FinishBeacon",
        [new MeshPart(Meshes.Cylinder(0.35f, 1f, 10), Matrix4x4.CreateTranslation(0f, 0.5f, 0f), Color.White)]);
    private static readonly Material MarkerPaint = new("MapMarker", new Color(1f, 0.75f, 0.1f)) { Unlit = true };

    private readonly Transform _starts;
    private readonly Transform _trailers;
    private readonly Transform _finishes;
    private readonly Transform _markers;

    public LocationMarkers(Transform parent)
    {
        _starts = new GameObject(StartingPointName, parent).Transform;
        _trailers = new GameObject(TrailerPositionsName, parent).Transform;
        var finishes = new GameObject(FinishPointsName, parent);
        finishes.SetActive(false);
        _finishes = finishes.Transform;
        _markers = new GameObject(MapMarkersName, parent).Transform;
    }

    internal void Add(string name, YardFrame yard)
    {
        var start = new GameObject(name, _starts);
        var points = new Transform[3];
        for (var i = 0; i < points.Length; i++)
        {
            var point = new GameObject($"Start{i + 1}", start.Transform);
            point.Transform.SetPositionAndRotation(yard.At(-14f + 14f * i, 34f, 0.4f), yard.Facing());
            point.SetActive(false);
            points[i] = point.Transform;
        }
        start.AddComponent<ToggleStartingPoint>().MyStartingPoints = points;
        start.SetActive(false);

        var trailer = new GameObject(name, _trailers);
        trailer.Transform.SetPositionAndRotation(yard.At(0f, -6f), yard.Facing());

        var finish = new GameObject(name, _finishes);
        var bays = new Transform[2];
        for (var i = 0; i < bays.Length; i++)
        {
            bays[i] = FinishBay(finish.Transform, $"Bay{i + 1}", yard.At(36f + 9f * i, -8f), yard.Facing());
        }
        finish.AddComponent<ToggleFinishPoint>().MyFinishPoints = bays;
        finish.SetActive(false);

        var marker = new GameObject(name, _markers) { Layer = RouteLine.MinimapLayer };
        marker.Transform.Position = yard.At(0f, 0f, 40f);
        var disc = marker.AddComponent<MeshRenderer>();
        disc.Mesh = Meshes.Cylinder(45f, 2f, 12);
        disc.Material = MarkerPaint;
        disc.CastShadows = false;
        new GameObject("Text", marker.Transform) { Layer = RouteLine.MinimapLayer }.AddComponent<Text>().Value = name;
        marker.SetActive(false);
    }

    // A parking bay of the trailer's size with a see-through green floor and a trigger the truck drives into.
    private static Transform FinishBay(Transform parent, string name, Vector3 at, Quaternion facing)
    {
        var bay = new GameObject(name, parent) { Tag = FinishTag };
        bay.Transform.SetPositionAndRotation(at, facing);
        var trigger = bay.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(5f, 4f, 8f);
        trigger.Center = new Vector3(0f, 2f, 0f);
        var floor = new GameObject("Marker", bay.Transform);
        floor.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = Meshes.Box(new Vector3(5f, 0.1f, 20f));
        renderer.Material = BayPaint;
        renderer.CastShadows = false;
        Beacon(bay.Transform);
        bay.SetActive(false);
        return bay.Transform;
    }

    // A light column past the bay's far end that pulses up and down, seen from across the yard; the minimap leaves
    // it out (the scenery layer), where it would only hide the bay.
    private static void Beacon(Transform bay)
    {
        var beacon = new GameObject("Beacon", bay);
        beacon.Transform.LocalPosition = new Vector3(0f, 0f, 10.6f);
        var renderer = beacon.AddComponent<MeshRenderer>();
        renderer.Mesh = BeaconMesh;
        renderer.Material = BeaconPaint;
        renderer.CastShadows = false;
        beacon.AddComponent<ScaleUpDown>().Easytype = Ease.InOutSine;
        beacon.AddComponent<SetLayer>();
    }
}
