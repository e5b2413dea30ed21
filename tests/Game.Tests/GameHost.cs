using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests;

/// <summary>The whole game on the headless host in a fresh data folder, deleted afterwards.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost(string? startScene = null, Action<Engine>? beforeFirstFrame = null, string? folder = null)
    {
        Log.EchoToStderr = false;
        Folder = folder ?? Directory.CreateTempSubdirectory("furrowline-game-").FullName;
        Host = new HeadlessHost(Folder, new FurrowlineGame(), new HostOptions { StartScene = startScene });
        beforeFirstFrame?.Invoke(Host.Engine);
        Host.LoadFirstScene();
        Host.RunFrame();
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public string Scene => Engine.Scenes.ActiveScene.Name;

    public T Find<T>() where T : class => Engine.FindObjectOfType<T>() ?? throw new InvalidOperationException($"No live {typeof(T).Name}.");

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Folder, true);
    }
}
