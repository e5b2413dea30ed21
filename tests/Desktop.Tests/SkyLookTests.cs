/*
 * Writes one script that steps the SkyLooks scene through times of day, weathers and beam
 * settings, taking a screenshot after each, and runs it in a single child process through
 * GameProcess. Measure then reduces each picture, or a part of it, to a Look of mean colour,
 * brightness and contrast. The checks compare those numbers, so the pictures must all be on disk
 * before any measuring starts.
 */
using Raylib_cs;
using Xunit.Abstractions;

namespace Furrowline.Desktop.Tests;

/// <summary>
/// Each time of day and each weather on the same stretch of road gives its own picture, and the low beams light
/// the road ahead at night: one run of the real executable takes every picture, then they are measured.
/// </summary>
public sealed class SkyLookTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Each name is used both as the argument of a script command and in a picture's file name, so
    /// it must be one the scene accepts.
    /// </summary>
    private static readonly string[] Times = ["Sunrise", "Noon", "Sunset", "Night"];
    private static readonly string[] Weathers = ["Clear", "LightClouds", "MediumClouds", "HeavyClouds", "Foggy", "LightRain", "HeavyRain", "RainStorm"];

    // The road beside and just beyond the truck's cab, as the chase camera of the look scene sees it.
    private const int AheadX = 640, AheadY = 400, AheadWidth = 50, AheadHeight = 50;

    private readonly string _folder = Directory.CreateTempSubdirectory("furrowline-sky-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [WindowFact]
    public void Times_of_day_and_weathers_look_different_and_low_beams_light_the_road_at_night()
    {
        var script = new List<string> { "frames 10" };
        foreach (var time in Times)
        {
            script.Add($"invoke SkyLook.ChangeDayNight {time}");
            Shoot(script, "time-" + time, 1);
        }
        // Holds the time of day still, so that the weather pictures differ by weather and not by
        // hour.
        script.Add("invoke SkyLook.ChangeDayNight Noon");
        foreach (var weather in Weathers)
        {
            script.Add($"invoke SkyLook.ChangeWeather {weather}");
            Shoot(script, "weather-" + weather, 1.5);
        }
        // Clears the last weather, RainStorm, before the night pair, so that the two shots differ
        // mainly in the beams.
        script.Add("invoke SkyLook.ChangeWeather Clear");
        script.Add("invoke SkyLook.ChangeDayNight Night");
        script.Add("invoke SkyLook.Beams off");
        Shoot(script, "night-off", 1);
        script.Add("invoke SkyLook.Beams low");
        Shoot(script, "night-low", 0.2);
        var file = Path.Combine(_folder, "looks.txt");
        File.WriteAllLines(file, script);

        // The window size must match the one Measure asserts, and the rectangle of road ahead is
        // given in pixels of that size.
        var (exit, text) = GameProcess.Run("--scene", "SkyLooks", "--script", file, "--data-dir", Path.Combine(_folder, "data"), "--width", "1280", "--height", "720");
        // The child's own output goes into the message, since a failed script would otherwise
        // leave no clue here.
        Assert.True(exit == 0, $"the game exited with {exit}:\n{text}");

        AssertAllDiffer(Times.Select(t => ("time-" + t, Measure("time-" + t))).ToList());
        AssertAllDiffer(Weathers.Select(w => ("weather-" + w, Measure("weather-" + w))).ToList());
        var off = Measure("night-off", AheadX, AheadY, AheadWidth, AheadHeight);
        var low = Measure("night-low", AheadX, AheadY, AheadWidth, AheadHeight);
        output.WriteLine($"road ahead at night: beams off {off.Brightness:0.0}, low beams {low.Brightness:0.0}");
        // With the beams off at 12, for example, the low beams must bring the patch above 20 on
        // the 0-255 scale.
        Assert.True(low.Brightness > off.Brightness + 8f, $"the low beams do not light the road ahead: {off.Brightness:0.0} off, {low.Brightness:0.0} on");
        // A noon brightness of 120 would require night to stay below 48.
        Assert.True(Measure("time-Night").Brightness < Measure("time-Noon").Brightness * 0.4f, "night is not dark");
    }

    private void Shoot(List<string> script, string name, double seconds)
    {
        // The invariant culture keeps the decimal point: where a comma is usual, 0.2 would
        // otherwise be written as 0,2. The path below is quoted because a temporary folder may
        // have spaces in its name.
        script.Add($"run {seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        script.Add($"screenshot \"{Path.Combine(_folder, name + ".png")}\"");
    }

    /// <summary>Every pair differs in mean colour, brightness or contrast by more than a glance would miss.</summary>
    private void AssertAllDiffer(List<(string Name, Look Look)> looks)
    {
        // The values are written out before the first assertion, so a failure still shows the
        // whole set.
        foreach (var (name, look) in looks)
        {
            output.WriteLine($"{name}: rgb {look.R:0.0} {look.G:0.0} {look.B:0.0}, brightness {look.Brightness:0.0}, contrast {look.Contrast:0.0}");
        }
        for (var i = 0; i < looks.Count; i++)
        {
            // Starting after i compares each pair once and no picture with itself: 6 pairs for
            // four times of day, 28 for eight weathers.
            for (var j = i + 1; j < looks.Count; j++)
            {
                var difference = looks[i].Look.DifferenceFrom(looks[j].Look);
                Assert.True(difference > 4f, $"{looks[i].Name} and {looks[j].Name} look alike (difference {difference:0.0})");
            }
        }
    }

    /// <summary>
    /// Averages every second pixel in both directions, a quarter of the area: 230,400 samples for
    /// the full picture, 625 for the road patch. The rectangle must lie inside the picture and must
    /// not be empty, as the sums are divided by the count.
    /// </summary>
    private Look Measure(string name, int x0 = 0, int y0 = 0, int width = 1280, int height = 720)
    {
        var image = Raylib.LoadImage(Path.Combine(_folder, name + ".png"));
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            double r = 0, g = 0, b = 0, luma = 0, lumaSquared = 0;
            var count = 0;
            for (var y = y0; y < y0 + height; y += 2)
            {
                for (var x = x0; x < x0 + width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Rec. 709 weights for red, green and blue; they add up to 1, so the result
                    // stays on the 0-255 scale.
                    var l = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
                    r += c.R;
                    g += c.G;
                    b += c.B;
                    luma += l;
                    lumaSquared += l * l;
                    count++;
                }
            }
            var mean = luma / count;
            // Contrast is the standard deviation of the brightness: with half the samples at 100
            // and half at 200, the mean is 150, the mean square 25,000, and the root of 25,000 -
            // 22,500 is 50. On a flat picture rounding can push the difference just below zero,
            // where the root would be NaN, hence the Max.
            return new Look((float)(r / count), (float)(g / count), (float)(b / count), (float)mean, (float)Math.Sqrt(Math.Max(0, lumaSquared / count - mean * mean)));
        }
        finally
        {
            // The pixels are in native memory that the garbage collector does not free, so they
            // are released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }

    private readonly record struct Look(float R, float G, float B, float Brightness, float Contrast)
    {
        /// <summary>The largest of the mean colour's distance and the contrast's difference, on the 0-255 scale.</summary>
        public float DifferenceFrom(Look other)
        {
            // Means that differ by 3, 4 and 0 are 5 apart; with contrasts 2 apart the result is 5,
            // enough to pass the limit of 4 in AssertAllDiffer.
            var colour = MathF.Sqrt((R - other.R) * (R - other.R) + (G - other.G) * (G - other.G) + (B - other.B) * (B - other.B));
            return MathF.Max(colour, MathF.Abs(Contrast - other.Contrast));
        }
    }
}
