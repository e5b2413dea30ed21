/*
 * Pins down the order and timing of component callbacks: waking, starting, updating, hiding and
 * destroying. Probe components write each callback into the thread's journal, and the tests
 * compare the whole journal or one object's share of it with an exact list. LoadScene itself runs
 * one frame, so objects built there have normally had their first updates before a test goes on.
 * Tests that look only at later events clear the journal first.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestEngine _t = new();

    public void Dispose() => _t.Dispose();

    [Fact]
    public void callbacks_run_in_order_from_creation_to_destruction()
    {
        _t.LoadScene("Main", () => TestEngine.Spawn<Probe>("A"));
        _t.Frame();
        var a = _t.Host.Get("A");
        a.SetActive(false);
        // The object is already hidden, so OnDisable came from SetActive and destruction adds only
        // OnDestroy, with no second OnDisable.
        GameObject.Destroy(a);
        _t.Frame();

        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            _t.EventsOf("A"));
    }

    // Blinking lamps switch their renderers every few frames: a switch must make no garbage.
    [Fact]
    public void enabling_and_disabling_a_live_component_allocates_nothing()
    {
        _t.LoadScene("Main", () => new GameObject("Lamp").AddComponent<Furrowline.Platform.Render.MeshRenderer>());
        _t.Frame();
        var lamp = _t.Host.Get("Lamp").GetComponent<Furrowline.Platform.Render.MeshRenderer>()!;
        // One switch each way before measuring keeps one-time costs of the first calls out of the
        // count.
        lamp.Enabled = false;
        lamp.Enabled = true;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            lamp.Enabled = !lamp.Enabled;
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void fixed_update_waits_for_start_and_follows_game_time()
    {
        _t.LoadScene("Main", () => TestEngine.Spawn<Probe>("A"));
        var probe = _t.Host.Get("A").GetComponent<Probe>()!;

        // LoadScene already ran one frame, so 59 more make 60.
        _t.Frame(59);

        // 60 frames of 1/60 s hold 50 steps of 0.02 s; the first frame holds none.
        Assert.Equal(50, probe.FixedUpdates);
        Assert.Equal(60, probe.Updates);
    }

    [Fact]
    public void an_object_created_hidden_wakes_only_when_first_shown()
    {
        _t.LoadScene("Main", () =>
        {
            var hidden = new GameObject("Hidden");
            // Hidden before the probe is added, so the probe has no live moment in which to wake.
            hidden.SetActive(false);
            hidden.AddComponent<Probe>();
            var parent = new GameObject("Parent");
            parent.SetActive(false);
            TestEngine.Spawn<Probe>("Child", parent.Transform);
        });
        _t.Frame(3);
        Assert.Empty(_t.Journal);

        var hiddenObject = _t.Engine.Find("Hidden", includeHidden: true)!;
        hiddenObject.SetActive(true);
        // Awake and OnEnable run inside SetActive, while Start waits for the next frame.
        Assert.Equal(["Awake", "OnEnable"], _t.EventsOf("Hidden"));

        _t.Frame();
        hiddenObject.SetActive(false);
        hiddenObject.SetActive(true);
        // Hiding and showing again repeats only OnDisable and OnEnable. No FixedUpdate is listed,
        // as fixed updates wait for Start.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable"], _t.EventsOf("Hidden"));

        // The child is shown itself but only lives once its parent does.
        Assert.Empty(_t.EventsOf("Child"));
        _t.Engine.Find("Parent", includeHidden: true)!.SetActive(true);
        Assert.Equal(["Awake", "OnEnable"], _t.EventsOf("Child"));
    }

    [Fact]
    public void hiding_a_parent_disables_the_live_subtree_and_showing_it_enables_it_again()
    {
        _t.LoadScene("Main", () =>
        {
            var root = TestEngine.Spawn<Probe>("Root");
            var middle = TestEngine.Spawn<Probe>("Middle", root.Transform);
            var hiddenLeaf = TestEngine.Spawn<Probe>("HiddenLeaf", middle.Transform);
            // Hidden by its own flag, the leaf must stay silent in both directions when the root
            // is switched.
            hiddenLeaf.SetActive(false);
        });
        _t.Journal.Clear();
        var root = _t.Host.Get("Root");

        root.SetActive(false);
        Assert.Equal(["Root.OnDisable", "Middle.OnDisable"], _t.Journal);
        Assert.False(_t.Engine.Find("Middle", includeHidden: true)!.ActiveInHierarchy);
        // Middle keeps its own flag while an ancestor hides it, which is how it comes back when
        // the root is shown.
        Assert.True(_t.Engine.Find("Middle", includeHidden: true)!.ActiveSelf);

        _t.Journal.Clear();
        root.SetActive(true);
        Assert.Equal(["Root.OnEnable", "Middle.OnEnable"], _t.Journal);
    }

    [Fact]
    public void an_object_shown_or_hidden_during_update_changes_at_once_and_updates_from_the_next_frame()
    {
        _t.LoadScene("Main", () =>
        {
            TestEngine.Spawn<Probe>("A");
            TestEngine.Spawn<Probe>("B");
            var sleeper = TestEngine.Spawn<Probe>("Sleeper");
            // Hidden again within the scene's build, Sleeper has not woken yet; its Awake appears
            // only when A's hook shows it.
            sleeper.SetActive(false);
        });
        _t.Frame();
        var sleeper = _t.Engine.Find("Sleeper", includeHidden: true)!;
        var b = _t.Host.Get("B");
        // The hook runs in A's Update, ahead of B's turn, so B loses its Update in that same
        // frame.
        _t.Host.Get("A").OnNextUpdate(() =>
        {
            b.SetActive(false);
            sleeper.SetActive(true);
        });
        _t.Journal.Clear();

        _t.Frame();

        // Sleeper gets no LateUpdate in this frame because it has not started. Fixed steps are
        // filtered out, since not every frame holds one.
        Assert.Equal(["A.Update", "B.OnDisable", "Sleeper.Awake", "Sleeper.OnEnable", "A.LateUpdate"], _t.Journal.Where(e => !e.EndsWith("FixedUpdate")));
        _t.Journal.Clear();
        _t.Frame();
        Assert.Equal(["Start", "Update", "LateUpdate"], _t.EventsOf("Sleeper").Where(e => e != "FixedUpdate"));
        Assert.Empty(_t.EventsOf("B"));
    }

    [Fact]
    public void a_component_added_to_a_live_object_wakes_at_once_and_starts_next_frame()
    {
        _t.LoadScene("Main", () => TestEngine.Spawn<Probe>("A"));
        var a = _t.Host.Get("A");
        // Made outside a scene build, the carrier is live at once, so the probe added in the hook
        // wakes inside AddComponent.
        var carrier = new GameObject("Carrier");
        a.OnNextUpdate(() => carrier.AddComponent<Probe>());
        _t.Journal.Clear();

        _t.Frame();
        Assert.Equal(["Awake", "OnEnable"], _t.EventsOf("Carrier"));

        _t.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "LateUpdate"], _t.EventsOf("Carrier").Where(e => e != "FixedUpdate"));
    }

    [Fact]
    public void disabling_a_component_stops_its_updates_without_a_second_awake_or_start()
    {
        _t.LoadScene("Main", () => TestEngine.Spawn<Probe>("A"));
        var probe = _t.Host.Get("A").GetComponent<Probe>()!;

        probe.Enabled = false;
        Assert.False(probe.IsActiveAndEnabled);
        _t.Frame(3);
        probe.Enabled = true;
        _t.Frame();

        // The three disabled frames are not made up for. The last frame is the fifth, running from
        // 0.067 s to 0.083 s, and holds the single step due at 0.08 s.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "FixedUpdate", "Update", "LateUpdate"],
            _t.EventsOf("A"));
    }

    [Fact]
    public void a_component_disabled_before_waking_gets_awake_but_starts_only_once_enabled()
    {
        _t.LoadScene("Main", () =>
        {
            var go = new GameObject("A");
            // Switched off within the build, before the probe wakes. Awake depends on the object
            // being live, while OnEnable and Start also need the component enabled.
            go.AddComponent<Probe>().Enabled = false;
        });
        _t.Frame(2);
        Assert.Equal(["Awake"], _t.EventsOf("A"));

        _t.Host.Get("A").GetComponent<Probe>()!.Enabled = true;
        _t.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start"], _t.EventsOf("A").Take(3));
    }
}
