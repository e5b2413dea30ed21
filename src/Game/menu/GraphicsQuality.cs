using Furrowline.Game.State;
using Furrowline.Platform.Render;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Menu;

/// <summary>
/// Turns the stored graphics choices into the engine's quality settings: the profile's quality level, the shadow
/// mode and resolution, and the anti-aliasing. The settings panel applies them as they change; every scene applies them at its start.
/// </summary>
public static class GraphicsQuality
{
    /// <summary>Applies the stored profile's level (for "Custom", the level its shadow choice belongs to) and the stored details.</summary>
    public static void ApplyStored(SettingsStore settings)
    {
        var shadows = SettingsKeys.Shadows.Read(settings);
        var level = GraphicsProfile.Find(SettingsKeys.Graphics.Read(settings))?.QualityLevel
            ?? Array.Find(GraphicsProfile.All, p => p.Shadows == shadows)?.QualityLevel ?? 0;
        QualitySettings.SetQualityLevel(level, true);
        ApplyShadows(shadows);
        ApplyAntiAliasing(SettingsKeys.AntiAliasing.Read(settings));
    }

    /// <summary>"Off", "Low", "Medium" or "High"; any other text changes nothing.</summary>
    public static void ApplyShadows(string option)
    {
        switch (option)
        {
            case "Off":
                QualitySettings.Shadows = ShadowMode.Off;
                break;
            case "Low":
                QualitySettings.Shadows = ShadowMode.All;
                QualitySettings.ShadowResolution = ShadowResolution.Low;
                break;
            case "Medium":
                // Shadows come on here too: our quality levels leave the shadow mode alone, so "Medium" would draw none after "Off".
                QualitySettings.Shadows = ShadowMode.All;
                QualitySettings.ShadowResolution = ShadowResolution.Medium;
                break;
            case "High":
                QualitySettings.Shadows = ShadowMode.All;
                QualitySettings.ShadowResolution = ShadowResolution.High;
                break;
        }
    }

    /// <summary>"Off", "2X", "4X" or "8X" as the engine's values 0 to 3; any other text changes nothing.</summary>
    public static void ApplyAntiAliasing(string option)
    {
        var value = Array.IndexOf(AntiAliasingOptions, option);
        if (value >= 0)
        {
            QualitySettings.AntiAliasing = value;
        }
    }

    public static readonly string[] AntiAliasingOptions = ["Off", "2X", "4X", "8X"];

    /// <summary>
    /// The anti-aliasing this renderer does: multisampling up to its sample count, or on a software renderer, where
    /// multisampling costs several times the frame, one edge-smoothing choice (stored as "2X") in its place.
    /// </summary>
    public static void OfferAntiAliasing(SettingPicker picker, RendererInfo renderer)
    {
        if (renderer.Software)
        {
            picker.Offered = static i => i <= 2;
            picker.Captions = ["OFF", "EDGE SMOOTH", "EDGE SMOOTH", "EDGE SMOOTH"];
        }
        else
        {
            picker.Offered = i => i == 1 || 1 << (i - 1) <= renderer.MaxSamples;
        }
    }
}
