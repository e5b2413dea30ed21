using Furrowline.Platform.Core;

namespace Furrowline.Platform.Render;

public enum ShadowMode
{
    Off,
    HardOnly,
    /// <summary>Hard and soft shadows: the edge is filtered.</summary>
    All,
}

public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>The running engine's graphics options (<see cref="SceneQualitySettings"/>); the renderer acts on them every frame.</summary>
public static class QualitySettings
{
    private static SceneQualitySettings Now => SceneQualitySettings.Of(Engine.Current);

    public static int QualityLevel => Now.QualityLevel;
    public static ShadowMode Shadows { get => Now.Shadows; set => Now.Shadows = value; }
    public static ShadowResolution ShadowResolution { get => Now.ShadowResolution; set => Now.ShadowResolution = value; }

    /// <summary>0 to 3: off, 2, 4 and 8 samples per pixel.</summary>
    public static int AntiAliasing { get => Now.AntiAliasing; set => Now.AntiAliasing = value; }

    /// <summary>Share of the window's size the 3D view is drawn at (0.25 to 1); the interface is always drawn at full size.</summary>
    public static float RenderScale { get => Now.RenderScale; set => Now.RenderScale = value; }

    /// <summary>Samples per pixel for <see cref="AntiAliasing"/>: 1, 2, 4 or 8.</summary>
    public static int Samples => Now.Samples;

    /// <summary>Side of the square shadow map in pixels for the current resolution.</summary>
    public static int ShadowMapSize => Now.ShadowMapSize;

    /// <summary>Switches the numbered quality level; shadows and anti-aliasing are set on their own afterwards, so nothing is deferred.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true) => Now.SetQualityLevel(level);

    /// <summary>Back to the start-up values.</summary>
    public static void Reset() => Engine.Current.Services.Set(new SceneQualitySettings());
}
