using Furrowline.Platform.Core;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>
/// The engine's keeper of the career record: every completed delivery is one read and one write of the whole
/// file. A record that does not read is set aside with a notice and a new one begins; a write the disk refuses
/// keeps the record for the run, to be written by the next one the disk takes.
/// </summary>
public sealed class CareerBook(Engine engine)
{
    public const string NoticeTitle = "CAREER RECORD";

    public const string DamagedNotice =
        "Your career record could not be read.\nA new record was started; the damaged file is kept.";

    public const string UnsavedNotice =
        "Your career record could not be saved: the disk is full or cannot be written.\nIt is saved as soon as the disk takes it.";

    private readonly Engine _engine = engine;
    private readonly CareerFile _file = new(engine.DataFolder, DataFiles.Of(engine));
    private CareerRecord? _unsaved;
    private bool _toldUnsaved;

    public static CareerBook Of(Engine engine) => engine.Services.GetOrAdd(e => new CareerBook(e));

    public string Path => _file.Path;

    /// <summary>The record as it stands: the one waiting for the disk, else the file's (a new one when there is none).</summary>
    public CareerRecord Read() => _unsaved ?? Load();

    /// <summary>Counts a completed delivery in (the gold it paid) and writes the record.</summary>
    public void Add(string from, string to, string cargo, float metres, float seconds, int gold)
    {
        var record = Read();
        record.Add(from, to, cargo, metres, seconds, gold);
        try
        {
            _file.Write(record);
            _unsaved = null;
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            _unsaved = record;
            Log.Error($"The career record could not be written ({e.Message}); it is kept for this run.");
            if (!_toldUnsaved)
                Tell(UnsavedNotice);
            _toldUnsaved = true;
        }
    }

    private CareerRecord Load()
    {
        try
        {
            return _file.Read() ?? new CareerRecord();
        }
        catch (Exception e) when (CareerFile.IsUnreadable(e))
        {
            var kept = SetAside();
            Log.Error($"The career record could not be read ({e.Message}); it is kept as {kept} and a new one begins.");
            Tell(DamagedNotice);
            return new CareerRecord();
        }
    }

    // The game's notice board tells the player; an engine without one keeps the log alone.
    private void Tell(string message)
    {
        if (_engine.Services.TryGet<IPlayerNotices>(out var notices))
            notices.Show(NoticeTitle, message);
    }

    private string? SetAside()
    {
        try
        {
            return _file.SetAside(DateTime.Now);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            return null;
        }
    }
}
