using System.Numerics;
using Furrowline.Game.State;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive.Assist;

/// <summary>
/// While the player truck has reverse selected with its trailer coupled, two lines on the ground show where the
/// trailer's tail corners will go over the next metres if the wheel stays where it is.
/// </summary>
public sealed class ReversePath : Behaviour, IUpdate
{
    /// <summary>How far back of the truck's travel the path reaches, metres.</summary>
    public const float Travel = 12f;
    public const int Samples = 25;
    public const float RefreshEvery = 0.2f;
    private const float LineHalfWidth = 0.15f;

    private static readonly Material Paint = new("ReversePath", new Color(0.2f, 1f, 0.45f)) { Unlit = true };

    private readonly Vector2[] _tail = new Vector2[Samples];
    private readonly Vector2[] _heading = new Vector2[Samples];
    private GroundRibbon _left = null!;
    private GroundRibbon _right = null!;
    private TrailerScriptUpdated? _measured;
    private RigGeometry _geometry;
    private float _sinceRefresh = RefreshEvery;
    private Vector3 _laidAt = new(float.NaN);
    private float _laidSteer;

    /// <summary>The drive's controller, whose trailer is followed.</summary>
    public PlayController? Play { get; set; }

    /// <summary>The two corner lines, left then right as the trailer faces.</summary>
    public GroundRibbon Left => _left;
    public GroundRibbon Right => _right;

    /// <summary>Runs once when the scene is created: the two lines, hidden.</summary>
    protected override void Awake()
    {
        _left = GroundRibbon.Create("ReversePathLeft", Samples, Paint);
        _right = GroundRibbon.Create("ReversePathRight", Samples, Paint);
    }

    /// <summary>Runs every frame: a few times a second, lays the path or hides it.</summary>
    public void Update()
    {
        _sinceRefresh += Time.DeltaTime;
        if (_sinceRefresh < RefreshEvery)
            return;
        _sinceRefresh = 0f;
        var truck = PlayerVehicle.Active;
        var trailer = Play?.TrailerScript;
        if (!Wanted(truck, trailer))
        {
            _left.Hide();
            _right.Hide();
            return;
        }
        Lay(truck!, trailer!);
    }

    private static bool Wanted(TruckController? truck, TrailerScriptUpdated? trailer) =>
        truck != null && trailer != null && trailer.IsTrailerAttached && trailer.carController == truck
        && truck.Direction < 0 && !SettingsKeys.ReverseAssist.Is(Engine.Current.Settings, SettingsKeys.No);

    private void Lay(TruckController truck, TrailerScriptUpdated trailer)
    {
        if (_measured != trailer)
        {
            _geometry = RigGeometry.Measure(truck, trailer);
            _measured = trailer;
            _laidAt = new Vector3(float.NaN);
        }
        // Standing with the wheel still, the lines already show what they would show again.
        var at = truck.Transform.Position;
        if (_left.Shown && Vector3.DistanceSquared(at, _laidAt) < 0.0025f && MathF.Abs(truck.SteerAngle - _laidSteer) < 0.2f)
            return;
        _laidAt = at;
        _laidSteer = truck.SteerAngle;
        int reached = TrailerPathPredictor.Predict(_geometry, StartOf(truck, trailer, _geometry), truck.SteerAngle, Travel, _tail, _heading);
        float ground = GroundUnder(trailer);
        float half = _geometry.TrailerWidth / 2f - LineHalfWidth;
        _left.Begin();
        _right.Begin();
        for (int i = 0; i < reached; i++)
        {
            var right = new Vector2(_heading[i].Y, -_heading[i].X);
            var centre = _tail[i];
            // The lines run backwards, so the trailer's right is their left.
            _left.Add(new Vector3(centre.X - right.X * half, ground, centre.Y - right.Y * half), -right, LineHalfWidth);
            _right.Add(new Vector3(centre.X + right.X * half, ground, centre.Y + right.Y * half), -right, LineHalfWidth);
        }
        _left.End();
        _right.End();
    }

    /// <summary>The prediction's starting pose, read from the live truck and trailer.</summary>
    public static TrailerPathPredictor.Start StartOf(TruckController truck, TrailerScriptUpdated trailer, in RigGeometry geometry)
    {
        var rear = truck.Transform.TransformPoint(new Vector3(0f, 0f, geometry.RearAxleZ));
        var axle = trailer.Transform.TransformPoint(new Vector3(0f, 0f, geometry.TrailerAxleZ));
        var forward = truck.Transform.Forward;
        return new TrailerPathPredictor.Start(new Vector2(rear.X, rear.Z), new Vector2(forward.X, forward.Z), new Vector2(axle.X, axle.Z));
    }

    /// <summary>Where the middle of the trailer's tail is now, on the ground plane.</summary>
    public static Vector2 TailOf(TrailerScriptUpdated trailer, in RigGeometry geometry)
    {
        var tail = trailer.Transform.TransformPoint(new Vector3(0f, 0f, geometry.TrailerAxleZ - geometry.RearOverhang));
        return new Vector2(tail.X, tail.Z);
    }

    // The height the trailer's tyres stand at: its wheels' mean ground contact, else its origin less its lift.
    private static float GroundUnder(TrailerScriptUpdated trailer)
    {
        float sum = 0f;
        int count = 0;
        foreach (var wheel in trailer.allWheelColliders)
        {
            if (!wheel.GetGroundHit(out var hit))
                continue;
            sum += hit.Point.Y;
            count++;
        }
        return count > 0 ? sum / count : trailer.Transform.Position.Y - trailer.ydiff;
    }
}
