using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

/// <summary>
/// The garage camera: circles the truck on display slowly; a drag over the 3D view (nothing of the
/// interface under the pointer) turns it by hand, and the slow turn resumes a moment later.
/// </summary>
public sealed class GarageOrbit : Behaviour, IUpdate
{
    private const float ResumeAfter = 2.5f;

    private float _angle = 35f;
    private float _sinceDrag = ResumeAfter;
    private bool _dragging;
    private float _distance = -1f;
    private Vector2 _lastPointer;

    public Vector3 Focus { get; set; } = new(0f, 1.4f, 0f);
    public float Distance { get; set; } = 11f;

    /// <summary>While this object is live (the trailers), the camera stands back to this distance.</summary>
    public GameObject? WideView { get; set; }
    public float WideDistance { get; set; } = 17f;
    public float Height { get; set; } = 2.6f;

    /// <summary>The room's walls on the floor (x, z): the camera stays <see cref="WallClearance"/> inside them, nearer the truck where a wall is close.</summary>
    public Vector2 RoomMin { get; set; } = new(float.NegativeInfinity);
    public Vector2 RoomMax { get; set; } = new(float.PositiveInfinity);
    public float WallClearance { get; set; } = 1.2f;

    /// <summary>Degrees a second of the slow turn.</summary>
    public float TurnSpeed { get; set; } = 8f;

    /// <summary>Degrees of turn per reference unit the pointer moves.</summary>
    public float DragSpeed { get; set; } = 0.25f;

    /// <summary>Runs every frame: the turn, by hand or by itself, then the camera placed on its circle.</summary>
    public void Update()
    {
        var input = Engine.Current.Input;
        var pointer = PointerRouter.ToCanvas(input.PointerPosition, input.ScreenSize);
        if (input.PointerPressed)
        {
            _dragging = PointerRouter.TopmostAt(pointer) is null;
        }
        if (!input.PointerDown)
        {
            _dragging = false;
        }
        if (_dragging)
        {
            _angle -= (pointer.X - _lastPointer.X) * DragSpeed;
            _sinceDrag = 0f;
        }
        else
        {
            _sinceDrag += Time.UnscaledDeltaTime;
            if (_sinceDrag >= ResumeAfter)
            {
                _angle += TurnSpeed * Time.UnscaledDeltaTime;
            }
        }
        _lastPointer = pointer;
        Place();
    }

    private void Place()
    {
        var radians = _angle * MathF.PI / 180f;
        var target = WideView is { ActiveInHierarchy: true } ? WideDistance : Distance;
        _distance = _distance < 0f ? target : _distance + (target - _distance) * Math.Min(1f, 4f * Time.UnscaledDeltaTime);
        var along = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var reach = MathF.Min(_distance, Reach(along));
        var eye = Focus + new Vector3(along.X * reach, Height, along.Y * reach);
        Transform.SetPositionAndRotation(eye, Euler.LookRotation(Focus - eye));
    }

    // How far from the focus the camera may go along this heading before it comes within the clearance of a wall.
    private float Reach(Vector2 along)
    {
        var min = RoomMin + new Vector2(WallClearance);
        var max = RoomMax - new Vector2(WallClearance);
        var from = new Vector2(Focus.X, Focus.Z);
        var reach = MathF.Min(Limit(along.X, from.X, min.X, max.X), Limit(along.Y, from.Y, min.Y, max.Y));
        return MathF.Max(0f, reach);
    }

    private static float Limit(float step, float from, float min, float max) =>
        step > 1e-4f ? (max - from) / step : step < -1e-4f ? (min - from) / step : float.PositiveInfinity;
}
