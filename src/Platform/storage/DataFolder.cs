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
        var path = Path.GetFullPath(string.IsNullOrEmpty(overridePath) ? DefaultPath : overridePath);
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>$XDG_DATA_HOME/Furrowline, else ~/.local/share/Furrowline; a relative XDG path is ignored as the convention says.</summary>
    internal static string LinuxDefault(string? xdgDataHome, string home) =>
        !string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, AppFolderName)
            : Path.Combine(home, ".local", "share", AppFolderName);
}
