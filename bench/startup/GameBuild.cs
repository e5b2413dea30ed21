/*
 * Finds the checkout by walking up from the running program, builds the desktop project in Release
 * and returns the path of its executable, throwing if any of these steps fails.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Furrowline.StartupBench;

/// <summary>Builds the game as a player's `dotnet run -c Release` does and finds its executable.</summary>
internal static class GameBuild
{
    public static string Locate()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Furrowline.sln")))
            root = root.Parent;
        if (root is null)
            throw new InvalidOperationException("Run the start-up benchmark from the game's checkout.");
        var project = Path.Combine(root.FullName, "src", "Desktop");
        using (var build = Process.Start(new ProcessStartInfo("dotnet", $"build -c Release -v q \"{project}\"") { RedirectStandardOutput = true })!)
        {
            // Drains the redirected output before waiting: a build that filled the pipe with
            // nobody reading would block, and WaitForExit would never return.
            build.StandardOutput.ReadToEnd();
            build.WaitForExit();
            if (build.ExitCode != 0)
                throw new InvalidOperationException("The game's Release build failed.");
        }
        var name = OperatingSystem.IsWindows() ? "Furrowline.exe" : "Furrowline";
        // The folder is named after this process's own runtime, linux-x64 for example, so the
        // build must target the same one.
        var path = Path.Combine(project, "bin", "Release", "net10.0", RuntimeInformation.RuntimeIdentifier, name);
        return File.Exists(path) ? path : throw new FileNotFoundException("The game's executable is not where the build puts it.", path);
    }
}
