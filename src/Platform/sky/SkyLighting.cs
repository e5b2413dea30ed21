/*
 * Computes from the hour, season and weather mix how the sky looks, and writes the result into the
 * SkyState it is given; it keeps no state between calls. The sun's elevation comes first and is
 * eased into weights between 0 and 1 for daylight, low-sun warmth and morning. These weights, with
 * cloud cover and the weather's sunlight, blend fixed palette colours. Flash is not written here:
 * SkyController derives it afterwards from Storminess through Lightning.
 */
using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Sky;

/// <summary>Turns time of day, season and the blended weather into the light, sky and fog colours the renderer uses.</summary>
public static class SkyLighting
{
    private const float HazeDensity = 0.0006f;
    /// <summary>
    /// Fog density added at full dawn: a clear morning peaks near 0.0006 + 0.0022 = 0.0028 before
    /// the weather's own fog.
    /// </summary>
    private const float MorningMist = 0.0022f;
    private const float MoonIntensity = 0.18f;

    private static readonly Color HighSun = new(1f, 0.96f, 0.9f);
    private static readonly Color LowSun = new(1f, 0.5f, 0.22f);
    private static readonly Color Moon = new(0.6f, 0.68f, 0.9f);
    private static readonly Color ClearZenith = new(0.2f, 0.42f, 0.85f);
    private static readonly Color ClearHorizon = new(0.66f, 0.8f, 0.95f);
    private static readonly Color OvercastZenith = new(0.5f, 0.53f, 0.57f);
    private static readonly Color OvercastHorizon = new(0.68f, 0.7f, 0.72f);
    private static readonly Color DuskZenith = new(0.3f, 0.3f, 0.55f);
    private static readonly Color DuskHorizon = new(1f, 0.55f, 0.28f);
    private static readonly Color DawnHorizon = new(1f, 0.74f, 0.5f);
    private static readonly Color DawnZenith = new(0.42f, 0.52f, 0.78f);
    private static readonly Color NightZenith = new(0.01f, 0.015f, 0.05f);
    private static readonly Color NightHorizon = new(0.05f, 0.07f, 0.13f);
    private static readonly Color DayAmbient = new(0.46f, 0.5f, 0.58f);
    private static readonly Color NightAmbient = new(0.07f, 0.085f, 0.14f);
    private static readonly Color StormCloud = new(0.22f, 0.23f, 0.26f);

