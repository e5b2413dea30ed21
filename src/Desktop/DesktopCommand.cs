/*
 * Turns the command line into a DesktopOptions and hands it to the caller's run function. Run
 * builds the command through Create, parses, and either invokes it or writes one line and returns
 * the bad-argument code. Create ties the option checks to the parser, so their errors are known
 * before anything is invoked, and Run's early return keeps a rejected value from reaching the run
 * function.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Furrowline.Desktop;

/// <summary>The command line: options with their help texts, parsed into <see cref="DesktopOptions"/>.</summary>
internal static class DesktopCommand
{
    /// <summary>
    /// Parses the arguments and runs; a bad argument is told in one line (no help page after it) and the exit code
    /// is <see cref="DesktopRunner.BadArguments"/>.
    /// </summary>
    public static int Run(string[] args, Func<DesktopOptions, int> run, TextWriter errors)
    {
        var parse = Create(run).Parse(args);
        // Counts how often the option's name was typed: "--width 800 --width 900" gives 2 and is
        // refused, even where the parser itself reports no error.
        var repeated = parse.CommandResult.Children.OfType<OptionResult>().FirstOrDefault(o => o.IdentifierTokenCount > 1);
        // A repeated option is told ahead of the parser's errors, and of those only the first is
        // shown.
        var problem = repeated is not null ? $"{repeated.Option.Name} is given more than once."
            : parse.Errors.Count > 0 ? parse.Errors[0].Message
            : null;
        if (problem is null)
        {
            return parse.Invoke();
        }
        // Splitting on all white space and joining with single spaces folds a message of several
        // lines into one.
        errors.WriteLine($"{string.Join(' ', problem.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))} (--help lists the options)");
        return DesktopRunner.BadArguments;
    }

    public static RootCommand Create(Func<DesktopOptions, int> run)
    {
        var dataDir = new Option<string?>("--data-dir") { Description = "Keep settings, the save file, the log and screenshots in this folder." };
        var width = new Option<int>("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => 720 };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in fullscreen (F11 toggles)." };
        var headless = new Option<bool>("--headless") { Description = "Run without a window on a simulated clock (needs --script)." };
        var script = new Option<string?>("--script") { Description = "Run an automation script, one command a line." };
        var scene = new Option<string?>("--scene") { Description = "Start from the named scene instead of the first one (the README lists the scenes)." };
        var consent = new Option<string?>("--consent-region") { Description = "Advertising-consent region; by default taken from the system locale." };
        consent.AcceptOnlyFromAmong("eea", "non-eea");
        // An empty name would quietly fall back to the player's own data folder.
        dataDir.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
            {
                r.AddError("--data-dir needs a folder, not an empty name.");
            }
        });
        width.CustomParser = r => ParseSize(r, "width");
        height.CustomParser = r => ParseSize(r, "height");

        var root = new RootCommand("Furrowline: couple a trailer, haul its cargo across the map, earn gold, buy trucks.")
        {
            dataDir, width, height, fullscreen, headless, script, scene, consent,
        };
        // Only stored here; it runs when the parse result is invoked, reading each value through
        // the same option object that was added to the root.
        root.SetAction(parse => run(new DesktopOptions
        {
            DataDir = parse.GetValue(dataDir),
            Width = parse.GetValue(width),
            Height = parse.GetValue(height),
            Fullscreen = parse.GetValue(fullscreen),
            Headless = parse.GetValue(headless),
            Script = parse.GetValue(script),
            Scene = parse.GetValue(scene),
            ConsentRegion = parse.GetValue(consent),
        }));
        return root;
    }

    private static int ParseSize(System.CommandLine.Parsing.ArgumentResult result, string what)
    {
        // Takes the last token, or empty text when there is none, which then fails as not a
        // number.
        var text = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
        if (!int.TryParse(text, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
        {
            result.AddError($"--{what} must be a whole number of pixels, not '{text}'.");
            // The zero is never used as a size, because the error just added stops Run before it
            // invokes the command.
            return 0;
        }
        // Both ends are allowed: 320 passes and 319 is refused. A refused number is still
        // returned, but the error is what decides.
        if (value is < 320 or > 16384)
        {
            result.AddError($"--{what} must be between 320 and 16384 pixels, not {value}.");
        }
        return value;
    }
}
