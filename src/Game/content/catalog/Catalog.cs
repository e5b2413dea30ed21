using System.Numerics;

namespace Furrowline.Game.Content;

/// <summary>
/// The game's tunable content: locations in the menu's order, garage trucks (index 0 is truck 1), trailers
/// (index 0 is trailer 1) and job cards. Every scene reads it here; nothing else holds a copy.
/// </summary>
public static partial class Catalog
{
    // Every yard keeps its buildings to the back and the left, so the same three pairs fit them all: a trailer in
    // the middle and one turned a little on each side, each with the truck straight ahead of it on its line, so a
    // newcomer couples holding the wheel straight.
    private static readonly StartPair[] YardStarts =
    [
        new(0f, -6f, 0f, Straight: 14f),
        new(-14f, -4f, 12f, Straight: 14f),
        new(14f, -4f, -12f, Straight: 14f),
    ];

    public static IReadOnlyList<LocationEntry> Locations { get; } =
    [
        new("Port", "port", new Vector2(-260f, -1170f), YardStarts),
        new("Quarry", "quarry", new Vector2(1060f, 1040f), YardStarts),
        new("Farm", "farm", new Vector2(-1060f, 1000f), YardStarts),
        new("LumberYard", "lumber", new Vector2(1100f, -1000f), YardStarts),
        new("CityDepot", "depot", new Vector2(-1180f, -330f), YardStarts),
    ];

    /// <summary>The location with this name, or null.</summary>
    public static LocationEntry? FindLocation(string name)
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

    /// <summary>
    /// How the player reads a place's name, on every screen and sign: "LumberYard" as "LUMBER YARD". The objects
    /// of the place keep the name itself.
    /// </summary>
    public static string PlaceCaption(string? name) => string.IsNullOrEmpty(name) ? "" : Spaced(name, upper: true);

    /// <summary>How the player reads a cargo kind: "RoundBale" as "Round Bale".</summary>
    public static string CargoCaption(JobDetail.CargoItems cargo) => Spaced(cargo.ToString(), upper: false);

    // A space before each capital that follows a small letter.
    private static string Spaced(string name, bool upper)
    {
        var caption = new System.Text.StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1]))
            {
                caption.Append(' ');
            }
            caption.Append(upper ? char.ToUpperInvariant(name[i]) : name[i]);
        }
        return caption.ToString();
    }
}
