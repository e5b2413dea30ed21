/*
 * Starts the built Furrowline.dll through the dotnet command as a child process and waits up to
 * four minutes for it to end.
 */
using System.Diagnostics;

namespace Furrowline.Desktop.Tests;

/// <summary>Runs the real executable with arguments and returns its exit code and everything it printed.</summary>
internal static class GameProcess
{
    public static (int Exit, string Output) Run(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Furrowline.dll"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs; a full pipe nobody empties would block it
        // until the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(4)))
        {
            // True also kills processes the child started.
            process.Kill(true);
            return (-1, "timed out");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
