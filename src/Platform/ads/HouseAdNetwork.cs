using Furrowline.Platform.Core;

namespace Furrowline.Platform.Ads;

/// <summary>The local house-ad network of one running engine: its settings, start-up, request configuration and load counters.</summary>
public sealed class HouseAdNetwork
{
    private int _shownCreatives;

    private HouseAdNetwork(Engine engine)
    {
        PlayTime = new HouseAdPlayTime(engine.DataFolder, engine.Clock.RealTime);
    }

    /// <summary>The network of the running engine; each engine has its own.</summary>
    public static HouseAdNetwork Current => Engine.Current.Services.GetOrAdd(static e => new HouseAdNetwork(e));

    public HouseAdSettings Settings { get; } = new();

    public bool RaiseEventsOnFrameThread { get; set; }
    public RequestConfiguration? Configuration { get; set; }
    public bool IsStarted { get; private set; }
    public int StartRequests { get; private set; }

    /// <summary>Load requests made so far, by kind, for tests and the dump.</summary>
    public int InterstitialLoads { get; private set; }
    public int RewardedLoads { get; private set; }
    public int BannerLoads { get; private set; }

    public PrimaryNetworkConsent PrimaryConsent { get; } = new();
    public SecondaryNetworkConsent SecondaryConsent { get; } = new();

    internal HouseAdRunner Runner => HouseAdRunner.Current;

    /// <summary>The play time the frequency cap counts on; the runner advances it every frame.</summary>
    internal HouseAdPlayTime PlayTime { get; }

    /// <summary>Seconds played over every run, as the frequency cap counts them.</summary>
    public double PlaySeconds => PlayTime.Seconds;

    /// <summary>
    /// Whether an interstitial request would be filled now: like a real network, none in the player's first minutes
    /// of play and none sooner after the last full-screen ad than the interval, unless the fill is forced.
    /// </summary>
    public bool CapAllowsInterstitial => !Settings.FrequencyCapped || PlayTime.AllowsFill(Settings);

    internal void NoteFullScreenOpened() => PlayTime.NoteFullScreenOpened();

    /// <summary>The next creative of <see cref="HouseAdSettings.Creatives"/>, in turn.</summary>
    internal (string Title, string Body) NextCreative()
    {
        var creatives = Settings.Creatives;
        return creatives.Count == 0 ? ("", "") : creatives[_shownCreatives++ % creatives.Count];
    }

    internal void Start(Action onComplete)
    {
        StartRequests++;
        Runner.Schedule(Settings.StartLatencySeconds, () =>
        {
            IsStarted = true;
            Raise(onComplete);
        });
    }

    /// <summary>
    /// Answers a load request on the frame thread after the latency: null when there is fill, else a no-fill error.
    /// Until the SDK has been asked to start every load fails, so a player whose consent was never settled gets no ads.
    /// </summary>
    internal void Load(AdKind kind, Action<AdError?> answer)
    {
        switch (kind)
        {
            case AdKind.Interstitial: InterstitialLoads++; break;
            case AdKind.Rewarded: RewardedLoads++; break;
            default: BannerLoads++; break;
        }
        var filled = Settings.Fill && (kind != AdKind.Interstitial || CapAllowsInterstitial);
        var error = StartRequests == 0 ? AdError.NotStarted : filled ? null : AdError.NoFill;
        Runner.Schedule(Settings.LoadLatencySeconds, () => answer(error));
    }

    /// <summary>Raises an ad event now on the frame thread when asked to, else hands it to a worker.</summary>
    internal void Raise(Action raise)
    {
        if (RaiseEventsOnFrameThread)
        {
            HouseAdRunner.Run(raise);
        }
        else
        {
            ThreadPool.QueueUserWorkItem(static a => HouseAdRunner.Run((Action)a!), raise);
        }
    }

    /// <summary>Raises an ad event on the next frame, on the frame thread when asked to, else on a worker.</summary>
    internal void Deliver(float delaySeconds, Action raise) => Runner.Schedule(delaySeconds, raise, RaiseEventsOnFrameThread);
}

internal enum AdKind
{
    Interstitial,
    Rewarded,
    Banner,
}
