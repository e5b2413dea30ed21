namespace Furrowline.Platform.Sky;

/// <summary>The blendable quantities of a weather; a transition moves every one of them together.</summary>
/// <param name="CloudCover">Share of the sky under cloud, 0 to 1.</param>
/// <param name="FogDensity">Exponential fog density per metre.</param>
/// <param name="RainIntensity">0 dry to 1 downpour.</param>
/// <param name="SnowIntensity">0 none to 1 blizzard.</param>
/// <param name="SunLight">Share of direct sunlight that gets through, 0 to 1.</param>
/// <param name="TemperatureOffset">Degrees Celsius added to the season's temperature.</param>
public readonly record struct WeatherMix(
    float CloudCover,
    float FogDensity,
    float RainIntensity,
    float SnowIntensity,
    float SunLight,
    float TemperatureOffset)
{
    public static WeatherMix Lerp(WeatherMix a, WeatherMix b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new WeatherMix(
            a.CloudCover + (b.CloudCover - a.CloudCover) * t,
            a.FogDensity + (b.FogDensity - a.FogDensity) * t,
            a.RainIntensity + (b.RainIntensity - a.RainIntensity) * t,
            a.SnowIntensity + (b.SnowIntensity - a.SnowIntensity) * t,
            a.SunLight + (b.SunLight - a.SunLight) * t,
            a.TemperatureOffset + (b.TemperatureOffset - a.TemperatureOffset) * t);
    }
}
