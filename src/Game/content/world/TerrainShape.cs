using System.Numerics;

namespace Furrowline.Game.Content.World;

/// <summary>
/// The finished ground: the land of <see cref="Geography"/> levelled under every yard and cut or banked into a flat
/// bed under every road, except where a bridge spans the water.
/// </summary>
public sealed class TerrainShape(RoadNetwork roads)
{
    /// <summary>How far below a road's surface its bed lies; the road's verges reach down past it.</summary>
    public const float RoadBedDepth = 1.3f;
    private const float BedFull = 38f;
    private const float BedFade = 95f;
    private const float YardFull = 25f;
    private const float YardFade = 80f;

    public RoadNetwork Roads { get; } = roads;

    public float Height(float x, float z)
    {
        var land = Geography.Height(x, z);
        var weight = 0f;
        var target = land;
        var road = Roads.DistanceToRoad(x, z, BedFade, out var roadHeight, out var bridge);
        if (!bridge && road < BedFade)
        {
            weight = 1f - Geography.Smooth(BedFull, BedFade, road);
            target = roadHeight - RoadBedDepth;
        }
        foreach (var node in Roads.Nodes)
        {
            if (!node.IsLocation)
            {
                continue;
            }
            // Yards turn to face their gates, so a circle round the corners stands in for the square.
            var outside = Vector2.Distance(new Vector2(x, z), node.Site) - node.YardHalfSize * 1.42f;
            var yard = 1f - Geography.Smooth(YardFull, YardFade, outside);
            if (yard >= weight && yard > 0f)
            {
                weight = yard;
                target = node.Height - 0.3f;
            }
        }
        var height = land + (target - land) * weight;
        // Next to a yard the level yard ground may stand higher than a road sloping away from it: the road's bed wins.
        return !bridge && road < BedFull ? MathF.Min(height, roadHeight - RoadBedDepth) : height;
    }
}
