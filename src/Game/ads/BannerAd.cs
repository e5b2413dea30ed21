using Furrowline.Platform.Ads;

namespace Furrowline.Game.Ads;

/// <summary>One banner slot: its ad unit, position and size, and the banner view once it has been created.</summary>
public sealed class BannerAd
{
    public string BannerAdId { get; set; } = "";

#pragma warning disable IDE1006 // named as the game's data names it
    public BannerPositions Banner_Position { get; set; }
#pragma warning restore IDE1006

    public BannerSizes BannerSize { get; set; }

    public BannerView? BannerAdView { get; private set; }

    /// <summary>Replaces any view with a new one for this slot's unit, size and position.</summary>
    public void CreateBannerAdView()
    {
        DestroyBanner();
        BannerAdView = new BannerView(BannerAdId, SdkSize(BannerSize), SdkPosition(Banner_Position));
    }

    /// <summary>Loads the slot's banner and keeps it hidden until it is shown.</summary>
    public void LoadBannerAd()
    {
        if (BannerAdView is null)
        {
            CreateBannerAdView();
        }
        BannerAdView!.LoadAd(new AdRequest());
        BannerAdView.Hide();
    }

    /// <summary>Shows the slot's banner, creating and loading it first when the slot has none.</summary>
    public void ShowBanner()
    {
        if (BannerAdView is null)
        {
            LoadBannerAd();
        }
        BannerAdView!.Show();
    }

    /// <summary>Hides the slot's banner; it stays loaded.</summary>
    public void HideBanner() => BannerAdView?.Hide();

    /// <summary>Destroys the slot's banner; the next show makes a new one.</summary>
    public void DestroyBanner()
    {
        BannerAdView?.Destroy();
        BannerAdView = null;
    }

    internal static AdPosition SdkPosition(BannerPositions position) => position switch
    {
        BannerPositions.TopCentre => AdPosition.Top,
        BannerPositions.TopRight => AdPosition.TopRight,
        BannerPositions.TopLeft => AdPosition.TopLeft,
        BannerPositions.BottomCentre => AdPosition.Bottom,
        BannerPositions.BottomRight => AdPosition.BottomRight,
        BannerPositions.BottomLeft => AdPosition.BottomLeft,
        _ => AdPosition.Center,
    };

    /// <summary>Any value outside the table gives the standard banner.</summary>
    internal static AdSize SdkSize(BannerSizes size) => size switch
    {
        BannerSizes.Large_320x100 => AdSize.Custom(320, 100),
        BannerSizes.MediumRectangle_300x250 => AdSize.MediumRectangle,
        BannerSizes.Adaptive_AutoWidthHeight => AdSize.AnchoredAdaptive(AdSize.FullScreenWidth),
        _ => AdSize.Standard,
    };
}

/// <summary>Where a banner slot sits on the screen.</summary>
public enum BannerPositions
{
    TopCentre = 0,
    TopRight = 1,
    TopLeft = 2,
    BottomCentre = 3,
    BottomRight = 4,
    BottomLeft = 5,
    ScreenCentre = 6,
}

/// <summary>The size a banner slot asks for.</summary>
public enum BannerSizes
{
    Standard_320x50 = 0,
    Large_320x100 = 1,
    MediumRectangle_300x250 = 2,
    Adaptive_AutoWidthHeight = 3,
}
