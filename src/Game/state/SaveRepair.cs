using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

/// <summary>
/// Puts right a decoded record that disagrees with itself, as another writer's file may: the table is what
/// counts, so the garage and the driving scene never index outside it.
/// </summary>
internal static class SaveRepair
{
    public static TruckGameData PutRight(TruckGameData data)
    {
        var table = data.TruckUnlockedOrNot;
        if (table is null)
        {
            // No trucks to choose from: the menu writes its table again on its next visit.
            Note(data.IsTrucksDataPopulated || data.TotalTrucks != 0 || data.CurrentTruck != 0, "it has no truck table");
            data.IsTrucksDataPopulated = false;
            data.TotalTrucks = 0;
            data.CurrentTruck = 0;
            data.TruckUnlockedOrNot = null;
            return data;
        }
        // A table on file is the player's: a cleared flag must not let the menu write its defaults over bought trucks.
        Note(!data.IsTrucksDataPopulated, "it holds a truck table but says it has none");
        data.IsTrucksDataPopulated = true;
        Note(data.TotalTrucks != table.Length, $"it counts {data.TotalTrucks} trucks, its table holds {table.Length}");
        data.TotalTrucks = table.Length;
        if (data.CurrentTruck != 0 && (uint)data.CurrentTruck >= (uint)table.Length)
        {
            Note(true, $"its current truck {data.CurrentTruck} is outside the table");
            data.CurrentTruck = 0;
        }
        return data;
    }

    private static void Note(bool changed, string why)
    {
        if (changed)
        {
            Log.Warn($"The save file was put right as it was read: {why}.");
        }
    }
}
