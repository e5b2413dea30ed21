namespace Furrowline.Game.State;

// The window, frame-rate and accessibility choices: read with their defaults until the player first chooses, and left
// alone by the settings reset, which puts back only the choices it always had.
public static partial class SettingsKeys
{
    // Display: the window is left as the command line opened it until the player chooses.
    public static readonly StringSetting Window = new("Window", "1280x720");
    public static readonly StringSetting FrameCap = new("FrameCap", "60");
    public static readonly StringSetting RenderScale = new("RenderScale", "100%");

    // Access.
    public static readonly StringSetting InterfaceScale = new("InterfaceScale", "100%");
    public static readonly StringSetting CabFieldOfView = new("CabFieldOfView", "60");
    public static readonly StringSetting ChaseFieldOfView = new("ChaseFieldOfView", "60");
    public static readonly StringSetting CameraShake = new("CameraShake", "On");
    public static readonly StringSetting Palette = new("Palette", "Standard");
    public static readonly StringSetting FocusPause = new("FocusPause", "On");
}
