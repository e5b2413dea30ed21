/*
 * Checks how SceneReferences.Fill wires a controller to a scene by matching member names against
 * object names. The tests build a small widget tree under a shared canvas, pass a controller and
 * the canvas's object to Fill, then compare the members with the objects that were built. The
 * engine and canvas are made afresh for every test, because xUnit creates a new instance of the
 * class per test and disposes it afterwards.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Ui;

public sealed class SceneReferencesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine exists before the canvas is built;
    /// keep the two in this order.
    /// </summary>
    private readonly TestEngine _engine = new();
    private readonly Canvas _canvas = Widgets.CreateCanvas("Canvas");

    public void Dispose() => _engine.Dispose();

    public sealed class Controller
    {
        public GameObject? PlayPanel { get; set; }
        public Text? SpeedText { get; set; }
        public Image? FuelImage { get; set; }
        public Button? Horn { get; set; }
        public Slider? Transparency { get; set; }
        public RectTransform? SpeedChangeHolder { get; set; }
        public Image[] LightIcons { get; set; } = [];
        /// <summary>
        /// No object in the test scene has this name, so it is the one member Fill has to report.
        /// </summary>
        public GameObject? MissingPanel { get; set; }
        public Text? KeptText { get; set; }
        public string Title { get; set; } = "";
#pragma warning disable IDE1006, CA1051 // a public field, as controllers may have
        public GameObject? rigCamera;
#pragma warning restore IDE1006, CA1051
    }

    [Fact]
    public void Members_named_as_objects_are_filled_hidden_ones_and_arrays_too_and_the_rest_are_reported()
    {
        var play = Widgets.Element("PlayPanel", _canvas.Transform);
        var speed = Widgets.Text("SpeedText", play, "0");
        var fuel = Widgets.Image("FuelImage", play, Color.White);
        var horn = Widgets.Button("Horn", play, Color.White);
        var slider = Widgets.Element("Transparency", play).GameObject.AddComponent<Slider>();
        var holder = Widgets.Element("SpeedChangeHolder", play);
        var icons = Widgets.Element("LightIcons", play);
        var off = Widgets.Image("LightOff", icons, Color.White);
        // A child without an Image, placed between two that have one: the array must skip it and
        // keep the order of the others.
        Widgets.Text("Caption", icons, "not an image");
        var high = Widgets.Image("LightHighBeam", icons, Color.White);
        Widgets.Text("KeptText", play, "scene");
        var rig = new GameObject("rigCamera");
        rig.Transform.SetParent(_canvas.Transform);
        // Switched off before Fill runs, so the objects below it are found only if the search
        // includes inactive ones.
        play.GameObject.SetActive(false);
        var kept = Widgets.Text("Mine", _canvas.Transform, "mine");
        // Set beforehand although the scene also holds an object called KeptText, to show that a
        // value already present wins over the match by name.
        var controller = new Controller { KeptText = kept };

        var missing = SceneReferences.Fill(controller, _canvas.GameObject);

        Assert.Same(play.GameObject, controller.PlayPanel);
        Assert.Same(speed, controller.SpeedText);
        Assert.Same(fuel, controller.FuelImage);
        Assert.Same(horn, controller.Horn);
        Assert.Same(slider, controller.Transparency);
        Assert.Same(holder, controller.SpeedChangeHolder);
        Assert.Equal([off, high], controller.LightIcons);
        Assert.Same(rig, controller.rigCamera);
        Assert.Same(kept, controller.KeptText);
        // Title is absent from the list too: a string member is neither filled nor counted as
        // missing.
        Assert.Equal(["MissingPanel"], missing);
    }

    [Fact]
    public void Two_objects_of_one_name_are_an_error_that_names_it()
    {
        Widgets.Text("SpeedText", _canvas.Transform, "a");
        // The second object sits one level deeper, so the clash must be noticed across the whole
        // tree and not just among siblings.
        Widgets.Text("SpeedText", Widgets.Element("Other", _canvas.Transform), "b");
        var error = Assert.Throws<InvalidOperationException>(() => SceneReferences.Fill(new Controller(), _canvas.GameObject));
        Assert.Contains("SpeedText", error.Message);
    }
}
