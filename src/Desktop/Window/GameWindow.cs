using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>The one resizable window: opened with the multisample hint the quality settings ask for, F11 toggles fullscreen.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Furrowline";

    private GameWindow(int samples)
    {
        Samples = samples;
    }

    /// <summary>Samples per pixel the window was created with: 1, or 4 with the multisample hint.</summary>
    public int Samples { get; }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    /// <summary>raylib aborts the process when it cannot reach a display, so look before opening.</summary>
    public static bool DisplayAvailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window; <paramref name="targetFps"/> 0 draws as fast as it can.</summary>
    public static GameWindow Open(int width, int height, bool fullscreen, int antiAliasingSamples, int targetFps)
    {
        var flags = ConfigFlags.ResizableWindow;
        if (antiAliasingSamples > 1)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(targetFps);
        var window = new GameWindow(antiAliasingSamples > 1 ? 4 : 1);
        if (fullscreen)
        {
            window.ToggleFullscreen();
        }
        return window;
    }

    /// <summary>Borderless fullscreen: exclusive mode misreports the size on virtual screens.</summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();
}
