using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>The one resizable window, single-sampled (anti-aliasing draws off-screen); F11 toggles fullscreen.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Furrowline";

    private GameWindow()
    {
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>raylib aborts the process when it cannot reach a display, so look before opening: a Wayland session, or an X display that answers.</summary>
    public static bool DisplayAvailable()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            return true;
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        return !string.IsNullOrEmpty(display) && (!OperatingSystem.IsLinux() || XDisplayProbe.Answers(display));
    }

    /// <summary>Opens the window; <paramref name="targetFps"/> 0 draws as fast as it can.</summary>
    public static GameWindow Open(int width, int height, bool fullscreen, int targetFps)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
        var window = new GameWindow();
        if (fullscreen)
        {
            window.ToggleFullscreen();
        }
        Splash.Draw(Title, Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "DejaVuSans-Bold.ttf"));
        return window;
    }

    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Borderless fullscreen: exclusive mode misreports the size on virtual screens.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();
}
