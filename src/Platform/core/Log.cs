namespace Furrowline.Platform.Core;

/// <summary>
/// The engine log: every line goes to stderr and to a log file. A line written on a thread that runs an engine
/// is kept by that engine (<see cref="EngineLog"/>) and goes to its file when it has one; other lines (workers,
/// a window host's single engine without its own file) go to the process's file.
/// </summary>
public static class Log
{
    private const int CaptureLimit = 10_000;
    private static readonly Lock _gate = new();
    private static StreamWriter? _file;
    private static readonly List<string> _captured = [];

    /// <summary>Lines logged on this thread's engine (else outside any engine) since the last <see cref="ClearCaptured"/>; tests read them.</summary>
    public static IReadOnlyList<string> Captured => Engine.IsRunning ? EngineLog.Of(Engine.Current).Captured : _captured;

    /// <summary>When false, lines are kept for tests but not written to stderr.</summary>
    public static bool EchoToStderr { get; set; } = true;

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>Logs an exception with its stack trace and where it was caught.</summary>
    public static void Exception(Exception exception, string context) =>
        Write("error", $"{context}: {exception}");

    /// <summary>Appends to the log file in this folder from now on: this thread's engine's lines, or the process's when no engine runs here.</summary>
    public static void OpenFile(string folder)
    {
        Directory.CreateDirectory(folder);
        var stream = new FileStream(Path.Combine(folder, "furrowline.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream) { AutoFlush = true };
        lock (_gate)
        {
            if (Engine.IsRunning)
            {
                EngineLog.Of(Engine.Current).UseFile(writer);
            }
            else
            {
                _file?.Dispose();
                _file = writer;
            }
        }
    }

    /// <summary>Closes the process's log file; an engine's own file closes with the engine.</summary>
    public static void CloseFile()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void ClearCaptured()
    {
        lock (_gate)
        {
            if (Engine.IsRunning)
            {
                EngineLog.Of(Engine.Current).Captured.Clear();
            }
            else
            {
                _captured.Clear();
            }
        }
    }

    private static void Write(string level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        lock (_gate)
        {
            var engine = Engine.IsRunning ? EngineLog.Of(Engine.Current) : null;
            var captured = engine?.Captured ?? _captured;
            if (captured.Count < CaptureLimit)
            {
                captured.Add(line);
            }
            if (EchoToStderr)
            {
                Console.Error.WriteLine(line);
            }
            (engine?.File ?? _file)?.WriteLine(line);
        }
    }
}

/// <summary>One engine's log lines and, when its host opened one, its own log file.</summary>
public sealed class EngineLog : IDisposable
{
    internal List<string> Captured { get; } = [];

    internal StreamWriter? File { get; private set; }

    public static EngineLog Of(Engine engine) => engine.Services.GetOrAdd<EngineLog>();

    internal void UseFile(StreamWriter writer)
    {
        File?.Dispose();
        File = writer;
    }

    /// <summary>Closes the engine's log file as the engine ends.</summary>
    public void Dispose()
    {
        File?.Dispose();
        File = null;
    }
}
