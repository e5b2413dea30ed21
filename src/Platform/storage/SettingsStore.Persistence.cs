using Furrowline.Platform.Core;

namespace Furrowline.Platform.Storage;

// Writing and reading the store's file.
public sealed partial class SettingsStore
{
    private readonly string _tempPath;
    private byte[] _buffer = new byte[4096];

    /// <summary>
    /// Writes a complete new file beside the old one, forces it to disk, then renames it over the old
    /// one in one step: a crash at any moment leaves either the old or the new complete file.
    /// </summary>
    private void Persist()
    {
        var length = SettingsFormat.Encode(_entries, ref _buffer);
        try
        {
            using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                stream.Write(_buffer, 0, length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(_tempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The value stays in memory for this run; the next successful write stores it too.
            Log.Error($"Settings could not be saved to {FilePath}: {e.Message}");
        }
    }

    private Dictionary<string, SettingValue> Load()
    {
        // A left-over temporary file is a write that never completed; the main file is the last good state.
        TryDelete(_tempPath);
        if (!File.Exists(FilePath))
        {
            return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }
        try
        {
            return SettingsFormat.Decode(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            MoveAside(e.Message);
            return new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        }
    }

    private void MoveAside(string reason)
    {
        var aside = $"{FilePath}.damaged-{DateTime.Now:yyyyMMdd-HHmmss-fff}";
        try
        {
            File.Move(FilePath, aside);
            Log.Error($"Settings file {FilePath} is unreadable ({reason}); moved to {aside}, starting with empty settings.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Settings file {FilePath} is unreadable ({reason}) and could not be moved aside ({e.Message}); starting with empty settings.");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Could not remove {path}: {e.Message}");
        }
    }
}
