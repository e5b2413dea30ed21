using System.Numerics;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Vehicle;

public sealed partial class TruckController
{
    // Wheels whose slip passes these give back brake or drive until they grip again.
    private const float LockSlip = 0.2f;
    private const float SpinSlip = 0.25f;
    // Below this speed a locked wheel is a parked wheel: the brakes keep their whole torque.
    private const float LockReleaseMinKmh = 6f;
    private const float DriveShare = 0.95f;

    private float _brake;
    private float _handbrake;
    private float _steer;
    private int _direction = 1;
    private float _surfaceGrip = 1f;
    private float _appliedGrip = 1f;
    private bool _heldUntilGas;

    /// <summary>Brake pedal 0 to 1.</summary>
    public float BrakeInput { get => _brake; set => _brake = Clamp01(value); }

    /// <summary>Hand brake 0 to 1, on the hand-brake wheels only.</summary>
    public float HandbrakeInput { get => _handbrake; set => _handbrake = Clamp01(value); }

    /// <summary>Steering -1 (full left) to 1 (full right).</summary>
    public float SteerInput { get => _steer; set => _steer = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f; }

    /// <summary>
    /// Holds every wheel on a full brake until the gas is next pressed, so a truck put down somewhere (on a slope too)
    /// stays where it was put until its driver moves it.
    /// </summary>
    public void HoldUntilGas() => _heldUntilGas = true;

    /// <summary>The wheels are held since <see cref="HoldUntilGas"/>; the gas lets them go.</summary>
    public bool HeldUntilGas => _heldUntilGas;

    /// <summary>Gear direction: 1 forward, -1 reverse.</summary>
    public int Direction { get => _direction; set => _direction = value < 0 ? -1 : 1; }

    /// <summary>Reverse drive is allowed now; with direction -1 and this off the gas pedal drives nothing.</summary>
    public bool CanGoReverseNow { get; set; }

    public bool IsReversing => _direction < 0 && CanGoReverseNow;

    /// <summary>Speed in km/h (the rigid body's speed x 3.6), measured every physics step; the game may zero it.</summary>
    public float Speed { get; set; }

    /// <summary>Top speed in km/h; the drive fades out over the last <see cref="TopSpeedBand"/> km/h below it.</summary>
    public float MaxSpeed { get; set; } = 90f;
    public float MaxReverseSpeed { get; set; } = 18f;
    public float TopSpeedBand { get; set; } = 1.5f;

    /// <summary>Brake torque per wheel at a full pedal, and of the hand brake per hand-brake wheel, in N·m.</summary>
    public float BrakeTorque { get; set; } = 7000f;
    public float HandbrakeTorque { get; set; } = 15000f;

    /// <summary>Steering lock in degrees at a standstill, narrowing to <see cref="HighSpeedSteerAngle"/> at <see cref="HighSpeedSteerAngleAtSpeed"/> km/h.</summary>
    public float MaxSteerAngle { get; set; } = 35f;
    public float HighSpeedSteerAngle { get; set; } = 8f;
    public float HighSpeedSteerAngleAtSpeed { get; set; } = 100f;

    /// <summary>Sideways pull, in g, that a held key or a pad stick at full lock may ask of the tyres (<see cref="SteadySteerLimit"/>).</summary>
    public float SteerLateralGrip { get; set; } = 0.45f;

    /// <summary>How fast the wheels turn towards the asked angle, degrees per second.</summary>
    public float SteerRate { get; set; } = 120f;

    /// <summary>The steered wheels' angle now, degrees, positive right.</summary>
    public float SteerAngle { get; private set; }

    /// <summary>The widest steering angle at this speed.</summary>
    public float SteerLimit(float speedKmh)
    {
        float t = Math.Clamp(MathF.Abs(speedKmh) / MathF.Max(1f, HighSpeedSteerAngleAtSpeed), 0f, 1f);
        return MaxSteerAngle + (HighSpeedSteerAngle - MaxSteerAngle) * t;
    }

    /// <summary>
    /// The widest angle a steady full lock may hold at this speed without asking more than <see cref="SteerLateralGrip"/>
    /// of the tyres, nor, backing, turning faster than <see cref="ReverseTurnRate"/>: all of <see cref="SteerLimit"/> at
    /// walking pace, a few degrees at speed. Every player input steers within it, so holding one down takes a curve
    /// instead of throwing the rig and its cargo off the road.
    /// </summary>
    public float SteadySteerLimit(float speedKmh)
    {
        float limit = SteerLimit(speedKmh);
        float v = MathF.Abs(speedKmh) / 3.6f;
        if (v < 0.5f)
            return limit;
        float grip = MathF.Atan(SteerLateralGrip * 9.81f * Wheelbase / (v * v)) * 180f / MathF.PI;
        if (IsReversing)
            grip = MathF.Min(grip, MathF.Atan(ReverseTurnRate * MathF.PI / 180f * Wheelbase / v) * 180f / MathF.PI);
        return MathF.Min(limit, grip);
    }

    /// <summary>Heading change, degrees per second, that a steady full lock may give while backing; at a crawl the whole lock stays.</summary>
    public float ReverseTurnRate { get; set; } = 14f;

    /// <summary>Share of the tyres' grip the ground gives, 0 to 1: 1 on asphalt, less in mud; applied to every wheel at once.</summary>
    public float SurfaceGrip { get => _surfaceGrip; set => _surfaceGrip = Clamp01(value); }

