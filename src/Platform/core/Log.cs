namespace Furrowline.Platform.Core;

/// <summary>
/// The engine log: every line goes to stderr and to this run's log file (<see cref="RunLogFile"/>). A line written
/// on a thread that runs an engine is kept by that engine (<see cref="EngineLog"/>) and goes to its file when it has
/// one; other lines (workers, a window host's single engine without its own file) go to the process's file.
/// Logging never throws: a file that stops taking lines is dropped with one line on stderr, and the game goes on.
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

    /// <summary>
    /// Starts this run's log file in the data folder's logs folder: this thread's engine's lines from now on, or the
    /// process's when no engine runs here. When no file can be made the lines go to stderr alone, told there once.
    /// </summary>
    public static void OpenFile(string dataFolder)
    {
        StreamWriter writer;
        try
        {
            writer = RunLogFile.Create(dataFolder, DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryStderr($"No log file could be made in {RunLogFile.FolderOf(dataFolder)} ({e.Message}); the log goes to stderr only.");
            return;
        }
        lock (_gate)
        {
            if (Engine.IsRunning)
            {
                EngineLog.Of(Engine.Current).UseFile(writer);
            }
            else
            {
                Close(_file);
                _file = writer;
            }
        }
    }

    /// <summary>Closes the process's log file; an engine's own file closes with the engine.</summary>
    public static void CloseFile()
    {
        lock (_gate)
        {
            Close(_file);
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
                TryStderr(line);
            }
            var file = engine?.File ?? _file;
            if (file is not null && !TryWrite(file, line))
            {
                // Full, gone or refused: this run's file takes no more lines.
                if (engine is not null)
                {
                    engine.UseFile(null);
                }
                else
                {
                    Close(_file);
                    _file = null;
                }
            }
        }
    }

    private static bool TryWrite(StreamWriter file, string line)
    {
        try
        {
            file.WriteLine(line);
            return true;
        }
        catch (Exception e)
        {
            TryStderr($"The log file stopped taking lines ({e.Message}); the log goes to stderr only from now on.");
            return false;
        }
    }

    private static void TryStderr(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
            // No terminal to tell either.
        }
    }

    /// <summary>Closes a log file; what it could not write is already lost, so a failure here is not news.</summary>
    internal static void Close(StreamWriter? file)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // The disk refused the last bytes; the run ends all the same.
        }
    }
}

/// <summary>One engine's log lines and, when its host opened one, its own log file.</summary>
public sealed class EngineLog : IDisposable
{
    internal List<string> Captured { get; } = [];

    internal StreamWriter? File { get; private set; }

    public static EngineLog Of(Engine engine) => engine.Services.GetOrAdd<EngineLog>();

    internal void UseFile(StreamWriter? writer)
    {
        Log.Close(File);
        File = writer;
    }

    /// <summary>Closes the engine's log file as the engine ends.</summary>
    public void Dispose() => UseFile(null);
}
