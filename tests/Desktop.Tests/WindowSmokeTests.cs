/*
 * Each test writes a line-by-line script into a temporary folder, passes its path to
 * GameProcess.Run, and checks the exit code before it opens the PNG the script asked for. Two
 * pixel helpers then count colours or near-white pixels inside a rectangle, so small rendering
 * differences do not matter as they would against a stored picture. xUnit builds a new instance
 * for each test, so a folder belongs to one test, and Dispose removes it with its script,
 * screenshot and game data.
 */
using Raylib_cs;

namespace Furrowline.Desktop.Tests;

/// <summary>
/// Runs the real executable in a window on a short script and looks at its screenshot:
/// a picture, the 3D world in it, and the interface's texts over it.
/// </summary>
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-smoke-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [WindowFact]
    public void The_preview_draws_its_world_and_interface_and_reacts_to_a_click()
    {
        var shot = Path.Combine(_folder, "smoke.png");
        var script = Path.Combine(_folder, "smoke.txt");
        File.WriteAllLines(script,
        [
            "frames 20",
            "expect-scene Preview",
            "expect-text Furrowline",
            "click Rain",
            "run 1",
            "expect-text Rain: on",
            $"screenshot \"{shot}\"",
        ]);
        // The size is passed explicitly because the rectangles below are pixel coordinates in a
        // 1280 by 720 picture; at another size they would miss the title and the button.
        var (exit, output) = GameProcess.Run("--scene", "Preview", "--script", script, "--data-dir", Path.Combine(_folder, "data"), "--width", "1280", "--height", "720");
        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");
        Assert.True(File.Exists(shot), $"no screenshot was written:\n{output}");

        // The pixels live in native memory that the garbage collector does not free, so the
        // finally block unloads them even when an assertion throws.
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            // Every second column and row is sampled, so the whole picture gives 640 x 360 =
            // 230,400 samples, and more than 200 of them must differ in colour.
            Assert.True(DistinctColors(image, 0, 0, 1280, 720) > 200, "the picture is nearly blank");
            // Below the horizon: ground, road, houses, trees in light and shadow.
            Assert.True(DistinctColors(image, 100, 250, 1100, 350) > 100, "the 3D view is one colour");
            // The title is white over blue sky; without the interface there would be no white there.
            Assert.True(CountWhite(image, 440, 20, 400, 70) > 300, "the title text did not draw");
            // The button caption: white on the blue button.
            Assert.True(CountWhite(image, 540, 620, 200, 50) > 100, "the button caption did not draw");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void Without_a_scene_option_the_window_starts_the_game_at_its_consent_step()
    {
        var shot = Path.Combine(_folder, "start.png");
        var script = Path.Combine(_folder, "start.txt");
        File.WriteAllLines(script,
        [
            "run 1",
            "expect-scene Consent",
            "expect-text WELCOME, DRIVER",
            $"screenshot \"{shot}\"",
        ]);
        var (exit, output) = GameProcess.Run("--consent-region", "non-eea", "--script", script, "--data-dir", Path.Combine(_folder, "start-data"));
        Assert.True(exit == 0, $"the game exited with {exit}:\n{output}");

        var image = Raylib.LoadImage(shot);
        try
        {
            // No size was passed to the game here, so the count covers whatever size the picture
            // has.
            Assert.True(CountWhite(image, 0, 0, image.Width, image.Height) > 500, "the notice's texts did not draw");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Packs red, green and blue into one integer for the set, so alpha is ignored. The right and
    /// bottom edges are exclusive.
    /// </summary>
    private static int DistinctColors(Image image, int x0, int y0, int width, int height)
    {
        var seen = new HashSet<int>();
        for (var y = y0; y < y0 + height; y += 2)
        {
            for (var x = x0; x < x0 + width; x += 2)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((c.R << 16) | (c.G << 8) | c.B);
            }
        }
        return seen.Count;
    }

    /// <summary>
    /// A pixel counts only if all three channels exceed 230: (231, 231, 231) does, (255, 255, 230)
    /// does not.
    /// </summary>
    private static int CountWhite(Image image, int x0, int y0, int width, int height)
    {
        var count = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R > 230 && c.G > 230 && c.B > 230)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
