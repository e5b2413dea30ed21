using System.Numerics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.World;

/// <summary>A test driver: steers towards a point a little ahead on the route and holds a cruising speed.</summary>
internal sealed class RouteDriver(TruckController truck, List<Vector3> route, float cruiseKmh)
{
    private const float LookAhead = 18f;
    private int _next;

    public void Steer()
    {
        var position = truck.Transform.Position;
        while (_next < route.Count - 1 && Flat(route[_next] - position).Length() < LookAhead)
        {
            _next++;
        }
        var target = Flat(route[_next] - position);
        var forward = Flat(truck.Transform.Forward);
        var right = Flat(truck.Transform.Right);
        var angle = MathF.Atan2(Vector3.Dot(target, right), Vector3.Dot(target, forward));
        truck.SteerInput = Math.Clamp(angle * 2.5f, -1f, 1f);
        var fast = truck.Speed > cruiseKmh;
        truck.ThrottleInput = fast ? 0f : 0.7f;
        truck.BrakeInput = truck.Speed > cruiseKmh + 8f ? 0.4f : 0f;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
