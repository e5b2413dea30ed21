namespace Furrowline.Game.Menu;

/// <summary>
/// A named graphics profile: the engine's quality level and the four detail choices it stores, with the
/// picker indices of shadows, anti-aliasing and camera distance.
/// </summary>
public sealed record GraphicsProfile(
    string Name, int QualityLevel, string Shadows, string AntiAliasing, string CameraFar, string Effects,
    int ShadowsIndex, int AntiAliasingIndex, int CameraFarIndex)
{
    public static readonly GraphicsProfile[] All =
    [
        new("Low", 0, "Off", "Off", "400m", "Off", 1, 1, 1),
        new("Medium", 2, "Low", "2X", "400m", "Off", 2, 2, 1),
        new("High", 3, "Medium", "4X", "600m", "Off", 3, 3, 2),
        new("Special", 5, "High", "8X", "800m", "On", 4, 4, 3),
    ];

    /// <summary>The profile of that name; null for "Custom" or any other text.</summary>
    public static GraphicsProfile? Find(string name) => Array.Find(All, p => p.Name == name);
}
