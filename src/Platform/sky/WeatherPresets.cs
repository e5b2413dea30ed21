/*
 * Holds the fixed set of weathers as shared objects, each pairing a display name with its blend
 * values. Find scans All and hands back the listed object itself, never a copy, because the sky
 * model and the automation tell presets apart by reference rather than by value.
 */
namespace Furrowline.Platform.Sky;

/// <summary>The sky's weather presets, looked up by their exact (case-sensitive) names.</summary>
public static class WeatherPresets
{
    /// <summary>
    /// The numbers follow WeatherMix's order: cloud, fog, rain, snow, sunlight, temperature offset.
    /// Storm, for instance, lets 15% of direct sunlight through and takes 6 degrees off.
    /// </summary>
    public static readonly WeatherPreset ClearSky = new("Clear Sky", new(0.05f, 0f, 0f, 0f, 1f, 0f));
    public static readonly WeatherPreset Cloudy1 = new("Cloudy 1", new(0.25f, 0f, 0f, 0f, 0.9f, -0.5f));
    public static readonly WeatherPreset Cloudy2 = new("Cloudy 2", new(0.45f, 0f, 0f, 0f, 0.75f, -1f));
    public static readonly WeatherPreset Cloudy3 = new("Cloudy 3", new(0.65f, 0.001f, 0f, 0f, 0.6f, -2f));
    public static readonly WeatherPreset Cloudy4 = new("Cloudy 4", new(0.85f, 0.002f, 0f, 0f, 0.4f, -3f));
    public static readonly WeatherPreset Foggy1 = new("Foggy 1", new(0.6f, 0.03f, 0f, 0f, 0.45f, -3f));
    public static readonly WeatherPreset LightRain = new("Light Rain", new(0.8f, 0.004f, 0.3f, 0f, 0.4f, -4f));
    public static readonly WeatherPreset HeavyRain = new("Heavy Rain", new(0.95f, 0.008f, 0.8f, 0f, 0.25f, -5f));
    public static readonly WeatherPreset LightSnow = new("Light Snow", new(0.8f, 0.005f, 0f, 0.35f, 0.45f, -6f));
    public static readonly WeatherPreset HeavySnow = new("Heavy Snow", new(0.95f, 0.012f, 0f, 0.85f, 0.3f, -8f));
    public static readonly WeatherPreset Storm = new("Storm", new(1f, 0.01f, 1f, 0f, 0.15f, -6f));

    /// <summary>
    /// Must stay below the preset fields: static initialisers run in textual order, so placed above
    /// them it would capture nulls.
    /// </summary>
    public static IReadOnlyList<WeatherPreset> All { get; } =
        [ClearSky, Cloudy1, Cloudy2, Cloudy3, Cloudy4, Foggy1, LightRain, HeavyRain, LightSnow, HeavySnow, Storm];

    /// <summary>
    /// A null name matches no preset and so gives null.
    /// </summary>
    public static WeatherPreset? Find(string? name)
    {
        foreach (var preset in All)
        {
            if (string.Equals(preset.Name, name, StringComparison.Ordinal))
            {
                return preset;
            }
        }
        return null;
    }
}
