using Furrowline.Platform.Core;
using Furrowline.Platform.Host;

namespace Furrowline.Game.Tests;

/// <summary>
/// The one test host: a headless engine (with the game, or bare) on a fresh temp data folder, deleted afterwards;
/// the log is kept quiet. Each test has its own, so tests of different classes may run side by side.
/// </summary>
public sealed class TestHost : IDisposable
{
    private readonly bool _ownsFolder;

    public TestHost(IGame? game = null, HostOptions? options = null, string? folder = null)
    {
        Log.EchoToStderr = false;
        _ownsFolder = folder is null;
        Folder = folder ?? Directory.CreateTempSubdirectory("furrowline-game-").FullName;
        Host = new HeadlessHost(Folder, game, options);
    }

    public string Folder { get; }
    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;

    public bool Shown(string name) => Host.Find(name) is not null;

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
        if (_ownsFolder)
        {
            Directory.Delete(Folder, true);
        }
    }
}
