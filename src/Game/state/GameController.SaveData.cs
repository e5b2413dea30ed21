using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

public sealed partial class GameController
{
#pragma warning disable IDE1006 // named as the game's data names them
    /// <summary>The menu's truck count, kept from its first hand-over of the run.</summary>
    public int total_trucks { get; private set; }

    /// <summary>The menu's default unlock table from the same hand-over; its own array, not a copy.</summary>
    public bool[]? Is_Truck_Unlocked_Or_Not { get; private set; }
#pragma warning restore IDE1006

    /// <summary>This run holds the menu's truck count and default unlock table.</summary>
    public bool IsDataPopulatedLocal { get; private set; }

    /// <summary>
    /// When there is no save file: brings back the last good copy when one lies beside it (with a notice), else
    /// writes a fresh record with the starting gold.
    /// </summary>
    public void CreateDataFile() => MakeDataFile();

    // True when it started a fresh record.
    private bool MakeDataFile()
    {
        if (_unsaved is not null || _saveFile.Exists)
        {
            return false;
        }
        if (_saveFile.ReadBackup() is { } backup)
        {
            Restore(backup);
            return false;
        }
        var fresh = TruckGameData.Fresh(TotalCash);
        Store("creating the save", new SaveRead(fresh, null, false), fresh);
        return true;
    }

    /// <summary>Recreates a vanished save file, populated again from this run's hand-over when it had to start afresh.</summary>
    public void CheckDataFileStatus()
    {
        if (MakeDataFile() && IsDataPopulatedLocal)
        {
            PopulateTrucksData(total_trucks, Is_Truck_Unlocked_Or_Not!);
        }
    }

    /// <summary>Called by the menu on every creation; writes the truck table only into a save that has none.</summary>
    public void PopulateTrucksData(int count, bool[] table)
    {
        // A count that differs from the table's length would make a save that no longer reads back.
        ArgumentNullException.ThrowIfNull(table);
        if (table.Length != count)
        {
            throw new ArgumentException($"The truck table holds {table.Length} trucks, not {count}.", nameof(table));
        }
        if (!IsDataPopulatedLocal)
        {
            total_trucks = count;
            Is_Truck_Unlocked_Or_Not = table;
            IsDataPopulatedLocal = true;
        }
        // The file normally exists since the controller's creation; one lost since then is made or restored.
        CreateDataFile();
        var read = Load(nameof(PopulateTrucksData));
        var data = read.Data;
        if (data.IsTrucksDataPopulated)
        {
            ExtendTruckTable(read, table);
            return;
        }
        data.TotalTrucks = count;
        data.CurrentTruck = 0;
        data.IsTrucksDataPopulated = true;
        data.TruckUnlockedOrNot = (bool[])table.Clone();
        Store(nameof(PopulateTrucksData), read, data);
    }

    // A save from a game with fewer trucks keeps its unlocks and gains the new trucks as they come by default,
    // so the garage never pages past the stored table.
    private void ExtendTruckTable(SaveRead read, bool[] table)
    {
        var data = read.Data;
        var stored = data.TruckUnlockedOrNot ?? [];
        if (stored.Length >= table.Length)
        {
            return;
        }
        var extended = new bool[table.Length];
        Array.Copy(table, extended, table.Length);
        Array.Copy(stored, extended, stored.Length);
        data.TruckUnlockedOrNot = extended;
        data.TotalTrucks = extended.Length;
        Store(nameof(PopulateTrucksData), read, data);
    }

    public void SetCurrentTruck(int index) => Change(nameof(SetCurrentTruck), data => data.CurrentTruck = index);

    /// <summary>"CurrentTruck" or "TotalTrucks" from the save file; 0 for any other name.</summary>
    public int GetTruckData(string name)
    {
        var data = Query(nameof(GetTruckData));
        return name switch
        {
            "CurrentTruck" => data.CurrentTruck,
            "TotalTrucks" => data.TotalTrucks,
            _ => 0,
        };
    }

    public void SetUnlockThisTruck(int index) =>
        Change(nameof(SetUnlockThisTruck), data => Table(data, index)[index] = true);

    public bool GetThisTruckUnlockedOrNot(int index)
    {
        var data = Query(nameof(GetThisTruckUnlockedOrNot));
        return Table(data, index)[index];
    }

    /// <summary>Stores the new balance; callers pass the current balance plus or minus their change.</summary>
    public void SetTotalCash(int amount) => Change(nameof(SetTotalCash), data => data.TotalCash = amount);

    public int GetTotalCash() => Query(nameof(GetTotalCash)).TotalCash;

    /// <summary>Adds gold (less when negative) in one read and one write; the balance stops at the largest the file holds.</summary>
    public void AddGold(int amount) =>
        Change(nameof(AddGold), data => data.TotalCash = Saturated((long)data.TotalCash + amount));

    /// <summary>Takes gold when the balance covers it, in one read and one write; false when it does not, and nothing changes.</summary>
    public bool SpendGold(int amount) =>
        Update(nameof(SpendGold), data =>
        {
            if (data.TotalCash < amount)
            {
                return false;
            }
            data.TotalCash = Saturated((long)data.TotalCash - amount);
            return true;
        });

    /// <summary>
    /// Buys a truck as one write: when the balance covers the price, the truck is unlocked, the price taken and
    /// the truck made current together, so no crash can leave one without the others. False when the gold is short.
    /// </summary>
    public bool PurchaseTruck(int index, int price) =>
        Update(nameof(PurchaseTruck), data =>
        {
            var table = Table(data, index);
            if (data.TotalCash < price)
            {
                return false;
            }
            table[index] = true;
            data.TotalCash = Saturated((long)data.TotalCash - price);
            data.CurrentTruck = index;
            return true;
        });

    private static bool[] Table(TruckGameData data, int index)
    {
        var table = data.TruckUnlockedOrNot;
        if (table is null || (uint)index >= (uint)table.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The truck table holds {table?.Length ?? 0} trucks.");
        }
        return table;
    }
}
