namespace Furrowline.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Shows the banner of a slot, creating and loading it first when needed.</summary>
    public void ShowBanner(int index) => SlotAt(index)?.ShowBanner();

    /// <summary>Hides the banner of a slot that has one.</summary>
    public void HideBanner(int index)
    {
        if (SlotAt(index) is { BannerAdView: not null } slot)
        {
            slot.HideBanner();
        }
    }

    /// <summary>Destroys the banner of a slot; the next show makes a new one.</summary>
    public void DestroyBanner(int index) => SlotAt(index)?.DestroyBanner();

    // A negative index is refused like one past the end, rather than failing the caller.
    private BannerAd? SlotAt(int index) =>
        bannerAd is { Count: > 0 } slots && index >= 0 && index < slots.Count ? slots[index] : null;
}
