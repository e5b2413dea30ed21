using System.Numerics;
using Furrowline.Desktop.Window;
using Furrowline.Game;
using Furrowline.Game.Content;
using Furrowline.Game.Content.World;
using Furrowline.Game.Flow;
using Furrowline.Game.Trailer;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Storage;
using Furrowline.Platform.Vehicle;

namespace Furrowline.RenderBench;

/// <summary>
/// The driving scene in the game's world with its trailer coupled, cockpit, minimap and both mirrors on, driven along
/// the job's road at 50 km/h from where the truck starts; the weak-machine run takes the LOW profile with the 3D view at
/// half the window's size.
/// </summary>
internal static class DriveRun
{
    private const int Frames = 600;

    /// <summary>Reports under "render.drive_" by default, under <paramref name="prefix"/> for the weak-machine run.</summary>
    public static void Run(string folder, GameView view, bool weakMachine = false, string prefix = "render.drive_")
    {
        using var host = new HeadlessHost(Path.Combine(folder, weakMachine ? "drive-low" : "drive"), new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Drive }, view.Draw);
        host.Engine.Input.ScreenSize = new Vector2(Program.Width, Program.Height);
        if (weakMachine)
        {
            host.Engine.Settings.SetString("Graphics", "Low");
            host.Engine.Settings.SetString("RenderScale", "50%");
        }
        host.Engine.Settings.SetString("IsTruckTutorial", "No");
        // A player who has seen the first-run sky picker: it would cover the engine button.
        host.Engine.Settings.SetString("OneTimeDWPopUp", "No");
        host.Engine.Settings.SetFloat("Didedod0CurrentFuel", 300f);
        Bench.DriveStart.PickJob(host);
        Bench.DriveStart.CoupleAndStart(host);
        for (int i = 0; i < 3; i++)
            host.Click("SideMirrors");
        var route = WorldTemplates.Roads.Route(Catalog.Locations[0].Name, Catalog.Locations[1].Name);
        var driver = new Bench.RouteDriver(PlayerVehicle.Active!, route, 50f);
        void Step()
        {
            driver.DriveByPad(host.Engine);
            host.RunFrame();
        }
        Measure.WarmUp(Step);
        var times = Measure.Frames(Step, Frames, out var allocated);
        if (weakMachine)
        {
            Measure.Report(prefix, 1000.0 / Measure.Median(times));
            Measure.Report(prefix + "_worst_ms", times.Max());
            return;
        }
        Measure.Report(prefix + "fps", 1000.0 / Measure.Median(times));
        Measure.Report(prefix + "worst_ms", times.Max());
        Measure.Report(prefix + "cpu_ms", Measure.LastCpuMsPerFrame);
        Measure.ReportAllocation(prefix + "alloc_bytes", allocated, Frames);
    }
}
