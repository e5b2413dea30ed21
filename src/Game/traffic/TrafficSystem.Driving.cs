/*
 * Moves one road user through one time step. Drive first settles a wanted speed, then lets
 * LeaderGap, ObstacleGap and JunctionGap work on one shared gap and lead speed, which Accelerate
 * turns into the new speed. Overtake then chooses the side of the road, and the vehicle advances,
 * changes lane at the end through NextLane, and is placed. Lateral is measured from the centre
 * line, right positive, so a vehicle keeps to +Offset and passes at -Offset. ObstacleGap must run
 * before Overtake, because it leaves its finding about the other lane in _otherLaneBlocked.
 */
using System.Numerics;

namespace Furrowline.Game.Traffic;

public sealed partial class TrafficSystem
{
    private const float Braking = 2.5f;
    private const float StandStill = 3f;
    private const float Headway = 1.4f;
    private const float TurnSpeed = 7f;
    private const float PassSpeed = 8f;
    private const float PassWait = 2.5f;
    /// <summary>
    /// Metres beyond the end of a pass that must also be free of oncoming road users.
    /// </summary>
    private const float PassClear = 140f;
    private const float SideSpeed = 1.6f;
    private const float Lookahead = 90f;
    /// <summary>
    /// The slack over Lookahead keeps obstacles that are near the limit ahead and also off to one
    /// side.
    /// </summary>
    private const float NearObstacle = Lookahead + 10f;

    // One step of a road user: the speed it wants (cruise, bends, the climb, a turn ahead), the gap to what is ahead,
    // an intelligent-driver acceleration between the two, then along the lane and on to the next at its end.
    private void Drive(TrafficVehicle vehicle, float dt)
    {
        var lane = vehicle.Lane;
        var kind = vehicle.Kind;
        // Comes first, because the grade and the speed limit below are read at this segment.
        vehicle.Segment = lane.Segment(vehicle.Along, vehicle.Segment);
        var remaining = lane.Length - vehicle.Along;
        var desired = MathF.Min(kind.Cruise * Climb(kind, lane.Grade[vehicle.Segment]), lane.LimitAt(vehicle.Along, vehicle.Segment));
        var turn = Turn(lane, vehicle.NextLane);
        // Slows for turns sharper than 0.4 rad (about 23 degrees) so that TurnSpeed is reached 5 m
        // before the lane's end. With 45 m left the cap is sqrt(49 + 5 * 40), about 15.8 m/s.
        if (MathF.Abs(turn) > 0.4f)
            desired = MathF.Min(desired, MathF.Sqrt(TurnSpeed * TurnSpeed + 2f * Braking * MathF.Max(0f, remaining - 5f)));
        // The gaps below are measured on the line the vehicle is heading for, so once it passes,
        // what stands in its own lane no longer holds it back.
        var target = vehicle.Passing ? -TrafficLane.Offset : TrafficLane.Offset;
        // Creeps while still crossing over, and takes up PassSpeed within 0.5 m of the passing
        // line.
        if (vehicle.Passing)
            desired = MathF.Min(desired, MathF.Abs(vehicle.Lateral - target) > 0.5f ? 0.8f : PassSpeed);

        // MaxValue means nothing ahead; LeaderGap and ObstacleGap replace the pair just when they
        // find something closer.
        var gap = float.MaxValue;
        var lead = 0f;
        LeaderGap(vehicle, target, ref gap, ref lead);
        var standing = ObstacleGap(vehicle, target, ref gap, ref lead);
        JunctionGap(vehicle, remaining, ref gap, ref lead);

        vehicle.Speed = Accelerate(kind, vehicle.Speed, desired, gap, lead, dt);
        Overtake(vehicle, standing, gap, dt);
        // Read again, since Overtake may have changed Passing in this step.
        target = vehicle.Passing ? -TrafficLane.Offset : TrafficLane.Offset;
        var side = target - vehicle.Lateral;
        vehicle.Lateral += Math.Clamp(side, -SideSpeed * dt, SideSpeed * dt);
        // A sideways move takes priority over a coming turn. Going back on the same road needs its
        // own case, because a half turn comes out near plus or minus pi and its sign says nothing
        // about the side.
        vehicle.Indicating = MathF.Abs(side) > 0.3f ? MathF.Sign(side)
            : remaining < 60f && vehicle.NextLane == lane.Reverse ? -1
            : remaining < 60f && MathF.Abs(turn) > 0.35f ? MathF.Sign(turn) : 0;

        vehicle.Along += vehicle.Speed * dt;
        // Along marks the vehicle's middle, so half the length is added to let the tail clear the
        // junction before others may have it.
        if (vehicle.HeldJunction >= 0 && vehicle.Lane.From == _junctions[vehicle.HeldJunction]
            && vehicle.Along > JunctionClear + kind.Length / 2f)
            ReleaseJunction(vehicle);
        // False means the road user was parked, so it must not be placed again.
        if (vehicle.Along >= lane.Length && !NextLane(vehicle))
            return;
        // Exponential decay gives the same easing at any frame rate; about 5% of the jump is left
        // after a second.
        vehicle.Correction *= MathF.Exp(-3f * dt);
        Place(vehicle);
    }

