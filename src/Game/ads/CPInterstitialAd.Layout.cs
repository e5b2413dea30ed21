using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

// The overlay's objects, for the scene builders that carry one.
public sealed partial class CPInterstitialAd
{
    /// <summary>Builds the overlay over the whole parent: backdrop, picture frame, picture button, close button with icon and count-down.</summary>
    public static CPInterstitialAd Create(Transform parent, string name = "CPInterstitialAd")
    {
        var root = Widgets.Element(name, parent);
        root.Stretch();
        var view = root.GameObject.AddComponent<CPInterstitialAd>();

        view.BgImage = Widgets.Image("BgImage", root, Color.Black.WithAlpha(0.8f));
        view.BgImage.RectTransform.Stretch();

        var holder = Widgets.Element("AdHolder", root);
        holder.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1440, 810));
        view.AdHolder = holder.GameObject;

        view.AdBtn = Widgets.Button("AdImage", holder, Color.White);
        view.AdImage = view.AdBtn.GetComponent<Image>();
        ((RectTransform)view.AdBtn.Transform).Stretch();

        view.AdCloseBtn = Widgets.Button("AdCloseBtn", holder, Color.Black.WithAlpha(0.6f));
        ((RectTransform)view.AdCloseBtn.Transform).Place(Vector2.One, new Vector2(-60, -60), new Vector2(96, 96));
        view.AdCloseBtn.GetComponent<Image>()!.CornerRadius = 48;

        var icon = Widgets.Text("CloseIcon", view.AdCloseBtn.Transform, "X", 52, Color.White);
        ((RectTransform)icon.Transform).Stretch();
        icon.Bold = true;
        view.CloseIcon = icon.GameObject;

        view.CountdownText = Widgets.Text("CountdownText", view.AdCloseBtn.Transform, "", 48, Color.White);
        ((RectTransform)view.CountdownText.Transform).Stretch();
        return view;
    }
}
