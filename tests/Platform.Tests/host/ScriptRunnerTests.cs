/*
 * Drives the engine through text scripts and checks the exit code, the message written and the
 * state left behind. Run hands lines straight to a ScriptRunner, while the file tests go through
 * RunFile, which examines the file before its lines are run. TwoSceneGame supplies the world: a
 * first scene with a Go button that leads to a second one, and a Counter on that button as the
 * target for invoke and key commands. Scripts begin with one frame so that the first scene exists.
 */
using System.Numerics;
using System.Text.Json;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Ui;

namespace Furrowline.Platform.Tests.Host;

public sealed class ScriptRunnerTests : IDisposable
{
    private readonly TestEngine _test = new(new TwoSceneGame());
    private readonly StringWriter _output = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Each call makes a new runner but shares the host and the output, so a later call continues
    /// from the scene the earlier one left.
    /// </summary>
    private int Run(params string[] lines) => new ScriptRunner(_test.Host, null, null, _output).Run(lines);

    [Fact]
    public void A_script_clicks_through_scenes_and_dumps_the_state()
    {
        // The test does not make the out folder itself; the dump command has to cope with that.
        var dump = Path.Combine(_test.Folder, "out", "dump.json");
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

    /// <summary>
    /// The two upper limits agree: 3600 s at 60 frames a second is 216000 frames. 2147483647 still
    /// fits an int, so only that limit stops it. Keys given as numbers must fail as well, although
    /// .NET enum parsing accepts digits. Control and direction-changing characters must appear
    /// escaped in the message, never raw.
    /// </summary>
    [Theory]
    [InlineData("bogus 1", "unknown command")]
    [InlineData("expect-scene Second", "scene is 'First'")]
    [InlineData("expect-text Nowhere", "no shown text")]
    [InlineData("click Missing", "No live object")]
    [InlineData("run -1", "not a non-negative number")]
    [InlineData("key NotAKey 1", "unknown key")]
    [InlineData("invoke Nothing.Here", "no live component")]
    [InlineData("key 999 1", "unknown key")]
    [InlineData("dump .", "it is a folder")]
    [InlineData("frames 1e12", "not a whole number of frames")]
    [InlineData("frames 2.5", "not a whole number of frames")]
    [InlineData("run 1e9", "at most 3600")]
    [InlineData("frames 2147483647", "at most 216000")]
    [InlineData("key W 1e9", "at most 3600")]
    [InlineData("key 5 1", "unknown key")]
    [InlineData("invoke Counter.Fail", "Counter.Fail failed: InvalidOperationException: the counter broke")]
    [InlineData("slider Go NaN", "not a finite number")]
    [InlineData("run 1 2 3", "takes at most 1 argument(s), not 3")]
    [InlineData("run 1\0", "control character \\x00")]
    [InlineData("bogus \u001b[31mred", "\\x1b (in: bogus \\x1b[31mred)")]
    [InlineData("click \u202eevil", "\\u{202e}evil")]
    public void A_bad_line_stops_with_one_line_naming_its_number_and_a_non_zero_code(string line, string why)
    {
        // Drops what start-up logged, so the last check sees only entries from this script.
        Log.ClearCaptured();

        var code = Run("frames 1", line, "frames 1");

        Assert.NotEqual(0, code);
        // The final line break is trimmed off, so a break still found below would mean a message
        // of more than one line.
        var text = _output.ToString().TrimEnd();
        Assert.StartsWith("line 2: ", text);
        Assert.Contains(why, text);
        Assert.DoesNotContain('\n', text);
        // This is how .NET begins each line of a stack trace; even the exception thrown by
        // Counter.Fail must leave none in the log.
        Assert.DoesNotContain(Log.Captured, entry => entry.Contains("   at "));
    }

    [Theory]
    [InlineData("/dev/zero", "not a regular file")]
    [InlineData("empty", "empty")]
    [InlineData("big", "larger than")]
    [InlineData("missing", "does not exist")]
    [InlineData("folder", "is a folder, not a file")]
    public void A_script_file_that_is_no_plain_small_file_is_refused_without_reading_it(string kind, string why)
    {
        // The device path takes the default arm and is passed on as it stands. Reading it would
        // never reach an end, so the file's kind has to be checked first.
        var path = kind switch
        {
            "big" => Path.Combine(_test.Folder, "big.txt"),
            "empty" => Path.Combine(_test.Folder, "empty.txt"),
            "missing" => Path.Combine(_test.Folder, "missing.txt"),
            "folder" => _test.Folder,
            _ => kind,
        };
        if (kind == "empty")
        {
            File.WriteAllText(path, "");
        }
        if (kind == "big")
        {
            // Nine characters repeated 200,000 times make 1.8 million bytes of otherwise valid
            // commands, so size is the only ground for refusal.
            File.WriteAllText(path, string.Concat(Enumerable.Repeat("frames 1\n", 200_000)));
        }

        var code = new ScriptRunner(_test.Host, null, null, _output).RunFile(path);

        Assert.NotEqual(0, code);
        Assert.Contains(why, _output.ToString());
    }

    [Fact]
    public void A_script_may_start_with_a_byte_order_mark()
    {
        var path = Path.Combine(_test.Folder, "bom.txt");
        // The mark is three bytes in UTF-8 and would otherwise stick to the first command's name.
        // The two lines also end differently, one with CR LF and one with LF.
        File.WriteAllBytes(path, [.. "\uFEFF"u8, .. "frames 1\r\nexpect-scene First\n"u8]);

        Assert.Equal(0, new ScriptRunner(_test.Host, null, null, _output).RunFile(path));
    }

    [Fact]
    public void A_script_with_bytes_that_are_no_text_is_refused_unrun_with_the_line_and_its_bytes_escaped()
    {
        var path = Path.Combine(_test.Folder, "binary.txt");
        // 0xE9 opens a three-byte UTF-8 sequence that 0x1B cannot continue, and 0xFF occurs
        // nowhere in UTF-8.
        File.WriteAllBytes(path, [.. "frames 1\nclick caf"u8, 0xE9, 0x1B, 0xFF, (byte)'\n']);

        var code = new ScriptRunner(_test.Host, null, null, _output).RunFile(path);

        Assert.NotEqual(0, code);
        Assert.Contains("line 2 is not UTF-8 text: click caf\\xe9\\x1b\\xff", _output.ToString());
        // The clock still at zero shows that the valid first line was not run either: the whole
        // file is decoded before the first command.
        Assert.Equal(0d, _test.Host.Clock.Seconds);
    }

    [Fact]
    public void A_long_bad_line_is_cut_in_the_message()
    {
        var code = Run("bogus " + new string('x', 900_000));

        Assert.NotEqual(0, code);
        // The line is over 900,000 characters long, while the message with its line number and
        // reason must stay within 1000.
        Assert.InRange(_output.ToString().Length, 1, 1000);
        Assert.Contains("more characters)", _output.ToString());
    }

    [Fact]
    public void Invoke_calls_a_public_operation_with_a_typed_argument()
    {
        // The text after the method name is converted to the int that Add takes. Both calls reach
        // the same component, so the total is 5 + 2 = 7.
        Assert.Equal(0, Run("frames 1", "invoke Counter.Add 5", "invoke Counter.Add 2"));

        Assert.Equal(7, _test.Host.Engine.FindObjectOfType<Counter>()!.Total);
    }

    [Fact]
    public void A_button_that_is_not_interactable_fails_the_click()
    {
        Assert.NotEqual(0, Run("frames 1", "invoke Counter.Lock", "click Go"));
        Assert.Contains("not interactable", _output.ToString());
        // The scene is checked as well, since a click that got through would have begun loading
        // Second.
        Assert.Equal("First", _test.Host.Engine.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_key_held_for_no_time_is_still_seen_by_one_frame()
    {
        // Counter sees the press only by polling in Update, so the key has to stay down for a
        // whole frame even when held for 0 s.
        Assert.Equal(0, Run("frames 1", "key G 0"));

        Assert.Equal(1, _test.Host.Engine.FindObjectOfType<Counter>()!.KeyPresses);
    }

    [Fact]
    public void A_covered_button_cannot_be_clicked()
    {
        Assert.Equal(0, Run("frames 1"));
        // Added to the canvas after Go and stretched across it, the image lies on top of the
        // button and takes the click.
        var cover = Widgets.Image("Cover", _test.Host.Get("Canvas").Transform, Color.Black);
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

        /// <summary>
        /// Works because the counter sits on the same object as the Go button.
        /// </summary>
        public void Lock() => GetComponent<Button>()!.Interactable = false;

        public void Fail() => throw new InvalidOperationException("the counter broke");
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
                // Go exists only in First, so the script's check that it is hidden passes once
                // this load has replaced the scene.
                go.Clicked += () => Engine.Current.Scenes.LoadScene("Second");
                go.GameObject.AddComponent<Counter>();
            });
            engine.Scenes.Add("Second", () =>
            {
                // Both scenes name their canvas Canvas, so a path such as Canvas/Label tells them
                // apart only by its last part.
                var canvas = Widgets.CreateCanvas("Canvas");
                Widgets.Text("Label", canvas.Transform, "Second scene");
            });
        }

        public void Shutdown(Engine engine)
        {
        }
    }
}
