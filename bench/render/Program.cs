using System.Numerics;
using Furrowline.Desktop.Window;
using Furrowline.Platform.Host;

namespace Furrowline.RenderBench;

/// <summary>
/// Frame cost of the renderer in a window (run it under Xvfb): the cockpit scene by day, with shadows and at night,
/// its 3D part against the strongest bare loop, and a drive through a world of the game's size by day and in a
/// storm at night, the menu, and the driving scene with its cockpit, minimap and mirrors along the job's road. The software renderer is pinned to 8 cores unless "--cores N" says otherwise;
/// "--only cockpit|world|storm|menu|drive|drive-low" runs one part; "drive" also runs the weak-machine drive (LOW profile, 3D view at
/// half size), reported as "render.drive_fps_lowN" for N cores.
/// </summary>
public static class Program
{
    public const int Width = 1280;
    public const int Height = 720;

    public static int Main(string[] args)
    {
        if (!GameWindow.DisplayAvailable())
        {
            Console.Error.WriteLine("The render benchmark needs a display; run it under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 3;
        }
        int cores;
        try
        {
            cores = BenchCores.FromArguments(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        Measure.Report("bench.cores", BenchCores.Pin(cores));
        var only = Array.IndexOf(args, "--only") is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
        var folder = Directory.CreateTempSubdirectory("furrowline-renderbench").FullName;
        using var view = new GameView(new Desktop.DesktopOptions { Width = Width, Height = Height }, targetFps: 0);
        Platform.Core.Log.EchoToStderr = false;
        if (only is null or "cockpit")
        {
            using var host = NewHost(folder, view);
            CockpitRun.Run(host, view.Drawer);
        }
        if (only is null or "world")
        {
            using var host = NewHost(folder, view);
            new WorldRun(host, view.Drawer).Run(night: false);
        }
        if (only is null or "storm")
        {
            using var host = NewHost(folder, view);
            new WorldRun(host, view.Drawer).Run(night: true);
        }
        if (only is null or "menu")
        {
            MenuRun.Run(folder, view);
        }
        if (only is null or "drive")
        {
            DriveRun.Run(folder, view);
        }
        if (only is null or "drive" or "drive-low")
        {
            DriveRun.Run(folder, view, weakMachine: true, prefix: $"render.drive_fps_low{cores}");
        }
        return 0;
    }

    private static HeadlessHost NewHost(string folder, GameView view)
    {
        var host = new HeadlessHost(folder, render: view.Draw);
        host.Engine.Input.ScreenSize = new Vector2(Width, Height);
        return host;
    }
}
