using Furrowline.Platform.Host;

namespace Furrowline.Desktop.Window;

/// <summary>The window and what draws into it; anti-aliasing is the frame drawer's, by the quality setting of each frame.</summary>
internal sealed class GameView : IScreenshotSink, IDisposable
{
    private readonly GameWindow _window;
    private readonly FrameDrawer _drawer;
    private readonly WindowRequests _requests;

    public GameView(DesktopOptions options, int targetFps)
    {
        _window = GameWindow.Open(options.Width, options.Height, options.Fullscreen, targetFps);
        Renderer = Render.GlCapabilities.Read();
        _drawer = new FrameDrawer(Renderer);
        _requests = new WindowRequests(_window);
    }

    /// <summary>What the window's renderer can do, read once it opened; the host hands it to the engine.</summary>
    public Platform.Render.RendererInfo Renderer { get; }

    public int Width => _window.Width;
    public int Height => _window.Height;
    public FrameDrawer Drawer => _drawer;

    /// <summary>The frame's render step: runs inside the engine frame, after LateUpdate.</summary>
    public void Draw() => _drawer.Draw();

    /// <summary>Saves the current picture; the automation runner's screenshot command.</summary>
    public void Save(string path) => _drawer.Save(path);

    public void RequestScreenshot(string path) => _drawer.RequestScreenshot(path);

    public void ToggleFullscreen() => _window.ToggleFullscreen();

    /// <summary>Acts on what the game asked of the window since the last frame.</summary>
    public void ApplyRequests(Platform.App.WindowSwitches switches, bool capFrames = true) => _requests.Apply(switches, capFrames);

    public void Dispose()
    {
        _drawer.Dispose();
        _window.Dispose();
    }
}
