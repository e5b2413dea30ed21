/*
 * Steps the settings panel's pickers and switches its sections. A picker button calls its Change
 * method with a step; the shared Change moves the picker, stores the new option and redraws it,
 * and the caller then applies whatever must take effect at once. Choosing a graphics profile runs
 * SetGraphicsProfile, which sets the shadow, anti-aliasing and camera-distance pickers and calls
 * their Change methods again with step 0. A non-zero step on one of those three turns the stored
 * profile into "Custom" instead.
 */
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Menu;

// The settings panel's sections and its pickers.
public sealed partial class GamePlayUIController
{
    /// <summary>
    /// A name's position is the index into SectionPanels and SectionButtons, so a section added or
    /// moved here must be added or moved in both arrays too.
    /// </summary>
    public static readonly string[] SectionNames = ["Display", "Control", "Keys", "Sound", "Privacy", "AboutUs", "Driving", "Access", "Career", "Reset"];

    /// <summary>
    /// ToCustom writes "Custom" as a literal, so that option has to keep the same spelling here.
    /// </summary>
    public SettingPicker Graphics { get; } = new(SettingsKeys.Graphics,
        ["Low", "Medium", "High", "Special", "Custom"], ["LOW", "MEDIUM", "HIGH", "SPECIAL", "CUSTOM"], SettingPicker.Green);
    public SettingPicker Shadows { get; } = new(SettingsKeys.Shadows,
        ["Off", "Low", "Medium", "High"], ["OFF", "LOW", "MEDIUM", "HIGH"], SettingPicker.Green);
    public SettingPicker AntiAliasing { get; } = new(SettingsKeys.AntiAliasing,
        GraphicsQuality.AntiAliasingOptions, ["OFF", "2X", "4X", "8X"], SettingPicker.Green) { Index = 4 };
    public SettingPicker CameraFar { get; } = new(SettingsKeys.CameraFar,
        ViewQuality.ViewDistances, ViewQuality.ViewDistances, SettingPicker.Green);
    public SettingPicker Effects { get; } = new(SettingsKeys.Effects, ["Off", "On"], ["OFF", "ON"], SettingPicker.Green);
    public SettingPicker ControlSide { get; } = new(SettingsKeys.ControlSide, ["Left", "Right"], ["LEFT", "RIGHT"], SettingPicker.Red);

    public int CurrentGraphics { get => Graphics.Index; set => Graphics.Index = value; }
    /// <summary>
    /// SetGraphicsProfile sets this index before it re-applies the details, because a step of 0
    /// stores whatever option the picker stands on; a stale index would write the old shadows over
    /// the profile's.
    /// </summary>
    public int CurrentShadows { get => Shadows.Index; set => Shadows.Index = value; }
    public int CurrentAntiAliasing { get => AntiAliasing.Index; set => AntiAliasing.Index = value; }
    public int CurrentCameraFar { get => CameraFar.Index; set => CameraFar.Index = value; }
    public int CurrentEffects { get => Effects.Index; set => Effects.Index = value; }
    public int CurrentControlSide { get => ControlSide.Index; set => ControlSide.Index = value; }

    public Text? GraphicsStateText { get => Graphics.Caption; set => Graphics.Caption = value; }
    public Text? ShadowsStateText { get => Shadows.Caption; set => Shadows.Caption = value; }
    public Text? AntiAliasingStateText { get => AntiAliasing.Caption; set => AntiAliasing.Caption = value; }
    public Text? CameraFarText { get => CameraFar.Caption; set => CameraFar.Caption = value; }
    public Text? EffectsText { get => Effects.Caption; set => Effects.Caption = value; }
    public GameObject? GraphicsBg { get => Graphics.Background; set => Graphics.Background = value; }
    public GameObject? ShadowsBg { get => Shadows.Background; set => Shadows.Background = value; }
    public GameObject? AntiAliasingBg { get => AntiAliasing.Background; set => AntiAliasing.Background = value; }
    public GameObject? CameraFarBg { get => CameraFar.Background; set => CameraFar.Background = value; }
    public GameObject? EffectsBg { get => Effects.Background; set => Effects.Background = value; }
    public GameObject? ControlSideBg { get => ControlSide.Background; set => ControlSide.Background = value; }

    /// <summary>Section panels in the order of <see cref="SectionNames"/>.</summary>
    public GameObject?[] SectionPanels { get; set; } = new GameObject?[SectionNames.Length];

    /// <summary>Section tabs in the order of <see cref="SectionNames"/>.</summary>
    public Button?[] SectionButtons { get; set; } = new Button?[SectionNames.Length];

    /// <summary>The section open now, or null before the first is opened.</summary>
    public string? OpenSection { get; private set; }

    /// <summary>Shows the named section, its tab not pressable; an unknown name changes nothing.</summary>
    public void OpenSettingSec(string name)
    {
        AudioController.Instance.PlaySFX("Transition");
        var index = Array.IndexOf(SectionNames, name);
        // The match is exact: "Sound" gives 3, while "sound" gives -1 and leaves the open section
        // as it was, though the transition sound has already played.
        if (index < 0)
        {
            return;
        }
        OpenSection = name;
        for (var i = 0; i < SectionNames.Length; i++)
        {
            // One pass shows the chosen panel and hides the others; empty slots are skipped, but
            // both arrays need a slot for each name.
            SectionPanels[i]?.SetActive(i == index);
            if (SectionButtons[i] is { } tab)
            {
                tab.Interactable = i != index;
            }
        }
    }

    public void ChangeGraphics(int step)
    {
        Change(Graphics, step);
        // Reads the profile back from the settings, so it has to come after Change has stored it.
        SetGraphicsProfile();
    }

    public void ChangeShadows(int step)
    {
        Change(Shadows, step);
        GraphicsQuality.ApplyShadows(Shadows.Option);
        ToCustom(step);
    }

    public void ChangeAntiAliasing(int step)
    {
        Change(AntiAliasing, step);
        GraphicsQuality.ApplyAntiAliasing(AntiAliasing.Option);
        ToCustom(step);
    }

    /// <summary>Only stored: the driving camera reads it when it is created.</summary>
    public void ChangeCameraFar(int step)
    {
        Change(CameraFar, step);
        ToCustom(step);
    }

    /// <summary>Stored and shown; it leaves the profile as it is.</summary>
    public void ChangeEffects(int step) => Change(Effects, step);

    /// <summary>
    /// Stores the side before applying it, and leaves the graphics profile alone.
    /// </summary>
    public void ChangeControlSide(int step)
    {
        Change(ControlSide, step);
        SetControlSides();
    }

    /// <summary>
    /// Step 0 keeps the option but still stores and redraws it, which is what a re-apply relies on.
    /// </summary>
    private void Change(SettingPicker picker, int step)
    {
        Click();
        picker.Step(step);
        picker.Key.Write(Settings, picker.Option);
        picker.Show();
    }

    // A detail changed by hand makes the profile a custom one; a re-apply (step 0) keeps it.
    private void ToCustom(int step)
    {
        // Stops a profile from undoing itself: ChangeGraphics(1) leads through SetGraphicsProfile
        // to ChangeShadows(0) and then here, where going on would replace the profile just picked
        // with "Custom".
        if (step == 0)
        {
            return;
        }
        // Must be stored before SetGraphicsProfile reads it; otherwise the old profile would be
        // found and its details written over the player's change.
        SettingsKeys.Graphics.Write(Settings, "Custom");
        SetGraphicsProfile();
    }
}
