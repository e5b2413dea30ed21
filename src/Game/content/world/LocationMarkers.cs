using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;
using Furrowline.Platform.Tween;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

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
    private static readonly Material LinePaint = new("BayLines", new Color(0.95f, 0.95f, 0.9f)) { Unlit = true };
    private static readonly Mesh LinesMesh = BayLines();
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
        // Finish bays are switched off at three levels: this parent, the location's child and the
        // bay itself. All three have to be switched on for a bay to be in play.
        finishes.SetActive(false);
        _finishes = finishes.Transform;
        _markers = new GameObject(MapMarkersName, parent).Transform;
    }

    internal void Add(LocationEntry entry, YardFrame yard)
    {
        var name = entry.Name;
        var start = new GameObject(name, _starts);
        var trailer = new GameObject(name, _trailers);
        var first = entry.Starts[0];
        trailer.Transform.SetPositionAndRotation(yard.At(first.TrailerAside, first.TrailerAhead), yard.Facing(Radians(first.TrailerYaw)));
        var points = new Transform[entry.Starts.Count];
        for (var i = 0; i < points.Length; i++)
        {
            var pair = entry.Starts[i];
            var (at, yaw) = pair.Truck(KingpinAhead, FifthWheelZ);
            var point = new GameObject(StartPointName(i), start.Transform);
            point.Transform.SetPositionAndRotation(yard.At(at.X, at.Y, 0.4f), yard.Facing(Radians(yaw)));
            point.SetActive(false);
            points[i] = point.Transform;
            // The trailer's spot for this start point, under the location's own spot by the start point's name.
            new GameObject(point.Name, trailer.Transform).Transform.SetPositionAndRotation(
                yard.At(pair.TrailerAside, pair.TrailerAhead), yard.Facing(Radians(pair.TrailerYaw)));
        }
        start.AddComponent<ToggleStartingPoint>().MyStartingPoints = points;
        start.SetActive(false);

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

    /// <summary>The name of a location's start point <paramref name="index"/> (from 0), and of the trailer spot paired with it.</summary>
    public static string StartPointName(int index) => $"Start{index + 1}";

    // Every trailer's kingpin and every truck's fifth wheel sit where the first of each does.
    private static readonly float KingpinAhead = TrailerShapes.For(Catalog.Trailers[0].Kind).Kingpin.Z;
    private static readonly float FifthWheelZ = new TruckLayout().FifthWheel.Z;

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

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
        renderer.Mesh = Meshes.Box(new Vector3(ParkingBay.Width, 0.1f, ParkingBay.Length));
        renderer.Material = BayPaint;
        renderer.CastShadows = false;
        var lines = new GameObject("Lines", bay.Transform).AddComponent<MeshRenderer>();
        lines.Mesh = LinesMesh;
        lines.Material = LinePaint;
        lines.CastShadows = false;
        Beacon(bay.Transform);
        bay.SetActive(false);
        return bay.Transform;
    }

    // The bay's painted lines: both sides, the closed far end, and a short centre line at the open end to back along.
    private static Mesh BayLines()
    {
        const float Paint = 0.2f;
        const float Lift = 0.12f;
        var side = ParkingBay.Width / 2f;
        var end = ParkingBay.Length / 2f;
        return Meshes.Merge("BayLines",
        [
            new MeshPart(Meshes.Box(new Vector3(Paint, 0.02f, ParkingBay.Length)), Matrix4x4.CreateTranslation(-side, Lift, 0f), Color.White),
            new MeshPart(Meshes.Box(new Vector3(Paint, 0.02f, ParkingBay.Length)), Matrix4x4.CreateTranslation(side, Lift, 0f), Color.White),
            new MeshPart(Meshes.Box(new Vector3(ParkingBay.Width + Paint, 0.02f, Paint)), Matrix4x4.CreateTranslation(0f, Lift, end), Color.White),
            new MeshPart(Meshes.Box(new Vector3(Paint, 0.02f, 3f)), Matrix4x4.CreateTranslation(0f, Lift, -end + 1.5f), Color.White),
        ]);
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
