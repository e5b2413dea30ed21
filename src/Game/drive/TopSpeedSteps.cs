namespace Furrowline.Game.Drive;

/// <summary>
/// The top-speed adjuster of the drive and the tutorial alike: steps of 3 km/h, at most three above the truck's own
/// top speed, and down as far as <see cref="LowestKmh"/>, so a careful driver can hold the truck back.
/// </summary>
public static class TopSpeedSteps
{
    public const float StepKmh = 3f;
    public const int MostRaises = 3;
    public const float LowestKmh = 30f;

    /// <summary>The lowest step for a truck of this own top speed: a negative count of steps, or 0 for a slow truck.</summary>
    public static int Lowest(float ownKmh) => -(int)MathF.Max(0f, MathF.Floor((ownKmh - LowestKmh) / StepKmh));

    /// <summary>The step after a plus (1) or minus (-1) press; any other value, or a press past either end, keeps it.</summary>
    public static int Next(int step, int value, float ownKmh) => value switch
    {
        1 when step < MostRaises => step + 1,
        -1 when step > Lowest(ownKmh) => step - 1,
        _ => step,
    };
}
