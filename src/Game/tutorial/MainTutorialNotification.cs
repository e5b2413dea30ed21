using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tutorial;

/// <summary>Shows, when the menu is created, the one hint dot that the stored step of the hint chain points at.</summary>
public sealed class MainTutorialNotification : Behaviour
{
    public GameObject? VehicleNoti { get; set; }
    public GameObject? SettingNoti { get; set; }
    public GameObject? FeedbackNoti { get; set; }

    /// <summary>Runs on creation with the menu scene: the chain starts at the garage, then its step picks the dot.</summary>
    protected override void Awake()
    {
        var settings = Engine.Current.Settings;
        SettingsDefaults.WriteIfAbsent(settings, SettingsDefaults.MenuHints);
        var dot = SettingsKeys.CurrentNoti.Read(settings) switch
        {
            "TruckUpgrade" => VehicleNoti,
            "Settings" => SettingNoti,
            "Feedback" => FeedbackNoti,
            _ => null,
        };
        dot?.SetActive(true);
    }
}
