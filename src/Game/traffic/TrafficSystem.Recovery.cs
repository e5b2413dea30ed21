using System.Numerics;
using Furrowline.Game.Content.World;

namespace Furrowline.Game.Traffic;

public sealed partial class TrafficSystem
{
    // A struck road user waits this long at rest with nothing near before it drives on or is given up.
    private const float CalmBeforeRejoin = 3f;
    private const float RigClearance = 3f;
    private const float RejoinReach = 1.5f;
    private const float RejoinHeading = 0.94f;
    // Out of the player's sight: this far behind the truck, or beyond the nearest spawn's distance whichever way.
    private const float BehindOutOfSight = 120f;

    // A struck road user stands free for the rig to shove. Once it has come to rest with nothing touching it, it
    // drives on if it stands in its lane and faces along it; otherwise it is gone as soon as the player cannot see it,
    // so a road user too heavy to push never blocks the road for good.
    private void Recover(TrafficVehicle vehicle, float dt)
    {
        if (vehicle.Stranded)
        {
            if (OutOfSight(vehicle.Position))
                Park(vehicle);
            return;
        }
        var body = vehicle.Rigidbody;
        if (body.Velocity.LengthSquared() > 0.09f || body.AngularVelocity.LengthSquared() > 0.04f || RigNear(vehicle))
        {
            vehicle.Calm = 0f;
            return;
        }
        vehicle.Calm += dt;
        if (vehicle.Calm >= CalmBeforeRejoin && !Rejoin(vehicle))
            vehicle.Stranded = true;
    }

    private bool RigNear(TrafficVehicle vehicle)
    {
        var reach = vehicle.Kind.Length / 2f + RigClearance;
        for (var i = 0; i < _rigPointCount; i++)
        {
            if (Vector3.DistanceSquared(_obstacles[i].Point, vehicle.Position) < reach * reach)
                return true;
        }
        return false;
    }

    private bool OutOfSight(Vector3 position)
    {
        var away = position - _rigCentre;
        var distance = away.Length();
        return distance > SpawnNear || (distance > BehindOutOfSight && Vector3.Dot(away, _truck!.Transform.Forward) < 0f);
    }

    // Back on its lane from where it stands, upright and facing along it: the lane's line takes it from there.
    private static bool Rejoin(TrafficVehicle vehicle)
    {
        var t = vehicle.Body.Transform;
        var lane = vehicle.Lane;
        if (t.Up.Y < 0.9f || !Nearest(lane, vehicle.Position, out var along, out var across, out var direction))
            return false;
        if (MathF.Abs(across - TrafficLane.Offset) > RejoinReach || Vector3.Dot(Vector3.Normalize(new Vector3(t.Forward.X, 0f, t.Forward.Z)), direction) < RejoinHeading)
            return false;
        vehicle.Rigidbody.IsKinematic = true;
        vehicle.Hit = false;
        vehicle.Calm = 0f;
        vehicle.Speed = 0f;
        vehicle.Along = along;
        vehicle.Segment = lane.Segment(along, 0);
        vehicle.Lateral = TrafficLane.Offset;
        vehicle.Passing = false;
        vehicle.Waited = 0f;
        lane.Sample(along, vehicle.Segment, out var centre, out _);
        // Eased back onto the lane's line from where it stands, as at a change of lane.
        vehicle.Correction = vehicle.Position - (centre + RoadNetwork.RightOf(direction) * TrafficLane.Offset);
        return true;
    }

    // The point of the lane's centre line nearest a place across the ground: how far along, how far right of it, and its direction.
    private static bool Nearest(TrafficLane lane, Vector3 place, out float along, out float across, out Vector3 direction)
    {
        var p = Flat(place);
        var best = float.MaxValue;
        (along, across, direction) = (0f, 0f, Vector3.UnitZ);
        for (var i = 0; i < lane.Points.Length - 1; i++)
        {
            var a = Flat(lane.Points[i]);
            var ab = Flat(lane.Points[i + 1]) - a;
            var span = ab.LengthSquared();
            if (span < 1e-6f)
                continue;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / span, 0f, 1f);
            var offset = p - (a + ab * t);
            if (offset.LengthSquared() >= best)
                continue;
            best = offset.LengthSquared();
            var length = MathF.Sqrt(span);
            along = lane.Along[i] + t * (lane.Along[i + 1] - lane.Along[i]);
            across = Vector2.Dot(offset, new Vector2(ab.Y, -ab.X)) / length;
            direction = new Vector3(ab.X / length, 0f, ab.Y / length);
        }
        return best < float.MaxValue;
    }
}
