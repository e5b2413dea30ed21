namespace Furrowline.Platform.Storage;

/// <summary>Where the game keeps its files: the user's data directory for Furrowline unless a path is given.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Furrowline";

    /// <summary>The user's data directory for the game on this system.</summary>
    public static string DefaultPath =>
        OperatingSystem.IsLinux()
            ? LinuxDefault(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile))
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);

    /// <summary>The folder to use (the given one, else the default), created if it does not exist yet.</summary>
    public static string Resolve(string? overridePath)
    {
        var path = FullPath(overridePath);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>The full path of the folder to use, the given one else the default, without touching the disk.</summary>
    public static string FullPath(string? overridePath) =>
        Path.GetFullPath(string.IsNullOrEmpty(overridePath) ? DefaultPath : overridePath);

    /// <summary>Creates the folder and its logs folder if needed and tries a write in it; null when it can be used, else the reason in plain words.</summary>
    public static string? Prepare(string path)
    {
        if (File.Exists(path))
        {
            return "it is a file, not a folder";
        }
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be made ({e.Message.TrimEnd('.')})";
        }
        try
        {
            using var probe = new FileStream(Path.Combine(path, $".write-test-{Environment.ProcessId}"), FileMode.Create,
                FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be written ({e.Message.TrimEnd('.')})";
        }
        return Core.RunLogFile.Problem(path);
    }

    /// <summary>$XDG_DATA_HOME/Furrowline, else ~/.local/share/Furrowline; a relative XDG path is ignored as the convention says.</summary>
    internal static string LinuxDefault(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, AppFolderName)
            : Path.Combine(home, ".local", "share", AppFolderName);
}
