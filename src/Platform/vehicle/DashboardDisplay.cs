using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Vehicle;

/// <summary>The game's way of drawing the indicator icons and lamps, in place of the display's own.</summary>
public interface IDashboardHook
{
    /// <summary>Runs every frame after the other updates, with the truck shown on the display.</summary>
    void SwitchIndicators(DashboardDisplay display, TruckController truck);
}

/// <summary>
/// The dashboard's hazard, left and right icons. Every frame after the other updates it lights them and the
/// truck's indicator groups by the indicator state and blink timer, or leaves that to <see cref="Hook"/>.
/// </summary>
public sealed class DashboardDisplay : Behaviour, ILateUpdate
{
    public Image? HazardIcon { get; set; }
    public Image? LeftIcon { get; set; }
    public Image? RightIcon { get; set; }

    public Color LitColor { get; set; } = new(1f, 0.92f, 0.016f, 1f);
    public Color UnlitColor { get; set; } = Color.White;

    /// <summary>The truck shown; the player vehicle when none is set.</summary>
    public TruckController? Truck { get; set; }

    public IDashboardHook? Hook { get; set; }

    /// <summary>Runs every frame after the other updates, once the indicator timer has moved.</summary>
    public void LateUpdate()
    {
        var truck = Truck ?? PlayerVehicleSlot.Of(Engine).Active;
        if (truck == null)
            return;
        if (Hook != null)
        {
            Hook.SwitchIndicators(this, truck);
            return;
        }
        var state = truck.Indicators;
        float timer = truck.IndicatorTimer;
        bool left = IndicatorBlink.LeftLit(state, timer), right = IndicatorBlink.RightLit(state, timer);
        Tint(HazardIcon, IndicatorBlink.HazardLit(state, timer));
        Tint(LeftIcon, left);
        Tint(RightIcon, right);
        Show(truck.LeftIndicatorLights, left);
        Show(truck.RightIndicatorLights, right);
    }

    private void Tint(Image? icon, bool lit)
    {
        if (icon != null)
            icon.Color = lit ? LitColor : UnlitColor;
    }

    private static void Show(GameObject? group, bool shown)
    {
        if (group != null && group.ActiveSelf != shown)
            group.SetActive(shown);
    }
}
