namespace Furrowline.Game.Traffic;

/// <summary>How many road users a drive keeps around the rig: the graphics profile sets the most, the TRAFFIC setting a share of it.</summary>
public static class TrafficDensity
{
    public const int Fewest = 8;
    public const int Most = 30;
    private const int TopQualityLevel = 5;

    public static readonly string[] Choices = ["Off", "Light", "Normal", "Busy"];

    /// <summary>The most at a quality level: 8 at the lowest, 30 at the highest.</summary>
    public static int Ceiling(int qualityLevel) =>
        Fewest + (Most - Fewest) * Math.Clamp(qualityLevel, 0, TopQualityLevel) / TopQualityLevel;

    /// <summary>The count for a choice at a quality level; an unknown choice counts as "Normal".</summary>
    public static int Count(string choice, int qualityLevel)
    {
        var ceiling = Ceiling(qualityLevel);
        return choice switch
        {
            "Off" => 0,
            "Light" => Math.Max(1, ceiling / 3),
            "Busy" => ceiling,
            _ => Math.Max(1, ceiling * 2 / 3),
        };
    }
}
