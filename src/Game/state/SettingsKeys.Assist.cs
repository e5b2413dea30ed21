namespace Furrowline.Game.State;

public static partial class SettingsKeys
{
    // Driving help; both on unless the player stored "No".
    public static readonly StringSetting ReverseAssist = new("ReverseAssist", Yes);
    public static readonly StringSetting RouteGuide = new("RouteGuide", Yes);
}
