using System.Globalization;
using Furrowline.Platform.Render;

namespace Furrowline.Game.State;

/// <summary>
/// How often the side mirrors and the minimap redraw on each quality level: every third frame on the lowest,
/// every second on the middle ones, every frame on the highest; and how far the driving camera sees.
/// </summary>
public static class ViewQuality
{
    /// <summary>Frames between two pictures of a side mirror at the scene's quality level.</summary>
    public static int Mirror => QualitySettings.QualityLevel switch
    {
        <= 0 => 3,
        <= 2 => 2,
        _ => 1,
    };

    /// <summary>Frames between two pictures of the minimap at the scene's quality level.</summary>
    public static int Minimap => QualitySettings.QualityLevel switch
    {
        <= 2 => 3,
        <= 3 => 2,
        _ => 1,
    };

    /// <summary>The view distances the settings offer.</summary>
    public static readonly string[] ViewDistances = ["400m", "600m", "800m"];

    /// <summary>The stored view distance ("400m") in metres; a text the settings do not offer keeps the configured distance.</summary>
    public static float ViewDistance(string stored, float fallback) =>
        Array.IndexOf(ViewDistances, stored) >= 0 ? float.Parse(stored.AsSpan(0, stored.Length - 1), CultureInfo.InvariantCulture) : fallback;
}
