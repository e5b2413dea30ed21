using System.Diagnostics;

namespace Furrowline.Bench;

/// <summary>What every figure stands on: a warm-up long enough for the JIT to finish tiering, and garbage counted on all threads.</summary>
public static class WarmUp
{
    /// <summary>Wall time every benchmark runs its work before it measures.</summary>
    public static readonly TimeSpan Least = TimeSpan.FromSeconds(2);

    /// <summary>Runs the work at least <paramref name="times"/> times and for at least two seconds of wall time.</summary>
    public static void Run(Action work, int times = 1)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < times || watch.Elapsed < Least; i++)
        {
            work();
        }
    }

    /// <summary>Bytes allocated so far by every thread of the process.</summary>
    public static long AllocatedBytes() => GC.GetTotalAllocatedBytes(precise: true);
}