    /// <summary>Share of the tyres' grip lost on ground soaked by the weather's rain (<see cref="RenderSettings.Wetness"/> 1).</summary>
    public float WetGripLoss { get; set; } = 0.12f;

    // The tyres' curves scaled by the ground under the truck and the rain on it.
    private void ApplyGrip()
    {
        float grip = _surfaceGrip * (1f - Clamp01(WetGripLoss) * Clamp01(RenderSettings.Wetness));
        if (grip == _appliedGrip)
            return;
        _appliedGrip = grip;
        foreach (var w in Wheels)
        {
            var side = w.Collider.SidewaysFriction;
            side.Stiffness = grip;
            w.Collider.SidewaysFriction = side;
            var forward = w.Collider.ForwardFriction;
            forward.Stiffness = grip;
            w.Collider.ForwardFriction = forward;
        }
    }

    // The most a tyre can push along the ground at this slip, in newtons.
    private static float TyreForce(WheelCollider wheel, in WheelHit hit, float slip) =>
        wheel.ForwardFriction.Evaluate(slip) * hit.Force * (hit.Collider?.SurfaceGrip ?? 1f);

    private static float Clamp01(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;

    private float ForwardSpeedKmh => Vector3.Dot(Rigidbody!.Velocity, Transform.Forward) * 3.6f;

    private void MeasureSpeed() => Speed = Rigidbody!.Velocity.Length() * 3.6f;

    private void DriveWheels(float dt)
    {
        ApplyGrip();
        if (ThrottleInput > 0f)
            _heldUntilGas = false;
        float wheelTorque = 0f;
        bool drives = EngineRunning && (_direction > 0 || CanGoReverseNow);
        if (drives)
        {
            float forward = ForwardSpeedKmh * _direction;
            float top = IsReversing ? MaxReverseSpeed : MaxSpeed;
            float limiter = Math.Clamp((top - forward) / MathF.Max(0.01f, TopSpeedBand), 0f, 1f);
            float engine = EngineRpm >= MaxEngineRpm ? 0f : TorqueAt(EngineRpm) * ThrottleInput * limiter;
            wheelTorque = engine * Gearbox.Ratio(IsReversing) * (1f - Gearbox.Clutch);
        }
        int powered = 0;
        foreach (var w in Wheels)
            if (w.Powered)
                powered++;
        foreach (var w in Wheels)
        {
            w.Collider.GetGroundHit(out var hit);
            bool grounded = w.Collider.IsGrounded;
            w.DriveGrip = Recover(w.DriveGrip, grounded && MathF.Abs(hit.ForwardSlip) > SpinSlip && !IsBraking(w), dt);
            w.BrakeGrip = Recover(w.BrakeGrip, grounded && MathF.Abs(hit.ForwardSlip) > LockSlip && IsBraking(w) && Speed > LockReleaseMinKmh, dt);
            float torque = w.Powered && powered > 0 ? wheelTorque / powered * w.DriveGrip : 0f;
            // The drive gives a little less than the tyre can put down at its slip, so a wheel does not flare into
            // wheelspin and a spinning one finds its grip again.
            if (grounded)
            {
                float slip = MathF.Max(MathF.Abs(hit.ForwardSlip), w.Collider.ForwardFriction.ExtremumSlip);
                float most = DriveShare * TyreForce(w.Collider, hit, slip) * w.Collider.Radius;
                torque = Math.Clamp(torque, -most, most);
            }
            w.Collider.MotorTorque = torque;
            float brake = _brake * BrakeTorque * w.BrakeGrip;
            if (w.HandBrake)
                brake += _handbrake * HandbrakeTorque;
            if (_heldUntilGas)
                brake = MathF.Max(brake, BrakeTorque);
            w.Collider.BrakeTorque = brake;
        }
        LimitDragToGrip();
    }

    // Drag on a truck stands for what slows it through its tyres (a dragging hand brake, mud). It may take only
    // the grip of the wheels no brake is using, so drag and brakes together never pull harder than the tyres hold.
    private void LimitDragToGrip()
    {
        float grip = 0f;
        foreach (var w in Wheels)
            if (w.Collider.BrakeTorque <= 0f && w.Collider.GetGroundHit(out var hit))
                grip += TyreForce(w.Collider, hit, w.Collider.ForwardFriction.ExtremumSlip);
        Rigidbody!.DragLimit = grip;
    }

    private bool IsBraking(TruckWheel w) => _brake > 0f && !(w.HandBrake && _handbrake > 0f);

    // A slipping wheel loses a share at once and wins it back over a few tenths of a second.
    private static float Recover(float grip, bool slipping, float dt) =>
        slipping ? MathF.Max(0.15f, grip * 0.7f) : MathF.Min(1f, grip + dt * 4f);

    private void SteerWheels(float dt)
    {
        float target = _steer * SteerLimit(Speed);
        float step = SteerRate * dt;
        SteerAngle += Math.Clamp(target - SteerAngle, -step, step);
        foreach (var w in Wheels)
            if (w.Steered)
                w.Collider.SteerAngle = SteerAngle;
    }

    private void PlaceWheelModels()
    {
        foreach (var w in Wheels)
        {
            if (w.Model == null)
                continue;
            w.Collider.GetWorldPose(out var position, out var rotation);
            w.Model.SetPositionAndRotation(position, rotation);
        }
    }
}
