/*
 * Checks the settings panel: its pickers, graphics profiles, steering choice and volume slider,
 * and what they store, show and apply. Starting values go into the store before the menu is
 * created, a Change method or slider then acts on them, and the asserts compare store, labels and
 * quality settings. Choosing a named profile writes shadows, anti-aliasing, camera distance and
 * effects, whereas changing such a detail can turn the profile to Custom. QualitySettings and
 * VehicleSettings are static, so their values are not tied to one rig. A second class checks that
 * the stored graphics choices also apply in the drive scene.
 */
using Furrowline.Game.Menu;
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Tests.Menu;

public sealed class SettingsPanelTests
{
    /// <summary>
    /// Columns are the settings key, the starting value, the step and the expected value. Both ends
    /// of a list are joined: 400m stepped by -1 gives 800m, and 800m stepped by 1 gives 400m.
    /// </summary>
    public static TheoryData<string, string, int, string> Wraps => new()
    {
        { "Shadows", "High", 1, "Off" },
        { "Shadows", "Off", -1, "High" },
        { "CameraFar", "400m", -1, "800m" },
        { "CameraFar", "800m", 1, "400m" },
        { "AntiAliasing", "8X", 1, "Off" },
        { "Effects", "On", 1, "Off" },
        { "ControlSide", "Left", -1, "Right" },
        { "Graphics", "Low", -1, "Custom" },
        { "Graphics", "Custom", 1, "Low" },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Pickers_wrap_around(string key, string from, int step, string to)
    {
        // For a detail, the profile is set to Custom, since a named profile writes its own details
        // at start and would replace the starting value under test.
        using var rig = new MenuRig(s => { s.SetString(key, from); s.SetString("Graphics", key == "Graphics" ? from : "Custom"); }).AtMainScreen();
        var menu = rig.Menu;
        Action<int> change = key switch
        {
            "Shadows" => menu.ChangeShadows,
            "CameraFar" => menu.ChangeCameraFar,
            "AntiAliasing" => menu.ChangeAntiAliasing,
            "Effects" => menu.ChangeEffects,
            "ControlSide" => menu.ChangeControlSide,
            _ => menu.ChangeGraphics,
        };
        change(step);
        Assert.Equal(to, rig.Settings.GetString(key));
    }

    /// <summary>
    /// After the profile come the quality level, the four stored details and the numeric
    /// anti-aliasing value. Medium, for example, gives level 2, Low shadows, 2X, 400m and no
    /// effects, with 2X applied as 1.
    /// </summary>
    [Theory]
    [InlineData("Low", 0, "Off", "Off", "400m", "Off", 0)]
    [InlineData("Medium", 2, "Low", "2X", "400m", "Off", 1)]
    [InlineData("High", 3, "Medium", "4X", "600m", "Off", 2)]
    [InlineData("Special", 5, "High", "8X", "800m", "On", 3)]
    public void Each_profile_sets_the_quality_and_stores_its_details(string profile, int level, string shadows, string aa, string far, string effects, int aaValue)
    {
        using var rig = new MenuRig(s => s.SetString("Graphics", profile)).AtMainScreen();
        var menu = rig.Menu;
        Assert.Equal(level, QualitySettings.QualityLevel);
        Assert.Equal(aaValue, QualitySettings.AntiAliasing);
        // The mode only tells shadows on from off. Low, Medium and High share ShadowMode.All and
        // differ in their resolution.
        Assert.Equal(shadows == "Off" ? ShadowMode.Off : ShadowMode.All, QualitySettings.Shadows);
        Assert.Equal((shadows, aa, far, effects), (rig.Settings.GetString("Shadows"), rig.Settings.GetString("AntiAliasing"),
            rig.Settings.GetString("CameraFar"), rig.Settings.GetString("Effects")));
        Assert.Equal(profile.ToUpperInvariant(), menu.GraphicsStateText!.Value);
        Assert.Equal(shadows.ToUpperInvariant(), menu.ShadowsStateText!.Value);
        Assert.Equal(far, menu.CameraFarText!.Value);
        // Option objects are named by index, so the picker's current index leads to the one that
        // must be highlighted.
        var chosen = menu.ShadowsBg!.Transform.Find($"Option ({menu.CurrentShadows})")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(SettingPicker.Green, chosen.Color);
    }

    [Fact]
    public void Changing_a_detail_makes_the_profile_custom_but_effects_do_not()
    {
        using var rig = new MenuRig(s => s.SetString("Graphics", "High")).AtMainScreen();
        var menu = rig.Menu;
        // Effects change first, while the profile is still High. After the shadows step it would
        // be Custom anyway and the check would prove nothing.
        menu.ChangeEffects(1);
        Assert.Equal("On", rig.Settings.GetString("Effects"));
        Assert.Equal("High", rig.Settings.GetString("Graphics"));

        // The High profile stores Medium shadows, so one step up gives High.
        menu.ChangeShadows(1);
        Assert.Equal("HIGH", menu.ShadowsStateText!.Value);
        Assert.Equal("CUSTOM", menu.GraphicsStateText!.Value);
        Assert.Equal(ShadowResolution.High, QualitySettings.ShadowResolution);
    }

    [Fact]
    public void Low_to_medium_applies_the_medium_profile()
    {
        using var rig = new MenuRig().AtMainScreen();
        // Nothing is stored for graphics here, so the menu starts on Low and one step reaches
        // Medium.
        rig.Menu.ChangeGraphics(1);
        Assert.Equal(2, QualitySettings.QualityLevel);
        Assert.Equal(ShadowMode.All, QualitySettings.Shadows);
        Assert.Equal(ShadowResolution.Low, QualitySettings.ShadowResolution);
        Assert.Equal(1, QualitySettings.AntiAliasing);
        Assert.Equal("MEDIUM", rig.Menu.GraphicsStateText!.Value);
    }

    [Fact]
    public void Control_side_and_steering_show_the_choice()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        menu.ChangeControlSide(1);
        Assert.Equal("RIGHT", menu.ControlSideText!.Value);
        // Left is the first option and Right the second, so the highlight has to be on "Option
        // (2)".
        Assert.Equal(SettingPicker.Red, menu.ControlSideBg!.Transform.Find("Option (2)")!.GameObject.GetComponent<Image>()!.Color);
        Assert.True(menu.ArrowsSidesHolder!.Transform.Find("Right")!.GameObject.ActiveSelf);
        Assert.False(menu.ArrowsSidesHolder.Transform.Find("Left")!.GameObject.ActiveSelf);

        menu.SetVehicleControl("Tilt");
        Assert.Equal("Tilt", rig.Settings.GetString("SteeringControl"));
        Assert.Equal(MobileControllerType.Gyro, VehicleSettings.ControllerType);
        // The chosen button is outlined and cannot be pressed again, and the other one is the
        // reverse.
        Assert.False(menu.TiltBtn!.Interactable);
        Assert.True(menu.TiltBtn.GetComponent<Outline>()!.Enabled);
        Assert.True(menu.ArrowsBtn!.Interactable);
        Assert.False(menu.ArrowsBtn.GetComponent<Outline>()!.Enabled);
        // A name that is not a known control is ignored, so the stored choice stays Tilt.
        menu.SetVehicleControl("Joystick");
        Assert.Equal("Tilt", rig.Settings.GetString("SteeringControl"));
    }

