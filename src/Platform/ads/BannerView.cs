using System.Numerics;
using Furrowline.Platform.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Ads;

/// <summary>
/// A banner in its slot. It is drawn only while it has loaded and is shown; until its first load it stays invisible.
/// </summary>
public sealed class BannerView
{
    public const string OverlayName = "HouseBanner";

    private readonly HouseAdNetwork _network;
    private readonly GameObject _overlay;
    private bool _shown = true;
    private int _loadSerial;

    public BannerView(string adUnitId, AdSize size, AdPosition position)
    {
        _network = HouseAdNetwork.Current;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        _overlay = BuildOverlay();
        Refresh();
    }

    public string AdUnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>True while the banner is on screen: loaded, shown and not destroyed.</summary>
    public bool IsVisible => _overlay.ActiveSelf;

    /// <summary>The drawn banner, for layout checks.</summary>
    public RectTransform Rect => (RectTransform)_overlay.Transform.Children[0];

    /// <summary>Raised when a load has brought an ad.</summary>
    public event Action? BannerLoaded;

    /// <summary>Raised when a load failed.</summary>
    public event Action<AdError>? BannerLoadFailed;

    /// <summary>Asks for a banner ad; a later answer replaces an earlier one.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed)
        {
            return;
        }
        var serial = ++_loadSerial;
        _network.Load(AdKind.Banner, error =>
        {
            if (IsDestroyed || serial != _loadSerial)
            {
                return;
            }
            if (error is null)
            {
                IsLoaded = true;
                Refresh();
                _network.Raise(() => BannerLoaded?.Invoke());
            }
            else
            {
                _network.Raise(() => BannerLoadFailed?.Invoke(error));
            }
        });
    }

    /// <summary>Puts the banner on screen once it has loaded.</summary>
    public void Show()
    {
        _shown = true;
        Refresh();
    }

    /// <summary>Takes the banner off screen; a later load keeps it hidden.</summary>
    public void Hide()
    {
        _shown = false;
        Refresh();
    }

    /// <summary>Removes the banner for good; later loads and shows do nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }
        IsDestroyed = true;
        _overlay.SetActive(false);
        GameObject.Destroy(_overlay);
    }

    private void Refresh()
    {
        if (!IsDestroyed)
        {
            _overlay.SetActive(_shown && IsLoaded);
        }
    }

    private GameObject BuildOverlay()
    {
        var canvas = Widgets.CreateCanvas(OverlayName, AdOverlay.BannerOrder);
        GameObject.DontDestroyOnLoad(canvas.GameObject);
        var banner = Widgets.Image("BannerAd", canvas.Transform, AdOverlay.CardColor);
        var (anchor, pivot) = Anchor(Position);
        banner.RectTransform.Place(anchor, Vector2.Zero, new Vector2(Size.Width, Size.Height) * AdSize.InterfaceUnitsPerAdUnit);
        banner.RectTransform.Pivot = pivot;
        banner.GameObject.AddComponent<Button>().SkipsTab = true;
        var (title, _) = AdOverlay.NextCreative();
        var text = Widgets.Text("BannerText", banner.Transform, title, Math.Min(40f, Size.Height * 0.8f), AdOverlay.AccentColor);
        ((RectTransform)text.Transform).Stretch(10, 5, 10, 5);
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }

    /// <summary>The canvas point and pivot that put the banner against its edge or corner.</summary>
    internal static (Vector2 Anchor, Vector2 Pivot) Anchor(AdPosition position)
    {
        var point = position switch
        {
            AdPosition.Top => new Vector2(0.5f, 1f),
            AdPosition.TopLeft => new Vector2(0f, 1f),
            AdPosition.TopRight => new Vector2(1f, 1f),
            AdPosition.Bottom => new Vector2(0.5f, 0f),
            AdPosition.BottomLeft => new Vector2(0f, 0f),
            AdPosition.BottomRight => new Vector2(1f, 0f),
            _ => new Vector2(0.5f, 0.5f),
        };
        return (point, point);
    }
}
