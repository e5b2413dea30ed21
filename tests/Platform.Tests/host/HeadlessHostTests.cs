/*
 * Checks the headless host's first scene, its simulated clock, and the start and end of an
 * engine's life. One engine may run at a time, so each test disposes its TestEngine before it
 * ends, either through using or by an explicit call. TinyGame registers the scenes and records
 * that Install and Shutdown were called.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Host;

public sealed class HeadlessHostTests
{
    [Theory]
    [InlineData(null, "Menu")]
    [InlineData("Garage", "Garage")]
    public void the_first_scene_is_the_start_scene_or_build_index_zero(string? start, string expected)
    {
        var game = new TinyGame();
        // The block ends before the last two checks because disposing the engine is what calls the
        // game's Shutdown and clears the running engine.
        using (var t = new TestEngine(game, new HostOptions { StartScene = start }))
        {
            Assert.Same(t.Engine, game.InstalledInto);

            t.Host.LoadFirstScene();
            t.Frame();

            Assert.Equal(expected, t.Engine.Scenes.ActiveScene.Name);
            Assert.NotNull(t.Host.Find(expected + "Root"));
        }
        Assert.True(game.ShutDown);
        Assert.False(Engine.IsRunning);
    }

    [Fact]
    public void run_seconds_and_run_until_move_the_simulated_clock_by_whole_frames()
    {
        using var t = new TestEngine(options: new HostOptions { FrameDelta = 0.1f });

        // One second at 0.1 per frame is 10 frames. RunUntil then stops at frame 15, well inside
        // its limit of 5 seconds, and the condition that never holds uses up 0.5 seconds, another
        // 5 frames.
        t.Host.RunSeconds(1);
        Assert.Equal(10, Time.FrameCount);
        Assert.Equal(1.0, t.Host.Clock.Seconds, 5);

        Assert.True(t.Host.RunUntil(() => Time.FrameCount == 15, 5));
        Assert.Equal(15, Time.FrameCount);
        Assert.False(t.Host.RunUntil(() => false, 0.5));
        Assert.Equal(20, Time.FrameCount);
    }

    [Fact]
    public void only_one_engine_runs_at_a_time()
    {
        using (var t = new TestEngine())
        {
            Assert.Throws<InvalidOperationException>(() => new Engine(new SimulatedClock(), t.Engine.DataFolder));
        }
        // With the first engine disposed there is no current one, and asking for it throws instead
        // of returning null. A new engine can then take its place.
        Assert.Throws<InvalidOperationException>(() => Engine.Current);
        using var again = new TestEngine();
        Assert.Same(again.Engine, Engine.Current);
    }

    [Fact]
    public void disposing_ends_every_object_the_survivors_too()
    {
        // Disposed by hand instead of through using, because the events are read after the engine
        // has ended.
        var t = new TestEngine();
        t.LoadScene("Main", () =>
        {
            GameObject.DontDestroyOnLoad(TestEngine.Spawn<Probe>("Keeper"));
            TestEngine.Spawn<Probe>("Local");
        });

        t.Dispose();

        Assert.Equal("OnDestroy", t.EventsOf("Keeper")[^1]);
        Assert.Equal("OnDestroy", t.EventsOf("Local")[^1]);
    }

    private sealed class TinyGame : IGame
    {
        public Engine? InstalledInto { get; private set; }
        public bool ShutDown { get; private set; }

        public void Install(Engine engine, HostOptions options)
        {
            InstalledInto = engine;
            // Menu is added first, which gives it build index zero and makes it the scene loaded
            // when StartScene is null.
            engine.Scenes.Add("Menu", () => new GameObject("MenuRoot"));
            engine.Scenes.Add("Garage", () => new GameObject("GarageRoot"));
        }

        public void Shutdown(Engine engine) => ShutDown = true;
    }
}
