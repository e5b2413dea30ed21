/*
 * Starts a FurrowlineGame on a TestHost and runs its first frame inside the constructor, so a test
 * begins with a live scene. The order matters: the beforeFirstFrame callback needs the engine to
 * exist, and must act before the first scene loads. Disposal goes to TestHost, which keeps a
 * folder the caller supplied.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests;

/// <summary>The whole game on the test host, started at a scene (by default the first one).</summary>
public sealed class GameHost : IDisposable
{
    private readonly TestHost _test;

    public GameHost(string? startScene = null, Action<Engine>? beforeFirstFrame = null, string? folder = null)
    {
        _test = new TestHost(new FurrowlineGame(), new HostOptions { StartScene = startScene }, folder);
        beforeFirstFrame?.Invoke(Host.Engine);
        Host.LoadFirstScene();
        Host.RunFrame();
    }

    public string Folder => _test.Folder;
    public HeadlessHost Host => _test.Host;
    public Engine Engine => Host.Engine;
    public string Scene => Engine.Scenes.ActiveScene.Name;

    public T Find<T>() where T : class => Engine.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No live {typeof(T).Name}.");

    public void Dispose() => _test.Dispose();
}
