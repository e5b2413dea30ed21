/*
 * Feeds ScreenAwake made-up times and a fake reset action, so its half-minute rhythm is checked
 * without waiting; the last test uses the real reset.
 */
using Furrowline.Desktop.Window;

namespace Furrowline.Desktop.Tests;

public sealed class ScreenAwakeTests
{
    [Fact]
    public void The_screen_saver_is_reset_every_half_minute_only_while_the_game_keeps_the_screen_awake()
    {
        var resets = new List<double>();
        double now = 0;
        using var awake = new ScreenAwake(() =>
        {
            resets.Add(now);
            return true;
        });

        // Resets fall at 0 and 30; the one due at 60 meets allowed sleep, 80 resets at once, and
        // 110 lies past the loop.
        for (now = 0; now < 100; now += 0.5)
        {
            awake.Update(sleepAllowed: now is >= 40 and < 80, now);
        }

        Assert.Equal([0, 30, 80], resets);
    }

    [Fact]
    public void A_desktop_without_the_means_is_asked_once()
    {
        var asked = 0;
        using var awake = new ScreenAwake(() =>
        {
            asked++;
            return false;
        });

        awake.Update(false, 0);
        // A minute later a reset would be due again, but the first false answer has ended the
        // asking.
        awake.Update(false, 60);

        Assert.Equal(1, asked);
        Assert.False(awake.Available);
    }

    [WindowFact]
    public void On_an_x_display_the_reset_reaches_the_server()
    {
        using var awake = new ScreenAwake();

        awake.Update(false, 0);

        Assert.True(awake.Available);
    }
}
