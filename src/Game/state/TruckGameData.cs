namespace Furrowline.Game.State;

/// <summary>The one record of the save file: gold, the truck table and the selected truck.</summary>
public sealed class TruckGameData
{
    public int TotalCash { get; set; }
    public bool IsTrucksDataPopulated { get; set; }
    public int TotalTrucks { get; set; }

    /// <summary>0-based garage index of the selected truck.</summary>
    public int CurrentTruck { get; set; }

    /// <summary>Per-truck unlocked flag, indexed like the garage; null until the table is populated.</summary>
    public bool[]? TruckUnlockedOrNot { get; set; }

    /// <summary>A record as a new save file holds it: the starting gold and no truck table.</summary>
    public static TruckGameData Fresh(int startingGold) => new() { TotalCash = startingGold };

    /// <summary>A copy with its own table, so a record kept for the run is never changed through another's array.</summary>
    public TruckGameData Copy()
    {
        var copy = (TruckGameData)MemberwiseClone();
        copy.TruckUnlockedOrNot = (bool[]?)TruckUnlockedOrNot?.Clone();
        return copy;
    }
}
