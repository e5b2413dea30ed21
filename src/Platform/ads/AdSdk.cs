namespace Furrowline.Platform.Ads;

/// <summary>The ad SDK's entry points: where events are raised, the request configuration and start-up.</summary>
public static class AdSdk
{
    private static HouseAdNetwork Network => HouseAdNetwork.Current;

    /// <summary>True raises every ad event on the frame thread; false (the default) raises them on a worker thread.</summary>
    public static bool RaiseAdEventsOnMainThread
    {
        get => Network.RaiseEventsOnFrameThread;
        set => Network.RaiseEventsOnFrameThread = value;
    }

    public static RequestConfiguration? RequestConfiguration => Network.Configuration;

    public static void SetRequestConfiguration(RequestConfiguration configuration) => Network.Configuration = configuration;

    /// <summary>Starts the SDK; the callback runs once start-up has ended.</summary>
    public static void Initialize(Action onComplete) => Network.Start(onComplete);
}
