/*
 * Checks how command-line arguments become a DesktopOptions value and how bad ones are answered.
 * Tests of parsing go through the Parse helper, which gives DesktopCommand.Create a callback that
 * records the options instead of starting a game. The help test builds its own command, because it
 * needs the standard output that Parse throws away.
 */
using Furrowline.Desktop;

namespace Furrowline.Desktop.Tests;

public sealed class DesktopCommandTests
{
    private static (int Exit, DesktopOptions? Options, string Errors) Parse(params string[] args)
    {
        // Stays null unless the command calls the callback, so a null result proves that nothing
        // was run.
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
        // Pins the default size in numbers; the comparison above takes both sides from the same
        // defaults and would still pass if they changed.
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
    /// The value 10 is a proper whole number, so it must fail for its size and not for its form.
    /// </summary>
    [Theory]
    [InlineData("--width", "10")]
    [InlineData("--height", "-5")]
    [InlineData("--width", "wide")]
    [InlineData("--consent-region", "mars")]
    [InlineData("--no-such-option")]
    public void Bad_options_stop_before_anything_runs(params string[] args)
    {
        var (exit, options, errors) = Parse(args);
        Assert.NotEqual(0, exit);
        Assert.Null(options);
        Assert.NotEmpty(errors);
    }

    /// <summary>
    /// 1e3 is a number in floating-point notation but still counts as no whole number; the answer
    /// must quote the value as typed, without the .NET type name.
    /// </summary>
    [Theory]
    [InlineData("--width", "abc")]
    [InlineData("--height", "1e3")]
    public void A_size_that_is_no_number_is_answered_in_plain_words(string option, string value)
    {
        var (exit, _, errors) = Parse(option, value);

        Assert.NotEqual(0, exit);
        Assert.Contains($"{option} must be a whole number of pixels, not '{value}'", errors);
        Assert.DoesNotContain("System.Int32", errors);
    }

    [Fact]
    public void The_help_says_where_the_scene_names_are()
    {
        var output = new StringWriter();
        DesktopCommand.Create(_ => 0).Parse(["--help"]).Invoke(new System.CommandLine.InvocationConfiguration { Output = output });

        Assert.Contains("README", output.ToString());
    }
}
