using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

public static partial class RenderSettings
{
    /// <summary>Colour of the sky at the horizon; <see cref="SkyColor"/> is its colour overhead.</summary>
    public static Color HorizonColor { get; set; }

    /// <summary>Share of the sky under cloud, 0 to 1, drawn as a cloud layer overhead.</summary>
    public static float CloudCover { get; set; }

    /// <summary>Colour of the clouds' lit side.</summary>
    public static Color CloudColor { get; set; }

    /// <summary>0 dry to 1 soaked: wettable materials (roads) turn darker and glossier.</summary>
    public static float Wetness { get; set; }

    /// <summary>0 to 1: a lightning flash lighting the whole scene this frame.</summary>
    public static float Flash { get; set; }

    /// <summary>Strength of the moon's disc in the night sky, 0 to 1.</summary>
    public static float MoonGlow { get; set; }

    /// <summary>Direction the moonlight travels.</summary>
    public static System.Numerics.Vector3 MoonDirection { get; set; }

    /// <summary>0 to 1: how many stars show.</summary>
    public static float Stars { get; set; }

    private static void ResetWeather()
    {
        HorizonColor = new Color(0.75f, 0.84f, 0.92f);
        CloudCover = 0f;
        CloudColor = Color.White;
        Wetness = 0f;
        Flash = 0f;
        MoonGlow = 0f;
        MoonDirection = System.Numerics.Vector3.Normalize(new System.Numerics.Vector3(0.4f, -0.6f, -0.6f));
        Stars = 0f;
    }
}
