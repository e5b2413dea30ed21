using Furrowline.Platform.Core;
using Furrowline.Platform.Input;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// Feeds the player vehicle's analogue driving input every frame: throttle, brake, steering and hand brake from the
/// keys and buttons the action table binds to <see cref="VehicleActions"/>, the gamepad's triggers and left stick,
/// and the on-screen controls of the current control type. Of several inputs for the same control the strongest wins.
/// Everything else a key does goes through the action table's dispatch.
/// </summary>
public sealed class VehicleInputReader : Behaviour, IUpdate
{
    private float _tilt;
    private float _keySteer;

    /// <summary>Seconds a held steering key takes to reach full lock, and a released one to centre again, before <see cref="DrivingFeel"/>.</summary>
    public float KeySteerRampTime { get; set; } = 0.6f;
    public float KeySteerReturnTime { get; set; } = 0.35f;

    /// <summary>The on-screen controls; any of them may be absent.</summary>
    public Selectable? Gas { get; set; }
    public Selectable? Handbrake { get; set; }
    public Selectable? Brake { get; set; }
    public Selectable? LeftArrow { get; set; }
    public Selectable? RightArrow { get; set; }
    public SteeringWheelControl? SteeringWheel { get; set; }

    /// <summary>The truck fed; the player vehicle when none is set.</summary>
    public TruckController? Truck { get; set; }

    /// <summary>Runs every frame, before the physics steps of the next frame read the inputs.</summary>
    public void Update()
    {
        var truck = Truck ?? PlayerVehicle.Active;
        if (truck == null)
            return;
        var engine = Engine;
        var input = engine.Input;
        var actions = engine.Actions;
        var feel = DrivingFeel.Of(engine);
        float gasKey = Bound(actions, VehicleActions.Throttle, input) * (actions.IsHeld(VehicleActions.FullThrottle, input) ? 1f : feel.KeyboardGas);
        truck.ThrottleInput = Strongest(gasKey, input.GetAxis(PadAxis.RightTrigger), Held(Gas));
        truck.BrakeInput = Strongest(Bound(actions, VehicleActions.Brake, input), input.GetAxis(PadAxis.LeftTrigger), Held(Brake));
        truck.HandbrakeInput = Math.Max(Bound(actions, VehicleActions.Handbrake, input), Held(Handbrake));
        // Keys and arrows are on or off: both turn the wheel in steadily and centre it back.
        float pressed = Bound(actions, VehicleActions.SteerRight, input) - Bound(actions, VehicleActions.SteerLeft, input);
        float keys = RampKeys(Math.Clamp(pressed + OnScreenArrows(), -1f, 1f), Time.UnscaledDeltaTime, feel, truck.Speed);
        float stick = feel.DeadZone(input.GetAxis(PadAxis.LeftX));
        // Every input reaches only the lock the tyres can hold at this speed (and, backing, a steady turn).
        float steady = truck.SteadySteerLimit(truck.Speed) / MathF.Max(0.01f, truck.SteerLimit(truck.Speed));
        truck.SteerInput = Signed(keys, stick, OnScreenWheel(input)) * steady;
    }

    // Keys steer in steadily and centre back, so a tap corrects the line instead of throwing the wheel to full lock;
    // at speed the wheel may turn in more slowly, while centring stays quick.
    private float RampKeys(float target, float dt, DrivingFeel feel, float speedKmh)
    {
        bool returning = target == 0f || MathF.Sign(target) != MathF.Sign(_keySteer) && _keySteer != 0f;
        float rate = returning
            ? feel.KeyReturnSpeed / MathF.Max(0.01f, KeySteerReturnTime)
            : feel.KeySteerSpeed * feel.SpeedFactor(speedKmh) / MathF.Max(0.01f, KeySteerRampTime);
        float step = rate * dt;
        _keySteer += Math.Clamp(target - _keySteer, -step, step);
        return _keySteer;
    }

    /// <summary>The on-screen arrows, when they are the current control type.</summary>
    private float OnScreenArrows() => VehicleSettings.ControllerType is MobileControllerType.SteeringWheel or MobileControllerType.Gyro
        ? 0f
        : Held(RightArrow) - Held(LeftArrow);

    /// <summary>Steering from the on-screen wheel or the tilt, when one of them is the current control type.</summary>
    private float OnScreenWheel(InputState input) => VehicleSettings.ControllerType switch
    {
        MobileControllerType.SteeringWheel => SteeringWheel?.Output ?? 0f,
        MobileControllerType.Gyro => Tilt(input),
        _ => 0f,
    };

    // The desktop has no tilt: the gamepad's stick stands in, else the mouse's place across the window.
    // While the mouse holds a control (gas, hand brake) the last tilt is kept.
    private float Tilt(InputState input)
    {
        if (input.GamepadConnected)
            return 0f;
        bool onControl = input.PointerDown && (Held(Gas) > 0f || Held(Handbrake) > 0f);
        if (!onControl && input.ScreenSize.X > 0f)
            _tilt = Math.Clamp(input.PointerPosition.X / input.ScreenSize.X * 2f - 1f, -1f, 1f);
        return _tilt;
    }

    private static float Bound(ActionTable actions, string name, InputState input) => actions.IsHeld(name, input) ? 1f : 0f;

    private static float Held(Selectable? control) => control is { IsPressed: true, IsActiveAndEnabled: true } ? 1f : 0f;

    private static float Strongest(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));

    private static float Signed(float a, float b, float c)
    {
        float best = a;
        if (MathF.Abs(b) > MathF.Abs(best))
            best = b;
        if (MathF.Abs(c) > MathF.Abs(best))
            best = c;
        return best;
    }
}
