namespace Furrowline.Platform.Core;

/// <summary>A source of seconds that only moves forward.</summary>
public interface IClock
{
    double Seconds { get; }
}

/// <summary>The wall clock, for the desktop.</summary>
public sealed class RealClock : IClock
{
    private readonly System.Diagnostics.Stopwatch _watch = System.Diagnostics.Stopwatch.StartNew();

    public double Seconds => _watch.Elapsed.TotalSeconds;
}

/// <summary>A clock that moves only when told to, so long waits cost no wall time.</summary>
public sealed class SimulatedClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds) => Seconds += Math.Max(0, seconds);
}
