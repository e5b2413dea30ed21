using System.Numerics;

namespace Furrowline.Platform.Sky;

/// <summary>
/// A stylised sun: it rises in the east at 6:00, culminates in the south at noon and sets in the west
/// at 18:00 on every date; the season sets how high it climbs.
/// </summary>
public static class SunModel
{
    public const double SunriseHour = 6.0;
    public const double SunsetHour = 18.0;

    /// <summary>The sun's height above the horizon at noon, in degrees.</summary>
    public static float NoonElevation(Season season) => season switch
    {
        Season.Summer => 62f,
        Season.Winter => 22f,
        _ => 42f,
    };

    /// <summary>Unit vector from the ground towards the sun: +X east, +Y up, -Z south.</summary>
    public static Vector3 SunPosition(double hours, Season season)
    {
        var arc = (float)((hours - SunriseHour) / (SunsetHour - SunriseHour) * Math.PI);
        var tilt = NoonElevation(season) * MathF.PI / 180f;
        var across = MathF.Sin(arc);
        return new Vector3(MathF.Cos(arc), across * MathF.Sin(tilt), -across * MathF.Cos(tilt));
    }

    /// <summary>Degrees above (positive) or below (negative) the horizon of a direction towards the sky.</summary>
    public static float ElevationDegrees(Vector3 towards) => MathF.Asin(Math.Clamp(towards.Y, -1f, 1f)) * 180f / MathF.PI;
}
