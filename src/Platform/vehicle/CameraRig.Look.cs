using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Vehicle;

public sealed partial class CameraRig
{
    private const float MaxLookPitch = 1.2f;

    private float _lookYaw;
    private float _lookPitch;
    private float _idleFor;
    private bool _dragging;
    private Vector2 _lastPointer;

    /// <summary>Radians of look-around per pixel of drag, and per second of full right stick.</summary>
    public float DragSensitivity { get; set; } = 0.006f;
    public float StickSensitivity { get; set; } = 2.5f;

    /// <summary>Seconds without look input after which the view drifts back behind the target.</summary>
    public float LookReturnDelay { get; set; } = 2f;

    // A drag that starts over an interface element belongs to that element, not to the view.
    private void ReadLook(float dt)
    {
        var input = Engine.Current.Input;
        bool moved = false;
        if (input.PointerPressed)
            _dragging = PointerRouter.TopmostAt(PointerRouter.ToCanvas(input.PointerPosition, input.ScreenSize)) == null;
        if (!input.PointerDown)
            _dragging = false;
        if (_dragging && !input.PointerPressed)
        {
            var delta = input.PointerPosition - _lastPointer;
            _lookYaw += delta.X * DragSensitivity;
            _lookPitch += delta.Y * DragSensitivity;
            moved |= delta != Vector2.Zero;
        }
        _lastPointer = input.PointerPosition;
        var feel = DrivingFeel.Of(Engine.Current);
        float stickX = feel.DeadZone(input.GetAxis(PadAxis.RightX)), stickY = feel.DeadZone(input.GetAxis(PadAxis.RightY));
        if (stickX != 0f || stickY != 0f)
        {
            _lookYaw += stickX * StickSensitivity * dt;
            _lookPitch += stickY * StickSensitivity * dt;
            moved = true;
        }
        _lookPitch = Math.Clamp(_lookPitch, -MaxLookPitch * 0.3f, MaxLookPitch);
        _idleFor = moved || _dragging ? 0f : _idleFor + dt;
        if (_idleFor > LookReturnDelay)
        {
            float back = Math.Clamp(dt * 2f, 0f, 1f);
            _lookYaw -= _lookYaw * back;
            _lookPitch -= _lookPitch * back;
        }
    }

    private Quaternion Look() => Quaternion.CreateFromYawPitchRoll(_lookYaw, _lookPitch, 0f);
}
