using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ads;

/// <summary>A loaded full-screen ad: shown once, with its events; the house network draws it as an overlay.</summary>
public abstract class FullScreenAd
{
    private bool _used;
    private bool _destroyed;
    private GameObject? _overlay;

    private protected FullScreenAd(string adUnitId)
    {
        AdUnitId = adUnitId;
        Network = HouseAdNetwork.Current;
    }

    public string AdUnitId { get; }

    private protected HouseAdNetwork Network { get; }

    /// <summary>Raised after an impression with what it earned.</summary>
    public event Action<AdValue>? Paid;

    /// <summary>Raised when the ad has been seen.</summary>
    public event Action? ImpressionRecorded;

    /// <summary>Raised when the player presses the ad itself.</summary>
    public event Action? Clicked;

    /// <summary>Raised when the ad covers the screen.</summary>
    public event Action? FullScreenOpened;

    /// <summary>Raised when the player has closed the ad.</summary>
    public event Action? FullScreenClosed;

    /// <summary>Raised when the ad could not be shown.</summary>
    public event Action<AdError>? FullScreenFailed;

    /// <summary>True while the ad is loaded, not yet shown and not destroyed.</summary>
    public bool CanShowAd() => !_used && !_destroyed;

    public bool IsShowing => _overlay is { IsDestroyed: false };

    /// <summary>Releases the ad; an open overlay goes away without raising events.</summary>
    public void Destroy()
    {
        _destroyed = true;
        RemoveOverlay();
    }

    /// <summary>Opens the overlay the builder makes, or raises the failure; false when it did not open.</summary>
    private protected bool TryOpen(Func<GameObject> build)
    {
        if (!CanShowAd())
        {
            Raise(() => FullScreenFailed?.Invoke(AdError.NotReady));
            return false;
        }
        _used = true;
        if (Network.Settings.FailToShow)
        {
            Raise(() => FullScreenFailed?.Invoke(AdError.ShowFailed));
            return false;
        }
        _overlay = build();
        Network.NoteFullScreenOpened();
        Raise(() =>
        {
            FullScreenOpened?.Invoke();
            ImpressionRecorded?.Invoke();
            Paid?.Invoke(new AdValue(0, "USD"));
        });
        return true;
    }

    /// <summary>Takes the overlay down and tells the listeners the ad was closed.</summary>
    private protected void Close()
    {
        if (!IsShowing)
        {
            return;
        }
        RemoveOverlay();
        Raise(() => FullScreenClosed?.Invoke());
    }

    private protected void RaiseClicked() => Raise(() => Clicked?.Invoke());

    private protected void Raise(Action raise) => Network.Deliver(0f, raise);

    private void RemoveOverlay()
    {
        if (_overlay is { IsDestroyed: false } overlay)
        {
            overlay.SetActive(false);
            GameObject.Destroy(overlay);
        }
        _overlay = null;
    }
}
