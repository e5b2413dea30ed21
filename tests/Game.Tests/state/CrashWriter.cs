using System.Diagnostics;

namespace Furrowline.Game.Tests.State;

/// <summary>Starts the crash writer process on a folder; it prints "writing" and rewrites its file until killed.</summary>
internal static class CrashWriter
{
    public static Process Start(string folder, string? what = null)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo(host)
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Furrowline.SaveCrashWriter.dll"));
        start.ArgumentList.Add(folder);
        if (what != null)
            start.ArgumentList.Add(what);
        return Process.Start(start) ?? throw new InvalidOperationException("The crash writer did not start.");
    }
}
