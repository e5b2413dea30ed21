using Furrowline.Platform.App;
using System.Collections;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

// The feed: one request per run, parsed and filtered on a worker thread, handed back to the frame thread whole.
public sealed partial class CPManager
{
    /// <summary>Requests the feed; the consent gate calls it once per run.</summary>
    public void InitializeCrossPromotion()
    {
        CpAdsXml = new System.Xml.XmlDocument();
        StartCoroutine(LoadCpAdsXmlCo);
    }

    private IEnumerator LoadCpAdsXmlCo()
    {
        Task<CPFeedSections?> reading;
        using (var request = CPFeedDownloads.Downloader.GetText(CpAdsXmlFileLink))
        {
            yield return new WaitUntil(() => request.IsDone);
            if (!request.Succeeded || CpAdsXml is null)
            {
                yield break;
            }
            var text = request.Text;
            var ownIdentifier = Application.PackageIdentifier;
            // A long feed takes a while to parse: the frames go on meanwhile.
            reading = Task.Run(() => CPFeedSections.Read(text, ownIdentifier));
        }
        yield return new WaitUntil(() => reading.IsCompleted);
        if (reading.Result is not { } feed)
        {
            yield break;
        }
        CpAdsXml = feed.Document;
        if (feed.Icons is { } icons)
        {
            BannerIconAdsList = icons.ChildNodes;
            IsBannerIconAdsNodeReady = true;
        }
        if (feed.Rects is { } rects)
        {
            BannerRectAdsList = rects.ChildNodes;
            IsBannerRectAdsNodeReady = true;
        }
        if (feed.Interstitials is { } interstitials)
        {
            InterstitialAdsList = interstitials.ChildNodes;
            IsInterstitialAdsNodeReady = true;
            LoadInterstitialAd();
        }
    }
}
