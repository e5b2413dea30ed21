using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

// One read and at most one write of the whole record per operation. A write the disk refuses (full, read-only)
// leaves the files as they were; the changed record is kept for the run, answers the queries, and is written
// by the next change that the disk takes.
public sealed partial class GameController
{
    public const string UnsavedNotice =
        "Your progress could not be saved: the disk is full or cannot be written.\nThe game goes on and saves it as soon as the disk takes it.";

    private TruckGameData? _unsaved;
    private bool _toldUnsaved;

    /// <summary>This run holds a change that the disk has not taken yet.</summary>
    public bool HasUnsavedProgress => _unsaved is not null;

    /// <summary>The record as read, with the bytes it was read from when they decoded; Damaged when they did not.</summary>
    private readonly record struct SaveRead(TruckGameData Data, byte[]? ReadGood, bool Damaged);

    private TruckGameData Query(string operation)
    {
        CheckDataFileStatus();
        return _unsaved?.Copy() ?? Load(operation).Data;
    }

    private void Change(string operation, Action<TruckGameData> change) =>
        Update(operation, data =>
        {
            change(data);
            return true;
        });

    // The change decides on the record it is given; false leaves everything as it was and writes nothing.
    private bool Update(string operation, Func<TruckGameData, bool> change)
    {
        CheckDataFileStatus();
        var read = Load(operation);
        if (!change(read.Data))
        {
            return false;
        }
        Store(operation, read, read.Data);
        return true;
    }

    // A save that does not read is mended at once, so the operation goes on with the restored or fresh record.
    private SaveRead Load(string operation)
    {
        TruckGameData? decoded = null;
        byte[]? bytes = null;
        Exception? damage = null;
        try
        {
            bytes = _saveFile.ReadBytes();
            decoded = SaveReader.Decode(bytes);
        }
        catch (Exception e) when (SaveFile.IsUnreadable(e))
        {
            damage = e;
        }
        if (_unsaved is not null)
        {
            return new SaveRead(_unsaved.Copy(), decoded is null ? null : bytes, damage is not null && _saveFile.Exists);
        }
        return damage is null ? new SaveRead(decoded!, bytes, false) : Recover(operation, damage);
    }

    private bool Store(string operation, SaveRead read, TruckGameData data)
    {
        try
        {
            if (read.Damaged)
            {
                var kept = _saveFile.WriteOverDamaged(data, DateTime.Now);
                Log.Warn($"The damaged save file was kept as {kept}.");
            }
            else
            {
                _saveFile.Write(data, read.ReadGood);
            }
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            Hold(operation, data, e);
            return false;
        }
        if (_unsaved is not null)
        {
            Log.Info("The progress kept for this run is saved now.");
        }
        _unsaved = null;
        _toldUnsaved = false;
        return true;
    }

    private void Hold(string operation, TruckGameData data, Exception failure)
    {
        _unsaved = data.Copy();
        if (_toldUnsaved)
        {
            return;
        }
        _toldUnsaved = true;
        Log.Error($"{operation} could not be saved ({failure.Message}); the files stay as they were and the change is kept for this run. ({_saveFile.Path})");
        TellPlayer(UnsavedNotice);
    }

    /// <summary>Writes what this run holds unsaved, if the disk takes it now: at the end of the run.</summary>
    public void SaveUnsaved()
    {
        if (_unsaved is not null)
        {
            Change("saving the kept progress", static _ => { });
        }
    }

    private static int Saturated(long sum) => (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
}
