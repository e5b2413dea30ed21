namespace Furrowline.Game.Ui;

/// <summary>
/// Where an action is handled. Two actions may share a key only when no scene handles both, so the menu's arrows
/// can also steer and the sandbox's weather key can open the drive's weather report.
/// </summary>
[Flags]
public enum ActionScenes
{
    Drive = 1,
    Tutorial = 2,
    Sandbox = 4,
    Menu = 8,
    Cockpit = Drive | Tutorial,
    Driving = Drive | Tutorial | Sandbox,
}
