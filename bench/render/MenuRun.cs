/*
 * Starts the game at its menu scene, gets past the intro in simulated play, then times 600 frames
 * and reports the median rate, the worst frame and the allocation per frame.
 */
using System.Numerics;
using Furrowline.Desktop.Window;
using Furrowline.Game;
using Furrowline.Game.Flow;
using Furrowline.Game.Menu;
using Furrowline.Platform.Host;
using Furrowline.Platform.Storage;

namespace Furrowline.RenderBench;

/// <summary>The menu as a returning player sees it: the lit garage with the truck turning under the main screen's buttons.</summary>
internal static class MenuRun
{
    private const int Frames = 600;

    public static void Run(string folder, GameView view)
    {
        using var host = new HeadlessHost(Path.Combine(folder, "menu"), new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Menu }, view.Draw);
        host.Engine.Input.ScreenSize = new Vector2(Program.Width, Program.Height);
        // Both settings are stored before LoadFirstScene, so the scene finds them already in place
        // when it loads.
        host.Engine.Settings.SetString("IsTruckTutorial", "No");
        host.Engine.Settings.SetString("IsOneTime", "No");
        host.LoadFirstScene();
        host.RunSeconds(1);
        // The controller is looked up only after a second of frames; a missing one would end the
        // run here with a null reference.
        host.Engine.FindObjectOfType<GamePlayUIController>()!.SkipIntro();
        host.RunSeconds(1.5);
        Measure.WarmUp(host.RunFrame);
        var times = Measure.Frames(host.RunFrame, Frames, out var allocated);
        Measure.Report("render.menu_fps", 1000.0 / Measure.Median(times));
        Measure.Report("render.menu_worst_ms", times.Max());
        Measure.ReportAllocation("render.menu_alloc_bytes", allocated, Frames);
    }
}
