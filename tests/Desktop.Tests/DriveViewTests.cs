/*
 * Plays the driving scene in a separate game process and judges it by the screenshots it saves. A
 * test builds a list of script lines, starting from IntoTheDrive, and Run writes them to a file
 * and starts the game with it. The exit code is checked before the pictures, so a failed run is
 * reported with the game's own output. Pictures.Measure then reduces a rectangle of a picture to
 * figures; the rectangles are pixels of a 1280 x 720 window, the size Run asks for and Measure
 * insists on.
 */
using Raylib_cs;
using Xunit.Abstractions;

namespace Furrowline.Desktop.Tests;

/// <summary>The driving scene in the window: what the world's cameras show after the cockpit's own sequences.</summary>
public sealed class DriveViewTests(ITestOutputHelper output) : IDisposable
{
    private const int Views = 7;

    // The middle of the window, clear of the cockpit's buttons and dashboard.
    private const int MiddleX = 420, MiddleY = 160, MiddleWidth = 440, MiddleHeight = 80;

    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-views-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Builds a new list on every call, so a test may add or insert lines without changing another
    /// test's script.
    /// </summary>
    private static List<string> IntoTheDrive() =>
    [
        "setting IsTruckTutorial string No",
        "setting OneTimeDWPopUp string No",
        "setting Didedod0CurrentFuel float 300",
        "ads fill off",
        "run 3",
        "click JobCard1",
        "click LetsPlay",
        "click EasyMode",
        "run 2",
    ];

    [WindowFact]
    public void Every_camera_view_shows_the_world_after_recover_pause_and_resume()
    {
        var script = IntoTheDrive();
        script.AddRange(["key Backspace 0.1", "run 1", "click OnPause", "run 3", "click OnResume", "run 1"]);
        for (int view = 1; view <= Views; view++)
        {
            // The picture is taken before the key press, so view 1 is the one shown after
            // resuming, and the press that follows view 7 is not photographed.
            script.Add($"screenshot \"{Shot(view)}\"");
            script.Add("key C 0.1");
            script.Add("run 0.4");
        }
        var (exit, text) = Run(script);
        Assert.True(exit == 0, $"the game exited with {exit}:\n{text}");

        for (int view = 1; view <= Views; view++)
        {
            var (brightness, colours) = Pictures.Measure(Shot(view), MiddleX, MiddleY, MiddleWidth, MiddleHeight);
            output.WriteLine($"view {view}: brightness {brightness:0.0}, {colours} colours");
            // Both figures are needed: a plain bright fill would pass on brightness alone, and a
            // nearly black picture with slight shading could pass on colours alone.
            Assert.True(brightness > 25f && colours > 20, $"view {view} is dark: brightness {brightness:0.0}, {colours} colours");
        }
    }

    // The ground just ahead of the cab, below the horizon and above the dashboard.
    private const int AheadX = 420, AheadY = 420, AheadWidth = 440, AheadHeight = 80;

    [WindowFact]
    public void At_night_on_the_low_profile_the_headlights_light_the_ground_ahead_of_the_cab()
    {
        var script = IntoTheDrive();
        script.InsertRange(0, ["setting Graphics string Low", "setting TimeOfDay string Night"]);
        script.AddRange(["key C 0.1", "run 1"]);
        // The order matters, as the lamps carry over from one picture to the next: no press for
        // off, the first press of L for low, the second for high.
        foreach (var beam in new[] { "off", "low", "high" })
        {
            if (beam != "off")
                script.AddRange(["key L 0.1", "run 0.5"]);
            script.Add($"screenshot \"{Path.Combine(_folder, beam + ".png")}\"");
        }
        var (exit, text) = Run(script);
        Assert.True(exit == 0, $"the game exited with {exit}:\n{text}");

        var (off, _) = Pictures.Measure(Path.Combine(_folder, "off.png"), AheadX, AheadY, AheadWidth, AheadHeight);
        var (low, _) = Pictures.Measure(Path.Combine(_folder, "low.png"), AheadX, AheadY, AheadWidth, AheadHeight);
        var (high, _) = Pictures.Measure(Path.Combine(_folder, "high.png"), AheadX, AheadY, AheadWidth, AheadHeight);
        output.WriteLine($"ground ahead at night, LOW: off {off:0.00}, low beam {low:0.00}, high beam {high:0.00}");
        // The margin is a ratio, so it suits a dark scene: with 20 for off, low must be above 21,
        // and with low at 30, high must be above 31.5.
        Assert.True(low > off * 1.05f, $"the low beams barely light the ground: {off:0.00} off, {low:0.00} on");
        Assert.True(high > low * 1.05f, $"the high beams barely light more than the low: {low:0.00} low, {high:0.00} high");
    }

    private string Shot(int view) => Path.Combine(_folder, $"view-{view}.png");

    private (int Exit, string Output) Run(List<string> script)
    {
        var file = Path.Combine(_folder, "script.txt");
        File.WriteAllLines(file, script);
        return GameProcess.Run("--scene", "PlayMode", "--script", file, "--data-dir", Path.Combine(_folder, "data"), "--width", "1280", "--height", "720");
    }
}

/// <summary>Figures of a saved picture's rectangle: its mean brightness (0-255) and how many colours it holds.</summary>
internal static class Pictures
{
    public static (float Brightness, int Colours) Measure(string path, int x0, int y0, int width, int height)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // This also catches a picture that could not be loaded, since raylib then returns an
            // image without a size.
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var seen = new HashSet<int>();
            double luma = 0;
            var count = 0;
            // Every second pixel of every second row is enough: a rectangle of 440 x 80 gives 220
            // x 40 = 8800 samples. An empty rectangle would give none, and a brightness of NaN.
            for (var y = y0; y < y0 + height; y += 2)
            {
                for (var x = x0; x < x0 + width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // The weights add up to 1, so the result stays within 0 to 255: white gives
                    // 255, pure green about 182.
                    luma += 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
                    seen.Add((c.R << 16) | (c.G << 8) | c.B);
                    count++;
                }
            }
            return ((float)(luma / count), seen.Count);
        }
        finally
        {
            // The pixels lie in native memory that the garbage collector does not free, so they
            // are released even when the size check fails.
            Raylib.UnloadImage(image);
        }
    }
}
