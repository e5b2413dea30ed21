using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// The on-screen steering wheel: dragging round its centre turns it up to <see cref="MaximumAngle"/> either
/// way; released, it springs back to straight ahead. <see cref="Output"/> is the steering it asks for, -1 to 1.
/// </summary>
public sealed class SteeringWheelControl : Behaviour, IUpdate, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2 _center;
    private float _lastPointerAngle;

    /// <summary>Degrees of wheel turn for full lock.</summary>
    public float MaximumAngle { get; set; } = 200f;

    /// <summary>Degrees per second the wheel turns back when let go.</summary>
    public float ReleaseSpeed { get; set; } = 350f;

    /// <summary>Turn of the wheel in degrees, positive clockwise (to the right).</summary>
    public float Angle { get; private set; }

    public bool IsHeld { get; private set; }

    public float Output => MaximumAngle > 0f ? Angle / MaximumAngle : 0f;

    /// <summary>Straightens the wheel and measures where it sits; the scene calls it once it has laid out its controls.</summary>
    public void Init()
    {
        IsHeld = false;
        Angle = 0f;
        ApplyRotation();
        OnPositionChanged();
    }

    /// <summary>Tells the wheel that its place on the screen changed, so drags turn it round its new centre.</summary>
    public void OnPositionChanged()
    {
        if (Transform is RectTransform rect)
            _center = rect.CanvasRect.Center;
    }

    /// <summary>Runs in the frame the pointer goes down on the wheel: the drag starts from there.</summary>
    public void OnPointerDown(PointerEvent e)
    {
        OnPositionChanged();
        IsHeld = true;
        _lastPointerAngle = PointerAngle(e.Position);
    }

    /// <summary>Runs every frame the held pointer moves: the wheel turns with it.</summary>
    public void OnDrag(PointerEvent e)
    {
        if (!IsHeld)
            return;
        float now = PointerAngle(e.Position);
        float delta = MathF.IEEERemainder(now - _lastPointerAngle, 360f);
        _lastPointerAngle = now;
        // Canvas y is up, so a clockwise drag lowers the mathematical angle.
        Angle = Math.Clamp(Angle - delta, -MaximumAngle, MaximumAngle);
        ApplyRotation();
    }

    /// <summary>Runs when the pointer that held the wheel goes up: it starts springing back.</summary>
    public void OnPointerUp(PointerEvent e) => IsHeld = false;

    /// <summary>Runs every frame: a released wheel turns back towards straight ahead.</summary>
    public void Update()
    {
        if (IsHeld || Angle == 0f)
            return;
        float step = ReleaseSpeed * Time.UnscaledDeltaTime;
        Angle = MathF.Abs(Angle) <= step ? 0f : Angle - MathF.Sign(Angle) * step;
        ApplyRotation();
    }

    /// <summary>Runs when the wheel is hidden or switched off: a hidden wheel holds nothing.</summary>
    protected internal override void OnDisable()
    {
        IsHeld = false;
        Angle = 0f;
        ApplyRotation();
    }

    private float PointerAngle(Vector2 point)
    {
        var d = point - _center;
        return d.LengthSquared() < 1f ? _lastPointerAngle : MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
    }

    private void ApplyRotation() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Angle * MathF.PI / 180f);
}
