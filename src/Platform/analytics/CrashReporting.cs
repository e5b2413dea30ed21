/*
 * Records the type name of an uncaught exception through AnalyticsService, while both fatal
 * reporting and collection are on.
 */
namespace Furrowline.Platform.Analytics;

/// <summary>The SDK's crash-reporting part: once switched on, an uncaught exception is recorded as a fatal event.</summary>
public sealed class CrashReporting
{
    private readonly AnalyticsService _service;
    private volatile bool _reportFatal;
    private int _hooked;

    internal CrashReporting(AnalyticsService service)
    {
        _service = service;
    }

    public bool ReportUncaughtExceptionsAsFatal
    {
        get => _reportFatal;
        set
        {
            _reportFatal = value;
            // The exchange lets only the first switch-on subscribe, so one crash is not recorded
            // twice. Switching off keeps the handler, which then checks _reportFatal and does
            // nothing.
            if (value && Interlocked.Exchange(ref _hooked, 1) == 0)
            {
                AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
            }
        }
    }

    private void OnUnhandled(object sender, UnhandledExceptionEventArgs e)
    {
        if (_reportFatal && _service.CollectionEnabled)
        {
            _service.RecordFatal(e.ExceptionObject.GetType().FullName ?? "exception");
        }
    }
}
