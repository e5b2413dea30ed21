using Furrowline.Platform.Host;
using Furrowline.Platform.Render;

namespace Furrowline.Desktop.Window;

/// <summary>
/// The window and what draws into it. The window always asks for a multisampled framebuffer (the hint only
/// acts when a window is created), and each frame switches multisampling by the anti-aliasing setting.
/// </summary>
internal sealed class GameView : IScreenshotSink, IDisposable
{
    private readonly GameWindow _window;
    private readonly FrameDrawer _drawer;
    private bool? _multisampling;

    public GameView(DesktopOptions options, int targetFps)
    {
        _window = GameWindow.Open(options.Width, options.Height, options.Fullscreen, targetFps);
        _drawer = new FrameDrawer();
    }

    public int Width => _window.Width;
    public int Height => _window.Height;
    public FrameDrawer Drawer => _drawer;

    /// <summary>The frame's render step: runs inside the engine frame, after LateUpdate.</summary>
    public void Draw()
    {
        var wanted = QualitySettings.AntiAliasing > 0;
        if (_multisampling != wanted)
        {
            GlMultisample.Set(wanted);
            _multisampling = wanted;
        }
        _drawer.Draw();
    }

    /// <summary>Saves the current picture; the automation runner's screenshot command.</summary>
    public void Save(string path) => _drawer.Save(path);

    public void RequestScreenshot(string path) => _drawer.RequestScreenshot(path);

    public void ToggleFullscreen() => _window.ToggleFullscreen();

    public void Dispose()
    {
        _drawer.Dispose();
        _window.Dispose();
    }
}
