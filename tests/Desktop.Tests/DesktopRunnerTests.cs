/*
 * Runs DesktopRunner inside the test process with a one-scene game and checks the exit code, the
 * error text and what is left on disk. The display variables and Console.Error belong to the whole
 * process, so the tests that change them save the old values first and put them back in a finally
 * block; this relies on tests not running in parallel. xUnit makes a new instance for each test
 * case, so each case works in its own temporary folder, deleted on Dispose.
 */
using Furrowline.Desktop;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Desktop.Tests;

public sealed class DesktopRunnerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-desktop-").FullName;

    /// <summary>
    /// Log lines echoed to standard error would mix with the captured text and could break the
    /// checks that expect a single line.
    /// </summary>
    public DesktopRunnerTests() => Log.EchoToStderr = false;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>A game with one empty scene, so the runner has something to start.</summary>
    private sealed class EmptyGame : IGame
    {
        /// <summary>
        /// The scene's name is part of the tests: the refusal of an unknown scene must list it, and
        /// the headless script expects to be in it.
        /// </summary>
        public void Install(Engine engine, HostOptions options) => engine.Scenes.Add("Empty", static () => { });

        public void Shutdown(Engine engine)
        {
        }
    }

    [Theory]
    [InlineData(null)]
    // A display named but not there: raylib would crash the process opening it.
    [InlineData(":987")]
    public void Without_a_display_the_window_is_never_opened_and_the_exit_says_why(string? named)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var error = Console.Error;
        var captured = new StringWriter();
        try
        {
            // Null removes the variable, so the two cases are no display named and one named but
            // absent. The Wayland variable is removed in both, or it could still point to a
            // working display.
            Environment.SetEnvironmentVariable("DISPLAY", named);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Console.SetError(captured);
            var exit = DesktopRunner.Run(new DesktopOptions { DataDir = _folder }, new EmptyGame());
            Assert.Equal(DesktopRunner.NoDisplay, exit);
            Assert.Contains("--headless", captured.ToString());
        }
        finally
        {
            Console.SetError(error);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    /// <summary>
    /// With withDisplay true the environment is left as it is and no display is supplied, so
    /// callers that keep the default ask for a headless run.
    /// </summary>
    private static (int Exit, string Errors) RunCapturingErrors(DesktopOptions options, bool withDisplay = true)
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var error = Console.Error;
        var captured = new StringWriter();
        try
        {
            if (!withDisplay)
            {
                Environment.SetEnvironmentVariable("DISPLAY", null);
                Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            }
            Console.SetError(captured);
            // Tuple items are evaluated from left to right, so the text is read only after the run
            // has ended and holds all it wrote.
            return (DesktopRunner.Run(options, new EmptyGame()), captured.ToString());
        }
        finally
        {
            Console.SetError(error);
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    [Fact]
    public void Refusing_to_run_without_a_display_creates_no_data_folder()
    {
        // Only the path is built here. If the runner made its data folder before looking for a
        // display, the folder would exist afterwards and the last check would fail.
        var folder = Path.Combine(_folder, "never-made");

        var (exit, _) = RunCapturingErrors(new DesktopOptions { DataDir = folder }, withDisplay: false);

        Assert.Equal(DesktopRunner.NoDisplay, exit);
        Assert.False(Directory.Exists(folder));
    }

    [Theory]
    [InlineData("a file", "is a file")]
    [InlineData("under a file", "cannot be made")]
    [InlineData("its logs a file", "its 'logs' entry is a file, not a folder")]
    public void A_data_folder_that_cannot_be_used_is_refused_in_one_line(string where, string why)
    {
        var file = Path.Combine(_folder, "plain.txt");
        File.WriteAllText(file, "x");
        // The second case asks for a folder below plain.txt, which cannot be created because its
        // parent is a file. The last arm serves the logs case, where the folder itself is real and
        // only its 'logs' entry is a file.
        var folder = where switch
        {
            "a file" => file,
            "under a file" => Path.Combine(file, "sub"),
            _ => Path.Combine(_folder, "data"),
        };
        if (where == "its logs a file")
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, "logs"), "x");
        }

        // A headless run without a script is refused with BadArguments, so a script is named here
        // to leave the folder as the reason for the refusal. The plain file serves for that.
        var (exit, errors) = RunCapturingErrors(new DesktopOptions { DataDir = folder, Headless = true, Script = file });

        Assert.Equal(DesktopRunner.BadDataFolder, exit);
        Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains(folder, errors);
        Assert.Contains(why, errors);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_anything_runs_with_the_scene_names()
    {
        var script = Path.Combine(_folder, "ok.txt");
        File.WriteAllLines(script, ["frames 1"]);

        var (exit, errors) = RunCapturingErrors(new DesktopOptions { DataDir = _folder, Headless = true, Script = script, Scene = "Nowhere" });

        Assert.Equal(DesktopRunner.BadArguments, exit);
        Assert.Contains("'Nowhere'", errors);
        Assert.Contains("Empty", errors);
    }

    [Fact]
    public void Headless_runs_need_a_script_and_run_it_without_a_window()
    {
        Assert.Equal(DesktopRunner.BadArguments, DesktopRunner.Run(new DesktopOptions { DataDir = _folder, Headless = true }, new EmptyGame()));
        var script = Path.Combine(_folder, "ok.txt");
        File.WriteAllLines(script, ["frames 3", "expect-scene Empty", "screenshot shot.png"]);
        var exit = DesktopRunner.Run(new DesktopOptions { DataDir = _folder, Headless = true, Script = script, Scene = "Empty" }, new EmptyGame());
        Assert.Equal(ScriptRunner.Success, exit);
        // The script's screenshot step must neither fail the run, as the exit code above shows,
        // nor leave a picture in the data folder.
        Assert.False(File.Exists(Path.Combine(_folder, "shot.png")));
    }
}
