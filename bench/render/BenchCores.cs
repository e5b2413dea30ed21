using System.Runtime.InteropServices;

namespace Furrowline.RenderBench;

/// <summary>
/// Holds the software renderer to a fixed number of cores, so figures from different machines and runs compare:
/// the renderer's thread count and the CPU affinity of every thread, set before the GL context starts its workers.
/// </summary>
internal static partial class BenchCores
{
    public const int Default = 8;

    /// <summary>Pins to the first <paramref name="cores"/> processors; returns the count actually in use.</summary>
    public static int Pin(int cores)
    {
        cores = Math.Clamp(cores, 1, Environment.ProcessorCount);
        // The GL driver reads the native environment, which Environment.SetEnvironmentVariable does not change.
        SetEnv("LP_NUM_THREADS", cores.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        if (!OperatingSystem.IsLinux())
        {
            return cores;
        }
        var mask = new ulong[(Environment.ProcessorCount + 63) / 64];
        for (var i = 0; i < cores; i++)
        {
            mask[i / 64] |= 1UL << (i % 64);
        }
        // Threads made later inherit the mask of the thread that makes them; the ones already running get it here.
        foreach (var task in Directory.GetDirectories("/proc/self/task"))
        {
            if (int.TryParse(Path.GetFileName(task), out var tid))
            {
                SchedSetAffinity(tid, (nuint)(mask.Length * 8), mask);
            }
        }
        return cores;
    }

    /// <summary>The count from "--cores N" on the command line, else <see cref="Default"/>.</summary>
    public static int FromArguments(string[] args)
    {
        var i = Array.IndexOf(args, "--cores");
        if (i < 0)
        {
            return Default;
        }
        if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var cores) || cores < 1)
        {
            throw new ArgumentException("--cores needs a whole number of cores, 1 or more.");
        }
        return cores;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity")]
    private static partial int SchedSetAffinity(int pid, nuint size, ulong[] mask);
}
