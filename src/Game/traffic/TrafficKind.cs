using Furrowline.Platform.Core;

namespace Furrowline.Game.Traffic;

/// <summary>A kind of road user: its size, the speed it cruises at, whether a climb slows it hard, and its paints.</summary>
public sealed record TrafficKind(string Name, float Length, float Width, float Height, float Cruise, bool Heavy, Color[] Paints)
{
    public static readonly TrafficKind Car = new("car", 4.2f, 1.8f, 1.45f, 65f / 3.6f, false,
        [new(0.7f, 0.12f, 0.1f), new(0.15f, 0.3f, 0.65f), new(0.85f, 0.85f, 0.82f), new(0.2f, 0.22f, 0.24f)]);

    public static readonly TrafficKind Van = new("van", 5.2f, 2f, 2.3f, 58f / 3.6f, false,
        [new(0.92f, 0.92f, 0.9f), new(0.3f, 0.5f, 0.35f)]);

    public static readonly TrafficKind Tractor = new("tractor", 4.2f, 2.2f, 2.8f, 25f / 3.6f, true, [new(0.2f, 0.55f, 0.2f)]);

    public static readonly TrafficKind Bus = new("bus", 11f, 2.5f, 3.1f, 48f / 3.6f, true, [new(0.95f, 0.7f, 0.1f)]);

    /// <summary>Every kind, in the order a spawn draws them from, each with its share of the traffic.</summary>
    public static readonly (TrafficKind Kind, float Share)[] Mix = [(Car, 0.55f), (Van, 0.25f), (Tractor, 0.1f), (Bus, 0.1f)];
}