    /// <summary>
    /// Share of cruise speed kept on a slope; level and downhill keep it all. A 5% climb leaves a
    /// heavy kind 0.65 and others 0.85, with floors of 0.45 and 0.7.
    /// </summary>
    private static float Climb(TrafficKind kind, float grade) =>
        grade <= 0f ? 1f : kind.Heavy ? MathF.Max(0.45f, 1f - 7f * grade) : MathF.Max(0.7f, 1f - 3f * grade);

    private static float Accelerate(TrafficKind kind, float v, float desired, float gap, float lead, float dt)
    {
        var most = kind.Heavy ? 0.7f : 1.5f;
        // Falls to 0 as v reaches the desired speed; a desired speed near zero gives plain braking
        // instead of a division by almost nothing.
        var free = desired > 0.1f ? 1f - MathF.Pow(v / desired, 4f) : -1f;
        var interaction = 0f;
        if (gap < float.MaxValue)
        {
            // Stops at once when touching or overlapping, which also keeps zero and negative gaps
            // out of the division below.
            if (gap <= 0.2f)
                return 0f;
            // A car at 15 m/s behind another at 15 wants 3 + 21 = 24 m. A slower or oncoming
            // leader raises that; a much faster one can make it negative, and it is cut to 0
            // because squaring would turn it into braking.
            var wanted = StandStill + v * Headway + v * (v - lead) / (2f * MathF.Sqrt(most * Braking));
            interaction = MathF.Max(0f, wanted) / gap;
            interaction *= interaction;
        }
        var a = Math.Clamp(most * (free - interaction), -7f, most);
        return MathF.Max(0f, v + a * dt);
    }

    // On to the lane chosen for this end, easing the jump between the two lines; a yard's end far from the rig lets the road user go.
    private bool NextLane(TrafficVehicle vehicle)
    {
        var lane = vehicle.Lane;
        if (lane.To.IsLocation && Vector3.Distance(vehicle.Position, _rigCentre) > SpawnNear)
        {
            Park(vehicle);
            return false;
        }
        var before = vehicle.Position;
        // Carries the overshoot into the new lane, so no distance is lost at the join.
        vehicle.Along -= lane.Length;
        vehicle.Lane = vehicle.NextLane;
        vehicle.NextLane = PickNext(vehicle.Lane);
        vehicle.Segment = 0;
        // Cleared before placing, so the difference taken afterwards is the whole jump from the
        // old position to the new line. Drive then fades it out.
        vehicle.Correction = Vector3.Zero;
        Place(vehicle);
        vehicle.Correction = before - vehicle.Position;
        return true;
    }

