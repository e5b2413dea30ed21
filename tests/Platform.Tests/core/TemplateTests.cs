/*
 * Checks that a template's factory builds a whole object tree before any of it wakes. The
 * constructor registers a crate factory, loads a scene with a Shelf and clears the journal, so
 * tests see just what instantiating causes. Instantiate runs the factory, places the result under
 * the given parent and then wakes it if that parent is live. The Probe on the lid writes to the
 * journal, while LidReader on the crate keeps its findings in properties.
 */
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Tests.Core;

public sealed class TemplateTests : IDisposable
{
    private readonly TestEngine _t = new();
    /// <summary>
    /// Starts at -1 so that 0 can only mean the factory ran and found the journal empty.
    /// </summary>
    private int _journalAtFactoryEnd = -1;

    public TemplateTests()
    {
        _t.Engine.Templates.Register("props/crate", () =>
        {
            var crate = new GameObject("Crate");
            // The reader is added before the lid exists. If it woke at once, it would look for a
            // child that is not there yet.
            crate.AddComponent<LidReader>();
            var lid = TestEngine.Spawn<Probe>("Lid", crate.Transform);
            // The tag is set after Spawn has added the Probe, so finding it in Awake shows that
            // waking waited for later factory steps too.
            lid.Tag = "Lid";
            _journalAtFactoryEnd = _t.Journal.Count;
            return crate;
        });
        _t.LoadScene("Main", () => TestEngine.Spawn<Probe>("Shelf"));
        _t.Journal.Clear();
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void the_tree_wakes_only_once_it_is_complete()
    {
        var crate = _t.Engine.Templates.Instantiate("props/crate")!;

        Assert.Equal(0, _journalAtFactoryEnd);
        Assert.True(crate.GetComponent<LidReader>()!.SawTaggedLid);
        // The crate's own Awake is missing here because LidReader does not write to the journal.
        Assert.Equal(["Lid.Awake", "Lid.OnEnable"], _t.Journal);
    }

    [Fact]
    public void each_instance_is_its_own_tree_under_the_given_parent()
    {
        var shelf = _t.Host.Get("Shelf").Transform;
        shelf.LocalPosition = new System.Numerics.Vector3(5, 0, 0);

        var first = _t.Engine.Templates.Instantiate("props/crate", shelf)!;
        var second = _t.Engine.Templates.Instantiate("props/crate", shelf)!;

        Assert.NotSame(first, second);
        Assert.Equal(2, shelf.ChildCount);
        // The crate keeps a local position of zero, so its world position is the shelf's: 5 on X.
        Assert.Equal(5f, first.Transform.Position.X, 5);
        Assert.NotSame(first.Transform.Find("Lid"), second.Transform.Find("Lid"));
    }

    [Fact]
    public void a_template_under_a_hidden_parent_wakes_when_the_parent_is_shown()
    {
        var shelf = _t.Host.Get("Shelf");
        shelf.SetActive(false);
        _t.Journal.Clear();

        // The crate is complete but asleep, because its parent is hidden; showing the shelf wakes
        // it after the shelf's own OnEnable.
        var crate = _t.Engine.Templates.Instantiate("props/crate", shelf.Transform)!;
        Assert.Empty(_t.Journal);
        Assert.False(crate.GetComponent<LidReader>()!.Woke);

        shelf.SetActive(true);
        Assert.True(crate.GetComponent<LidReader>()!.Woke);
        Assert.Equal(["Shelf.OnEnable", "Lid.Awake", "Lid.OnEnable"], _t.Journal);
    }

    [Fact]
    public void an_unknown_path_gives_null_and_an_error()
    {
        Assert.Null(_t.Engine.Templates.Instantiate("props/missing"));
        Assert.Null(_t.Engine.Templates.Load("props/missing"));
        Assert.Contains(_t.Errors, line => line.Contains("props/missing"));
        Assert.True(_t.Engine.Templates.Contains("props/crate"));
    }

    [Fact]
    public void an_object_hidden_or_destroyed_by_a_factory_leaves_the_update_pass()
    {
        var shelf = _t.Host.Get("Shelf");
        var shelfProbe = shelf.GetComponent<Probe>()!;
        var other = TestEngine.Spawn<Probe>("Other");
        _t.Frame();
        _t.Engine.Templates.Register("props/replacer", () =>
        {
            // Only newly built objects are held back during a factory. Changes to objects that are
            // already live take effect at once, with OnDisable before OnDestroy for the destroyed
            // one.
            shelf.SetActive(false);
            GameObject.DestroyImmediate(other);
            return new GameObject("Replacement");
        });

        _t.Journal.Clear();
        _t.Engine.Templates.Instantiate("props/replacer");
        Assert.Equal(["Shelf.OnDisable", "Other.OnDisable", "Other.OnDestroy"], _t.Journal);

        _t.Journal.Clear();
        _t.Frame();
        // Neither object may be left in the engine's update pass, or one of them would write an
        // entry during this frame.
        Assert.Empty(_t.Journal);
        Assert.False(shelfProbe.IsActiveAndEnabled);
    }

    private sealed class LidReader : Behaviour
    {
        public bool SawTaggedLid { get; private set; }
        public bool Woke { get; private set; }

        protected internal override void Awake()
        {
            Woke = true;
            // Gives false rather than failing when there is no lid, so a tree that woke too early
            // shows up as a failed assertion.
            SawTaggedLid = Transform.Find("Lid") is { } lid && lid.GameObject.CompareTag("Lid");
        }
    }
}
