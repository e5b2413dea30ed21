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

    public float CloudCover { get; internal set; }
    public float RainIntensity { get; internal set; }
    public float SnowIntensity { get; internal set; }
}
