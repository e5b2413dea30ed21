/*
 * Turns the truck's position relative to a list of route points into steering, throttle and brake
 * inputs. Steer must run before each frame, because it only sets inputs from the current pose. Its
 * index into the route moves forward only, and the route needs at least one point.
 */
using System.Numerics;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.World;

/// <summary>A test driver: steers towards a point a little ahead on the route, cruises on the straights and slows for bends.</summary>
internal sealed class RouteDriver(TruckController truck, List<Vector3> route, float cruiseKmh)
{
    private const float LookAhead = 14f;
    private const float BendLookAhead = 45f;
    private int _next = Nearest(route, truck.Transform.Position);

    public void Steer()
    {
        var position = truck.Transform.Position;
        while (_next < route.Count - 1 && Flat(route[_next] - position).Length() < LookAhead)
        {
            _next++;
        }
        var angle = AngleTo(route[_next]);
        // Full lock is reached at 0.4 rad; an angle of 0.2 gives 0.5.
        truck.SteerInput = Math.Clamp(angle * 2.5f, -1f, 1f);
        var far = _next;
        while (far < route.Count - 1 && Flat(route[far] - position).Length() < BendLookAhead)
        {
            far++;
        }
        var target = MathF.Abs(AngleTo(route[far])) > 0.3f ? cruiseKmh * 0.5f : cruiseKmh;
        truck.ThrottleInput = truck.Speed > target ? 0f : 0.7f;
        // With a target of 35, the truck gets throttle up to 35, coasts to 41 and brakes above
        // that.
        truck.BrakeInput = truck.Speed > target + 6f ? 0.5f : 0f;
    }

    private float AngleTo(Vector3 point)
    {
        var to = Flat(point - truck.Transform.Position);
        // Zero is straight ahead and positive is to the right.
        return MathF.Atan2(Vector3.Dot(to, Flat(truck.Transform.Right)), Vector3.Dot(to, Flat(truck.Transform.Forward)));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static int Nearest(List<Vector3> route, Vector3 position)
    {
        var best = 0;
        for (var i = 1; i < route.Count; i++)
        {
            if (Flat(route[i] - position).Length() < Flat(route[best] - position).Length())
            {
                best = i;
            }
        }
        return best;
    }
}
