/*
 * Runs probes A, B and C in a loaded scene and compares the Update calls recorded in one frame
 * with those of the next. A change is hung on a probe's DuringUpdate callback, so it happens while
 * the pass is under way, and UpdatesOfNextFrame then clears the journal, runs one frame and
 * returns its Update entries in order. Each call to that helper advances the game, so the first
 * call shows the pass with the change and the second shows the pass after it. The last two tests
 * look at when Start runs for components that are switched off and on.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

/// <summary>Changes to who updates, made in the middle of an Update pass.</summary>
public sealed class UpdatePassTests : IDisposable
{
    private readonly TestEngine _t = new();

    public UpdatePassTests() =>
        _t.LoadScene("Main", () =>
        {
            TestEngine.Spawn<Probe>("A");
            TestEngine.Spawn<Probe>("B");
            TestEngine.Spawn<Probe>("C");
        });

    public void Dispose() => _t.Dispose();

    private Probe P(string name) => _t.Host.Get(name).GetComponent<Probe>()!;

    private List<string> UpdatesOfNextFrame()
    {
        // Cleared first, so that the entries returned belong to this one frame.
        _t.Journal.Clear();
        _t.Frame();
        return _t.Journal.Where(e => e.EndsWith(".Update")).ToList();
    }

    /// <summary>
    /// Each row holds a label, the probe that acts, the change to B, and the updates expected in
    /// this frame and the next. With actor C, B has already had its turn, so disabling it shows up
    /// a frame later. The "off and on again" row loses B's turn in the current pass, although B is
    /// enabled again before that turn would come.
    /// </summary>
    public static TheoryData<string, string, Action<Probe>, string[], string[]> Changes() => new()
    {
        // B is changed from A's Update (before B) or from C's (after B).
        { "disable", "A", b => b.Enabled = false, ["A.Update", "C.Update"], ["A.Update", "C.Update"] },
        { "disable", "C", b => b.Enabled = false, ["A.Update", "B.Update", "C.Update"], ["A.Update", "C.Update"] },
        { "hide", "A", b => b.GameObject.SetActive(false), ["A.Update", "C.Update"], ["A.Update", "C.Update"] },
        { "destroy at once", "A", b => GameObject.DestroyImmediate(b.GameObject), ["A.Update", "C.Update"], ["A.Update", "C.Update"] },
        { "off and on again", "A", b => { b.Enabled = false; b.Enabled = true; }, ["A.Update", "C.Update"], ["A.Update", "B.Update", "C.Update"] },
        // A deferred destroy lets the object finish its frame.
        { "destroy", "A", b => GameObject.Destroy(b.GameObject), ["A.Update", "B.Update", "C.Update"], ["A.Update", "C.Update"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void a_change_made_by_an_update_applies_to_the_rest_of_the_pass_safely(
        string change, string actor, Action<Probe> act, string[] thisFrame, string[] nextFrame)
    {
        _ = change; // names the case in the test list
        // Looked up before the frame, while B still exists; some of the changes destroy it.
        var b = P("B");
        P(actor).DuringUpdate = () =>
        {
            act(b);
            return true;
        };

        Assert.Equal(thisFrame, UpdatesOfNextFrame());
        // Where a re-listed component lands in the order is not promised.
        Assert.Equal(nextFrame.Order(), UpdatesOfNextFrame().Order());
    }

    [Fact]
    public void components_added_during_the_pass_join_it_next_frame_after_their_start()
    {
        var a = P("A");
        a.DuringUpdate = () =>
        {
            TestEngine.Spawn<Probe>("D");
            a.GameObject.AddComponent<Probe>();
            return true;
        };

        Assert.Equal(["A.Update", "B.Update", "C.Update"], UpdatesOfNextFrame());
        // D wakes and is enabled at once, inside A's Update, but Start and the first Update wait
        // for the next frame.
        Assert.Equal(["Awake", "OnEnable"], _t.EventsOf("D"));
        // The second A.Update comes from the probe added to A's own object, since entries carry
        // the object's name. It follows D because it was added after D.
        Assert.Equal(["A.Update", "B.Update", "C.Update", "D.Update", "A.Update"], UpdatesOfNextFrame());
        // FixedUpdate is left out so that the check doesn't depend on how many fixed steps fall
        // into the frame.
        Assert.Equal(["Start", "Update", "LateUpdate"], _t.EventsOf("D").Where(e => e != "FixedUpdate"));
    }

    [Fact]
    public void a_component_toggled_many_times_before_it_starts_starts_once()
    {
        var go = new GameObject("E");
        var e = go.AddComponent<Probe>();
        // Each round leaves the component enabled and still waiting for Start. Five rounds must
        // not queue it five times: two frames later there is one Start and exactly two updates.
        for (var i = 0; i < 5; i++)
        {
            e.Enabled = false;
            e.Enabled = true;
        }
        _t.Frame(2);

        Assert.Single(_t.EventsOf("E"), "Start");
        Assert.Equal(2, e.Updates);
    }

    [Fact]
    public void a_component_that_is_never_enabled_at_start_time_starts_once_it_stays_enabled()
    {
        var blinker = TestEngine.Spawn<Probe>("Blinker");
        // The object is active between frames but hidden during each one, so Start never gets its
        // chance. The loop ends with it active, and the two frames that follow bring Start and two
        // updates.
        for (var i = 0; i < 50; i++)
        {
            blinker.SetActive(false);
            _t.Frame();
            blinker.SetActive(true);
        }
        Assert.DoesNotContain("Start", _t.EventsOf("Blinker"));

        _t.Frame(2);

        Assert.Single(_t.EventsOf("Blinker"), "Start");
        Assert.Equal(2, blinker.GetComponent<Probe>()!.Updates);
    }
}
