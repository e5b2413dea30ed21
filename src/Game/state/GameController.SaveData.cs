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

    /// <summary>Writes a fresh record with the starting gold when there is no save file.</summary>
    public void CreateDataFile()
    {
        if (!_saveFile.Exists)
        {
            _saveFile.Write(TruckGameData.Fresh(TotalCash));
        }
    }

    /// <summary>Recreates a vanished save file, populated again from this run's hand-over when there is one.</summary>
    public void CheckDataFileStatus()
    {
        if (_saveFile.Exists)
        {
            return;
        }
        CreateDataFile();
        if (IsDataPopulatedLocal)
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
        // The file normally exists since the controller's creation; one lost since then is made afresh.
        CreateDataFile();
        var data = Load(nameof(PopulateTrucksData));
        if (data.IsTrucksDataPopulated)
        {
            ExtendTruckTable(data, table);
            return;
        }
        data.TotalTrucks = count;
        data.CurrentTruck = 0;
        data.IsTrucksDataPopulated = true;
        data.TruckUnlockedOrNot = table;
        _saveFile.Write(data);
    }

    // A save from a game with fewer trucks keeps its unlocks and gains the new trucks as they come by default,
    // so the garage never pages past the stored table.
    private void ExtendTruckTable(TruckGameData data, bool[] table)
    {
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
        _saveFile.Write(data);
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

    private TruckGameData Query(string operation)
    {
        CheckDataFileStatus();
        return Load(operation);
    }

    private void Change(string operation, Action<TruckGameData> change)
    {
        var data = Query(operation);
        change(data);
        _saveFile.Write(data);
    }

    // A save that does not read is mended at once, so the operation goes on with the restored or fresh record.
    private TruckGameData Load(string operation)
    {
        try
        {
            return _saveFile.Read();
        }
        catch (Exception e) when (SaveFile.IsUnreadable(e))
        {
            return Recover(operation, e);
        }
    }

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
