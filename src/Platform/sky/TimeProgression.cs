namespace Furrowline.Platform.Sky;

/// <summary>Whether the sky's clock moves by itself.</summary>
public enum TimeProgression
{
    /// <summary>The clock stands still; only setting the time changes it.</summary>
    None,

    /// <summary>The clock runs with game time, a whole day in <see cref="SkyModel.DayLengthMinutes"/> minutes.</summary>
    Simulated,
}
