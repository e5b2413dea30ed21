using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>
/// The save file in a data folder: whole-record reads of a regular file only, and writes that replace the file in
/// one step while a record read good from it becomes the last good copy beside it.
/// </summary>
public sealed partial class SaveFile
{
    /// <summary>A real save is a few hundred bytes; anything this large is not one.</summary>
    public const int MaxBytes = 1 << 20;

    private readonly DataFiles _files;
    private readonly string _tempPath;
    private readonly string _backupTempPath;

    public SaveFile(string dataFolder, DataFiles? files = null)
    {
        Folder = dataFolder;
        _files = files ?? new DataFiles();
        Path = System.IO.Path.Join(dataFolder, SaveFormat.FileName);
        BackupPath = Path + ".bak";
        _tempPath = Path + ".tmp";
        _backupTempPath = BackupPath + ".tmp";
    }

    public string Folder { get; }
    public string Path { get; }

    /// <summary>The record before the last write; only ever a record that was read good from the save.</summary>
    public string BackupPath { get; }

    /// <summary>Something is in place of the save file, a file or not.</summary>
    public bool Exists => File.Exists(Path) || Directory.Exists(Path);

    /// <summary>Reads and decodes the whole file; throws <see cref="SaveFileDamagedException"/> when it does not decode.</summary>
    public TruckGameData Read() => SaveReader.Decode(ReadBytes());

    /// <summary>The file's bytes; a pipe or a device reads as empty, a missing file throws <see cref="FileNotFoundException"/>.</summary>
    public byte[] ReadBytes() =>
        DataFiles.ReadRegular(Path, MaxBytes) ?? throw new FileNotFoundException("the save file is missing", Path);

    /// <summary>
    /// Writes the record to a temporary file next to the save file, forces it to disk and then renames it over
    /// the old file. The bytes the old file was read as, when given, become the last good copy first; without
    /// them the copy stays as it is. Every step is a whole file or a rename, so a crash at any moment leaves the
    /// old record or the new one in place; a failed write removes what it made and leaves the files as they were.
    /// </summary>
    public void Write(TruckGameData data, byte[]? readGood = null)
    {
        Prepare(data);
        try
        {
            if (readGood is not null)
            {
                _files.WriteNew(_backupTempPath, readGood);
                _files.Replace(_backupTempPath, BackupPath);
            }
            _files.Replace(_tempPath, Path);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            Discard(_backupTempPath);
            Discard(_tempPath);
            throw;
        }
    }

    /// <summary>
    /// Writes the record in place of a save that does not read: the new file is made whole first, then the
    /// damaged one is moved to a dated name beside it and the new one renamed into place. Returns the dated
    /// name (null when nothing was there). When the new file cannot be made, the damaged one stays where it is.
    /// </summary>
    public string? WriteOverDamaged(TruckGameData data, DateTime now)
    {
        Prepare(data);
        try
        {
            var kept = _files.SetAside(Path, now);
            _files.Replace(_tempPath, Path);
            return kept;
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            Discard(_tempPath);
            throw;
        }
    }

    private void Prepare(TruckGameData data)
    {
        Directory.CreateDirectory(Folder);
        // A folder in place of the copy would refuse every rename onto it; it is kept aside, never deleted.
        if (Directory.Exists(BackupPath))
        {
            _files.SetAside(BackupPath, DateTime.Now);
        }
        _files.ClearWay(_backupTempPath);
        _files.WriteNew(_tempPath, SaveWriter.Encode(data));
    }

    private void Discard(string path)
    {
        try
        {
            _files.ClearWay(path);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            // The disk refuses even this; the next write clears it first.
        }
    }
}
