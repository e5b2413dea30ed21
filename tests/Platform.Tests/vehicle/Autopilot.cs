using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Physics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Platform.Tests.Vehicle;

/// <summary>A test driver: holds a speed with throttle and brake, and steers by a fixed input or towards waypoints.</summary>
internal sealed class Autopilot : Behaviour, IFixedUpdate
{
    private int _waypoint;

    /// <summary>Speed to hold in km/h; null leaves the pedals alone.</summary>
    public float? TargetSpeed { get; set; }

    /// <summary>Steering input as a function of seconds since the autopilot was told to steer; null leaves it alone.</summary>
    public Func<float, float>? Steer { get; set; }

    public List<Vector2> Waypoints { get; } = new();

    /// <summary>How far ahead along the waypoints the truck aims, metres.</summary>
    public float LookAhead { get; set; } = 14f;

    public float SteerTime { get; set; }

    /// <summary>Runs every physics step before the truck's controller reads its inputs.</summary>
    public void FixedUpdate()
    {
        var truck = GetComponent<TruckController>()!;
        if (TargetSpeed is { } target)
        {
            float speed = Vector3.Dot(GetComponent<Rigidbody>()!.Velocity, Transform.Forward) * 3.6f * truck.Direction;
            float error = target - speed;
            truck.ThrottleInput = Math.Clamp(error * 0.3f, 0f, 1f);
            truck.BrakeInput = Math.Clamp(-error * 0.15f - 0.05f, 0f, 1f);
        }
        SteerTime += Time.FixedDeltaTime;
        if (Steer != null)
            truck.SteerInput = Steer(SteerTime);
        else if (Waypoints.Count > 0)
            truck.SteerInput = TowardsWaypoints(truck);
    }

    // Pure pursuit: aim at the first waypoint at least LookAhead away, in order.
    private float TowardsWaypoints(TruckController truck)
    {
        var p = new Vector2(Transform.Position.X, Transform.Position.Z);
        while (_waypoint < Waypoints.Count - 1 && Vector2.Distance(p, Waypoints[_waypoint]) < LookAhead)
            _waypoint++;
        var aim = Waypoints[_waypoint] - p;
        var forward = new Vector2(Transform.Forward.X, Transform.Forward.Z);
        float cross = forward.Y * aim.X - forward.X * aim.Y;
        float angle = MathF.Atan2(cross, Vector2.Dot(forward, aim));
        float wheelbase = TruckRig.TruckLayout.FrontAxleZ - TruckRig.TruckLayout.RearAxleZ;
        float steerDegrees = MathF.Atan(2f * wheelbase * MathF.Sin(angle) / aim.Length()) * 180f / MathF.PI;
        float limit = truck.SteerLimit(truck.Speed);
        return Math.Clamp(steerDegrees / MathF.Max(1f, limit), -1f, 1f);
    }

    public bool Finished => Waypoints.Count > 0 && _waypoint >= Waypoints.Count - 1;
}
