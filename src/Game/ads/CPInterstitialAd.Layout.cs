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
        var root = Widgets.Element(name, parent).At(AnchorPreset.Stretch);
        var view = root.GameObject.AddComponent<CPInterstitialAd>();

        view.BgImage = Widgets.Image("BgImage", root, Color.Black.WithAlpha(0.8f)).At(AnchorPreset.Stretch);

        var holder = Widgets.Element("AdHolder", root).At(AnchorPreset.Center, Vector2.Zero, new Vector2(1440, 810));
        view.AdHolder = holder.GameObject;

        view.AdBtn = Widgets.Button("AdImage", holder, Color.White).At(AnchorPreset.Stretch);
        view.AdImage = view.AdBtn.GetComponent<Image>();
        view.AdBtn.SkipsTab = true;

        // The close button's centre sits 60 in from the picture's top-right corner.
        view.AdCloseBtn = Widgets.Button("AdCloseBtn", holder, Color.Black.WithAlpha(0.6f)).At(AnchorPreset.TopRight, new Vector2(-12, -12), new Vector2(96, 96));
        view.AdCloseBtn.GetComponent<Image>()!.CornerRadius = 48;

        var icon = Widgets.Text("CloseIcon", view.AdCloseBtn.Transform, "X", 52, Color.White).At(AnchorPreset.Stretch);
        icon.Bold = true;
        view.CloseIcon = icon.GameObject;

        view.CountdownText = Widgets.Text("CountdownText", view.AdCloseBtn.Transform, "", 48, Color.White).At(AnchorPreset.Stretch);
        // While it is up the promotion owns the keys: Enter and Esc close it once the close button can be pressed.
        Modal.On(holder.GameObject, view.AdCloseBtn, view.AdCloseBtn);
        return view;
    }
}
