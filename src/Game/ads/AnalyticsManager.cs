using Furrowline.Platform.Analytics;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Ads;

/// <summary>Starts analytics once consent is settled; persistent for the run like the ads manager.</summary>
public sealed class AnalyticsManager : Behaviour
{
    private static AnalyticsManager? _instance;

    private AnalyticsApp? _app;

    /// <summary>The live manager; one is made on a new object "AnalyticsManager" when none lives.</summary>
    public static AnalyticsManager Instance
    {
        get
        {
            if (_instance is { IsDestroyed: false } live)
            {
                return live;
            }
            var made = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
            return _instance is { IsDestroyed: false } woken ? woken : made;
        }
    }

    /// <summary>The SDK's app handle, set off the frame thread once the dependencies are available.</summary>
    public AnalyticsApp? App => Volatile.Read(ref _app);

    /// <summary>The running or finished dependency check; null until analytics has been asked to start.</summary>
    internal Task? DependencyCheck { get; private set; }

    /// <summary>Runs when the manager is created: a second one removes its object at once; the first stays for the run.</summary>
    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this)
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }
        _instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    /// <summary>Runs when the manager goes away; only the end of the run does that to the live one.</summary>
    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    /// <summary>
    /// Checks the SDK's dependencies in the background and, when they are available, turns collection and fatal
    /// crash reports on. The continuation runs on a worker and touches only this handle and the SDK's switches.
    /// </summary>
    public void InitializeAnalytics()
    {
        if (DependencyCheck is not null)
        {
            return;
        }
        var sdk = AnalyticsSdk.Current;
        DependencyCheck = sdk.CheckAndFixDependenciesAsync().ContinueWith(check =>
        {
            if (!check.IsCompletedSuccessfully || check.Result != DependencyStatus.Available)
            {
                return;
            }
            Volatile.Write(ref _app, sdk.DefaultApp);
            sdk.SetCollectionEnabled(true);
            sdk.CrashReporting.ReportUncaughtExceptionsAsFatal = true;
        }, TaskScheduler.Default);
    }
}
