using System.Numerics;
using Furrowline.Platform.Core;
using static Furrowline.Game.Drive.JobDetail.CargoItems;

namespace Furrowline.Game.Content;

/// <summary>
/// The game's tunable content: locations in the menu's order, garage trucks (index 0 is truck 1), trailers
/// (index 0 is trailer 1) and job cards. Every scene reads it here; nothing else holds a copy.
/// </summary>
public static class Catalog
{
    public static IReadOnlyList<LocationSpec> Locations { get; } =
    [
        new("Port", "port", new Vector2(-260f, -1170f)),
        new("Quarry", "quarry", new Vector2(1060f, 1040f)),
        new("Farm", "farm", new Vector2(-1060f, 1000f)),
        new("LumberYard", "lumber", new Vector2(1100f, -1000f)),
        new("CityDepot", "depot", new Vector2(-1180f, -330f)),
    ];

    public static IReadOnlyList<TruckSpec> Trucks { get; } =
    [
        new("Hauler", 0, true, 6000f, 90f, 1800f, 2200f, 300f, 0.2f, new Color(0.8f, 0.15f, 0.12f), CabStyle.FlatNose, 1),
        new("Ranger", 2000, false, 6500f, 100f, 2100f, 2300f, 350f, 0.2f, new Color(0.15f, 0.35f, 0.8f), CabStyle.LongNose, 2),
    ];

    public static IReadOnlyList<TrailerSpec> Trailers { get; } =
    [
        new(1, "Flatbed", TrailerKind.Flatbed, [CargoBox, WoodenCrate], 18f, 4f),
    ];

    public static IReadOnlyList<JobCard> Jobs { get; } =
    [
        new("Crates to deliver", WoodenCrate, 900),
    ];

    /// <summary>The location with this name, or null.</summary>
    public static LocationSpec? FindLocation(string name)
    {
        foreach (var location in Locations)
        {
            if (location.Name == name)
            {
                return location;
            }
        }
        return null;
    }
}
