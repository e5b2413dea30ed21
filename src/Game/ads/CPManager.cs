using System.Xml;
using Furrowline.Game.State;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

/// <summary>
/// Lives for the whole run: downloads the maker's promotion feed once, keeps the usable entries of its
/// three sections and prepares one interstitial picture at a time for the views.
/// </summary>
public sealed partial class CPManager : PersistentSingleton<CPManager>
{
    /// <summary>Address of the feed; set when the manager is created.</summary>
    public string CpAdsXmlFileLink { get; private set; } = "";

    /// <summary>The parsed feed; created when the feed is requested.</summary>
    public XmlDocument? CpAdsXml { get; private set; }

    public XmlNodeList? BannerIconAdsList { get; private set; }
    public bool IsBannerIconAdsNodeReady { get; private set; }
    public XmlNodeList? BannerRectAdsList { get; private set; }
    public bool IsBannerRectAdsNodeReady { get; private set; }
    public XmlNodeList? InterstitialAdsList { get; private set; }
    public bool IsInterstitialAdsNodeReady { get; private set; }
    public bool IsInterstitialAdReadyToDisplay { get; private set; }
    public Texture2D? InterstitialAdTexture { get; private set; }
    public string InterstitialAdStoreLink { get; private set; } = "";

    /// <summary>Runs once, on creation of the live manager: the feed address comes from the settings.</summary>
    protected override void OnCreated() => CpAdsXmlFileLink = CPFeedAddress.FeedLink(Engine.Current.Settings);

    public bool BannerIconAdNodeStatus() => IsBannerIconAdsNodeReady;

    public XmlNodeList? GetBannerIconAdsList() => BannerIconAdsList;

    public bool BannerRectAdNodeStatus() => IsBannerRectAdsNodeReady;

    public XmlNodeList? GetBannerRectAdsList() => BannerRectAdsList;

    public bool IsInterstitialAdReady() => IsInterstitialAdReadyToDisplay;

    public Texture2D? GetInterstitialAdImage() => InterstitialAdTexture;

    public string GetInterstitialAdStoreLink() => InterstitialAdStoreLink;
}
