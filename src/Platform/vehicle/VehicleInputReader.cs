using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Vehicle;

/// <summary>
/// Feeds the player vehicle every frame from the keyboard (W/S or arrows, A/D, Space hand brake, E engine),
/// the gamepad (triggers, left stick, South hand brake, North engine) and the on-screen controls of the
/// current control type. Of several inputs for the same control the strongest wins.
/// </summary>
public sealed class VehicleInputReader : Behaviour, IUpdate
{
    private const float StickDeadZone = 0.12f;

    private float _tilt;
    private float _keySteer;

    /// <summary>Seconds a held steering key takes to reach full lock, and a released one to centre again.</summary>
    public float KeySteerRampTime { get; set; } = 0.6f;
    public float KeySteerReturnTime { get; set; } = 0.35f;

    /// <summary>E and the pad's North button start and stop the engine; off where the game routes them through its own buttons.</summary>
    public bool EngineKey { get; set; } = true;

    /// <summary>The on-screen controls; any of them may be absent.</summary>
    public Selectable? Gas { get; set; }
    public Selectable? Handbrake { get; set; }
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
        var input = Engine.Current.Input;
        truck.ThrottleInput = Strongest(Key(input, Core.Key.W, Core.Key.Up), input.GetAxis(PadAxis.RightTrigger), Held(Gas));
        truck.BrakeInput = Strongest(Key(input, Core.Key.S, Core.Key.Down), input.GetAxis(PadAxis.LeftTrigger), 0f);
        truck.HandbrakeInput = Strongest(Key(input, Core.Key.Space, Core.Key.None), input.GetButton(PadButton.South) ? 1f : 0f, Held(Handbrake));
        float keys = RampKeys(Key(input, Core.Key.D, Core.Key.Right) - Key(input, Core.Key.A, Core.Key.Left), Time.UnscaledDeltaTime);
        float stick = DeadZone(input.GetAxis(PadAxis.LeftX));
        truck.SteerInput = Signed(keys, stick, OnScreenSteer(input));
        if (EngineKey && (input.GetKeyDown(Core.Key.E) || input.GetButtonDown(PadButton.North)))
            truck.KillOrStartEngine();
    }

    // Keys steer in steadily and centre back, so a tap corrects the line instead of throwing the wheel to full lock.
    private float RampKeys(float target, float dt)
    {
        bool returning = target == 0f || MathF.Sign(target) != MathF.Sign(_keySteer) && _keySteer != 0f;
        float rate = 1f / MathF.Max(0.01f, returning ? KeySteerReturnTime : KeySteerRampTime);
        float step = rate * dt;
        _keySteer += Math.Clamp(target - _keySteer, -step, step);
        return _keySteer;
    }

    /// <summary>Steering from the on-screen controls of the current control type.</summary>
    private float OnScreenSteer(InputState input) => VehicleSettings.ControllerType switch
    {
        MobileControllerType.SteeringWheel => SteeringWheel?.Output ?? 0f,
        MobileControllerType.Gyro => Tilt(input),
        _ => Held(RightArrow) - Held(LeftArrow),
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

    private static float Key(InputState input, Core.Key a, Core.Key b) =>
        input.GetKey(a) || (b != Core.Key.None && input.GetKey(b)) ? 1f : 0f;

    private static float Held(Selectable? control) => control is { IsPressed: true, IsActiveAndEnabled: true } ? 1f : 0f;

    private static float DeadZone(float value) => MathF.Abs(value) < StickDeadZone ? 0f : value;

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
