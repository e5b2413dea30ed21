using Furrowline.Game.State;

namespace Furrowline.SaveCrashWriter;

/// <summary>The records the crash writer cycles through; each one can be recognised from its gold alone.</summary>
public static class CrashRecord
{
    public static TruckGameData Make(int i)
    {
        var count = 1 + i % 9;
        return new TruckGameData
        {
            TotalCash = i,
            IsTrucksDataPopulated = true,
            TotalTrucks = count,
            CurrentTruck = i % count,
            TruckUnlockedOrNot = Enumerable.Range(0, count).Select(j => (i + j) % 2 == 0).ToArray(),
        };
    }

    /// <summary>A career of gold i over 1 + i % 7 routes, each driven i times.</summary>
    public static CareerRecord Career(int i)
    {
        var record = new CareerRecord { Gold = i, Metres = i * 10.5 };
        for (var r = 0; r < 1 + i % 7; r++)
        {
            record.Routes[CareerRecord.RouteName("From" + r, "To" + r)] = new CareerRecord.RouteEntry(i, 60f + r);
            record.Cargo["Cargo" + r] = i;
        }
        return record;
    }
}
