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

    /// <summary>The stored view distance ("400m") in metres; anything else gives the fallback.</summary>
    public static float ViewDistance(string stored, float fallback) =>
        stored.EndsWith('m') && float.TryParse(stored.AsSpan(0, stored.Length - 1), NumberStyles.Float, CultureInfo.InvariantCulture, out var metres) && metres > 0f
            ? metres : fallback;
}
