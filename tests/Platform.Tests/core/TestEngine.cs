using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Tests.Storage;

namespace Furrowline.Platform.Tests.Core;

/// <summary>A headless engine on a temp data folder with a fresh journal and log; frames are 1/60 s.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly TempFolder _folder = new();

    public TestEngine(IGame? game = null, HostOptions? options = null, Action? render = null)
    {
        Log.EchoToStderr = false;
        Log.ClearCaptured();
        Probe.Journal.Clear();
        Host = new HeadlessHost(_folder.Path, game, options, render);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    public List<string> Journal => Probe.Journal;

    public IEnumerable<string> Errors => Log.Captured.Where(line => line.Contains("[error]"));

    public void Frame(int count = 1) => Host.RunFrames(count);

    /// <summary>Adds a scene built by <paramref name="build"/>, loads it and runs the frame that builds it.</summary>
    public void LoadScene(string name, Action build)
    {
        Engine.Scenes.Add(name, build);
        Engine.Scenes.LoadScene(name);
        Frame();
    }

    /// <summary>The journal entries of one object, without the object's name.</summary>
    public List<string> EventsOf(string name) =>
        Journal.Where(e => e.StartsWith(name + ".")).Select(e => e[(name.Length + 1)..]).ToList();

    public static GameObject Spawn<T>(string name, Transform? parent = null) where T : Component, new()
    {
        var go = new GameObject(name, parent);
        go.AddComponent<T>();
        return go;
    }

    public void Dispose()
    {
        Host.Dispose();
        _folder.Dispose();
        Log.EchoToStderr = true;
    }
}
