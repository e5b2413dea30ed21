using Furrowline.Platform.Core;

namespace Furrowline.Platform.Storage;

// Writing and reading the store's file, and what the player is told when either goes wrong.
public sealed partial class SettingsStore
{
    /// <summary>A store of every setting is a few kilobytes; anything this large is not one.</summary>
    public const int MaxBytes = 8 << 20;

    public const string ResetNotice =
        "Your settings could not be read, so they were reset.\nThe damaged file was kept beside the new one.";

    public const string UnsavedNotice =
        "Your settings could not be saved: the disk is full or cannot be written.\nThey hold for this run and are saved as soon as the disk takes them.";

    private readonly DataFiles _files;
    private readonly string _tempPath;
    private byte[] _buffer = new byte[4096];
    private string? _notice;
    private bool _writeFailing;

    /// <summary>What the player should be told about the store, once: a reset after damage, or changes the disk refused.</summary>
    public string? TakeNotice()
    {
        var notice = _notice;
        _notice = null;
        return notice;
    }

    /// <summary>
    /// Writes a complete new file beside the old one, forces it to disk, then renames it over the old
    /// one in one step: a crash at any moment leaves either the old or the new complete file.
    /// </summary>
    private void Persist()
    {
        var length = SettingsFormat.Encode(_entries, ref _buffer);
        try
        {
            _files.WriteNew(_tempPath, _buffer.AsSpan(0, length));
            _files.Replace(_tempPath, FilePath);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            // The value stays in memory for this run; the next successful write stores it too.
            if (!_writeFailing)
            {
                _writeFailing = true;
                _notice = UnsavedNotice;
                Log.Error($"Settings could not be saved to {FilePath}: {e.Message}");
            }
            return;
        }
        if (_writeFailing)
        {
            _writeFailing = false;
            Log.Info($"Settings are saved again to {FilePath}.");
        }
    }

    private Dictionary<string, SettingValue> Load()
    {
        // A left-over temporary file is a write that never completed; the main file is the last good state.
        TryClear(_tempPath);
        try
        {
            return DataFiles.ReadRegular(FilePath, MaxBytes) is { } bytes
                ? SettingsFormat.Decode(bytes)
                : new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e) || e is InvalidDataException)
        {
            MoveAside(e.Message);
            return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }
    }

    private void MoveAside(string reason)
    {
        _notice = ResetNotice;
        try
        {
            var aside = _files.SetAside(FilePath, DateTime.Now);
            Log.Error($"Settings file {FilePath} is unreadable ({reason}); moved to {aside}, starting with empty settings.");
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            Log.Error($"Settings file {FilePath} is unreadable ({reason}) and could not be moved aside ({e.Message}); starting with empty settings.");
        }
    }

    private void TryClear(string path)
    {
        try
        {
            _files.ClearWay(path);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            Log.Warn($"Could not remove {path}: {e.Message}");
        }
    }
}
