using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

// The banner's objects, for the scene builders that carry one.
public sealed partial class CPBannerAd
{
    /// <summary>
    /// A banner slot placed in its parent, holding the view and its button "AdBtn". The view sits on the slot,
    /// not on the button, so that hiding the button does not end the view's sequences.
    /// </summary>
    public static CPBannerAd Create(string name, Transform parent, BannerAdType type, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var slot = Widgets.Element(name, parent);
        slot.Place(anchor, position, size);
        var view = slot.GameObject.AddComponent<CPBannerAd>();
        view.BannerAdType = type;
        view.MyAdBtn = Widgets.Button("AdBtn", slot, Color.White).At(AnchorPreset.Stretch);
        view.MyAdBtn.GetComponent<Image>()!.CornerRadius = type == BannerAdType.Icon ? 24 : 8;
        return view;
    }
}
