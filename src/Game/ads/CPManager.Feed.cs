using Furrowline.Platform.App;
using System.Collections;
using System.Xml;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

// The feed: one request per run, parsed and filtered section by section.
public sealed partial class CPManager
{
    /// <summary>Requests the feed; the consent gate calls it once per run.</summary>
    public void InitializeCrossPromotion()
    {
        CpAdsXml = new XmlDocument();
        StartCoroutine(LoadCpAdsXmlCo);
    }

    private IEnumerator LoadCpAdsXmlCo()
    {
        using var request = CPFeedDownloads.Downloader.GetText(CpAdsXmlFileLink);
        yield return new WaitUntil(() => request.IsDone);
        if (!request.Succeeded || CpAdsXml is null)
        {
            yield break;
        }
        try
        {
            CPFeedXml.Load(CpAdsXml, request.Text);
        }
        catch (XmlException)
        {
            yield break;
        }
        var root = CpAdsXml.DocumentElement;
        if (root is null || !root.HasChildNodes)
        {
            yield break;
        }
        if (root["bannericonads"] is { } icons)
        {
            IsBannerIconAdsNodeReady = FilterAndSetupAdNode("bannericonads", icons);
        }
        if (root["bannerrectads"] is { } rects)
        {
            IsBannerRectAdsNodeReady = FilterAndSetupAdNode("bannerrectads", rects);
        }
        if (root["interstitialads"] is { } interstitials)
        {
            IsInterstitialAdsNodeReady = FilterAndSetupAdNode("interstitialads", interstitials);
            if (IsInterstitialAdsNodeReady)
            {
                LoadInterstitialAd();
            }
        }
    }

    /// <summary>Keeps the section's usable entries that promote another app; false when none is left.</summary>
    private bool FilterAndSetupAdNode(string sectionName, XmlElement section)
    {
        if (!section.HasChildNodes)
        {
            return false;
        }
        CPFeedXml.RemoveChildren(section, static node => !CPFeedXml.IsUsableEntry(node));
        if (!section.HasChildNodes)
        {
            return false;
        }
        CPFeedXml.RemoveChildren(section, static entry => CPFeedXml.Field(entry, "identifier") is { Length: > 0 } id
            && id == Application.PackageIdentifier);
        if (!section.HasChildNodes)
        {
            return false;
        }
        switch (sectionName)
        {
            case "bannericonads":
                BannerIconAdsList = section.ChildNodes;
                break;
            case "bannerrectads":
                BannerRectAdsList = section.ChildNodes;
                break;
            default:
                InterstitialAdsList = section.ChildNodes;
                break;
        }
        return true;
    }
}
