/*
 * Checks that the static members of the game's controllers answer for the engine current on the
 * calling thread, not for the whole process. Making a TestHost makes its engine current on that
 * thread, and MakeCurrent switches a thread to another engine until its scope is disposed. Each
 * test builds a second engine on its own thread and then confirms that the first one's state is
 * untouched.
 */
using Furrowline.Game.Ads;
using Furrowline.Game.State;
using Furrowline.Game.Ui;
using Furrowline.Platform.Core;

namespace Furrowline.Game.Tests.State;

/// <summary>Two engines in one process: each has its own hand-over fields and its own live persistent components.</summary>
public sealed class RunStatePerEngineTests
{
    private static (string? Start, bool Restarting, int Trailer, GameController Controller, AudioController Audio) Seen() =>
        (GameController.StartingLocation, GameController.IsRestarting, GameController.CurrentTrailer, GameController.Instance, AudioController.Instance);

    [Fact]
    public void An_engine_on_another_thread_starts_from_its_own_hand_over_and_components()
    {
        using var first = new TestHost(new FurrowlineGame());
        GameController.StartingLocation = "Port";
        GameController.IsRestarting = true;
        GameController.CurrentTrailer = 3;
        var mine = Seen();
        var bare = AdsManager.Instance;

        (string? Start, bool Restarting, int Trailer, GameController Controller, AudioController Audio) theirs = default;
        bool theirsBare = false;
        // The thread only collects values into captured locals; the assertions wait until after
        // Join, because an exception thrown on a raw thread would end the test process.
        var other = new Thread(() =>
        {
            using var second = new TestHost(new FurrowlineGame());
            theirs = Seen();
            theirsBare = AdsManager.Instance != bare && AdsManager.Instance.Engine == second.Engine;
        });
        other.Start();
        other.Join();

        // The second engine shows the starting values, not the "Port", true and 3 set on the
        // first.
        Assert.Equal((null, false, 1), (theirs.Start, theirs.Restarting, theirs.Trailer));
        Assert.NotSame(mine.Controller, theirs.Controller);
        Assert.NotSame(mine.Audio, theirs.Audio);
        Assert.True(theirsBare);
        Assert.Equal(mine, Seen());
        Assert.False(mine.Controller.IsDestroyed);
    }

    [Fact]
    public void A_thread_that_makes_another_engine_current_reads_and_writes_that_engine_alone()
    {
        using var first = new TestHost(new FurrowlineGame());
        var mine = GameController.Instance;
        TestHost? second = null;
        GameController? theirs = null;
        var maker = new Thread(() =>
        {
            // Not disposed on this thread, since the test thread borrows this engine below.
            second = new TestHost(new FurrowlineGame());
            theirs = GameController.Instance;
        });
        maker.Start();
        maker.Join();

        using (second!.Engine.MakeCurrent())
        {
            Assert.Same(theirs, GameController.Instance);
            GameController.JobTitle = "Milk run";
            // A duplicate made here belongs to the second engine and removes itself there.
            var duplicate = new GameObject("Duplicate").AddComponent<GameController>();
            Assert.True(duplicate.IsDestroyed);
        }

        Assert.Same(mine, GameController.Instance);
        Assert.Null(GameController.JobTitle);
        // Disposing the second engine must leave the first one's controller alive and current.
        second.Dispose();
        Assert.Same(mine, GameController.Instance);
        Assert.False(mine.IsDestroyed);
    }
}
