namespace Furrowline.Platform.Sky;

/// <summary>Season of a date by whole months, northern hemisphere: March to May is spring, and so on.</summary>
public static class SeasonCalendar
{
    public static Season SeasonOf(int year, int dayOfYear)
    {
        var month = new DateTime(SkyClock.ClampYear(year), 1, 1).AddDays(SkyClock.ClampDay(year, dayOfYear) - 1).Month;
        return month switch
        {
            >= 3 and <= 5 => Season.Spring,
            >= 6 and <= 8 => Season.Summer,
            >= 9 and <= 11 => Season.Autumn,
            _ => Season.Winter,
        };
    }
}
