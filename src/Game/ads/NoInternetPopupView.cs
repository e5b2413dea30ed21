using System.Numerics;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

/// <summary>Builds the no-internet pop-up the consent scene and the ads manager show while the device is offline.</summary>
public static class NoInternetPopupView
{
    public const string ObjectName = "NoInternetPopup";
    public const string Title = "NO INTERNET CONNECTION";

    /// <summary>Above the banners (990), so its title is never under the top one; below full-screen ads (1000).</summary>
    public const int SortingOrder = 995;

    /// <summary>A hidden pop-up under the parent; it takes no presses, so it blocks nothing.</summary>
    public static GameObject Build(Transform parent)
    {
        var popup = Widgets.Image(ObjectName, parent, Theme.Alarm).At(AnchorPreset.Top, new Vector2(0, -25), new Vector2(1100, 170));
        popup.RaycastTarget = false;
        popup.CornerRadius = Theme.PopupRadius;
        Theme.Style.Label("NoInternetTitle", popup.Transform, Title, 48f, new Vector2(0, 30), new Vector2(1050, 70));
        Theme.Style.Label("NoInternetText", popup.Transform, "Please connect to the internet. The game goes on by itself.", 30f,
            new Vector2(0, -40), new Vector2(1050, 50));
        var layer = popup.GameObject.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortingOrder = SortingOrder;
        popup.GameObject.SetActive(false);
        return popup.GameObject;
    }
}
