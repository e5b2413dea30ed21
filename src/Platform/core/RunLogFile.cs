using System.Globalization;
using System.Reflection;

namespace Furrowline.Platform.Core;

/// <summary>
/// The log files of a data folder: one per run in its "logs" folder, named by the date and time the run began and
/// headed by the program's name and version; only the newest ten are kept.
/// </summary>
public static class RunLogFile
{
    public const string FolderName = "logs";
    public const int Kept = 10;

    /// <summary>Where the runs' logs go in this data folder.</summary>
    public static string FolderOf(string dataFolder) => Path.Combine(dataFolder, FolderName);

    /// <summary>Makes the logs folder if needed; null when it can be used, else why not in plain words.</summary>
    public static string? Problem(string dataFolder)
    {
        var folder = FolderOf(dataFolder);
        if (File.Exists(folder) || new FileInfo(folder).LinkTarget is not null && !Directory.Exists(folder))
        {
            return $"its '{FolderName}' entry is a file, not a folder";
        }
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"its '{FolderName}' folder cannot be made ({e.Message.TrimEnd('.')})";
        }
    }

    /// <summary>Creates this run's new log file with its heading line and removes the oldest beyond ten.</summary>
    internal static StreamWriter Create(string dataFolder, DateTime now)
    {
        var folder = FolderOf(dataFolder);
        Directory.CreateDirectory(folder);
        var stem = Path.Combine(folder, now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture));
        FileStream? stream = null;
        var path = "";
        // A new name every time, so nothing already there (a pipe, another run's file) is ever opened.
        for (var n = 1; stream is null; n++)
        {
            path = n == 1 ? stem + ".log" : $"{stem}_{n:00}.log";
            try
            {
                stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite);
            }
            catch (IOException) when (n < 100 && (File.Exists(path) || Directory.Exists(path)))
            {
            }
        }
        var writer = new StreamWriter(stream) { AutoFlush = true };
        writer.WriteLine($"{Heading()}, started {now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}");
        Prune(folder, path);
        return writer;
    }

    private static string Heading()
    {
        var entry = Assembly.GetEntryAssembly();
        var version = entry?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? entry?.GetName().Version?.ToString() ?? "unknown";
        return $"{entry?.GetName().Name ?? "program"} {version}";
    }

    // The names sort by time; this run's own file always stays.
    private static void Prune(string folder, string current)
    {
        var logs = Directory.GetFiles(folder, "*.log").Where(f => f != current).Order(StringComparer.Ordinal).ToArray();
        foreach (var old in logs.AsSpan(0, Math.Max(0, logs.Length - (Kept - 1))))
        {
            try
            {
                File.Delete(old);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // An old log that cannot go is only a few kilobytes more.
            }
        }
    }
}
