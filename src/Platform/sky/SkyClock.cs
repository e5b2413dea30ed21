namespace Furrowline.Platform.Sky;

/// <summary>
/// The sky's date and time of day. Hour 24 is kept as the end of its day (not wrapped to 0)
/// until the clock runs on past it.
/// </summary>
public sealed class SkyClock
{
    public const int MinYear = 1;
    public const int MaxYear = 9999;

    public int Year { get; private set; } = 2021;
    public int DayOfYear { get; private set; } = 172;

    /// <summary>Time of day in hours, 0 to 24, fractional.</summary>
    public double Hours { get; private set; } = 12.0;

    public int DaysInYear => DateTime.IsLeapYear(Year) ? 366 : 365;

    /// <summary>Sets date and time; values out of range are clamped, and 24:00 stays 24:00.</summary>
    public void Set(int year, int dayOfYear, int hour, int minute, int second)
    {
        Year = ClampYear(year);
        DayOfYear = ClampDay(Year, dayOfYear);
        var hours = Math.Clamp(hour, 0, 24) + Math.Clamp(minute, 0, 59) / 60.0 + Math.Clamp(second, 0, 59) / 3600.0;
        Hours = Math.Min(hours, 24.0);
    }

    /// <summary>Runs the clock on, rolling over into the next day and year.</summary>
    public void AdvanceHours(double hours)
    {
        if (hours <= 0 || double.IsNaN(hours))
        {
            return;
        }
        Hours += hours;
        while (Hours > 24.0)
        {
            Hours -= 24.0;
            NextDay();
        }
    }

    internal static int ClampYear(int year) => Math.Clamp(year, MinYear, MaxYear);

    internal static int ClampDay(int year, int dayOfYear) =>
        Math.Clamp(dayOfYear, 1, DateTime.IsLeapYear(ClampYear(year)) ? 366 : 365);

    private void NextDay()
    {
        if (DayOfYear < DaysInYear)
        {
            DayOfYear++;
            return;
        }
        DayOfYear = 1;
        Year = Math.Min(Year + 1, MaxYear);
    }
}
