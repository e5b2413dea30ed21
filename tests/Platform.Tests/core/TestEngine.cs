using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Tests.Storage;

namespace Furrowline.Platform.Tests.Core;

/// <summary>
/// The one test host: a headless engine on a fresh temp data folder (or a given one, kept), with a fresh journal
/// and a quiet log; frames are 1/60 s unless the options say otherwise.
/// </summary>
public sealed class TestEngine : IDisposable
{
    private readonly TempFolder? _folder;

    public TestEngine(IGame? game = null, HostOptions? options = null, Action? render = null, string? folder = null)
    {
        Log.EchoToStderr = false;
        Log.ClearCaptured();
        Probe.Journal.Clear();
        if (folder is null)
        {
            _folder = new TempFolder();
        }
        Folder = folder ?? _folder!.Path;
        Host = new HeadlessHost(Folder, game, options, render);
    }

    public string Folder { get; }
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

    /// <summary>Ends the engine but keeps the folder, for a second run on the same data.</summary>
    public void EndRun()
    {
        if (!Engine.IsDisposed)
        {
            Host.Dispose();
        }
    }

    public void Dispose()
    {
        EndRun();
        _folder?.Dispose();
    }
}
