/*
 * Checks how the desktop command line turns arguments into options and how it turns bad ones away.
 * A callback takes the place of the code that would run the game: it stores the options it is
 * given and returns 0, so options left null mean that it was not reached. Parse invokes the parsed
 * command directly for good input, while Run goes through DesktopCommand.Run, whose exit code and
 * error text the bad-argument cases examine.
 */
using Furrowline.Desktop;

namespace Furrowline.Desktop.Tests;

public sealed class DesktopCommandTests
{
    private static (int Exit, DesktopOptions? Options, string Errors) Parse(params string[] args)
    {
        DesktopOptions? seen = null;
        var errors = new StringWriter();
        var parse = DesktopCommand.Create(o =>
        {
            seen = o;
            return 0;
        }).Parse(args);
        var exit = parse.Invoke(new System.CommandLine.InvocationConfiguration { Error = errors, Output = TextWriter.Null });
        return (exit, seen, errors.ToString());
    }

    [Fact]
    public void No_options_open_the_standard_window_on_the_first_scene()
    {
        var (exit, options, _) = Parse();
        Assert.Equal(0, exit);
        Assert.Equal(new DesktopOptions(), options);
        // The check above lets a changed default through, since both sides would change together;
        // the plain numbers here pin the window size.
        Assert.Equal((1280, 720), (options!.Width, options.Height));
    }

    [Fact]
    public void Every_option_reaches_the_runner()
    {
        var (exit, options, _) = Parse("--data-dir", "/tmp/x", "--width", "800", "--height", "600", "--fullscreen",
            "--headless", "--script", "a.txt", "--scene", "Menu", "--consent-region", "eea");
        Assert.Equal(0, exit);
        Assert.Equal(new DesktopOptions
        {
            DataDir = "/tmp/x", Width = 800, Height = 600, Fullscreen = true, Headless = true, Script = "a.txt", Scene = "Menu", ConsentRegion = "eea",
        }, options);
    }

    /// <summary>
    /// The first value of a row is text the error must contain, the rest are the arguments. So
    /// width 10 is a whole number yet must be refused, and 99999999999 is beyond the 2147483647 an
    /// int can hold.
    /// </summary>
    [Theory]
    [InlineData("'abc'", "--width", "abc")]
    [InlineData("-1", "--width", "-1")]
    [InlineData("'99999999999'", "--width", "99999999999")]
    [InlineData("'1e3'", "--height", "1e3")]
    [InlineData("'NaN'", "--width", "NaN")]
    [InlineData("not 0", "--height", "0")]
    [InlineData("not 10", "--width", "10")]
    [InlineData("missing", "--width")]
    [InlineData("'mars'", "--consent-region", "mars")]
    [InlineData("'--no-such-option'", "--no-such-option")]
    [InlineData("'stray'", "stray")]
    [InlineData("more than once", "--width", "800", "--width", "900")]
    [InlineData("more than once", "--fullscreen", "--fullscreen")]
    [InlineData("empty name", "--data-dir", "")]
    [InlineData("empty name", "--data-dir", " ")]
    public void A_bad_argument_stops_before_anything_runs_with_one_line_and_exit_code_2(string said, params string[] args)
    {
        var (exit, options, errors) = Run(args);

        Assert.Equal(DesktopRunner.BadArguments, exit);
        Assert.Null(options);
        // Trimming first keeps the final line break from counting as a second line. Splitting
        // empty text also gives one item, so the next check proves that something was written.
        Assert.Single(errors.TrimEnd().Split('\n'));
        Assert.Contains(said, errors);
        Assert.DoesNotContain("System.", errors);
    }

    private static (int Exit, DesktopOptions? Options, string Errors) Run(params string[] args)
    {
        DesktopOptions? seen = null;
        var errors = new StringWriter();
        var exit = DesktopCommand.Run(args, o =>
        {
            seen = o;
            return 0;
        }, errors);
        return (exit, seen, errors.ToString());
    }

    [Fact]
    public void The_help_says_where_the_scene_names_are()
    {
        var output = new StringWriter();
        DesktopCommand.Create(_ => 0).Parse(["--help"]).Invoke(new System.CommandLine.InvocationConfiguration { Output = output });

        Assert.Contains("README", output.ToString());
    }
}
