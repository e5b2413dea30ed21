using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>One scene's sky, ambient light, sun and fog; every scene load starts from a clear day.</summary>
public sealed class SceneRenderSettings : ISceneScoped
{
    public Color SkyColor { get; set; } = new(0.53f, 0.72f, 0.9f);
    public Color AmbientColor { get; set; } = new(0.42f, 0.45f, 0.5f);

    /// <summary>The sun; when null the first live directional light is used, else <see cref="SunDirection"/>.</summary>
    public Light? Sun { get; set; }

    /// <summary>Direction the sunlight travels when no sun light exists.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);
    public bool Fog { get; set; } = true;
    public Color FogColor { get; set; } = new(0.53f, 0.72f, 0.9f);

    /// <summary>Exponential fog density per metre; 0.002 is a light haze, 0.03 thick fog.</summary>
    public float FogDensity { get; set; } = 0.002f;

    /// <summary>Colour of the sky at the horizon; <see cref="SkyColor"/> is its colour overhead.</summary>
    public Color HorizonColor { get; set; } = new(0.75f, 0.84f, 0.92f);

    /// <summary>Share of the sky under cloud, 0 to 1, drawn as a cloud layer overhead.</summary>
    public float CloudCover { get; set; }

    /// <summary>Colour of the clouds' lit side.</summary>
    public Color CloudColor { get; set; } = Color.White;

    /// <summary>0 dry to 1 soaked: wettable materials (roads) turn darker and glossier.</summary>
    public float Wetness { get; set; }

    /// <summary>0 to 1: a lightning flash lighting the whole scene this frame.</summary>
    public float Flash { get; set; }

    /// <summary>Strength of the moon's disc in the night sky, 0 to 1.</summary>
    public float MoonGlow { get; set; }

    /// <summary>Direction the moonlight travels.</summary>
    public Vector3 MoonDirection { get; set; } = Vector3.Normalize(new Vector3(0.4f, -0.6f, -0.6f));

    /// <summary>0 to 1: how many stars show.</summary>
    public float Stars { get; set; }

    /// <summary>The settings of this engine's current scene.</summary>
    public static SceneRenderSettings Of(Engine engine) => engine.Services.GetOrAdd<SceneRenderSettings>();

    /// <summary>The sun the renderer lights with: its travel direction and colour times intensity.</summary>
    public (Vector3 Direction, Color Color) ResolveSun(RenderRegistry world)
    {
        var sun = Sun is { IsActiveAndEnabled: true } ? Sun : null;
        if (sun is null)
        {
            foreach (var light in world.Lights)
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
