using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Net;

/// <summary>Hands one address or path to the system's opener program as a single argument, never through a shell.</summary>
internal static class SystemOpener
{
    private static readonly TimeSpan _patience = TimeSpan.FromSeconds(15);

    public static string Default => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Starts the opener; false when it cannot start. A later failure of the opener is queued.</summary>
    public static bool Launch(string? opener, string argument, string what, ConcurrentQueue<string> failures)
    {
        opener ??= Default;
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(argument);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open {what} {argument} with {opener}: {e.Message}");
            failures.Enqueue(argument);
            return false;
        }
        if (process is null)
        {
            failures.Enqueue(argument);
            return false;
        }
        _ = WatchAsync(process, opener, argument, what, failures);
        return true;
    }

    // The opener says only when it exits whether anything could take the argument (xdg-open exits 3 or 4 when nothing can).
    private static async Task WatchAsync(Process process, string opener, string argument, string what, ConcurrentQueue<string> failures)
    {
        using (process)
        {
            using var patience = new CancellationTokenSource(_patience);
            try
            {
                await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // Still running: it has found something to hold it.
                return;
            }
            if (process.ExitCode != 0)
            {
                Log.Error($"Could not open {what} {argument}: {opener} exited with code {process.ExitCode}.");
                failures.Enqueue(argument);
            }
        }
    }
}
