namespace Furrowline.Platform.Sky;

/// <summary>The four seasons the sky knows; each sets the sun's height and the temperature range.</summary>
public enum Season
{
    Spring,
    Summer,
    Autumn,
    Winter,
}
