/*
 * Forwards to the GameClock of Engine.Current, looked up on each access; setting TimeScale writes
 * through to that clock, while FixedDeltaTime comes from the GameClock type itself and needs no
 * instance.
 */
namespace Furrowline.Platform.Core;

/// <summary>The running engine's clock, for game code.</summary>
public static class Time
{
    private static GameClock Clock => Engine.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => GameClock.FixedStep;
    public static double GameTime => Clock.GameTime;
    public static double RealTime => Clock.RealTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
