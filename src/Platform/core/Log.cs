namespace Furrowline.Platform.Core;

/// <summary>The engine log: every line goes to stderr and, once a data folder is known, to its log file.</summary>
public static class Log
{
    private static readonly object _gate = new();
    private static StreamWriter? _file;
    private static readonly List<string> _captured = [];

    /// <summary>Lines logged since the last <see cref="ClearCaptured"/>; tests read them.</summary>
    public static IReadOnlyList<string> Captured => _captured;

    /// <summary>When false, lines are kept for tests but not written to stderr.</summary>
    public static bool EchoToStderr { get; set; } = true;

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    /// <summary>Logs an exception with its stack trace and where it was caught.</summary>
    public static void Exception(Exception exception, string context) =>
        Write("error", $"{context}: {exception}");

    /// <summary>Appends to the log file in this folder from now on.</summary>
    public static void OpenFile(string folder)
    {
        lock (_gate)
        {
            _file?.Dispose();
            Directory.CreateDirectory(folder);
            var stream = new FileStream(Path.Combine(folder, "furrowline.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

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
            _captured.Clear();
        }
    }

    private static void Write(string level, string message)
    {
        var line = $"{DateTime.Now:HH:mm:ss.fff} [{level}] {message}";
        lock (_gate)
        {
            if (_captured.Count < 10_000)
            {
                _captured.Add(line);
            }
            if (EchoToStderr)
            {
                Console.Error.WriteLine(line);
            }
            _file?.WriteLine(line);
        }
    }
}
