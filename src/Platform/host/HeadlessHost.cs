using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Host;

/// <summary>Runs an engine without a window on a simulated clock; tests and the automation runner drive it.</summary>
public sealed partial class HeadlessHost : IDisposable
{
    private readonly IGame? _game;
    private readonly Action? _render;

    public HeadlessHost(string dataFolder, IGame? game = null, HostOptions? options = null, Action? render = null)
    {
        Options = (options ?? new HostOptions()) with { DataFolder = dataFolder };
        Clock = new SimulatedClock();
        Engine = new Engine(Clock, dataFolder);
        Log.OpenFile(dataFolder);
        HostServices.Register(Engine);
        // A headless run never launches a browser or a file manager and sees a network that only its script switches.
        LinkRecording.Of(Engine).RecordOnly = true;
        Storage.FolderOpening.Of(Engine).RecordOnly = true;
        ReachabilityProbe.Of(Engine).Override = true;
        Router = new PointerRouter();
        Engine.InputRouter = Router;
        _game = game;
        _render = render;
        game?.Install(Engine, Options);
    }

    public Engine Engine { get; }
    public SimulatedClock Clock { get; }
    public HostOptions Options { get; }
    public PointerRouter Router { get; }

    /// <summary>Asks for the first scene: the named start scene, else build index 0.</summary>
    public void LoadFirstScene()
    {
        if (Options.StartScene is { } name)
        {
            Engine.Scenes.LoadScene(name);
        }
        else if (Engine.Scenes.SceneCountInBuildSettings > 0)
        {
            Engine.Scenes.LoadScene(0);
        }
    }

    public void RunFrame()
    {
        Clock.Advance(Options.FrameDelta);
        Engine.RunFrame(_render);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            RunFrame();
        }
    }

    /// <summary>Runs frames until this much real (simulated) time has passed.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Options.FrameDelta - 1e-6);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; false when the limit of simulated seconds ran out first.</summary>
    public bool RunUntil(Func<bool> condition, double limitSeconds)
    {
        var end = Clock.Seconds + limitSeconds;
        while (!condition())
        {
            if (Clock.Seconds >= end)
            {
                return false;
            }
            RunFrame();
        }
        return true;
    }

    public GameObject? Find(string nameOrPath) => Engine.Find(nameOrPath);

    public GameObject Get(string nameOrPath) =>
        Engine.Find(nameOrPath) ?? throw new InvalidOperationException($"No live object '{nameOrPath}'.");

    public void Dispose()
    {
        _game?.Shutdown(Engine);
        Engine.Dispose();
    }
}
