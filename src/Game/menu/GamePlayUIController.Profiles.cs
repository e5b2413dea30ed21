using Furrowline.Game.State;
using Furrowline.Platform.Render;

namespace Furrowline.Game.Menu;

// Graphics profiles, and showing and applying every stored setting.
public sealed partial class GamePlayUIController
{
    /// <summary>Applies the stored profile to the engine's quality settings; "Custom" keeps the player's own details.</summary>
    public void SetGraphicsProfile()
    {
        if (GraphicsProfile.Find(SettingsKeys.Graphics.Read(Settings)) is { } profile)
        {
            QualitySettings.SetQualityLevel(profile.QualityLevel, true);
            SettingsKeys.Shadows.Write(Settings, profile.Shadows);
            SettingsKeys.AntiAliasing.Write(Settings, profile.AntiAliasing);
            SettingsKeys.CameraFar.Write(Settings, profile.CameraFar);
            SettingsKeys.Effects.Write(Settings, profile.Effects);
            CurrentShadows = profile.ShadowsIndex;
            CurrentAntiAliasing = profile.AntiAliasingIndex;
            CurrentCameraFar = profile.CameraFarIndex;
            ReapplyDetails();
        }
        SetSettings();
    }

    /// <summary>Shows every stored setting on the panel and applies the steering control and the volumes.</summary>
    public void SetSettings()
    {
        Graphics.ShowStored(Settings);
        Shadows.ShowStored(Settings);
        AntiAliasing.ShowStored(Settings);
        CameraFar.ShowStored(Settings);
        Effects.ShowStored(Settings);
        ControlSide.ShowStored(Settings);
        ShowDrivingSettings();
        ShowAccess();
        SetControlSides();
        ApplySteering(SettingsKeys.SteeringControl.Read(Settings));
        MasterVolume(SettingsKeys.MasterVolume.Read(Settings));
        MusicVolume(SettingsKeys.MusicVolume.Read(Settings));
        SfxVolume(SettingsKeys.SfxVolume.Read(Settings));
    }

    /// <summary>Writes the reset values and shows them; the quality itself follows at the next profile apply.</summary>
    public void ResetSettings()
    {
        Click();
        GameController.Instance.ResetSettings();
        SetSettings();
    }

    // The current shadow, anti-aliasing and camera-distance options reach the engine again.
    private void ReapplyDetails()
    {
        ChangeShadows(0);
        ChangeAntiAliasing(0);
        ChangeCameraFar(0);
    }
}
