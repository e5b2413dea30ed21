using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Sky;

/// <summary>What the renderer draws for the sky this frame; refreshed in place, never reallocated.</summary>
public sealed class SkyState
{
    /// <summary>Direction the main light travels (from the sky to the ground): the sun by day, the moon by night.</summary>
    public Vector3 SunDirection { get; internal set; } = -Vector3.UnitY;

    public Color SunColor { get; internal set; } = Color.White;

    /// <summary>Strength of the main light, 0 (none) to about 1.1 (high sun, clear sky).</summary>
    public float SunIntensity { get; internal set; } = 1f;

    /// <summary>The sun's height in degrees; negative once it has set.</summary>
    public float SunElevation { get; internal set; }

    public Color AmbientColor { get; internal set; } = Color.Gray;

    /// <summary>Colour of the sky dome (and the clear colour of cameras).</summary>
    public Color SkyColor { get; internal set; } = Color.White;

    public Color FogColor { get; internal set; } = Color.White;

    /// <summary>Exponential fog density per metre.</summary>
    public float FogDensity { get; internal set; }

    /// <summary>Colour of the sky at the horizon; <see cref="SkyColor"/> is overhead.</summary>
    public Color HorizonColor { get; internal set; } = Color.White;

    public Color CloudColor { get; internal set; } = Color.White;

    /// <summary>Direction the moonlight travels; the moon's disc shows opposite it.</summary>
    public Vector3 MoonDirection { get; internal set; } = -Vector3.UnitY;

    /// <summary>0 to 1: how bright the moon's disc shows (night, few clouds).</summary>
    public float MoonGlow { get; internal set; }

    /// <summary>0 to 1: how many stars show.</summary>
    public float Stars { get; internal set; }

    /// <summary>0 dry to 1 soaked roads.</summary>
    public float Wetness { get; internal set; }

    /// <summary>0 to 1: how much of a thunderstorm the weather is; lightning flashes while above 0.</summary>
    public float Storminess { get; internal set; }

    /// <summary>0 to 1: the lightning flash lighting the scene this frame.</summary>
    public float Flash { get; internal set; }

    public float CloudCover { get; internal set; }
    public float RainIntensity { get; internal set; }
    public float SnowIntensity { get; internal set; }
}