    // Signed turn from one lane's last stretch onto the next's first, radians; right is positive.
    private static float Turn(TrafficLane lane, TrafficLane next)
    {
        var n = lane.Points.Length;
        var a = Flat(lane.Points[n - 1] - lane.Points[n - 2]);
        var b = Flat(next.Points[1] - next.Points[0]);
        if (a.LengthSquared() < 1e-6f || b.LengthSquared() < 1e-6f)
            return 0f;
        a = Vector2.Normalize(a);
        b = Vector2.Normalize(b);
        // Right of travel in the (x, z) plane: heading +z gives +x, so a next lane towards +x
        // yields +pi/2.
        var right = new Vector2(a.Y, -a.X);
        return MathF.Atan2(Vector2.Dot(b, right), Vector2.Dot(b, a));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    // Road users ahead in the same lane (or this one's next), and oncoming ones that stray into it while passing.
    private void LeaderGap(TrafficVehicle vehicle, float lateral, ref float gap, ref float lead)
    {
        var lane = vehicle.Lane;
        foreach (var other in _vehicles)
        {
            // Struck road users are skipped here because ObstacleGap deals with them.
            if (other == vehicle || !other.Active || other.Hit)
                continue;
            float ahead, otherLateral, otherSpeed;
            if (other.Lane == lane)
                (ahead, otherLateral, otherSpeed) = (other.Along - vehicle.Along, other.Lateral, other.Speed);
            else if (other.Lane == lane.Reverse)
                (ahead, otherLateral, otherSpeed) = (lane.Length - other.Along - vehicle.Along, -other.Lateral, -other.Speed);
            else if (other.Lane == vehicle.NextLane)
                (ahead, otherLateral, otherSpeed) = (lane.Length - vehicle.Along + other.Along, other.Lateral, other.Speed);
            else
                continue;
            if (ahead <= 0f || ahead > Lookahead
                || MathF.Abs(otherLateral - lateral) > (other.Kind.Width + vehicle.Kind.Width) / 2f + 0.3f)
                continue;
            var clear = ahead - (other.Kind.Length + vehicle.Kind.Length) / 2f;
            if (clear < gap)
                (gap, lead) = (clear, otherSpeed);
        }
    }

    // The rig and struck road users, found along this lane and the next; returns how far ahead the farthest standing one in the way reaches.
    private float ObstacleGap(TrafficVehicle vehicle, float lateral, ref float gap, ref float lead)
    {
        var standingFar = -1f;
        _otherLaneBlocked = false;
        var reach = (vehicle.Kind.Width / 2f) + ObstacleHalfWidth;
        for (var i = 0; i < _obstacleCount; i++)
        {
            ref readonly var obstacle = ref _obstacles[i];
            if (obstacle.Owner == vehicle || Vector3.DistanceSquared(obstacle.Point, vehicle.Position) > NearObstacle * NearObstacle)
                continue;
            // Tries the current lane first, then the next one if its start is within Lookahead,
            // adding the distance left on this lane.
            if (!Project(vehicle.Lane, vehicle.Segment, vehicle.Along, obstacle.Point, out var ahead, out var across)
                && !(vehicle.Lane.Length - vehicle.Along < Lookahead
                    && Project(vehicle.NextLane, 0, 0f, obstacle.Point, out ahead, out across)
                    && (ahead += vehicle.Lane.Length - vehicle.Along) >= 0f))
                continue;
            var standingStill = obstacle.Standing;
            if (standingStill && MathF.Abs(across + TrafficLane.Offset) < reach && ahead < 40f)
                _otherLaneBlocked = true;
            if (MathF.Abs(across - lateral) > reach)
                continue;
            // From this vehicle's nose, less half a metre because the obstacle is held as a point.
            var clear = ahead - vehicle.Kind.Length / 2f - 0.5f;
            if (clear < gap)
                (gap, lead) = (clear, Vector3.Dot(obstacle.Velocity, vehicle.Body.Transform.Forward));
            if (standingStill && ahead < 40f)
                standingFar = MathF.Max(standingFar, ahead);
        }
        return standingFar;
    }

    // Where the point lies along the lane ahead of a distance, and how far right of the centre line; false when not within reach ahead.
    private static bool Project(TrafficLane lane, int segment, float from, Vector3 point, out float ahead, out float across)
    {
        var p = Flat(point);
        for (var i = segment; i < lane.Points.Length - 1 && lane.Along[i] - from < Lookahead; i++)
        {
            var a = Flat(lane.Points[i]);
            var ab = Flat(lane.Points[i + 1]) - a;
            var span = ab.LengthSquared();
            if (span < 1e-6f)
                continue;
            var t = Vector2.Dot(p - a, ab) / span;
            // The foot of the perpendicular falls outside this stretch, so another one has to hold
            // the point.
            if (t < 0f || t > 1f)
                continue;
            var along = lane.Along[i] + t * (lane.Along[i + 1] - lane.Along[i]);
            var offset = p - (a + ab * t);
            across = Vector2.Dot(offset, new Vector2(ab.Y, -ab.X)) / MathF.Sqrt(span);
            if (MathF.Abs(across) > 8f)
                continue;
            ahead = along - from;
            // The first stretch that fits decides, even when the point turns out to lie behind.
            return ahead >= 0f;
        }
        (ahead, across) = (0f, 0f);
        return false;
    }

    // Behind something that stands in the lane, wait a moment, then take the other lane once it is free for a good way.
    private void Overtake(TrafficVehicle vehicle, float standingFar, float gap, float dt)
    {
        if (vehicle.Passing)
        {
            if (vehicle.Along > vehicle.PassUntil)
                vehicle.Passing = false;
            return;
        }
        // The wait counts just while the vehicle is all but stopped within 15 m of what blocks it;
        // otherwise it starts over.
        if (standingFar < 0f || gap > 15f || vehicle.Speed > 0.3f)
        {
            vehicle.Waited = 0f;
            return;
        }
        vehicle.Waited += dt;
        // Waited is kept when the other lane is taken, so the check repeats each step until the
        // way is free.
        if (vehicle.Waited < PassWait || _otherLaneBlocked || !OtherLaneClear(vehicle, standingFar + 12f))
            return;
        vehicle.Passing = true;
        vehicle.Waited = 0f;
        vehicle.PassUntil = vehicle.Along + standingFar + 12f;
    }

    private bool OtherLaneClear(TrafficVehicle vehicle, float ahead)
    {
        var lane = vehicle.Lane;
        // The pass must end 20 m before the lane does, since PassUntil is a distance on this lane
        // and Along starts afresh on the next.
        if (vehicle.Along + ahead > lane.Length - 20f)
            return false;
        foreach (var other in _vehicles)
        {
            // Struck road users are not skipped here, so one lying in the other lane prevents the
            // pass.
            if (other == vehicle || !other.Active)
                continue;
            if (other.Lane == lane.Reverse)
            {
                var at = lane.Length - other.Along - vehicle.Along;
                // With something standing 10 m ahead the pass needs 22 m, so oncoming road users
                // from 15 m behind to 162 m ahead forbid it.
                if (at > -15f && at < ahead + PassClear)
                    return false;
            }
            else if (other.Lane == lane && other.Passing && other.Along > vehicle.Along)
                return false;
        }
        return true;
    }
}
