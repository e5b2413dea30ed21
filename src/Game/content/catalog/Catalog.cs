using System.Numerics;

namespace Furrowline.Game.Content;

/// <summary>
/// The game's tunable content: locations in the menu's order, garage trucks (index 0 is truck 1), trailers
/// (index 0 is trailer 1) and job cards. Every scene reads it here; nothing else holds a copy.
/// </summary>
public static partial class Catalog
{
    public static IReadOnlyList<LocationSpec> Locations { get; } =
    [
        new("Port", "port", new Vector2(-900f, -700f)),
        new("Quarry", "quarry", new Vector2(850f, -650f)),
        new("Farm", "farm", new Vector2(-800f, 750f)),
        new("LumberYard", "lumber", new Vector2(900f, 800f)),
        new("CityDepot", "depot", new Vector2(0f, 0f)),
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
