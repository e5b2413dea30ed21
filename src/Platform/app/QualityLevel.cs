namespace Furrowline.Platform.App;

public enum ShadowResolution
{
    Low,
    Medium,
    High,
    VeryHigh,
}

/// <summary>One named preset of the renderer's settings.</summary>
public readonly record struct QualityLevel(string Name, bool Shadows, ShadowResolution ShadowResolution, int AntiAliasing, float ViewDistance);
