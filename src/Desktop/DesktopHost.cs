/*
 * Wires the engine to the real clock and the data folder, installs the game, loads the first
 * scene, then loops until the window closes, the engine wants to quit or a signal arrives. Each
 * pass applies window requests and focus, reads the devices into the engine's input, runs a frame
 * that draws through the view, and updates the sound. Shutdown runs inside the using block, while
 * the window and sound device still exist; the log file closes after both are gone.
 */
using Furrowline.Desktop.Audio;
using Furrowline.Desktop.Input;
using Furrowline.Desktop.Window;
using Furrowline.Platform.App;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Ui;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Furrowline.Desktop;

/// <summary>Plays the game in the window on the real clock until the window closes or the game quits.</summary>
internal static class DesktopHost
{
    public const int TargetFps = 60;

    public static int Run(DesktopOptions options, HostOptions hostOptions, IGame game)
    {
        // Must not be null here; DesktopRunner fills it with the prepared folder's full path.
        var folder = hostOptions.DataFolder!;
        Log.OpenFile(folder);
        var engine = new Engine(new RealClock(), folder) { InputRouter = new PointerRouter() };
        HostServices.Register(engine);
        game.Install(engine, hostOptions);
        LoadFirstScene(engine, hostOptions);
        var stopRequested = false;
        // Ctrl+C or a polite kill ends the run like closing the window, so the stores still finish.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, StopGently);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, StopGently);
        void StopGently(PosixSignalContext context)
        {
            // Cancelling the signal's default action keeps the process alive, so the loop can end
            // by itself and reach the shutdown below.
            context.Cancel = true;
            // The handler runs on another thread, which is why the loop condition reads this flag
            // with Volatile.Read.
            stopRequested = true;
        }
        // Disposal runs in reverse order: awake, then sound, then the view.
        using (var view = new GameView(options, TargetFps))
        using (var sound = new SoundBackend())
        using (var awake = new ScreenAwake())
        {
            Platform.Render.RendererInfo.Set(engine, view.Renderer);
            var input = new InputReader();
            var stray = new StrayScreenshots();
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested && !Volatile.Read(ref stopRequested))
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11))
                {
                    view.ToggleFullscreen();
                }
                if (Raylib.IsKeyPressed(KeyboardKey.F12))
                {
                    view.RequestScreenshot(Path.Combine(folder, $"screenshot-{DateTime.Now:yyyyMMdd-HHmmss}.png"));
                    stray.Remove();
                }
                view.ApplyRequests(WindowSwitches.Of(engine));
                engine.SetFocused(Raylib.IsWindowFocused());
                awake.Update(Application.ScreenSleepAllowed, Raylib.GetTime());
                // Input is read before RunFrame so that the frame works with this pass's keys and
                // pointer.
                input.Read(engine.Input);
                engine.RunFrame(view.Draw);
                sound.Update();
            }
            // Stores finish writing before the window and the device go away.
            game.Shutdown(engine);
            engine.Dispose();
        }
        Log.CloseFile();
        return 0;
    }

    // The runner has refused an unknown start scene already.
    private static void LoadFirstScene(Engine engine, HostOptions options)
    {
        // A named start scene wins over build index 0; with neither, no scene is loaded here.
        if (options.StartScene is { } name)
        {
            engine.Scenes.LoadScene(name);
        }
        else if (engine.Scenes.SceneCountInBuildSettings > 0)
        {
            engine.Scenes.LoadScene(0);
        }
    }
}
