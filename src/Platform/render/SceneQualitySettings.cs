using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

/// <summary>The graphics options the renderer acts on every frame; every scene load starts from the start-up values, then the game applies the player's stored choices again.</summary>
public sealed class SceneQualitySettings : ISceneScoped
{
    private int _antiAliasing;
    private float _renderScale = 1f;

    public int QualityLevel { get; private set; }
    public ShadowMode Shadows { get; set; }
    public ShadowResolution ShadowResolution { get; set; }

    /// <summary>0 to 3: off, 2, 4 and 8 samples per pixel.</summary>
    public int AntiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = Math.Clamp(value, 0, 3);
    }

    /// <summary>Share of the window's width and height the 3D view is drawn at, 0.25 to 1; below 1 it is stretched to the window, the interface stays sharp.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, 0.25f, 1f) : 1f;
    }

    /// <summary>Samples per pixel for <see cref="AntiAliasing"/>: 1, 2, 4 or 8.</summary>
    public int Samples => _antiAliasing == 0 ? 1 : 1 << _antiAliasing;

    /// <summary>Side of the square shadow map in pixels for the current resolution.</summary>
    public int ShadowMapSize => ShadowResolution switch
    {
        ShadowResolution.Low => 512,
        ShadowResolution.Medium => 1024,
        ShadowResolution.High => 2048,
        _ => 4096,
    };

    public static SceneQualitySettings Of(Engine engine) => engine.Services.GetOrAdd<SceneQualitySettings>();

    /// <summary>Switches the numbered quality level; shadows and anti-aliasing are set on their own afterwards, so nothing is deferred.</summary>
    public void SetQualityLevel(int level) => QualityLevel = Math.Max(0, level);
}
