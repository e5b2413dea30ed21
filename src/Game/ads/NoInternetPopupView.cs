using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

/// <summary>Builds the no-internet pop-up the consent scene and the ads manager show while the device is offline.</summary>
public static class NoInternetPopupView
{
    public const string ObjectName = "NoInternetPopup";
    public const string Title = "NO INTERNET CONNECTION";

    /// <summary>A hidden pop-up under the parent; it takes no presses, so it blocks nothing.</summary>
    public static GameObject Build(Transform parent)
    {
        var popup = Widgets.Image(ObjectName, parent, new Color(0.55f, 0.16f, 0.14f, 0.95f));
        popup.RaycastTarget = false;
        popup.CornerRadius = 18f;
        popup.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0, -110), new Vector2(1100, 170));
        var title = Widgets.Text("NoInternetTitle", popup.Transform, Title, 48f);
        ((RectTransform)title.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1050, 70));
        var hint = Widgets.Text("NoInternetText", popup.Transform, "Please connect to the internet. The game goes on by itself.", 30f);
        ((RectTransform)hint.Transform).Place(new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(1050, 50));
        popup.GameObject.SetActive(false);
        return popup.GameObject;
    }
}
