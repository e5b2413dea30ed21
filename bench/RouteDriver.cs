using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Bench;

/// <summary>
/// Drives a truck along a route as a player would: from the route's point nearest ahead of the truck (never back to a
/// point behind it), steering at a point a little ahead in the right-hand lane, where road users expect it, and
/// holding a steady speed. A truck that stands still for three
/// seconds of game time, or that reaches the route's end, fails the benchmark: its figures would measure something else.
/// </summary>
public sealed class RouteDriver
{
    private const float Lookahead = 18f;
    private const float StoppedKmh = 2f;
    private const float StoppedSeconds = 3f;

    private readonly TruckController _truck;
    private readonly IReadOnlyList<Vector3> _route;
    private readonly float _speedKmh;
    private int _next;
    private float _stoppedFor;

    public RouteDriver(TruckController truck, IReadOnlyList<Vector3> route, float speedKmh)
    {
        _truck = truck;
        _route = route;
        _speedKmh = speedKmh;
        _next = NearestAhead();
    }

    /// <summary>Route points passed since the drive started.</summary>
    public int PointsPassed { get; private set; }

    /// <summary>This frame's steering (-1 to 1) and throttle (0 to 1) towards the route; call once a frame of <paramref name="dt"/> seconds.</summary>
    public (float Steer, float Throttle) Next(float dt)
    {
        var position = _truck.Transform.Position;
        while (_next < _route.Count - 1 && Flat(_route[_next] - position).Length() < Lookahead)
        {
            _next++;
            PointsPassed++;
        }
        if (_next == _route.Count - 1 && Flat(_route[_next] - position).Length() < Lookahead)
        {
            throw new InvalidOperationException("The truck reached the route's end: the benchmark measured past the road it names.");
        }
        _stoppedFor = _truck.Speed < StoppedKmh ? _stoppedFor + dt : 0f;
        if (_stoppedFor > StoppedSeconds)
        {
            throw new InvalidOperationException($"The truck stopped at {position} after {PointsPassed} route points: the benchmark measured a standing truck.");
        }
        var lane = _route[_next] + LaneOffset(_next);
        var target = Flat(lane - position);
        var angle = MathF.Atan2(Vector3.Dot(target, Flat(_truck.Transform.Right)), Vector3.Dot(target, Flat(_truck.Transform.Forward)));
        return (Math.Clamp(angle * 2.5f, -1f, 1f), _truck.Speed > _speedKmh ? 0f : 0.7f);
    }

    /// <summary>This frame's steering and throttle through the player's own input path: the pad's stick (past its dead zone) and trigger.</summary>
    public void DriveByPad(Engine engine)
    {
        var (steer, throttle) = Next(engine.Clock.FrameDelta);
        var zone = DrivingFeel.Of(engine).StickDeadZone;
        engine.Input.SetAxis(PadAxis.LeftX, MathF.Abs(steer) < 0.02f ? 0f : MathF.Sign(steer) * (zone + MathF.Abs(steer) * (1f - zone)));
        engine.Input.SetAxis(PadAxis.RightTrigger, throttle);
    }

    // From the centre line to the middle of the right-hand lane at a route point.
    private Vector3 LaneOffset(int index)
    {
        var along = _route[Math.Min(index + 1, _route.Count - 1)] - _route[Math.Max(index - 1, 0)];
        return RoadNetwork.RightOf(along) * RoadNetwork.LaneOffset;
    }

    // The first point past the nearest one that lies ahead of the truck.
    private int NearestAhead()
    {
        var position = _truck.Transform.Position;
        var forward = Flat(_truck.Transform.Forward);
        var nearest = 0;
        for (var i = 1; i < _route.Count; i++)
        {
            if (Flat(_route[i] - position).LengthSquared() < Flat(_route[nearest] - position).LengthSquared())
            {
                nearest = i;
            }
        }
        while (nearest < _route.Count - 1 && Vector3.Dot(Flat(_route[nearest] - position), forward) < 0f)
        {
            nearest++;
        }
        return nearest;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
