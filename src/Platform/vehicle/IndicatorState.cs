namespace Furrowline.Platform.Vehicle;

/// <summary>Which indicator lamps blink.</summary>
public enum IndicatorState
{
    Off,
    Right,
    Left,
    All,
}

/// <summary>The blink rhythm: lamps lit in the first half of each one-second period.</summary>
public static class IndicatorBlink
{
    public const float Period = 1f;
    public const float LitFor = 0.5f;

    public static bool LeftLit(IndicatorState state, float timer) =>
        timer < LitFor && state is IndicatorState.Left or IndicatorState.All;

    public static bool RightLit(IndicatorState state, float timer) =>
        timer < LitFor && state is IndicatorState.Right or IndicatorState.All;

    public static bool HazardLit(IndicatorState state, float timer) => timer < LitFor && state == IndicatorState.All;
}
