using Furrowline.Game.Content.World;

namespace Furrowline.Game.Traffic;

/// <summary>Both directions of every road, linked at their ends: at a junction to the other roads, at a yard back the way they came.</summary>
public sealed class TrafficLanes
{
    private static readonly Lazy<TrafficLanes> _world = new(() => new TrafficLanes(WorldTemplates.Roads));

    /// <summary>The lanes of the game's road network, laid out once per process like the roads.</summary>
    public static TrafficLanes World => _world.Value;

    public TrafficLanes(RoadNetwork roads)
    {
        var lanes = new List<TrafficLane>();
        foreach (var edge in roads.Edges)
        {
            var forward = new TrafficLane(lanes.Count, edge, true);
            lanes.Add(forward);
            var back = new TrafficLane(lanes.Count, edge, false);
            lanes.Add(back);
            forward.Reverse = back;
            back.Reverse = forward;
        }
        All = lanes.ToArray();
        foreach (var lane in All)
        {
            var onward = Array.FindAll(All, l => l.From == lane.To && l.Edge != lane.Edge);
            lane.Next = onward.Length > 0 ? onward : [lane.Reverse];
        }
        foreach (var lane in All)
        {
            TotalLength += lane.Length;
        }
    }

    public TrafficLane[] All { get; }
    public float TotalLength { get; }

    /// <summary>The lane holding the given distance when all lanes are laid end to end: spawning picks roads by their length.</summary>
    public TrafficLane ByDistance(float distance, out float along)
    {
        foreach (var lane in All)
        {
            if (distance < lane.Length)
            {
                along = distance;
                return lane;
            }
            distance -= lane.Length;
        }
        along = 0f;
        return All[0];
    }
}
