namespace Furrowline.Desktop.Audio;

/// <summary>Looks for a sound server or card before opening the device, so a machine without one gets one log line instead of the sound library's complaints.</summary>
internal static class AudioDevices
{
    public static bool Present()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")))
        {
            return true;
        }
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
        {
            return true;
        }
        // A sound server started without XDG_RUNTIME_DIR links its runtime folder here; the link outlives the server, the socket does not.
        var pulse = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config", "pulse");
        if (Directory.Exists(pulse) && Directory.EnumerateDirectories(pulse, "*-runtime").Any(runtime => File.Exists(Path.Combine(runtime, "native"))))
        {
            return true;
        }
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcmC*").Any();
    }
}
