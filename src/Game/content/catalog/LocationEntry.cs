using System.Numerics;
using System.Text.RegularExpressions;

namespace Furrowline.Game.Content;

/// <summary>A named place of the world: the menu's location button, and the name every per-location object carries.</summary>
/// <param name="Site">The place's centre on the ground, in world metres (x, z); the menu's map places its button there.</param>
public sealed partial record LocationEntry(string Name, string Kind, Vector2 Site)
{
    /// <summary>"LumberYard" reads "LUMBER YARD" on buttons and maps.</summary>
    public static string Caption(string place) => WordStart().Replace(place, " ").ToUpperInvariant();

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordStart();
}
