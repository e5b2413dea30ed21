/*
 * Times menu operations in the headless game and reports the median and the slowest of them. Run
 * starts the game once, warms up with rounds whose times are dropped, then pools the times of 20
 * rounds. Round reloads the menu and walks a fixed path through it, each step starting from the
 * state the earlier ones left, while Open does the timing.
 */
using System.Diagnostics;
using Furrowline.Game;
using Furrowline.Game.Flow;
using Furrowline.Game.Menu;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Bench;

/// <summary>
/// Wall time of opening each menu panel: the button's operation and the frame after it, in a freshly loaded
/// menu each round, so components woken by the first opening count too.
/// </summary>
public static class MenuBench
{
    public static void Run(Action<string, double> report)
    {
        Log.EchoToStderr = false;
        var folder = Directory.CreateTempSubdirectory("furrowline-bench-menu-").FullName;
        try
        {
            using var host = new HeadlessHost(folder, new FurrowlineGame(), new HostOptions { StartScene = SceneNames.Menu });
            host.Engine.Settings.SetString("IsOneTime", "No");
            host.LoadFirstScene();
            host.RunFrame();
            var times = new List<double>();
            WarmUp.Run(() => Round(host, null));
            for (var i = 0; i < 20; i++)
            {
                Round(host, times);
            }
            times.Sort();
            // Each round adds ten openings plus one per settings section, all in one list, so it
            // is not empty here.
            report("menu.panel_open_median_ms", times[times.Count / 2]);
            report("menu.panel_open_max_ms", times[^1]);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Round(HeadlessHost host, List<double>? times)
    {
        host.Engine.Scenes.LoadScene(SceneNames.Menu);
        host.RunFrames(2);
        // Looked up again after each reload, so the calls go to this round's menu and not to the
        // last one's.
        var menu = host.Engine.FindObjectOfType<GamePlayUIController>()!;
        host.RunSeconds(1.0);
        menu.SkipIntro();
        host.RunSeconds(1.2);
        var exit = host.Engine.FindObjectOfType<ExitPanelHandler>()!;
        Open(host, times, menu.OnGarageClick);
        Open(host, times, () => menu.TViewTrucks(1));
        Open(host, times, () => menu.BackFrom("Truck"));
        Open(host, times, menu.OnSettingsClick);
        foreach (var section in GamePlayUIController.SectionNames)
        {
            Open(host, times, () => menu.OpenSettingSec(section));
        }
        Open(host, times, () => menu.BackFrom("Settings"));
        Open(host, times, exit.OnExitPanelOpen);
        Open(host, times, exit.DontExitGame);
        // Called outside Open, so neither this step nor the wait after it counts; the same goes
        // for SelectLocation below.
        menu.OnNextClick();
        host.RunSeconds(1.2);
        Open(host, times, menu.SelectTrailerAndGo);
        menu.SelectLocation("Port");
        Open(host, times, menu.LocationSelected);
        Open(host, times, () => menu.SelectDestination("Quarry"));
    }

    private static void Open(HeadlessHost host, List<double>? times, Action open)
    {
        var watch = Stopwatch.StartNew();
        open();
        host.RunFrame();
        // A null list marks a warm-up round: the work is done but its time is dropped.
        times?.Add(watch.Elapsed.TotalMilliseconds);
    }
}
