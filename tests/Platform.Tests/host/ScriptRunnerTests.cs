using System.Numerics;
using System.Text.Json;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Host;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-script-").FullName;
    private readonly HeadlessHost _host;
    private readonly StringWriter _output = new();

    public ScriptRunnerTests()
    {
        Log.EchoToStderr = false;
        _host = new HeadlessHost(_folder, new TwoSceneGame());
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_folder, true);
    }

    private int Run(params string[] lines) => new ScriptRunner(_host, null, null, _output).Run(lines);

    [Fact]
    public void A_script_clicks_through_scenes_and_dumps_the_state()
    {
        var dump = Path.Combine(_folder, "out", "dump.json");
        var code = Run(
            "frames 1",
            "expect-scene First",
            "expect-text Hello",
            "click Go",
            "run 0.5",
            "expect-scene Second",
            "expect-shown Canvas/Label",
            "expect-hidden Go",
            $"dump {dump}");

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        Assert.Equal("Second", json.RootElement.GetProperty("scene").GetString());
        Assert.True(json.RootElement.GetProperty("time").GetProperty("real").GetDouble() >= 0.5);
        Assert.Contains("Second scene", json.RootElement.GetProperty("texts").EnumerateArray().Select(e => e.GetString()));
        Assert.Contains("Canvas/Label", json.RootElement.GetProperty("shown").EnumerateArray().Select(e => e.GetString()));
    }

    [Theory]
    [InlineData("bogus 1", "unknown command")]
    [InlineData("expect-scene Second", "scene is 'First'")]
    [InlineData("expect-text Nowhere", "no shown text")]
    [InlineData("click Missing", "No live object")]
    [InlineData("run -1", "not a non-negative number")]
    [InlineData("key NotAKey 1", "unknown key")]
    [InlineData("invoke Nothing.Here", "no live component")]
    [InlineData("key 999 1", "unknown key")]
    [InlineData("dump .", "denied")]
    [InlineData("frames 1e12", "not a whole number of frames")]
    [InlineData("frames 2.5", "not a whole number of frames")]
    public void A_bad_line_stops_with_its_number_and_a_non_zero_code(string line, string why)
    {
        var code = Run("frames 1", line, "frames 1");

        Assert.NotEqual(0, code);
        var text = _output.ToString();
        Assert.Contains("line 2", text);
        Assert.Contains(why, text);
    }

    [Fact]
    public void Invoke_calls_a_public_operation_with_a_typed_argument()
    {
        Assert.Equal(0, Run("frames 1", "invoke Counter.Add 5", "invoke Counter.Add 2"));

        Assert.Equal(7, _host.Engine.FindObjectOfType<Counter>()!.Total);
    }

    [Fact]
    public void A_button_that_is_not_interactable_fails_the_click()
    {
        Assert.NotEqual(0, Run("frames 1", "invoke Counter.Lock", "click Go"));
        Assert.Contains("not interactable", _output.ToString());
        Assert.Equal("First", _host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_key_held_for_no_time_is_still_seen_by_one_frame()
    {
        Assert.Equal(0, Run("frames 1", "key G 0"));

        Assert.Equal(1, _host.Engine.FindObjectOfType<Counter>()!.KeyPresses);
    }

    [Fact]
    public void A_covered_button_cannot_be_clicked()
    {
        Assert.Equal(0, Run("frames 1"));
        var cover = Widgets.Image("Cover", _host.Get("Canvas").Transform, Color.Black);
        ((RectTransform)cover.Transform).Stretch();

        Assert.NotEqual(0, Run("click Go"));
        Assert.Contains("covered by", _output.ToString());
    }

    public sealed class Counter : Behaviour, IUpdate
    {
        public int Total { get; private set; }
        public int KeyPresses { get; private set; }

        /// <summary>Runs every frame: counts presses of G.</summary>
        public void Update()
        {
            if (Engine.Current.Input.GetKeyDown(Key.G))
            {
                KeyPresses++;
            }
        }

        public void Add(int amount) => Total += amount;

        public void Lock() => GetComponent<Button>()!.Interactable = false;
    }

    private sealed class TwoSceneGame : IGame
    {
        public void Install(Engine engine, HostOptions options)
        {
            engine.Scenes.Add("First", () =>
            {
                var canvas = Widgets.CreateCanvas("Canvas");
                Widgets.Text("Greeting", canvas.Transform, "Hello there");
                var go = Widgets.Button("Go", canvas.Transform, Color.White, "Go");
                ((RectTransform)go.Transform).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
                go.Clicked += () => Engine.Current.Scenes.LoadScene("Second");
                go.GameObject.AddComponent<Counter>();
            });
            engine.Scenes.Add("Second", () =>
            {
                var canvas = Widgets.CreateCanvas("Canvas");
                Widgets.Text("Label", canvas.Transform, "Second scene");
            });
        }

        public void Shutdown(Engine engine)
        {
        }
    }
}
