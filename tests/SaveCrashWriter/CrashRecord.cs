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
}
