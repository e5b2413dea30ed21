using Furrowline.Platform.Core;

namespace Furrowline.Game.Content;

/// <summary>
/// One garage truck: price, the five stats the garage shows, and its look. <see cref="Speed"/> is the top speed in km/h
/// and <see cref="FuelCapacity"/> the tank in litres, both handed to the drive.
/// </summary>
public sealed record TruckSpec(
    string Name,
    int Price,
    bool UnlockedByDefault,
    float Weight,
    float Speed,
    float Torque,
    float Rpm,
    float FuelCapacity,
    float YDiff,
    Color Paint,
    CabStyle Cab,
    int ExhaustStacks);

/// <summary>The shape of a truck's cab.</summary>
public enum CabStyle
{
    FlatNose,
    LongNose,
    HighRoof,
}
