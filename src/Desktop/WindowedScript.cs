using System.Numerics;
using Furrowline.Desktop.Audio;
using Furrowline.Desktop.Window;
using Furrowline.Game.Automation;
using Furrowline.Platform.App;
using Furrowline.Platform.Host;

namespace Furrowline.Desktop;

/// <summary>Runs an automation script on the simulated clock while drawing every frame in the window.</summary>
internal static class WindowedScript
{
    public static int Run(DesktopOptions options, HostOptions hostOptions, IGame game, string script)
    {
        HeadlessHost? host = null;
        using var view = new GameView(options, targetFps: 0);
        using var sound = new SoundBackend();
        void Render()
        {
            view.ApplyRequests(WindowSwitches.Of(host!.Engine), capFrames: false);
            // The script's pointer lands where the window shows the interface.
            host.Engine.Input.ScreenSize = new Vector2(view.Width, view.Height);
            view.Draw();
            sound.Update();
        }
        host = new HeadlessHost(hostOptions.DataFolder!, game, hostOptions, Render);
        Platform.Render.RendererInfo.Set(host.Engine, view.Renderer);
        host.Engine.Input.ScreenSize = new Vector2(view.Width, view.Height);
        try
        {
            return new ScriptRunner(host, new GameAutomation(), view).RunFile(script);
        }
        finally
        {
            host.Dispose();
        }
    }
}
