using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Tests.State;

/// <summary>A headless engine on a temporary data folder with an in-memory settings store, per test.</summary>
public abstract class GameControllerFixture : IDisposable
{
    private readonly TestHost _test;

    protected GameControllerFixture()
    {
        GameController.ResetHandOver();
        Log.ClearCaptured();
        _test = new TestHost();
        // The save's notices go to the board, as the game wires them.
        Host.Engine.Services.Provide<IPlayerNotices>(_ => NoticeBoard.Instance);
        File = new SaveFile(Folder);
    }

    protected SettingsStore Store => Host.Engine.Settings;
    protected string Folder => _test.Folder;
    protected HeadlessHost Host => _test.Host;
    protected SaveFile File { get; }

    protected static bool[] DefaultTable => [true, false, false, false];

    /// <summary>A controller placed in a scene with its starting gold configured before it wakes.</summary>
    protected static GameController PlaceController(int startingGold)
    {
        var go = new GameObject("GameController");
        go.SetActive(false);
        var controller = go.AddComponent<GameController>();
        controller.TotalCash = startingGold;
        go.SetActive(true);
        return controller;
    }

    /// <summary>The controller after the menu's first visit: a populated save with the default table.</summary>
    protected static GameController PopulatedController(int startingGold = 100)
    {
        var controller = PlaceController(startingGold);
        controller.PopulateTrucksData(4, DefaultTable);
        return controller;
    }

    public void Dispose()
    {
        _test.Dispose();
        GC.SuppressFinalize(this);
    }
}
