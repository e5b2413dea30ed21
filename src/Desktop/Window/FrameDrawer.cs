using Furrowline.Desktop.Render;
using Furrowline.Desktop.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Render;
using Raylib_cs;

namespace Furrowline.Desktop.Window;

/// <summary>Draws one picture of the game (3D world, then the interface) and saves screenshots of it.</summary>
internal sealed class FrameDrawer : IScreenshotSink, IDisposable
{
    private readonly GpuTextures _textures = new();
    private readonly SceneRenderer _scene;
    private readonly FontCache _fonts;
    private readonly UiRenderer _ui;
    private readonly GlMultisample _multisample = new();
    private readonly ScaledView _scaled = new();
    private readonly EdgeSmoothing _smoothing = new();
    private readonly RendererInfo _renderer;
    private string? _pendingScreenshot;
    private bool _drewOnce;

    /// <summary>The log's line once the first scene's first frame is on screen; the start-up benchmark waits for it.</summary>
    public const string FirstSceneFrameLine = "First scene frame drawn";

    public FrameDrawer(RendererInfo renderer)
    {
        _renderer = renderer;
        _scene = new SceneRenderer(_textures) { BindScreen = BindScreen };
        _fonts = new FontCache(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        _ui = new UiRenderer(_textures, _fonts);
    }

    public int DrawnMeshes => _scene.DrawnMeshes;
    public int DrawnElements => _ui.DrawnElements;

    /// <summary>The frame's render step: runs inside the engine frame, after LateUpdate.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        DrawContents();
        if (_pendingScreenshot is { } path)
        {
            _pendingScreenshot = null;
            Capture(path);
        }
        Raylib.EndDrawing();
        _textures.EndFrame();
        if (!_drewOnce)
        {
            _drewOnce = true;
            Log.Info(FirstSceneFrameLine);
        }
    }

    /// <summary>Saves the picture at the end of the next drawn frame (F12).</summary>
    public void RequestScreenshot(string path) => _pendingScreenshot = path;

    /// <summary>Draws the current state once more and saves it as PNG; the automation runner calls it between frames.</summary>
    public void Save(string path)
    {
        Raylib.BeginDrawing();
        DrawContents();
        Capture(path);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _scaled.Dispose();
        _smoothing.Dispose();
        _multisample.Dispose();
        _fonts.Dispose();
        _scene.Dispose();
        _textures.Dispose();
    }

    private void DrawContents()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var scale = QualitySettings.RenderScale;
        // A smaller 3D view is drawn single-sampled: its stretch smooths the edges already. A software renderer
        // smooths edges in one pass instead of multisampling; other renderers get at most the samples they offer.
        var samples = scale < 1f ? 1 : QualitySettings.Samples;
        var smooth = samples > 1 && _renderer.Software;
        _multisample.Begin(smooth ? 1 : Math.Min(samples, _renderer.MaxSamples), width, height);
        _smoothing.Begin(smooth, width, height);
        _scaled.Begin(scale, width, height);
        if (!_scene.Draw(_scaled.Width, _scaled.Height))
        {
            Raylib.ClearBackground(RlConvert.Color(RenderSettings.SkyColor));
        }
        _scaled.End(0);
        _smoothing.End();
        // The 3D picture is filled while the interface is laid out and drawn on top of it.
        RasterHandOff.Now();
        _ui.Draw(width, height);
        _multisample.Resolve();
    }

    private void BindScreen()
    {
        _multisample.Rebind();
        _smoothing.Rebind();
        _scaled.Rebind();
    }

    private static void Capture(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
            // The interface still sits in raylib's batch; flush it so the picture holds it.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (saved)
            {
                Log.Info($"Screenshot saved to {path}");
            }
            else
            {
                Log.Error($"Screenshot could not be written to {path}");
            }
        }
        catch (IOException e)
        {
            Log.Error($"Screenshot could not be written to {path}: {e.Message}");
        }
    }
}
