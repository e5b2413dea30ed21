using System.Diagnostics;
using System.Globalization;

namespace Furrowline.RenderBench;

/// <summary>Warm-up, timing and allocation counting shared by the benchmark's runs.</summary>
internal static class Measure
{
    public const double WarmupSeconds = 2.0;

    /// <summary>Runs the frame for at least two seconds of wall time, so the JIT has tiered up and caches are full.</summary>
    public static void WarmUp(Action frame)
    {
        var watch = Stopwatch.StartNew();
        var frames = 0;
        while (watch.Elapsed.TotalSeconds < WarmupSeconds || frames < 30)
        {
            frame();
            frames++;
        }
    }

    /// <summary>Milliseconds of each of <paramref name="frames"/> frames; the bytes they allocated on every thread go to <paramref name="allocated"/>.</summary>
    public static double[] Frames(Action frame, int frames, out long allocated)
    {
        var times = new double[frames];
        // Read before the allocation count starts: asking the process for its CPU time allocates.
        using var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var watch = new Stopwatch();
        var before = GC.GetTotalAllocatedBytes(precise: true);
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }
        allocated = GC.GetTotalAllocatedBytes(precise: true) - before;
        process.Refresh();
        LastCpuMsPerFrame = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        return times;
    }

    /// <summary>CPU time of all the process's threads per frame in the last <see cref="Frames"/>: the work, whatever else the machine runs.</summary>
    public static double LastCpuMsPerFrame { get; private set; }

    public static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }

    public static double Mean(double[] values) => values.Average();

    public static void Report(string name, double value) =>
        Console.WriteLine($"{name}: {value.ToString("0.###", CultureInfo.InvariantCulture)}");

    /// <summary>Allocation per frame: bytes over N frames divided by N, with N.</summary>
    public static void ReportAllocation(string name, long bytes, int frames)
    {
        Report(name, (double)bytes / frames);
        Report(name + "_frames", frames);
    }
}
