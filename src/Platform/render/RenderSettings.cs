using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>The scene's sky, ambient light, sun and fog; the sky package writes them, the renderer reads them every frame.</summary>
public static partial class RenderSettings
{
    public static Color SkyColor { get; set; }
    public static Color AmbientColor { get; set; }

    /// <summary>The sun; when null the first live directional light is used, else <see cref="SunDirection"/>.</summary>
    public static Light? Sun { get; set; }

    /// <summary>Direction the sunlight travels when no sun light exists.</summary>
    public static Vector3 SunDirection { get; set; }

    public static Color SunColor { get; set; }
    public static bool Fog { get; set; }
    public static Color FogColor { get; set; }

    /// <summary>Exponential fog density per metre; 0.002 is a light haze, 0.03 thick fog.</summary>
    public static float FogDensity { get; set; }

    static RenderSettings() => Reset();

    /// <summary>A clear day: the values a new run starts with.</summary>
    public static void Reset()
    {
        SkyColor = new Color(0.53f, 0.72f, 0.9f);
        AmbientColor = new Color(0.42f, 0.45f, 0.5f);
        Sun = null;
        SunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));
        SunColor = new Color(1f, 0.96f, 0.88f);
        Fog = true;
        FogColor = SkyColor;
        FogDensity = 0.002f;
        ResetWeather();
    }

    /// <summary>The sun the renderer lights with: its travel direction and colour times intensity.</summary>
    public static (Vector3 Direction, Color Color) ResolveSun()
    {
        var sun = Sun is { IsActiveAndEnabled: true } ? Sun : null;
        if (sun is null)
        {
            foreach (var light in RenderWorld.Lights)
            {
                if (light.Type == LightType.Directional)
                {
                    sun = light;
                    break;
                }
            }
        }
        return sun is null ? (SunDirection, SunColor) : (sun.Transform.Forward, sun.Color * sun.Intensity);
    }
}
