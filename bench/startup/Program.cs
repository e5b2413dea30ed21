using System.Diagnostics;
using System.Globalization;

namespace Furrowline.StartupBench;

/// <summary>
/// Start to first frame, timed from outside: the game's Release build opening a scene, against a bare window of the
/// same size drawing one frame, in alternating runs after a warm-up of each. The clock runs from starting the process
/// to the line each prints once its picture is on screen: the window's first picture, then the scene's first frame.
/// Prints "name: value" lines, medians over the rounds, and the ratios to the bare window.
/// </summary>
public static class Program
{
    /// <summary>The line the game's log and the bare window print once the window shows its first picture.</summary>
    public const string FirstPicture = "Window open, first picture drawn";
    private const string FirstSceneFrame = "First scene frame drawn";
    private const int Rounds = 9;
    private static readonly string[] Scenes = ["GamePlay", "PlayMode", "World"];

    public static int Main(string[] args)
    {
        if (args is ["--bare"])
            return BareWindow.Run();
        if (Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.Error.WriteLine("The start-up benchmark opens windows: run it under a display, e.g. xvfb-run -a.");
            return 3;
        }
        var game = GameBuild.Locate();
        var self = Environment.ProcessPath!;
        var data = Directory.CreateTempSubdirectory("furrowline-startup-");
        var script = Path.Combine(data.FullName, "one-frame.txt");
        File.WriteAllText(script, "frames 1\n");
        try
        {
            var bare = new List<double>();
            var first = Scenes.ToDictionary(s => s, _ => new List<double>());
            var scene = Scenes.ToDictionary(s => s, _ => new List<double>());
            Time(self, "--bare");
            foreach (var name in Scenes)
                Time(game, Arguments(data.FullName, name, script));
            for (int round = 0; round < Rounds; round++)
            {
                bare.Add(Time(self, "--bare")[FirstPicture]);
                foreach (var name in Scenes)
                {
                    var times = Time(game, Arguments(data.FullName, name, script));
                    first[name].Add(times[FirstPicture]);
                    scene[name].Add(times[FirstSceneFrame]);
                }
            }
            Report("startup.bare_ms", Median(bare));
            foreach (var name in Scenes)
            {
                Report($"startup.{name}_first_ms", Median(first[name]));
                Report($"startup.{name}_first_ratio", Median(first[name]) / Median(bare));
                Report($"startup.{name}_scene_ms", Median(scene[name]));
            }
            return 0;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static string Arguments(string data, string scene, string script) =>
        $"--data-dir \"{Path.Combine(data, scene)}\" --scene {scene} --script \"{script}\"";

    // Milliseconds from the start of the process to each marker line it printed.
    private static Dictionary<string, double> Time(string program, string arguments)
    {
        var info = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        var seen = new Dictionary<string, double>();
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        while (process.StandardError.ReadLine() is { } line)
        {
            foreach (var marker in (ReadOnlySpan<string>)[FirstPicture, FirstSceneFrame])
                if (line.Contains(marker) && !seen.ContainsKey(marker))
                    seen[marker] = clock.Elapsed.TotalMilliseconds;
        }
        process.WaitForExit();
        if (process.ExitCode != 0 || !seen.ContainsKey(FirstPicture))
            throw new InvalidOperationException($"{Path.GetFileName(program)} {arguments} exited with {process.ExitCode} before its first picture");
        return seen;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    private static void Report(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
