using Furrowline.Platform.Core;

namespace Furrowline.Game.Content;

/// <summary>
/// One garage truck: price, the five stats the garage shows, and its look. <see cref="Weight"/> is the truck's mass
/// in kg, <see cref="Speed"/> the top speed in km/h, <see cref="Torque"/> the engine's peak torque in N·m,
/// <see cref="Rpm"/> its highest rpm and <see cref="FuelCapacity"/> the tank in litres; speed and tank are handed
/// to the drive. <see cref="YDiff"/> is the height added to a start point when the truck is placed there.
/// </summary>
public sealed record TruckEntry(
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
    int ExhaustStacks,
    Color Trim,
    bool RoofLightBar);

/// <summary>The shape of a truck's cab.</summary>
public enum CabStyle
{
    /// <summary>A cab-over with a flat face.</summary>
    FlatNose,

    /// <summary>A bonneted cab with the engine under a long hood ahead of it.</summary>
    LongNose,

    /// <summary>A cab-over with a tall sleeper roof.</summary>
    HighRoof,
}
