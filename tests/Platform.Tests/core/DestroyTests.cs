/*
 * Checks when objects and components end, and which callbacks they get on the way. Destroy only
 * marks its target, which goes at the end of the frame, while DestroyImmediate finishes before it
 * returns. The constructor loads a Parent with a Kid, both carrying a Probe that logs callbacks by
 * object name. The later tests change the tree from inside teardown callbacks, where the order of
 * work matters most.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class DestroyTests : IDisposable
{
    private readonly TestEngine _t = new();

    public DestroyTests() =>
        _t.LoadScene("Main", () =>
        {
            var parent = TestEngine.Spawn<Probe>("Parent");
            TestEngine.Spawn<Probe>("Kid", parent.Transform);
        });

    public void Dispose() => _t.Dispose();

    [Fact]
    public void destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = _t.Host.Get("Parent");
        var kid = _t.Host.Get("Kid");
        _t.Journal.Clear();

        GameObject.Destroy(parent);
        // A second request must not produce a second round of callbacks, which the exact event
        // lists below would show.
        GameObject.Destroy(parent);
        Assert.False(parent.IsDestroyed);
        // Until the frame ends the object is still alive and can be found.
        Assert.Same(kid, _t.Host.Find("Parent/Kid"));

        _t.Frame();

        Assert.True(parent.IsDestroyed);
        Assert.True(kid.IsDestroyed);
        Assert.Null(_t.Host.Find("Parent"));
        Assert.Null(_t.Host.Find("Kid"));
        // The marked objects still get the Update and LateUpdate of their last frame, then
        // OnDisable before OnDestroy.
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], _t.EventsOf("Parent").Where(e => e != "FixedUpdate"));
        Assert.Equal(["Update", "LateUpdate", "OnDisable", "OnDestroy"], _t.EventsOf("Kid").Where(e => e != "FixedUpdate"));
        _t.Journal.Clear();
        _t.Frame();
        Assert.Empty(_t.Journal);
    }

    [Fact]
    public void destroy_at_once_ends_the_object_now_and_skips_its_pending_start()
    {
        var parent = _t.Host.Get("Parent");
        var fresh = TestEngine.Spawn<Probe>("Fresh", parent.Transform);
        Assert.Equal(2, parent.Transform.ChildCount);

        GameObject.DestroyImmediate(fresh);

        Assert.True(fresh.IsDestroyed);
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Null(_t.Host.Find("Fresh"));
        // Spawning has already run Awake and OnEnable, while Start was still waiting for a frame.
        // The next frame must not deliver it, so the count stays at 4.
        Assert.Equal(["Awake", "OnEnable", "OnDisable", "OnDestroy"], _t.EventsOf("Fresh"));
        _t.Frame();
        Assert.Equal(4, _t.EventsOf("Fresh").Count);
    }

    [Fact]
    public void destroying_a_component_removes_only_it_and_an_object_that_never_woke_gets_no_callbacks()
    {
        var kid = _t.Host.Get("Kid");
        var probe = kid.GetComponent<Probe>()!;
        GameObject.Destroy(probe);
        _t.Frame();

        Assert.True(probe.IsDestroyed);
        Assert.Null(kid.GetComponent<Probe>());
        Assert.False(kid.IsDestroyed);
        Assert.Equal("OnDestroy", _t.EventsOf("Kid")[^1]);

        var sleeper = new GameObject("Sleeper");
        // Hidden before the Probe is added, so the Probe never wakes. Without Awake there is no
        // OnDisable or OnDestroy either.
        sleeper.SetActive(false);
        sleeper.AddComponent<Probe>();
        GameObject.DestroyImmediate(sleeper);
        Assert.Empty(_t.EventsOf("Sleeper"));
    }

    [Fact]
    public void destroy_called_from_on_destroy_is_carried_out_in_the_same_frame()
    {
        var other = TestEngine.Spawn<Probe>("Other");
        _t.Host.Get("Parent").AddComponent<DestroysOnDestroy>().Target = other;

        GameObject.Destroy(_t.Host.Get("Parent"));
        // The request for Other arrives while this frame's destroys are being carried out, and
        // must be handled before the frame ends, not in the next one.
        _t.Frame();

        Assert.True(other.IsDestroyed);
    }

    public enum TeardownChange
    {
        DestroyEarlierSibling,
        DestroyEarlierComponent,
        AddChildToDyingParent,
    }

    [Theory]
    [InlineData(TeardownChange.DestroyEarlierSibling)]
    [InlineData(TeardownChange.DestroyEarlierComponent)]
    [InlineData(TeardownChange.AddChildToDyingParent)]
    public void destroy_at_once_ends_the_whole_tree_even_when_a_callback_changes_it_meanwhile(TeardownChange change)
    {
        var parent = _t.Host.Get("Parent");
        var first = new GameObject("First", parent.Transform);
        var last = new GameObject("Last", parent.Transform);
        var earlier = last.AddComponent<Probe>();
        // The hook sits between two Probes, so its change comes while components of the same
        // object may still await their teardown.
        var hook = last.AddComponent<OnDisableHook>();
        last.AddComponent<Probe>();
        // Each change alters a list that teardown works through: two remove an entry added before
        // the current one, and the last adds a child to the dying parent.
        hook.Action = change switch
        {
            TeardownChange.DestroyEarlierSibling => () => GameObject.DestroyImmediate(first),
            TeardownChange.DestroyEarlierComponent => () => GameObject.DestroyImmediate(earlier),
            _ => () => TestEngine.Spawn<Probe>("Late", parent.Transform),
        };

        GameObject.DestroyImmediate(parent);
        // Teardown's own callbacks are dropped here, so an entry after the next frame could only
        // come from a survivor.
        _t.Journal.Clear();
        _t.Frame();

        // The object "Late", spawned during teardown, has to be gone as well.
        Assert.Empty(_t.Engine.AllObjects());
        Assert.Empty(_t.Journal);
        Assert.Empty(_t.Errors);
    }

    private sealed class OnDisableHook : Behaviour
    {
        public Action? Action;

        protected internal override void OnDisable() => Action?.Invoke();
    }

    private sealed class DestroysOnDestroy : Behaviour
    {
        public GameObject? Target;

        protected internal override void OnDestroy() => GameObject.Destroy(Target);
    }

    [Fact]
    public void a_destroyed_object_cannot_be_moved_under_a_live_parent_so_that_parents_teardown_ends()
    {
        var parent = _t.Host.Get("Parent");
        var kid = _t.Host.Get("Kid");

        GameObject.DestroyImmediate(kid);
        // The move is ignored, so the parent gains no child.
        kid.Transform.SetParent(parent.Transform, worldPositionStays: false);

        Assert.Equal(0, parent.Transform.ChildCount);
        // This call must also return: teardown has to get rid of every child, and a dead one could
        // not be destroyed again.
        GameObject.DestroyImmediate(parent);
        Assert.True(parent.IsDestroyed);
    }
}
