/*
 * Checks what a scene load destroys, keeps and resets. The constructor registers scene "Two" and
 * loads "One", which holds a persistent Keeper with a child and an ordinary Local object. A test
 * then requests a load and runs a frame, because the request is only queued until the next frame.
 * Within that frame the old scene's objects go first, then the new scene is built, then its
 * objects wake. Probes record lifecycle calls, and Tickers show whether coroutines and timers are
 * still alive.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Render;

namespace Furrowline.Platform.Tests.Core;

public sealed class SceneLoadTests : IDisposable
{
    private readonly TestEngine _t = new();

    public SceneLoadTests()
    {
        _t.Engine.Scenes.Add("Two", () => TestEngine.Spawn<Probe>("Newcomer"));
        _t.LoadScene("One", () =>
        {
            var keeper = new GameObject("Keeper");
            keeper.AddComponent<Ticker>();
            TestEngine.Spawn<Probe>("KeeperChild", keeper.Transform);
            // Marking the root is enough: KeeperChild survives along with it.
            GameObject.DontDestroyOnLoad(keeper);
            var local = TestEngine.Spawn<Probe>("Local");
            local.AddComponent<Ticker>();
        });
        // Half a second of frames lets both Tickers build up counts before a test switches scenes.
        _t.Frame(30);
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void A_load_takes_effect_next_frame_and_keeps_only_the_survivors()
    {
        var keeper = _t.Host.Get("Keeper");
        var local = _t.Host.Get("Local");

        _t.Engine.Scenes.LoadScene("Two");
        Assert.True(_t.Engine.Scenes.HasPendingLoad);
        // Local is still live at this point, since the load has been requested but not carried
        // out.
        Assert.True(local.ActiveInHierarchy);
        _t.Journal.Clear();
        _t.Frame();

        Assert.Equal("Two", _t.Engine.Scenes.ActiveScene.Name);
        Assert.True(local.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.True(keeper.Scene.IsPersistent);
        Assert.Same(keeper.Transform, _t.Host.Get("Keeper/KeeperChild").Transform.Parent);
        Assert.True(_t.Journal.IndexOf("Local.OnDestroy") < _t.Journal.IndexOf("Newcomer.Awake"));
        // Survivors pass through the load without being disabled and enabled again.
        Assert.DoesNotContain("KeeperChild.OnDisable", _t.Journal);
        Assert.Equal("Two", _t.Host.Get("Newcomer").Scene.Name);
    }

    [Fact]
    public void A_load_ends_the_old_scenes_coroutines_and_timers_but_not_the_survivors()
    {
        var kept = _t.Host.Get("Keeper").GetComponent<Ticker>()!;
        var dropped = _t.Host.Get("Local").GetComponent<Ticker>()!;
        // Two Tickers with one coroutine and one repeating timer each make four; after the load,
        // Keeper's two remain.
        Assert.Equal(4, _t.Engine.RunningSequences);

        _t.Engine.Scenes.LoadScene("Two");
        _t.Frame();
        // The counts are taken after the load frame, so the comparisons below cover only time
        // spent in the new scene.
        var (ticks, pulses) = (dropped.Ticks, dropped.Pulses);
        var (keptTicks, keptPulses) = (kept.Ticks, kept.Pulses);
        _t.Frame(30);

        Assert.Equal(2, _t.Engine.RunningSequences);
        Assert.Equal((ticks, pulses), (dropped.Ticks, dropped.Pulses));
        Assert.Equal(keptTicks + 30, kept.Ticks);
        // Thirty frames are 0.5 s, or five intervals of 0.1 s; the range allows for one pulse
        // falling just outside the window.
        Assert.InRange(kept.Pulses - keptPulses, 4, 5);
    }

    [Fact]
    public void Reloading_the_same_scene_builds_it_afresh()
    {
        var local = _t.Host.Get("Local");

        _t.Engine.Scenes.LoadScene("One");
        _t.Frame();

        Assert.True(local.IsDestroyed);
        Assert.NotSame(local, _t.Host.Get("Local"));
        // The first Keeper survives the reload and the build makes another, so persistent objects
        // add up when their scene is loaded again.
        Assert.Equal(2, _t.Engine.AllObjects().Count(o => o.Name == "Keeper"));
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_nothing_changes()
    {
        // A bad name and a bad index are each logged as one error, giving the two counted below.
        _t.Engine.Scenes.LoadScene("Nowhere");
        _t.Engine.Scenes.LoadScene(7);
        _t.Frame();

        Assert.Equal("One", _t.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(2, _t.Errors.Count());
        Assert.NotNull(_t.Host.Find("Local"));
    }

    [Fact]
    public void A_survivor_changed_while_the_new_scene_builds_runs_its_lifecycle_at_once()
    {
        var child = _t.Host.Get("KeeperChild");
        var probe = child.GetComponent<Probe>()!;
        _t.Engine.Scenes.Add("Three", () => child.SetActive(false));

        _t.Engine.Scenes.LoadScene("Three");
        _t.Frame();
        var updates = probe.Updates;
        _t.Frame();

        // OnDisable being the last entry shows that the child got no Update even in the load
        // frame, after the build had hidden it.
        Assert.Equal("OnDisable", _t.EventsOf("KeeperChild")[^1]);
        Assert.Equal(updates, probe.Updates);
    }

    [Fact]
    public void An_object_the_new_scene_puts_under_a_survivor_wakes_with_the_scene()
    {
        var keeper = _t.Host.Get("Keeper").Transform;
        // The parent is already live and persistent, yet the new child is held back and goes
        // through Awake to LateUpdate in the load frame, like the rest of the scene.
        _t.Engine.Scenes.Add("Three", () => TestEngine.Spawn<Probe>("Badge", keeper));

        _t.Engine.Scenes.LoadScene("Three");
        _t.Frame();

        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], _t.EventsOf("Badge").Where(e => e != "FixedUpdate"));
    }

    [Fact]
    public void Each_scene_starts_from_fresh_render_and_quality_settings_then_the_games_choices()
    {
        RenderSettings.FogDensity = 0.05f;
        RenderSettings.SkyColor = Color.Black;
        QualitySettings.Shadows = ShadowMode.All;
        QualitySettings.AntiAliasing = 2;
        var seenByBuild = ShadowMode.Off;
        // The handler runs after the settings are reset and before the scene is built. The build
        // therefore already sees HardOnly, while the anti-aliasing value of 2 set above is gone.
        _t.Engine.SceneStarting += engine => SceneQualitySettings.Of(engine).Shadows = ShadowMode.HardOnly;
        _t.Engine.Scenes.Add("Three", () => seenByBuild = QualitySettings.Shadows);

        _t.Engine.Scenes.LoadScene("Three");
        _t.Frame();

        var fresh = new SceneRenderSettings();
        Assert.Equal((fresh.FogDensity, fresh.SkyColor), (RenderSettings.FogDensity, RenderSettings.SkyColor));
        Assert.Equal(ShadowMode.HardOnly, seenByBuild);
        Assert.Equal((ShadowMode.HardOnly, 0), (QualitySettings.Shadows, QualitySettings.AntiAliasing));
    }
}