    [Fact]
    public void A_dragged_volume_drives_the_mixer_live_and_is_stored_when_released_and_reset_puts_it_back()
    {
        using var rig = new MenuRig().AtMainScreen();
        var menu = rig.Menu;
        menu.OnSettingsClick();
        menu.OpenSettingSec("Sound");
        rig.Game.Host.RunFrame();
        var slider = menu.MasterVolumeSlider!;
        // The slider must count as pressed before its value changes. That makes it a drag, during
        // which the mixer follows at once but the store keeps 0.
        SetPressed(slider, true);
        slider.Value = -20f;
        Assert.True(menu.MasterAMG!.Mixer.GetFloat("MasterEx", out var live));
        Assert.Equal(-20f, live);
        Assert.Equal(0f, rig.Settings.GetFloat("MasterVolume"));
        SetPressed(slider, false);
        // The pressed state was set directly and not through input, so the release event that
        // stores the value is raised by hand.
        slider.GetComponent<VolumeSlider>()!.OnPointerUp(default);
        Assert.Equal(-20f, rig.Settings.GetFloat("MasterVolume"));

        // Shadows are changed in the store alone, so the reset has to restore a value that the
        // panel did not set itself.
        rig.Settings.SetString("Shadows", "High");
        menu.ResetSettings();
        Assert.Equal(0f, rig.Settings.GetFloat("MasterVolume"));
        Assert.Equal(0f, slider.Value);
        Assert.Equal(("LOW", "OFF", "OFF", "400m", "OFF", "LEFT"), (menu.GraphicsStateText!.Value, menu.ShadowsStateText!.Value,
            menu.AntiAliasingStateText!.Value, menu.CameraFarText!.Value, menu.EffectsText!.Value, menu.ControlSideText!.Value));
        Assert.Equal("Arrows", rig.Settings.GetString("SteeringControl"));
    }

    /// <summary>
    /// Reflection calls the setter of IsPressed whatever its access level, and nameof lets the
    /// compiler catch a rename.
    /// </summary>
    private static void SetPressed(Selectable selectable, bool pressed) =>
        typeof(Selectable).GetProperty(nameof(Selectable.IsPressed))!.SetValue(selectable, pressed);
}

/// <summary>
/// Loads the drive scene from the menu and checks the quality values after two frames, so the
/// stored choices are shown to hold outside the settings panel.
/// </summary>
public sealed class GraphicsQualityTests
{
    /// <summary>
    /// With Custom, the level follows the stored shadows and anti-aliasing is applied separately:
    /// Medium with 2X gives level 3 and value 1, while Off with 4X gives level 0 and value 2.
    /// </summary>
    [Theory]
    [InlineData("Special", "High", "8X", 5, ShadowMode.All, 3)]
    [InlineData("Custom", "Medium", "2X", 3, ShadowMode.All, 1)]
    [InlineData("Custom", "Off", "4X", 0, ShadowMode.Off, 2)]
    public void Every_scene_starts_with_the_stored_choices(string profile, string shadows, string aa, int level, ShadowMode mode, int aaValue)
    {
        using var rig = new MenuRig(s =>
        {
            s.SetString("Graphics", profile);
            s.SetString("Shadows", shadows);
            s.SetString("AntiAliasing", aa);
        });
        rig.Engine.Scenes.LoadScene(Furrowline.Game.Flow.SceneNames.Drive);
        rig.Game.Host.RunFrames(2);
        Assert.Equal((level, mode, aaValue), (QualitySettings.QualityLevel, QualitySettings.Shadows, QualitySettings.AntiAliasing));
    }
}