    public static void Apply(SkyState state, double hours, Season season, WeatherMix weather)
    {
        var sun = SunModel.SunPosition(hours, season);
        var elevation = SunModel.ElevationDegrees(sun);
        var daylight = Smooth(-6f, 8f, elevation);
        // The daylight factor makes the warmth fade out after sunset; without it the low-sun
        // weight would stay at 1 all night.
        var warmth = Smooth(40f, 0f, elevation) * daylight;
        var morning = hours < 12.0 ? 1f : 0f;
        // Mornings stay golden and hazy longer than the sun's height alone would say.
        var dawn = morning * Smooth(50f, 5f, elevation) * daylight;
        var overcast = Math.Clamp(weather.CloudCover, 0f, 1f);
        // Runs from 0.55 with no weather sunlight to 1 with full sunlight, so heavy weather dims
        // the daytime sky but never blackens it.
        var gloom = 0.55f + 0.45f * weather.SunLight;
        var clearness = 1f - overcast;

        state.SunElevation = elevation;
        // The floor of 0.35 on height also keeps the vector from having zero length. The outer
        // minus turns the moon's position into the direction its light travels.
        var moon = -Vector3.Normalize(new Vector3(-sun.X, Math.Max(-sun.Y, 0.35f), -sun.Z + 0.3f));
        state.MoonDirection = moon;
        state.MoonGlow = Smooth(-2f, -10f, elevation) * (1f - 0.85f * overcast);
        state.Stars = Smooth(-4f, -14f, elevation) * Math.Clamp(1f - 1.6f * overcast, 0f, 1f);
        // Sun and moon intensity are both 0 at -3 degrees, so direction and colour swap unseen.
        // Moving this threshold means moving both Smooth ranges with it.
        if (elevation > -3f)
        {
            state.SunDirection = -sun;
            state.SunColor = Color.Lerp(HighSun, LowSun, MathF.Max(warmth, dawn * 0.55f));
            state.SunIntensity = 1.1f * Smooth(-3f, 10f, elevation) * weather.SunLight;
        }
        else
        {
            // The moon stands opposite the sun, kept a little above the horizon.
            state.SunDirection = moon;
            state.SunColor = Moon;
            state.SunIntensity = MoonIntensity * Smooth(-3f, -10f, elevation) * (1f - 0.7f * overcast);
        }

        var dusk = warmth * clearness;
        var zenith = Color.Lerp(ClearZenith, OvercastZenith, overcast);
        zenith = Color.Lerp(zenith, DuskZenith, dusk * 0.6f * (1f - morning));
        zenith = Color.Lerp(zenith, DawnZenith, dawn * clearness * 0.6f) * gloom;
        var horizon = Color.Lerp(ClearHorizon, OvercastHorizon, overcast);
        horizon = morning > 0f
            ? Color.Lerp(horizon, DawnHorizon, MathF.Max(dusk, dawn) * 0.85f * clearness)
            : Color.Lerp(horizon, DuskHorizon, dusk * 0.85f);
        horizon *= gloom;
        state.SkyColor = Opaque(Color.Lerp(NightZenith, zenith, daylight));
        state.HorizonColor = Opaque(Color.Lerp(NightHorizon, horizon, daylight));
        state.AmbientColor = Color.Lerp(NightAmbient, Opaque(DayAmbient * ((1f - 0.35f * overcast) * gloom)), daylight);
        // Fog takes the horizon's colour, so far hills melt into the sky.
        state.FogColor = Opaque(Color.Lerp(state.HorizonColor, Color.Lerp(NightHorizon, OvercastHorizon * gloom, daylight), overcast * 0.5f));
        var mist = MorningMist * dawn;
        state.FogDensity = HazeDensity + mist + weather.FogDensity;
        // Clouds darken only above half cover: cover 0.75 with sunlight 0.7 gives 0.5 * 0.5 = 0.25
        // of the way to storm grey.
        var cloud = Color.Lerp(Color.White, StormCloud, Math.Clamp((overcast - 0.5f) * 2f, 0f, 1f) * (1.2f - weather.SunLight));
        cloud = Color.Lerp(cloud, new Color(1f, 0.72f, 0.55f), dusk * 0.6f);
        state.CloudColor = Opaque(Color.Lerp(new Color(0.06f, 0.07f, 0.1f), cloud * gloom, daylight));
        state.CloudCover = overcast;
        state.RainIntensity = weather.RainIntensity;
        state.SnowIntensity = weather.SnowIntensity;
        // Reaches 1 at two thirds of full rain.
        state.Wetness = Math.Clamp(weather.RainIntensity * 1.5f, 0f, 1f);
        // Needs both rain above 0.85 and sunlight below 0.3; rain 0.925 with sunlight 0.225 gives
        // 0.5 * 0.5 = 0.25.
        state.Storminess = Math.Clamp((weather.RainIntensity - 0.85f) / 0.15f, 0f, 1f) * Math.Clamp((0.3f - weather.SunLight) / 0.15f, 0f, 1f);
    }

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, smooth in between; either order.</summary>
    private static float Smooth(float from, float to, float x)
    {
        // With falling bounds both differences are negative, so the ratio still runs 0 to 1:
        // Smooth(40, 0, 30) has t = 0.25 and returns about 0.16. The bounds must differ, or this
        // divides by zero.
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Color Opaque(Color c) => c with { A = 1f };
}
