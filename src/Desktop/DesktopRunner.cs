/*
 * Checks the options step by step, each refusal printing its reason to stderr and returning its
 * own exit code, then starts one of three runs. Headless runs play the script through
 * HeadlessHost; windowed runs go to WindowedScript when a script is given and to DesktopHost
 * otherwise. The data folder is prepared before the host options are built, because they carry its
 * path and the scene check needs them.
 */
using Furrowline.Desktop.Window;
using Furrowline.Game.Automation;
using Furrowline.Platform.Host;
using Furrowline.Platform.Storage;

namespace Furrowline.Desktop;

/// <summary>Picks the way to run from the options: headless script, script in the window, or the game in the window.</summary>
internal static class DesktopRunner
{
    public const int BadArguments = 2;
    public const int NoDisplay = 3;
    public const int BadDataFolder = 4;

    public static int Run(DesktopOptions options, IGame game)
    {
        // Everything that can refuse the run does so before the data folder is made and before a window opens.
        if (options.Headless && options.Script is null)
        {
            Console.Error.WriteLine("--headless needs --script FILE: without a window there is nothing else to run.");
            return BadArguments;
        }
        // The headless test comes first, so a headless run never probes for a display.
        if (!options.Headless && !GameWindow.DisplayAvailable())
        {
            Console.Error.WriteLine("No display found (DISPLAY and WAYLAND_DISPLAY are unset, or the display named does not answer). Run with --headless --script FILE, " +
                "or under a virtual screen: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run -c Release --project src/Desktop");
            return NoDisplay;
        }
        var folder = DataFolder.FullPath(options.DataDir);
        // Prepare returns null on success and otherwise the text of the problem, which ends the
        // run.
        if (DataFolder.Prepare(folder) is { } problem)
        {
            Console.Error.WriteLine($"Cannot use the data folder '{folder}': {problem}.");
            return BadDataFolder;
        }
        var hostOptions = new HostOptions
        {
            DataFolder = folder,
            StartScene = options.Scene,
            ConsentRegion = options.ConsentRegion,
            Headless = options.Headless,
        };
        // The scene list is built only when a scene was asked for. The "is var names" part always
        // matches; it just keeps the list for the test and for the message.
        if (options.Scene is { } scene && SceneCheck.Names(game, hostOptions) is var names && !names.Contains(scene))
        {
            Console.Error.WriteLine($"There is no scene '{scene}'. Scenes: {string.Join(", ", names)}.");
            return BadArguments;
        }
        if (options.Headless)
        {
            // The using declaration disposes the host only after RunFile has produced the exit
            // code.
            using var host = new HeadlessHost(folder, game, hostOptions);
            return new ScriptRunner(host, new GameAutomation()).RunFile(options.Script!);
        }
        return options.Script is { } script
            ? WindowedScript.Run(options, hostOptions, game, script)
            : DesktopHost.Run(options, hostOptions, game);
    }
}
