using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

// A save that cannot be read, or has vanished: the damaged file is kept aside, the last good copy comes back or
// a fresh save starts. The last good copy is never written over by a record that was not read good.
public sealed partial class GameController
{
    public const string RestoredNotice =
        "Your save file could not be read.\nThe game goes on from the last good copy; the damaged file is kept.";

    public const string FreshNotice =
        "Your save file could not be read and no good copy was left.\nA new save was started; the damaged file is kept.";

    public const string MissingNotice =
        "Your save file was missing.\nThe last good copy was restored.";

    /// <summary>What the player was last told about a save that could not be read; null while every read went well.</summary>
    public string? SaveNotice { get; private set; }

    private static void TellPlayer(string notice)
    {
        if (Engine.Current.Services.TryGet<IPlayerNotices>(out var notices))
        {
            notices.Show("SAVE FILE", notice);
        }
    }

    private SaveRead Recover(string operation, Exception damage)
    {
        var restored = _saveFile.ReadBackup();
        var data = restored ?? FreshRecord();
        SaveNotice = restored is not null ? RestoredNotice : FreshNotice;
        Log.Error($"The save file could not be read in {operation} ({damage.Message}). {SaveNotice}");
        TellPlayer(SaveNotice);
        var read = new SaveRead(data, null, true);
        // Written at once, so the mended save is on disk before the operation changes it; once it is, the
        // operation's own write makes it the last good copy.
        return Store(operation, read, data) ? read with { ReadGood = SaveWriter.Encode(data), Damaged = false } : read;
    }

    // A vanished save with a good copy beside it comes back from the copy; the copy itself stays as it is.
    private void Restore(TruckGameData backup)
    {
        SaveNotice = MissingNotice;
        Log.Error($"The save file was missing; the last good copy was restored. ({_saveFile.Path})");
        TellPlayer(SaveNotice);
        Store("restoring the save", new SaveRead(backup, null, false), backup);
    }

    // As when the file has vanished: the starting gold, and this run's table when the menu has handed one over.
    private TruckGameData FreshRecord()
    {
        var data = TruckGameData.Fresh(TotalCash);
        if (IsDataPopulatedLocal)
        {
            data.IsTrucksDataPopulated = true;
            data.TotalTrucks = total_trucks;
            data.TruckUnlockedOrNot = (bool[])Is_Truck_Unlocked_Or_Not!.Clone();
        }
        return data;
    }
}
