/*
 * Times whole-record reads and writes of a SaveFile in a fresh temporary folder and hands the mean
 * microseconds per call to the report callback. Run writes one record first, so the timed reads
 * have a file to load, and the finally block deletes the folder even when a step throws.
 */
using System.Diagnostics;
using Furrowline.Game.State;

namespace Furrowline.Bench;

/// <summary>Cost of one whole-record read and one whole-record replace of the save file, as every query and change pays.</summary>
public static class SaveBench
{
    public static void Run(Action<string, double> report)
    {
        var folder = Directory.CreateTempSubdirectory("furrowline-bench-").FullName;
        try
        {
            var file = new SaveFile(folder);
            var data = new TruckGameData
            {
                TotalCash = 12345, IsTrucksDataPopulated = true, TotalTrucks = 12, CurrentTruck = 3,
                TruckUnlockedOrNot = Enumerable.Range(0, 12).Select(i => i % 2 == 0).ToArray(),
            };
            file.Write(data);
            report("save.read_us", Microseconds(2000, () => file.Read()));
            report("save.write_us", Microseconds(100, () => file.Write(data)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Microseconds(int runs, Action run)
    {
        // The 2000 reads ask for 200 warm-up calls, but WarmUp.Run also keeps going until two
        // seconds have passed.
        WarmUp.Run(run, times: runs / 10);
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < runs; i++)
        {
            run();
        }
        return watch.Elapsed.TotalMicroseconds / runs;
    }
}
