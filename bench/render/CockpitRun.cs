/*
 * Times one shared scene in successive stages, each of which changes a setting, warms up again and
 * then measures 300 frames. The order matters: shadows go off before the lamps come on, and both
 * lamps and canvas are off by the last stage, where BareLoop takes the same renderers as the
 * reference. The figures are medians, printed through Measure.
 */
using Furrowline.Desktop.Window;
using Furrowline.Platform.Host;
using Furrowline.Platform.Render;
using Furrowline.Platform.Ui;

namespace Furrowline.RenderBench;

/// <summary>The cockpit scene: separate meshes and a full interface, by day, with shadows, at night, and against the bare loop.</summary>
internal static class CockpitRun
{
    private const int Frames = 300;

    public static void Run(HeadlessHost host, FrameDrawer drawer)
    {
        var lamps = new List<Platform.Core.GameObject>();
        var renderers = BenchScene.BuildWorld(lamps);
        BenchScene.BuildInterface();
        var canvas = host.Engine.FindObjectOfType<Canvas>()!;

        Measure.WarmUp(host.RunFrame);
        // Only this pass keeps its allocation count; the later ones discard theirs, so
        // render.alloc_bytes describes the first stage alone.
        var full = Measure.Frames(host.RunFrame, Frames, out var allocated);
        Measure.Report("render.meshes", renderers.Count);
        Measure.Report("render.meshes_drawn", drawer.DrawnMeshes);
        Measure.Report("render.ui_elements_drawn", drawer.DrawnElements);
        Measure.Report("render.fps", 1000.0 / Measure.Median(full));
        Measure.Report("render.frame_ms", Measure.Median(full));
        Measure.ReportAllocation("render.alloc_bytes", allocated, Frames);

        QualitySettings.Shadows = ShadowMode.All;
        Measure.WarmUp(host.RunFrame);
        Measure.Report("render.fps_shadows", 1000.0 / Measure.Median(Measure.Frames(host.RunFrame, Frames, out _)));
        QualitySettings.Shadows = ShadowMode.Off;
        lamps.ForEach(static l => l.SetActive(true));
        Measure.WarmUp(host.RunFrame);
        Measure.Report("render.fps_night", 1000.0 / Measure.Median(Measure.Frames(host.RunFrame, Frames, out _)));
        lamps.ForEach(static l => l.SetActive(false));

        // Takes the interface out of the engine's frame, so its time can be set against a loop
        // that is given only the mesh renderers.
        canvas.GameObject.SetActive(false);
        Measure.WarmUp(host.RunFrame);
        var world = Measure.Median(Measure.Frames(host.RunFrame, Frames, out _));
        using var bare = new BareLoop(renderers);
        Measure.WarmUp(bare.Draw);
        var bareTime = Measure.Median(Measure.Frames(bare.Draw, Frames, out _));
        Measure.Report("render.world_frame_ms", world);
        Measure.Report("render.bare_frame_ms", bareTime);
        Measure.Report("render.bare_draws", bare.Draws);
        // A world median of 6 ms against a bare 4 ms gives 1.5.
        Measure.Report("render.overhead_ratio", world / bareTime);
    }
}
