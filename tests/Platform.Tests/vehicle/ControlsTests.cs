/*
 * Exercises the player's controls and displays against a truck rig without a trailer, which each
 * test builds and disposes. Input is fed in as pointer events, keys, pad buttons or direct
 * property changes; the rig then runs for a set time, and the test reads the truck's inputs, the
 * icon colours, the lamps or the camera position. A run advances in frames of 0.02 s, as the hook
 * test's ten calls in 0.2 s show, so the short runs here are one or two frames long. The control
 * type and the registered player vehicle are static and outlive a test unless put back.
 */
using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>Steering wheel, input reader, dashboard display and camera rig around a parked truck.</summary>
public class ControlsTests
{
    [Fact]
    public void The_steering_wheel_turns_with_a_clockwise_drag_and_springs_back_when_let_go()
    {
        using var rig = new TruckRig(trailer: false);
        var canvas = Widgets.CreateCanvas("Canvas");
        var element = Widgets.Image("Steering", canvas.Transform, Color.White);
        element.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 300));
        var wheel = element.GameObject.AddComponent<SteeringWheelControl>();
        wheel.Init();
        var center = element.RectTransform.CanvasRect.Center;

        wheel.OnPointerDown(new PointerEvent(center + new Vector2(0, 100), Vector2.Zero));
        // From straight above the centre to straight right of it is a quarter turn clockwise,
        // hence 90 degrees. No frame runs in between, so the handlers alone must update the angle.
        wheel.OnDrag(new PointerEvent(center + new Vector2(100, 0), Vector2.Zero));
        Assert.Equal(90f, wheel.Angle, 1);
        Assert.True(wheel.Output > 0f);
        wheel.OnPointerUp(new PointerEvent(center, Vector2.Zero));
        // One second must be enough for the spring to finish: the angle is compared with 0
        // exactly, not within a tolerance.
        rig.Run(1f);

        Assert.Equal(0f, wheel.Angle);
    }

    [Fact]
    public void Bound_keys_and_buttons_drive_the_player_vehicle_and_the_control_type_picks_the_on_screen_steering()
    {
        using var rig = new TruckRig(trailer: false);
        // The reader is given no truck of its own, so it has to find this one as the registered
        // player vehicle.
        PlayerVehicle.Register(rig.Truck);
        var actions = rig.Host.Engine.Actions;
        actions.Add(VehicleActions.Throttle, Key.W, Key.Up);
        // Only left is bound to keys; steering right can come only from the on-screen arrow.
        actions.Add(VehicleActions.SteerLeft, Key.A, Key.Left);
        actions.Add(VehicleActions.Handbrake, Key.Space).Pad(PadButton.South);
        var reader = new GameObject("Input").AddComponent<VehicleInputReader>();
        var canvas = Widgets.CreateCanvas("Canvas");
        var right = Widgets.Button("RightArrow", canvas.Transform, Color.White);
        reader.RightArrow = right;
        var input = rig.Host.Engine.Input;
        try
        {
            input.SetKey(Key.W, true);
            input.SetKey(Key.A, true);
            // Two frames: long enough for the throttle to be fully on, but not for the steering to
            // reach its end.
            rig.Run(0.04f);
            Assert.Equal(1f, rig.Truck.ThrottleInput);
            // The keys steer in over a fraction of a second rather than snapping to full lock.
            Assert.InRange(rig.Truck.SteerInput, -0.2f, -0.01f);
            rig.Run(1f);
            Assert.Equal(-1f, rig.Truck.SteerInput);
            input.SetKey(Key.W, false);
            input.SetKey(Key.A, false);
            input.SetButton(PadButton.South, true);
            rig.Run(0.5f);
            Assert.Equal(1f, rig.Truck.HandbrakeInput);
            input.SetButton(PadButton.South, false);

            ((RectTransform)right.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 200));
            // Presses the middle of the screen, where the arrow has just been placed, and holds it
            // there through the next two control types.
            input.PointerPosition = new Vector2(960, 540);
            input.PointerDown = true;
            VehicleSettings.ControllerType = MobileControllerType.TouchScreen;
            rig.Run(0.04f);
            // The arrows steer in as the keys do.
            Assert.InRange(rig.Truck.SteerInput, 0.01f, 0.2f);
            rig.Run(1f);
            Assert.Equal(1f, rig.Truck.SteerInput);
            // The arrow is still held but no longer counts in this mode, and the reader has no
            // wheel assigned, so the steering must return to 0.
            VehicleSettings.ControllerType = MobileControllerType.SteeringWheel;
            rig.Run(0.5f);
            Assert.Equal(0f, rig.Truck.SteerInput);
            VehicleSettings.ControllerType = MobileControllerType.Gyro;
            input.PointerDown = false;
            // In this mode the pointer's x sets the steering: 1440 is 480 right of the middle at
            // 960, half of the way to the edge, so 0.5. Two frames suffice, so there is no slow
            // ramp here.
            input.PointerPosition = new Vector2(1920 * 0.75f, 540);
            rig.Run(0.04f);
            Assert.Equal(0.5f, rig.Truck.SteerInput, 3);
        }
        finally
        {
            // Runs even when an assertion fails, so neither the control type nor the registered
            // truck leaks into another test.
            VehicleSettings.ControllerType = MobileControllerType.TouchScreen;
            PlayerVehicle.Unregister();
        }
    }

    /// <summary>
    /// The timer starts at 0 and repeats every second, so 0.2 falls in the lit part and 0.7 in the
    /// dark part. Only All lights the hazard icon, and it lights both sides as well.
    /// </summary>
    [Theory]
    [InlineData(IndicatorState.Off, 0.2f, false, false, false)]
    [InlineData(IndicatorState.Right, 0.2f, false, false, true)]
    [InlineData(IndicatorState.Left, 0.2f, false, true, false)]
    [InlineData(IndicatorState.All, 0.2f, true, true, true)]
    [InlineData(IndicatorState.All, 0.7f, false, false, false)]
    [InlineData(IndicatorState.Left, 0.7f, false, false, false)]
    public void The_dashboard_lights_icons_and_lamp_groups_by_indicator_state_and_timer(IndicatorState state, float at, bool hazard, bool left, bool right)
    {
        using var rig = new TruckRig(trailer: false);
        var canvas = Widgets.CreateCanvas("Canvas");
        var display = canvas.GameObject.AddComponent<DashboardDisplay>();
        display.Truck = rig.Truck;
        display.HazardIcon = Widgets.Image("Hazard", canvas.Transform, Color.White);
        display.LeftIcon = Widgets.Image("Left", canvas.Transform, Color.White);
        display.RightIcon = Widgets.Image("Right", canvas.Transform, Color.White);
        rig.Truck.Indicators = state;

        rig.Run(at);

        Assert.Equal(hazard, display.HazardIcon.Color == display.LitColor);
        Assert.Equal(left, display.LeftIcon.Color == display.LitColor);
        Assert.Equal(right, display.RightIcon.Color == display.LitColor);
        // The lamp groups on the truck must blink in step with the icons, so they share the same
        // expected values.
        Assert.Equal(left, rig.Truck.LeftIndicatorLights!.ActiveSelf);
        Assert.Equal(right, rig.Truck.RightIndicatorLights!.ActiveSelf);
    }

    [Fact]
    public void A_dashboard_hook_takes_over_the_icons_and_lamps_and_sees_the_timer_of_this_frame()
    {
        using var rig = new TruckRig(trailer: false);
        // Leaves the display with neither its own truck nor a player vehicle. It then has nothing
        // to show, and the hook must not be called in the first 0.1 s.
        PlayerVehicle.Unregister();
        var canvas = Widgets.CreateCanvas("Canvas");
        var display = canvas.GameObject.AddComponent<DashboardDisplay>();
        display.LeftIcon = Widgets.Image("Left", canvas.Transform, Color.White);
        var hook = new GreyLeftIcon();
        display.Hook = hook;
        rig.Run(0.1f);
        Assert.Equal(0, hook.Calls);

        display.Truck = rig.Truck;
        rig.Truck.Indicators = IndicatorState.Left;
        rig.Run(0.2f);

        // One call per frame: 0.2 s at 0.02 s a frame makes 10.
        Assert.Equal(10, hook.Calls);
        Assert.Same(rig.Truck, hook.Truck);
        // A value above 0 on the very first call means the truck advanced its timer before the
        // display ran in that frame.
        Assert.True(hook.FirstTimer > 0f);
        Assert.Equal(hook.Grey, display.LeftIcon.Color);
        // The truck is signalling left, yet its lamps stay off: the hook replaces the usual
        // switching, and this one only colours the icon.
        Assert.False(rig.Truck.LeftIndicatorLights!.ActiveSelf);
    }

    private sealed class GreyLeftIcon : IDashboardHook
    {
        public Color Grey { get; } = new(0.5f, 0.5f, 0.5f, 1f);
        public int Calls { get; private set; }
        /// <summary>
        /// Starts at -1, a value below the timer's resting 0, so a hook that was never called
        /// cannot pass the check for a positive timer.
        /// </summary>
        public float FirstTimer { get; private set; } = -1f;
        public TruckController? Truck { get; private set; }

        public void SwitchIndicators(DashboardDisplay display, TruckController truck)
        {
            // The old count is compared before it goes up, so only the first call stores the
            // timer.
            if (Calls++ == 0)
                FirstTimer = truck.IndicatorTimer;
            Truck = truck;
            display.LeftIcon!.Color = Grey;
        }
    }

    [Fact]
    public void The_indicator_timer_runs_in_one_second_periods_while_on_and_rests_at_0_when_off()
    {
        using var rig = new TruckRig(trailer: false);
        rig.Truck.Indicators = IndicatorState.Left;
        rig.Run(1.3f);
        // After 1.3 s the timer has wrapped once and stands near 0.3; the range leaves room for a
        // few frames either way.
        Assert.InRange(rig.Truck.IndicatorTimer, 0.25f, 0.35f);
        rig.Truck.Indicators = IndicatorState.Off;
        rig.Run(0.1f);
        Assert.Equal(0f, rig.Truck.IndicatorTimer);
    }

    [Fact]
    public void The_camera_rig_follows_behind_sits_in_the_cab_or_on_the_wheel_mount()
    {
        using var rig = new TruckRig(trailer: false);
        var camera = CameraRig.Create();
        camera.SetTarget(rig.Truck.Transform);
        camera.Distance = 10f;
        rig.Run(0.1f);
        // In the truck's own space negative Z is behind it and positive Y above, so the check
        // holds whichever way the truck faces.
        var behind = rig.Truck.Transform.InverseTransformPoint(camera.CameraTransform.Position);
        Assert.InRange(behind.Z, -10.5f, -8.5f);
        Assert.True(behind.Y > 0f);
        Assert.Equal(CameraRig.CameraChildName, camera.CameraTransform.GameObject.Name);

        camera.NearClipPlane = 0.1f;
        // The rig's setting reaches the actual camera when a frame runs, not on assignment.
        rig.Run(0.02f);
        Assert.Equal(0.1f, camera.Camera!.NearClipPlane);

        camera.Mode = CameraMode.FirstPerson;
        rig.Run(0.04f);
        Assert.True(Vector3.Distance(camera.CameraTransform.Position, rig.Truck.DriverCameraMount!.Position) < 0.01f);
        // From the seat the truck's own shell is left out of the picture, and back in every other view.
        Assert.Equal(0, camera.Camera.CullingMask & (1 << Layers.Vehicles));
        camera.Mode = CameraMode.WheelCamera;
        rig.Run(0.04f);
        Assert.True(Vector3.Distance(camera.CameraTransform.Position, rig.Truck.WheelCameraMount!.Position) < 0.01f);
        // The mask is tested by its single layer bit, so other layers do not matter. A result
        // other than 0 means the vehicles are drawn again after leaving the cab view.
        Assert.NotEqual(0, camera.Camera.CullingMask & (1 << Layers.Vehicles));
    }
}
