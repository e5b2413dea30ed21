using System.Collections;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

// The prepared interstitial: a random entry and its downloaded picture.
public sealed partial class CPManager
{
    /// <summary>Picks an interstitial entry at random and downloads its picture; called after filtering and by the view after each tap or close.</summary>
    public void LoadInterstitialAd()
    {
        IsInterstitialAdReadyToDisplay = false;
        if (InterstitialAdsList is not { Count: > 0 } list)
        {
            return;
        }
        var entry = list[Random.Shared.Next(0, list.Count)]!;
        InterstitialAdStoreLink = CPFeedXml.Field(entry, "storelink");
        // A download still running belongs to an older pick; its picture must not meet this store link.
        StopCoroutine(nameof(DownloadInterstitialAdImageCo));
        StartCoroutine(nameof(DownloadInterstitialAdImageCo), DownloadInterstitialAdImageCo(CPFeedXml.Field(entry, "imagelink")));
    }

    private IEnumerator DownloadInterstitialAdImageCo(string imageLink)
    {
        using var request = CPFeedDownloads.Downloader.GetImage(imageLink);
        yield return new WaitUntil(() => request.IsDone);
        if (!request.Succeeded)
        {
            yield break;
        }
        InterstitialAdTexture = CPFeedDownloads.ToTexture(request.Image);
        if (InterstitialAdTexture is not null)
        {
            IsInterstitialAdReadyToDisplay = true;
        }
    }
}
