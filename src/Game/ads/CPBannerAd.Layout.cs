using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

// The banner's objects, for the scene builders that carry one.
public sealed partial class CPBannerAd
{
    /// <summary>
    /// A banner slot placed in its parent, holding the button "AdBtn", and the view on an object of its own at the
    /// scene's root: a panel that is hidden while the feed is on its way (an intro, another screen) would end the
    /// view's wait, and the banner would never come.
    /// </summary>
    public static CPBannerAd Create(string name, Transform parent, BannerAdType type, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var slot = Widgets.Element(name, parent);
        slot.Place(anchor, position, size);
        var view = new GameObject(name + "View").AddComponent<CPBannerAd>();
        view.BannerAdType = type;
        view.MyAdBtn = Widgets.Button("AdBtn", slot, Color.White).At(AnchorPreset.Stretch);
        view.MyAdBtn.GetComponent<Image>()!.CornerRadius = type == BannerAdType.Icon ? 24 : 8;
        view.MyAdBtn.SkipsTab = true;
        return view;
    }
}
