/*
 * Pins the calendar arithmetic of the sky: setting a clock, running it forward, and mapping a day
 * of the year to a season. Hour 24 is a valid reading that means the end of the same day, so a day
 * changes only once the time goes past 24. Leap years matter in all three tables.
 */
using Furrowline.Platform.Sky;

namespace Furrowline.Platform.Tests.Sky;

public class SkyClockTests
{
    /// <summary>
    /// Seconds count as fractions of an hour, so 12:00:36 is 12 + 36/3600 = 12.01. Out-of-range
    /// parts are clamped and not carried: 24:30 becomes 24.0, and day 400 becomes 365 in 2021,
    /// while 2020 keeps its day 366.
    /// </summary>
    [Theory]
    [InlineData(2021, 1, 8, 0, 0, 2021, 1, 8.0)]
    [InlineData(2021, 1, 17, 45, 0, 2021, 1, 17.75)]
    [InlineData(2021, 1, 24, 0, 0, 2021, 1, 24.0)]
    [InlineData(2021, 1, 24, 30, 0, 2021, 1, 24.0)]
    [InlineData(2021, 1, 12, 0, 36, 2021, 1, 12.01)]
    [InlineData(2021, 400, 25, 70, 70, 2021, 365, 24.0)]
    [InlineData(2020, 366, -1, -5, 0, 2020, 366, 0.0)]
    [InlineData(0, 0, 6, 0, 0, 1, 1, 6.0)]
    public void Setting_the_time_keeps_hour_24_and_clamps_the_rest(
        int year, int day, int hour, int minute, int second, int expectedYear, int expectedDay, double expectedHours)
    {
        var clock = new SkyClock();
        clock.Set(year, day, hour, minute, second);
        Assert.Equal(expectedYear, clock.Year);
        Assert.Equal(expectedDay, clock.DayOfYear);
        Assert.Equal(expectedHours, clock.Hours, 6);
    }

    /// <summary>
    /// Landing exactly on 24 stays on the old day: day 10 at 0:00 plus 72 hours is day 12 at 24.0,
    /// not day 13 at 0. A quarter hour more gives day 13 at 0.25.
    /// </summary>
    [Theory]
    [InlineData(2021, 1, 24, 0.5, 2021, 2, 0.5)]
    [InlineData(2021, 1, 23, 1.0, 2021, 1, 24.0)]
    [InlineData(2021, 365, 23, 2.0, 2022, 1, 1.0)]
    [InlineData(2020, 365, 12, 24.0, 2020, 366, 12.0)]
    [InlineData(2021, 10, 0, 72.0, 2021, 12, 24.0)]
    [InlineData(2021, 10, 0, 72.25, 2021, 13, 0.25)]
    public void Running_on_rolls_over_days_and_years(
        int year, int day, int hour, double advance, int expectedYear, int expectedDay, double expectedHours)
    {
        var clock = new SkyClock();
        clock.Set(year, day, hour, 0, 0);
        clock.AdvanceHours(advance);
        Assert.Equal((expectedYear, expectedDay), (clock.Year, clock.DayOfYear));
        Assert.Equal(expectedHours, clock.Hours, 6);
    }

    /// <summary>
    /// The rows sit on both sides of the month boundaries. Day 60 is 1 March in 2021 but 29
    /// February in 2020, so the same number gives spring in one year and winter in the other.
    /// </summary>
    [Theory]
    [InlineData(2021, 1, Season.Winter)]
    [InlineData(2021, 59, Season.Winter)]
    [InlineData(2021, 60, Season.Spring)]
    [InlineData(2020, 60, Season.Winter)]
    [InlineData(2021, 151, Season.Spring)]
    [InlineData(2021, 152, Season.Summer)]
    [InlineData(2021, 243, Season.Summer)]
    [InlineData(2021, 244, Season.Autumn)]
    [InlineData(2021, 334, Season.Autumn)]
    [InlineData(2021, 335, Season.Winter)]
    [InlineData(2020, 366, Season.Winter)]
    public void Seasons_follow_the_months(int year, int day, Season expected)
    {
        Assert.Equal(expected, SeasonCalendar.SeasonOf(year, day));
    }
}
