using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

public static partial class RenderSettings
{
    /// <summary>Colour of the sky at the horizon; <see cref="SkyColor"/> is its colour overhead.</summary>
    public static Color HorizonColor { get => Now.HorizonColor; set => Now.HorizonColor = value; }

    /// <summary>Share of the sky under cloud, 0 to 1, drawn as a cloud layer overhead.</summary>
    public static float CloudCover { get => Now.CloudCover; set => Now.CloudCover = value; }

    /// <summary>Colour of the clouds' lit side.</summary>
    public static Color CloudColor { get => Now.CloudColor; set => Now.CloudColor = value; }

    /// <summary>0 dry to 1 soaked: wettable materials (roads) turn darker and glossier.</summary>
    public static float Wetness { get => Now.Wetness; set => Now.Wetness = value; }

    /// <summary>0 to 1: a lightning flash lighting the whole scene this frame.</summary>
    public static float Flash { get => Now.Flash; set => Now.Flash = value; }

    /// <summary>Strength of the moon's disc in the night sky, 0 to 1.</summary>
    public static float MoonGlow { get => Now.MoonGlow; set => Now.MoonGlow = value; }

    /// <summary>Direction the moonlight travels.</summary>
    public static System.Numerics.Vector3 MoonDirection { get => Now.MoonDirection; set => Now.MoonDirection = value; }

    /// <summary>0 to 1: how many stars show.</summary>
    public static float Stars { get => Now.Stars; set => Now.Stars = value; }
}
