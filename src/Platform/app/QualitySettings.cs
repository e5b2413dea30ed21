namespace Furrowline.Platform.App;

/// <summary>The renderer's settings for the run: a quality level whose preset can then be adjusted piece by piece.</summary>
public static class QualitySettings
{
    private static readonly QualityLevel[] _levels =
    [
        new("Very Low", false, ShadowResolution.Low, 0, 300f),
        new("Low", false, ShadowResolution.Low, 0, 400f),
        new("Medium", true, ShadowResolution.Low, 0, 500f),
        new("High", true, ShadowResolution.Medium, 2, 600f),
        new("Very High", true, ShadowResolution.High, 4, 800f),
        new("Ultra", true, ShadowResolution.VeryHigh, 8, 1000f),
    ];

    private static int _antiAliasing;

    static QualitySettings() => SetQualityLevel(0);

    public static IReadOnlyList<QualityLevel> Levels => _levels;

    /// <summary>The level last chosen, 0 to <c>Levels.Count - 1</c>.</summary>
    public static int Level { get; private set; }

    public static string LevelName => _levels[Level].Name;

    public static bool Shadows { get; set; }
    public static ShadowResolution ShadowResolution { get; set; }

    /// <summary>Multisampling: 0, 2, 4 or 8 samples; other values fall to the next lower of these.</summary>
    public static int AntiAliasing
    {
        get => _antiAliasing;
        set => _antiAliasing = value >= 8 ? 8 : value >= 4 ? 4 : value >= 2 ? 2 : 0;
    }

    /// <summary>How far the world is drawn, in metres.</summary>
    public static float ViewDistance { get; set; }

    /// <summary>Switches to a level (clamped to the table) and takes all of its preset.</summary>
    public static void SetQualityLevel(int level)
    {
        Level = Math.Clamp(level, 0, _levels.Length - 1);
        var preset = _levels[Level];
        Shadows = preset.Shadows;
        ShadowResolution = preset.ShadowResolution;
        AntiAliasing = preset.AntiAliasing;
        ViewDistance = preset.ViewDistance;
    }
}
