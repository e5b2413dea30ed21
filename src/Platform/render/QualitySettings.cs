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

/// <summary>The graphics options that last for the whole run, across scenes; the renderer acts on them every frame.</summary>
public static class QualitySettings
{
    private static int _antiAliasing;

    public static int QualityLevel { get; private set; }
    public static ShadowMode Shadows { get; set; }
    public static ShadowResolution ShadowResolution { get; set; }

    /// <summary>0 to 3: off, 2, 4 and 8 samples per pixel.</summary>
    public static int AntiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = Math.Clamp(value, 0, 3);
    }

    /// <summary>Samples per pixel for <see cref="AntiAliasing"/>: 1, 2, 4 or 8.</summary>
    public static int Samples => _antiAliasing == 0 ? 1 : 1 << _antiAliasing;

    /// <summary>Side of the square shadow map in pixels for the current resolution.</summary>
    public static int ShadowMapSize => ShadowResolution switch
    {
        ShadowResolution.Low => 512,
        ShadowResolution.Medium => 1024,
        ShadowResolution.High => 2048,
        _ => 4096,
    };

    /// <summary>Switches the numbered quality level; shadows and anti-aliasing are set on their own afterwards, so nothing is deferred.</summary>
    public static void SetQualityLevel(int level, bool applyExpensiveChanges = true)
    {
        QualityLevel = Math.Max(0, level);
    }

    /// <summary>Back to the start-up values, for a fresh engine.</summary>
    public static void Reset()
    {
        QualityLevel = 0;
        Shadows = ShadowMode.Off;
        ShadowResolution = ShadowResolution.Low;
        _antiAliasing = 0;
    }
}
