using Furrowline.Platform.Core;

namespace Furrowline.Platform.Analytics;

/// <summary>
/// The local analytics implementation: events become lines of a file in the data folder, written off the frame thread.
/// Its switches may be flipped from any thread.
/// </summary>
public sealed class AnalyticsService
{
    public const string EventsFileName = "analytics-events.log";

    private readonly Lock _gate = new();
    private readonly EventRecorder _recorder;
    private volatile bool _collectionEnabled;
    private AnalyticsApp? _defaultApp;

    internal AnalyticsService(string dataFolder)
    {
        DataFolder = dataFolder;
        EventsFile = Path.Combine(dataFolder, EventsFileName);
        _recorder = new EventRecorder(EventsFile);
        CrashReporting = new CrashReporting(this);
    }

    public string DataFolder { get; }
    public string EventsFile { get; }
    public CrashReporting CrashReporting { get; }

    public bool CollectionEnabled => _collectionEnabled;

    /// <summary>The app handle; made on first use.</summary>
    public AnalyticsApp DefaultApp
    {
        get
        {
            lock (_gate)
            {
                return _defaultApp ??= new AnalyticsApp("default", EventsFile);
            }
        }
    }

    /// <summary>Checks on a worker thread that the events file can be written, making its folder when it is missing.</summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        try
        {
            Directory.CreateDirectory(DataFolder);
            using var probe = new FileStream(EventsFile, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            return DependencyStatus.Available;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableOther;
        }
    });

    /// <summary>Turns collection on or off; turning it on starts a session.</summary>
    public void SetCollectionEnabled(bool enabled)
    {
        var was = _collectionEnabled;
        _collectionEnabled = enabled;
        if (enabled && !was)
        {
            LogEvent("session_start");
        }
    }

    /// <summary>Records an event while collection is on; tabs and line breaks in the texts become spaces.</summary>
    public void LogEvent(string name, string? detail = null)
    {
        if (_collectionEnabled)
        {
            _recorder.Append(name, detail);
        }
    }

    /// <summary>Writes a fatal event straight away: the process is about to end.</summary>
    internal void RecordFatal(string what) => _recorder.AppendNow("fatal_exception", what);

    /// <summary>Waits until every recorded event is in the file.</summary>
    public void Flush() => _recorder.Flush();
}

/// <summary>The SDK's handle for this app.</summary>
public sealed record AnalyticsApp(string Name, string EventsFile);
