/*
 * Lights the dashboard icons and the truck's lamp groups from one state and one timer, so they
 * cannot drift apart. The timer's first half second is the lit half, matching the point where
 * IndicatorSound cuts its tick.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;
using Furrowline.Platform.Vehicle;

namespace Furrowline.Game.Drive;

public sealed partial class PlayController : IDashboardHook
{
    /// <summary>Runs every frame after the other updates: the indicator icons and the truck's indicator groups blink together.</summary>
    public void SwitchIndicators(DashboardDisplay display, TruckController truck)
    {
        var state = truck.Indicators;
        bool firstHalf = truck.IndicatorTimer < 0.5f;
        // The "or" belongs to the pattern, so firstHalf governs both values. With All at 0.3 both
        // sides and the hazard icon are lit; at 0.7 none is.
        bool left = firstHalf && state is IndicatorState.Left or IndicatorState.All;
        bool right = firstHalf && state is IndicatorState.Right or IndicatorState.All;
        bool hazard = firstHalf && state == IndicatorState.All;
        Tint(display.LeftIcon, left);
        Tint(display.RightIcon, right);
        Tint(display.HazardIcon, hazard);
        ShowGroup(truck.LeftIndicatorLights, left);
        ShowGroup(truck.RightIndicatorLights, right);
    }

    private void Tint(Image? icon, bool lit)
    {
        if (icon != null)
            icon.Color = lit ? new Color(1f, 0.92f, 0.016f, Alpha) : new Color(1f, 1f, 1f, Alpha);
    }

    private static void ShowGroup(GameObject? group, bool shown)
    {
        // This runs every frame, so SetActive is called only when the state really changes.
        if (group != null && group.ActiveSelf != shown)
            group.SetActive(shown);
    }
}
