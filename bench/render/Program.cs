using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Furrowline.Desktop.Window;
using Furrowline.Platform.Host;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;

namespace Furrowline.RenderBench;

/// <summary>
/// Frame cost of the renderer in a window (run it under Xvfb on CI): the full frame with the interface by day,
/// with shadows and at night with two headlights and four lamps, the 3D part against a bare raylib loop over
/// the same meshes and shader, and what a steady frame allocates.
/// </summary>
public static class Program
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Warmup = 120;
    private const int Measured = 300;

    public static int Main()
    {
        if (!GameWindow.DisplayAvailable())
        {
            Console.Error.WriteLine("The render benchmark needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 3;
        }
        var folder = Directory.CreateTempSubdirectory("furrowline-renderbench").FullName;
        using var view = new GameView(new Desktop.DesktopOptions { Width = Width, Height = Height }, targetFps: 0);
        var drawer = view.Drawer;
        using var host = new HeadlessHost(folder, render: view.Draw);
        host.Engine.Input.ScreenSize = new Vector2(Width, Height);
        Platform.Core.Log.EchoToStderr = false;
        var lamps = new List<Platform.Core.GameObject>();
        var renderers = BenchScene.BuildWorld(lamps);
        BenchScene.BuildInterface();
        var canvas = host.Engine.FindObjectOfType<Canvas>()!;

        host.RunFrames(Warmup);
        var full = Time(() => host.RunFrame());
        var allocated = _lastAllocated;
        Report("render.meshes", renderers.Count);
        Report("render.meshes_drawn", drawer.DrawnMeshes);
        Report("render.ui_elements_drawn", drawer.DrawnElements);
        Report("render.fps", Measured / full);
        Report("render.frame_ms", full / Measured * 1000.0);
        Report("render.alloc_bytes", allocated);

        QualitySettings.Shadows = ShadowMode.All;
        host.RunFrames(Warmup / 4);
        Report("render.fps_shadows", Measured / Time(() => host.RunFrame()));
        QualitySettings.Shadows = ShadowMode.Off;
        lamps.ForEach(static l => l.SetActive(true));
        host.RunFrames(Warmup / 4);
        Report("render.fps_night", Measured / Time(() => host.RunFrame()));
        lamps.ForEach(static l => l.SetActive(false));

        canvas.GameObject.SetActive(false);
        host.RunFrames(Warmup / 4);
        var world = Time(() => host.RunFrame());
        using var bare = new BareLoop(renderers);
        bare.Draw();
        var bareTime = Time(bare.Draw);
        Report("render.world_frame_ms", world / Measured * 1000.0);
        Report("render.bare_frame_ms", bareTime / Measured * 1000.0);
        Report("render.overhead_ratio", world / bareTime);
        return 0;
    }

    private static long _lastAllocated;

    /// <summary>Seconds for the measured frames; what they allocated goes to <see cref="_lastAllocated"/>.</summary>
    private static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Measured; i++)
        {
            frame();
        }
        _lastAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return watch.Elapsed.TotalSeconds;
    }

    private static void Report(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
