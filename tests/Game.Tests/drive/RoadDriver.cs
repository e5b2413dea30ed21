using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Game.Drive;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Drive;

/// <summary>Drives the player truck by its gamepad stick and triggers: backs it onto its trailer, then along the road to a finish bay.</summary>
internal static class RoadDriver
{
    /// <summary>Backs down the trailer's line, aiming at a point on it that slides towards the kingpin; true once coupled.</summary>
    public static bool Couple(HeadlessHost host, TruckController truck, TrailerScriptUpdated trailer)
    {
        var input = host.Engine.Input;
        var hitch = trailer.Transform.Find(Game.Content.TrailerParts.TrailerAttach)!.Position;
        var axis = trailer.Transform.Forward;
        host.Click("Reverse");
        var coupled = host.RunUntil(() =>
        {
            if (trailer.carController != null || truck.Transform.Find(Game.Content.TruckParts.AnchorTag) is not { } hitchPart)
            {
                return true;
            }
            var along = MathF.Max(0f, Vector3.Dot(hitchPart.Position - hitch, axis));
            Steer(input, truck, hitch + axis * MathF.Max(0f, along - 8f), reverse: true);
            Throttle(input, truck.Speed < 4f ? 0.45f : 0f);
            return false;
        }, 90) && trailer.carController != null;
        Throttle(input, 0f);
        return coupled;
    }

    /// <summary>Follows the road from one location to the other and into the shown finish bay; true once parked.</summary>
    public static bool DriveToFinish(HeadlessHost host, PlayController play, TruckController truck, string from, string to)
    {
        var input = host.Engine.Input;
        var finish = Array.Find(host.Get("FinishPoints/" + to).GetComponent<ToggleFinishPoint>()!.MyFinishPoints, b => b.GameObject.ActiveSelf)!;
        var path = Game.Content.World.WorldTemplates.Roads.Route(from, to);
        path.Add(finish.Position - finish.Forward * 12f);
        path.Add(finish.Position);
        host.Click("Drive");
        var next = 1;
        var parked = host.RunUntil(() =>
        {
            var at = truck.Transform.Position;
            while (next < path.Count - 1 && Flat(path[next] - at) < 14f)
            {
                next++;
            }
            Steer(input, truck, path[next], reverse: false);
            Throttle(input, truck.Speed < (next >= path.Count - 3 ? 15f : 40f) ? 1f : 0f);
            return play.ParkingImage!.Enabled;
        }, 400);
        Throttle(input, 0f);
        return parked;
    }

    private static float Flat(Vector3 v) => MathF.Sqrt(v.X * v.X + v.Z * v.Z);

    internal static void Steer(InputState input, TruckController truck, Vector3 target, bool reverse)
    {
        var local = truck.Transform.InverseTransformPoint(target);
        var angle = MathF.Atan2(local.X, reverse ? -local.Z : local.Z);
        var steer = Math.Clamp(angle * 2f, -1f, 1f);
        input.SetAxis(PadAxis.LeftX, MathF.Abs(steer) < 0.13f ? 0f : PastDeadZone(steer, DrivingFeel.Of(truck.Engine).StickDeadZone));
    }

    // The stick reading that comes out of the dead zone as the wanted steering, as a driver's thumb learns to push.
    internal static float PastDeadZone(float steer, float zone) => MathF.Sign(steer) * (zone + MathF.Abs(steer) * (1f - zone));

    internal static void Throttle(InputState input, float gas) => input.SetAxis(PadAxis.RightTrigger, gas);
}
