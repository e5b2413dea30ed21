using System.Collections;
using System.Xml;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Game.Ads;

/// <summary>Which feed section a promotion banner shows.</summary>
public enum BannerAdType
{
    Icon = 0,
    Rect = 1,
}

/// <summary>
/// Turns a button into a promotion banner: hidden until a random entry of its section has its picture,
/// then a tap opens that entry's store page and the banner is gone for the rest of the scene.
/// </summary>
public sealed partial class CPBannerAd : Behaviour
{
    public BannerAdType BannerAdType { get; set; }
    public Button? MyAdBtn { get; set; }
    public GameObject? AdBtnObj { get; private set; }
    public Image? AdImage { get; private set; }
    public string AdStoreLink { get; private set; } = "";

    /// <summary>Runs on the first frame: takes the button's image, hides the button and waits for its section.</summary>
    protected override void Start()
    {
        if (MyAdBtn is null || MyAdBtn.GetComponent<Image>() is not { } image)
        {
            return;
        }
        AdImage = image;
        AdBtnObj = MyAdBtn.GameObject;
        AdBtnObj.SetActive(false);
        if (BannerAdType == BannerAdType.Icon)
        {
            StartCoroutine(CheckForBannerIconAdCo);
        }
        else
        {
            StartCoroutine(CheckForBannerRectAdCo);
        }
    }

    private IEnumerator CheckForBannerIconAdCo()
    {
        yield return new WaitUntil(static () => CPManager.Instance.BannerIconAdNodeStatus());
        SetupAd(PickEntry(CPManager.Instance.GetBannerIconAdsList()));
    }

    private IEnumerator CheckForBannerRectAdCo()
    {
        yield return new WaitUntil(static () => CPManager.Instance.BannerRectAdNodeStatus());
        SetupAd(PickEntry(CPManager.Instance.GetBannerRectAdsList()));
    }

    private static XmlNode PickEntry(XmlNodeList? list) => list![Random.Shared.Next(0, list.Count)]!;

    /// <summary>Takes the entry's store link and starts downloading its picture.</summary>
    public void SetupAd(XmlNode ad)
    {
        AdStoreLink = CPFeedXml.Field(ad, "storelink");
        StartCoroutine(nameof(DownloadBannerAdImageCo), DownloadBannerAdImageCo(CPFeedXml.Field(ad, "imagelink")));
    }

    private IEnumerator DownloadBannerAdImageCo(string imageLink)
    {
        using var request = CPFeedDownloads.Downloader.GetImage(imageLink);
        yield return new WaitUntil(() => request.IsDone);
        if (!request.Succeeded || CPFeedDownloads.ToTexture(request.Image) is not { } picture)
        {
            yield break;
        }
        AdImage!.Texture = picture;
        MyAdBtn!.Clicked += OnAdClick;
        AdBtnObj!.SetActive(true);
    }

    /// <summary>Runs when the banner is tapped: opens the store page and removes the banner for the rest of the scene.</summary>
    public void OnAdClick()
    {
        AudioController.Instance.PlayButtonClick();
        CPFeedAddress.OpenStoreLink(AdStoreLink);
        AdBtnObj?.SetActive(false);
        GameObject.SetActive(false);
    }
}
