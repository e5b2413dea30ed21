using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Sky;

/// <summary>Turns time of day, season and the blended weather into the light, sky and fog colours the renderer uses.</summary>
public static class SkyLighting
{
    private const float HazeDensity = 0.0006f;
    private const float MoonIntensity = 0.12f;

    private static readonly Color HighSun = new(1f, 0.96f, 0.9f);
    private static readonly Color LowSun = new(1f, 0.5f, 0.25f);
    private static readonly Color Moon = new(0.55f, 0.62f, 0.8f);
    private static readonly Color ClearSky = new(0.36f, 0.6f, 0.92f);
    private static readonly Color OvercastSky = new(0.58f, 0.61f, 0.65f);
    private static readonly Color DuskSky = new(0.9f, 0.52f, 0.32f);
    private static readonly Color NightSky = new(0.02f, 0.03f, 0.07f);
    private static readonly Color DayAmbient = new(0.46f, 0.5f, 0.58f);
    private static readonly Color NightAmbient = new(0.04f, 0.05f, 0.09f);
    private static readonly Color DayFog = new(0.72f, 0.74f, 0.77f);
    private static readonly Color NightFog = new(0.05f, 0.06f, 0.08f);

    public static void Apply(SkyState state, double hours, Season season, WeatherMix weather)
    {
        var sun = SunModel.SunPosition(hours, season);
        var elevation = SunModel.ElevationDegrees(sun);
        var daylight = Smooth(-6f, 8f, elevation);
        var warmth = Smooth(25f, 0f, elevation) * daylight;
        var overcast = Math.Clamp(weather.CloudCover, 0f, 1f);
        var gloom = 0.55f + 0.45f * weather.SunLight;

        state.SunElevation = elevation;
        if (elevation > -3f)
        {
            state.SunDirection = -sun;
            state.SunColor = Color.Lerp(HighSun, LowSun, warmth);
            state.SunIntensity = 1.1f * Smooth(-3f, 10f, elevation) * weather.SunLight;
        }
        else
        {
            // The moon stands opposite the sun, kept a little above the horizon.
            state.SunDirection = -Vector3.Normalize(new Vector3(-sun.X, Math.Max(-sun.Y, 0.25f), -sun.Z));
            state.SunColor = Moon;
            state.SunIntensity = MoonIntensity * Smooth(-3f, -10f, elevation) * (1f - 0.7f * overcast);
        }

        var daySky = Color.Lerp(ClearSky, OvercastSky, overcast);
        daySky = Opaque(Color.Lerp(daySky, DuskSky, warmth * (1f - overcast) * 0.7f) * gloom);
        state.SkyColor = Color.Lerp(NightSky, daySky, daylight);
        state.AmbientColor = Color.Lerp(NightAmbient, Opaque(DayAmbient * ((1f - 0.35f * overcast) * gloom)), daylight);
        state.FogColor = Color.Lerp(state.SkyColor, Color.Lerp(NightFog, Opaque(DayFog * gloom), daylight), 0.5f);
        state.FogDensity = HazeDensity + weather.FogDensity;
        state.CloudCover = overcast;
        state.RainIntensity = weather.RainIntensity;
        state.SnowIntensity = weather.SnowIntensity;
    }

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth in between; either order.</summary>
    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Color Opaque(Color c) => c with { A = 1f };
}
