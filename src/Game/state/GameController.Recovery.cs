using Furrowline.Game.Ui;
using Furrowline.Platform.Core;

namespace Furrowline.Game.State;

// A save that cannot be read: the damaged file is kept aside, the last good copy comes back or a fresh save starts.
public sealed partial class GameController
{
    public const string RestoredNotice =
        "Your save file could not be read.\nThe last good copy was restored; the damaged file was kept beside it.";

    public const string FreshNotice =
        "Your save file could not be read and no good copy was left.\nA new save was started; the damaged file was kept beside it.";

    /// <summary>What the player was last told about a save that could not be read; null while every read went well.</summary>
    public string? SaveNotice { get; private set; }

    private TruckGameData Recover(string operation, Exception damage)
    {
        string? kept;
        try
        {
            kept = _saveFile.SetAside(DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{operation} abandoned, nothing was written. {damage.Message} It could not be set aside either: {e.Message} ({_saveFile.Path})");
            throw new SaveFileDamagedException($"it could not be read ({damage.Message}) nor set aside ({e.Message})", damage);
        }
        var restored = _saveFile.ReadBackup();
        var data = restored ?? FreshRecord();
        _saveFile.Write(data);
        SaveNotice = restored is not null ? RestoredNotice : FreshNotice;
        Log.Error($"The save file could not be read in {operation} ({damage.Message}); it was kept as {kept}. {SaveNotice}");
        NoticeBoard.Instance.Show("SAVE FILE", SaveNotice);
        return data;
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
