using System.Numerics;
using Furrowline.Game.Content.World;
using Furrowline.Platform.Core;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Scenes.World;

/// <summary>
/// Puts the truck, at rest, at a named place: a location's yard facing out (the location's name), its gate facing in
/// (the name and "Gate"), a junction by its name, the middle of the bridge ("Bridge") or the climb to the quarry ("Climb");
/// with "Lane" after the name, in the lane on the right instead of on the centre line.
/// </summary>
public sealed class WorldJumps : Behaviour
{
    /// <summary>Moves the truck and its trailer to the place; an unknown name does nothing.</summary>
    public void JumpTo(string place)
    {
        var inLane = place.EndsWith("Lane", StringComparison.Ordinal);
        if (PlayerVehicle.Active is not { } truck || Where(inLane ? place[..^4] : place) is not var (at, ahead))
        {
            return;
        }
        if (inLane)
        {
            at += RoadNetwork.RightOf(ahead) * Traffic.TrafficLane.Offset;
        }
        truck.Transform.SetPositionAndRotation(at + Vector3.UnitY * 0.4f, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(ahead.X, ahead.Z)));
        if (truck.Rigidbody is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private static (Vector3 At, Vector3 Ahead)? Where(string place)
    {
        var roads = WorldTemplates.Roads;
        foreach (var edge in roads.Edges)
        {
            if (place == "Bridge" && Array.IndexOf(edge.OnBridge, true) is var first and >= 0)
            {
                var middle = (first + Array.LastIndexOf(edge.OnBridge, true)) / 2;
                return (edge.Points[middle], edge.Points[middle + 1] - edge.Points[middle]);
            }
            if (place == "Climb" && edge.To.Name == "Quarry")
            {
                var i = edge.Points.Length * 55 / 100;
                return (edge.Points[i], edge.Points[i + 1] - edge.Points[i]);
            }
            if (edge.From.Name == place && !edge.From.IsLocation)
            {
                return (edge.Points[0], edge.Points[8] - edge.Points[0]);
            }
        }
        var name = place.EndsWith("Gate", StringComparison.Ordinal) ? place[..^4] : place;
        if (roads.Gate(name) is not { } gate)
            return null;
        var node = roads.Node(name);
        var centre = new Vector3(node.Site.X, node.Height, node.Site.Y);
        return name == place ? (Vector3.Lerp(centre, gate, 0.5f), gate - centre) : (gate, centre - gate);
    }
}
