using Furrowline.Desktop;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Desktop.Tests;

public sealed class DesktopRunnerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-desktop-").FullName;

    public DesktopRunnerTests() => Log.EchoToStderr = false;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>A game with one empty scene, so the runner has something to start.</summary>
    private sealed class EmptyGame : IGame
    {
        public void Install(Engine engine, HostOptions options) => engine.Scenes.Add("Empty", static () => { });

        public void Shutdown(Engine engine)
        {
        }
    }

    [Fact]
    public void Without_a_display_the_window_is_never_opened_and_the_exit_says_why()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var error = Console.Error;
        var captured = new StringWriter();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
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

    [Fact]
    public void Headless_runs_need_a_script_and_run_it_without_a_window()
    {
        Assert.Equal(DesktopRunner.BadArguments, DesktopRunner.Run(new DesktopOptions { DataDir = _folder, Headless = true }, new EmptyGame()));
        var script = Path.Combine(_folder, "ok.txt");
        File.WriteAllLines(script, ["frames 3", "expect-scene Empty", "screenshot shot.png"]);
        var exit = DesktopRunner.Run(new DesktopOptions { DataDir = _folder, Headless = true, Script = script, Scene = "Empty" }, new EmptyGame());
        Assert.Equal(ScriptRunner.Success, exit);
        Assert.False(File.Exists(Path.Combine(_folder, "shot.png")));
    }
}
