using System.Globalization;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Host;

/// <summary>
/// Runs an automation script against a host, one command a line; "#" starts a comment.
/// A failed expectation or a bad line stops the run with its line number and a non-zero exit code.
/// </summary>
public sealed partial class ScriptRunner(HeadlessHost host, IAutomationHooks? hooks = null, IScreenshotSink? screenshots = null, TextWriter? output = null)
{
    private readonly TextWriter _out = output ?? Console.Out;

    public const int Success = 0;
    public const int Failed = 1;

    /// <summary>An hour of simulated time: the longest a script may run, or hold a key, in one line.</summary>
    public const double MaxSeconds = 3600;

    /// <summary>An hour of frames at 60 a second.</summary>
    public const int MaxFrames = 216_000;

    /// <summary>Scripts are a few hundred lines; anything this large is not one.</summary>
    public const long MaxScriptBytes = 1024 * 1024;

    /// <summary>Runs the script; returns 0 when every line held.</summary>
    public int Run(IReadOnlyList<string> lines)
    {
        host.LoadFirstScene();
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
            {
                continue;
            }
            try
            {
                RefuseControlCharacters(line);
                Execute(Tokenize(line));
            }
            catch (Exception e)
            {
                if (e is not (ScriptException or InvalidOperationException or FormatException or ArgumentException
                    or IOException or UnauthorizedAccessException))
                {
                    // A fault behind the command rather than a bad line: its stack goes to the log file.
                    Log.Exception(e, $"script line {i + 1}");
                }
                _out.WriteLine($"line {i + 1}: {ScriptText.Shown(OneLine(e.Message))} (in: {ScriptText.Shown(line)})");
                return Failed;
            }
        }
        return Success;
    }

    /// <summary>Runs a script file; a file that is missing, too large or no regular file (a device, a pipe) is refused unread.</summary>
    public int RunFile(string path)
    {
        var lines = ScriptFile.ReadLines(path, MaxScriptBytes, out var error);
        if (lines is null)
        {
            _out.WriteLine(ScriptText.Shown(error));
            return Failed;
        }
        return Run(lines);
    }

    // The most words a command takes; the commands not named take the rest of the line as one argument.
    private static readonly Dictionary<string, int> _mostWords = new(StringComparer.Ordinal)
    {
        ["run"] = 2, ["frames"] = 2, ["click"] = 2, ["down"] = 2, ["up"] = 2, ["key"] = 3, ["slider"] = 3,
        ["teleport"] = 3, ["expect-scene"] = 2, ["online"] = 2, ["ads"] = 3,
    };

    private void Execute(string[] t)
    {
        if (_mostWords.TryGetValue(t[0], out var most) && t.Length > most)
        {
            throw new ScriptException($"'{t[0]}' takes at most {most - 1} argument(s), not {t.Length - 1}");
        }
        switch (t[0])
        {
            case "run": host.RunSeconds(Seconds(t, 1)); break;
            case "frames": host.RunFrames(Count(t, 1)); break;
            case "click": host.Click(Arg(t, 1)); break;
            case "down": host.Press(Arg(t, 1)); break;
            case "up": host.Release(Arg(t, 1)); break;
            case "key": HoldKey(Arg(t, 1), Seconds(t, 2)); break;
            case "slider": host.SetSlider(Arg(t, 1), Finite(t, 2)); break;
            case "invoke": Invoke(Arg(t, 1), t.Length > 2 ? string.Join(' ', t[2..]) : null); break;
            case "setting": Hooks().SetSetting(Arg(t, 1), Arg(t, 2), t.Length > 3 ? string.Join(' ', t[3..]) : ""); break;
            case "teleport": Teleport(Arg(t, 1), t.Length > 2 ? t[2] : null); break;
            case "expect-scene": Expect(host.Engine.Scenes.ActiveScene.Name == Arg(t, 1), $"scene is '{host.Engine.Scenes.ActiveScene.Name}'"); break;
            case "expect-shown": Expect(host.Find(Rest(t)) is not null, $"'{Rest(t)}' is not shown"); break;
            case "expect-hidden": Expect(host.Find(Rest(t)) is null, $"'{Rest(t)}' is shown"); break;
            case "expect-text": ExpectText(Rest(t)); break;
            case "dump": WriteDump(Rest(t)); break;
            case "screenshot": Screenshot(Rest(t)); break;
            case "online": Hooks().SetOnline(OnOff(t)); break;
            case "ads": Expect(Arg(t, 1) == "fill", "expected 'ads fill on|off'"); Hooks().SetAdsFill(OnOff(t, 2)); break;
            default: throw new ScriptException($"unknown command '{t[0]}'");
        }
    }

    private IAutomationHooks Hooks() => hooks ?? throw new ScriptException("this build has no game services for that command");

    private void HoldKey(string name, double seconds)
    {
        // A bare number parses as any value, so only named keys count.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse<Key>(name, true, out var key) || key == Key.None || !Enum.IsDefined(key))
        {
            throw new ScriptException($"unknown key '{name}'");
        }
        host.Engine.Input.SetKey(key, true);
        // A press is seen only by a frame that runs while the key is down.
        host.RunSeconds(Math.Max(seconds, host.Options.FrameDelta));
        host.Engine.Input.SetKey(key, false);
        host.RunFrame();
    }

    private void Teleport(string target, string? part)
    {
        var error = Hooks().Teleport(target, part);
        if (error is not null)
        {
            throw new ScriptException(error);
        }
    }

    private void ExpectText(string text)
    {
        var shown = host.ShownTexts();
        Expect(shown.Exists(s => s == text || s.Contains(text, StringComparison.Ordinal)),
            $"no shown text contains \"{text}\"; shown: {string.Join(" | ", shown.Select(s => s.Replace("\n", "\\n")))}");
    }

    private void Screenshot(string path)
    {
        if (screenshots is null)
        {
            _out.WriteLine($"screenshot {path}: skipped, no window");
            return;
        }
        screenshots.Save(Path.GetFullPath(path));
    }

    private static void Expect(bool condition, string why)
    {
        if (!condition)
        {
            throw new ScriptException(why);
        }
    }

    private static string Arg(string[] t, int index) =>
        index < t.Length ? t[index] : throw new ScriptException($"'{t[0]}' needs {index} argument(s)");

    private static string Rest(string[] t) => t.Length > 1 ? string.Join(' ', t[1..]) : throw new ScriptException($"'{t[0]}' needs an argument");

    private static double Number(string[] t, int index) =>
        double.TryParse(Arg(t, index), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) && v >= 0
            ? v
            : throw new ScriptException($"'{t[index]}' is not a non-negative number");

    private static double Seconds(string[] t, int index)
    {
        var seconds = Number(t, index);
        return seconds <= MaxSeconds ? seconds : throw new ScriptException($"'{t[index]}' seconds is too long: at most {MaxSeconds} in one line");
    }

    private static float Finite(string[] t, int index) =>
        float.TryParse(Arg(t, index), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new ScriptException($"'{t[index]}' is not a finite number");

    private static int Count(string[] t, int index)
    {
        var n = Number(t, index);
        if (n != Math.Floor(n) || n > int.MaxValue)
        {
            throw new ScriptException($"'{t[index]}' is not a whole number of frames");
        }
        return n <= MaxFrames ? (int)n : throw new ScriptException($"'{t[index]}' frames is too many: at most {MaxFrames} in one line");
    }

    private static string OneLine(string message) => message.ReplaceLineEndings(" ");

    // A number parser passes over a trailing NUL, and a terminal acts on escapes: no script line needs either.
    private static void RefuseControlCharacters(string line)
    {
        foreach (var c in line)
        {
            if (char.IsControl(c) && c != '\t')
            {
                throw new ScriptException($"the line holds the control character \\x{(int)c:x2}");
            }
        }
    }

    private static bool OnOff(string[] t, int index = 1) => Arg(t, index) switch
    {
        "on" => true,
        "off" => false,
        var other => throw new ScriptException($"expected on or off, got '{other}'"),
    };

    /// <summary>Splits on spaces; a double-quoted argument may hold spaces.</summary>
    private static string[] Tokenize(string line)
    {
        var tokens = new List<string>();
        var i = 0;
        while (i < line.Length)
        {
            if (line[i] is ' ' or '\t')
            {
                i++;
                continue;
            }
            if (line[i] == '"')
            {
                var end = line.IndexOf('"', i + 1);
                if (end < 0)
                {
                    throw new ScriptException("unclosed quote");
                }
                tokens.Add(line[(i + 1)..end]);
                i = end + 1;
                continue;
            }
            var next = line.IndexOfAny([' ', '\t'], i);
            if (next < 0)
            {
                next = line.Length;
            }
            tokens.Add(line[i..next]);
            i = next;
        }
        return [.. tokens];
    }
}

/// <summary>A script line that could not be carried out or whose expectation failed.</summary>
public sealed class ScriptException(string message) : Exception(message);
