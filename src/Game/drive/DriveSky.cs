using Furrowline.Platform.Sky;

namespace Furrowline.Game.Drive;

/// <summary>The sky a drive starts with: fixed in time and weather, at the player's stored choices.</summary>
public static class DriveSky
{
    /// <summary>Stops the sky's own clock, seasons and weather changes, then sets the stored time and weather; unknown values leave the sky's own.</summary>
    public static void Apply(SkyController sky, string timeOfDay, string weather)
    {
        sky.ProgressMode = TimeProgression.None;
        sky.CalculateSeason = false;
        sky.AutomaticWeather = false;
        if (Hour(timeOfDay) is var (hour, minute))
            sky.SetTime(2021, 1, hour, minute, 0);
        if (Preset(weather) is { } preset)
            sky.ChangeWeather(preset);
    }

    /// <summary>The hour and minute of a stored time of day; "Night" is hour 24, not 0.</summary>
    public static (int Hour, int Minute)? Hour(string timeOfDay) =>
        Sky.SkyChoices.FindTimeOfDay(timeOfDay) is { } time ? (time.Hour, time.Minute) : null;

    /// <summary>The sky preset of a stored weather.</summary>
    public static string? Preset(string weather) => Sky.SkyChoices.FindWeather(weather)?.Preset;
}
