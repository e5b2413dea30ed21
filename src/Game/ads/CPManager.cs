using System.Xml;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

/// <summary>
/// Lives for the whole run: downloads the maker's promotion feed once, keeps the usable entries of its
/// three sections and prepares one interstitial picture at a time for the views.
/// </summary>
public sealed partial class CPManager : Behaviour
{
    private static CPManager? _instance;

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

    /// <summary>The live manager; when none lives, a bare one is created on a new object "CPManager".</summary>
    public static CPManager Instance =>
        _instance is { IsDestroyed: false } ? _instance : new GameObject("CPManager").AddComponent<CPManager>();

    /// <summary>Runs when the manager is created: a duplicate removes its object, the first one stays for the run.</summary>
    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        CpAdsXmlFileLink = CPFeedAddress.FeedLink(Engine.Current.Settings);
    }

    /// <summary>Runs when the manager's object is destroyed, at the latest when the engine shuts down.</summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    public bool BannerIconAdNodeStatus() => IsBannerIconAdsNodeReady;

    public XmlNodeList? GetBannerIconAdsList() => BannerIconAdsList;

    public bool BannerRectAdNodeStatus() => IsBannerRectAdsNodeReady;

    public XmlNodeList? GetBannerRectAdsList() => BannerRectAdsList;

    public bool IsInterstitialAdReady() => IsInterstitialAdReadyToDisplay;

    public Texture2D? GetInterstitialAdImage() => InterstitialAdTexture;

    public string GetInterstitialAdStoreLink() => InterstitialAdStoreLink;
}
