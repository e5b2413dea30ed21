using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Menu;

// The window and frame-rate pickers of the display section, the access section's pickers and the data-folder button.
public sealed partial class GamePlayUIController
{
    public SettingPicker Window { get; } = Picker(SettingsKeys.Window, AccessChoices.Windows, ["FULLSCREEN", "1280 x 720", "1600 x 900", "1920 x 1080"]);
    public SettingPicker FrameCap { get; } = Picker(SettingsKeys.FrameCap, AccessChoices.FrameCaps, ["30 FPS", "60 FPS", "UNLIMITED"]);
    public SettingPicker RenderScale { get; } = Picker(SettingsKeys.RenderScale, AccessChoices.RenderScales, ["FULL", "75 %", "HALF"]);
    public SettingPicker InterfaceScale { get; } = Picker(SettingsKeys.InterfaceScale, AccessChoices.InterfaceScales, ["75 %", "100 %", "125 %", "150 %", "175 %", "200 %"]);
    public SettingPicker CabFieldOfView { get; } = Picker(SettingsKeys.CabFieldOfView, AccessChoices.FieldsOfView, Degrees(AccessChoices.FieldsOfView));
    public SettingPicker ChaseFieldOfView { get; } = Picker(SettingsKeys.ChaseFieldOfView, AccessChoices.FieldsOfView, Degrees(AccessChoices.FieldsOfView));
    public SettingPicker CameraShake { get; } = Picker(SettingsKeys.CameraShake, ["Off", "On"], ["OFF", "ON"]);
    public SettingPicker Palette { get; } = Picker(SettingsKeys.Palette, ["Standard", "ColourSafe"], ["STANDARD", "COLOUR-SAFE"]);
    public SettingPicker FocusPause { get; } = Picker(SettingsKeys.FocusPause, ["Off", "On"], ["OFF", "ON"]);

    public void ChangeWindow(int step)
    {
        Change(Window, step);
        AccessChoices.ApplyWindow(Engine.Current);
    }

    public void ChangeFrameCap(int step)
    {
        Change(FrameCap, step);
        AccessChoices.ApplyWindow(Engine.Current);
    }

    /// <summary>Stored and drawn at once; it leaves the profile as it is.</summary>
    public void ChangeRenderScale(int step)
    {
        Change(RenderScale, step);
        AccessChoices.ApplyRenderScale(Engine.Current);
    }

    public void ChangeInterfaceScale(int step)
    {
        Change(InterfaceScale, step);
        AccessChoices.ApplyInterface(Engine.Current);
    }

    public void ChangeCabFieldOfView(int step)
    {
        Change(CabFieldOfView, step);
        AccessChoices.ApplyCameras(Engine.Current);
    }

    public void ChangeChaseFieldOfView(int step)
    {
        Change(ChaseFieldOfView, step);
        AccessChoices.ApplyCameras(Engine.Current);
    }

    /// <summary>Only stored: shaking elements read it each time they are shown.</summary>
    public void ChangeCameraShake(int step) => Change(CameraShake, step);

    /// <summary>Stored: every screen built from now on takes the palette; every picker shows it at once.</summary>
    public void ChangePalette(int step)
    {
        Change(Palette, step);
        SetSettings();
    }

    /// <summary>Only stored: the drive reads it when the window loses the focus.</summary>
    public void ChangeFocusPause(int step) => Change(FocusPause, step);

    /// <summary>Shows the data folder in the system's file manager; when that cannot be done the player is told.</summary>
    public void OpenDataFolder()
    {
        Click();
        FolderOpener.Open(Engine.Current.DataFolder);
    }

    // Shows the stored choices; a picker never chosen shows its default.
    private void ShowAccess()
    {
        foreach (var picker in (ReadOnlySpan<SettingPicker>)[Window, FrameCap, RenderScale, InterfaceScale, CabFieldOfView, ChaseFieldOfView, CameraShake, Palette, FocusPause])
        {
            if (!picker.ShowStored(Settings))
            {
                picker.Show();
            }
        }
    }

    // The picker starts on its key's default, so a store that never held the key shows what is in force.
    private static SettingPicker Picker(StringSetting key, string[] options, string[] captions) =>
        new(key, options, captions, SettingPicker.Green) { Index = Math.Max(1, Array.IndexOf(options, key.Default) + 1) };

    private static string[] Degrees(string[] options) => Array.ConvertAll(options, o => o + "\u00B0");
}
