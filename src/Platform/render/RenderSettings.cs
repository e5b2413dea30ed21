using System.Numerics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>The current scene's sky, ambient light, sun and fog (<see cref="SceneRenderSettings"/> of the running engine); the sky package writes them, the renderer reads them every frame.</summary>
public static partial class RenderSettings
{
    private static SceneRenderSettings Now => SceneRenderSettings.Of(Engine.Current);

    public static Color SkyColor { get => Now.SkyColor; set => Now.SkyColor = value; }
    public static Color AmbientColor { get => Now.AmbientColor; set => Now.AmbientColor = value; }

    /// <summary>The sun; when null the first live directional light is used, else <see cref="SunDirection"/>.</summary>
    public static Light? Sun { get => Now.Sun; set => Now.Sun = value; }

    /// <summary>Direction the sunlight travels when no sun light exists.</summary>
    public static Vector3 SunDirection { get => Now.SunDirection; set => Now.SunDirection = value; }

    public static Color SunColor { get => Now.SunColor; set => Now.SunColor = value; }
    public static bool Fog { get => Now.Fog; set => Now.Fog = value; }
    public static Color FogColor { get => Now.FogColor; set => Now.FogColor = value; }

    /// <summary>Exponential fog density per metre; 0.002 is a light haze, 0.03 thick fog.</summary>
    public static float FogDensity { get => Now.FogDensity; set => Now.FogDensity = value; }

    /// <summary>Back to a clear day, as a scene load does.</summary>
    public static void Reset() => Engine.Current.Services.Set(new SceneRenderSettings());

    /// <summary>The sun the renderer lights with: its travel direction and colour times intensity.</summary>
    public static (Vector3 Direction, Color Color) ResolveSun()
    {
        var engine = Engine.Current;
        return SceneRenderSettings.Of(engine).ResolveSun(RenderRegistry.Of(engine));
    }
}
