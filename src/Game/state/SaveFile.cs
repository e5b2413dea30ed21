namespace Furrowline.Game.State;

/// <summary>
/// The save file in a data folder: whole-record reads, and writes that replace the file in one step while the
/// record they replace becomes the last good copy beside it.
/// </summary>
public sealed partial class SaveFile
{
    private readonly string _tempPath;
    private readonly string _backupTempPath;

    public SaveFile(string dataFolder)
    {
        Folder = dataFolder;
        Path = System.IO.Path.Join(dataFolder, SaveFormat.FileName);
        BackupPath = Path + ".bak";
        _tempPath = Path + ".tmp";
        _backupTempPath = BackupPath + ".tmp";
    }

    public string Folder { get; }
    public string Path { get; }

    /// <summary>The record before the last write; every record written was read back good before it was changed.</summary>
    public string BackupPath { get; }

    /// <summary>Something is in place of the save file, a file or not.</summary>
    public bool Exists => File.Exists(Path) || Directory.Exists(Path);

    /// <summary>Reads and decodes the whole file; throws <see cref="SaveFileDamagedException"/> when it does not decode.</summary>
    public TruckGameData Read() => SaveReader.Decode(File.ReadAllBytes(Path));

    /// <summary>
    /// Writes the record to a temporary file next to the save file, forces it to disk and then renames it over
    /// the old file, whose copy has become the last good copy first. Every step is a whole file or a rename, so
    /// a crash at any moment leaves the old record or the new one in place, and a whole copy or none beside it.
    /// </summary>
    public void Write(TruckGameData data)
    {
        Directory.CreateDirectory(Folder);
        ClearWay(_tempPath);
        ClearWay(_backupTempPath);
        ClearWay(BackupPath);
        WriteDurably(_tempPath, SaveWriter.Encode(data));
        if (File.Exists(Path))
        {
            WriteDurably(_backupTempPath, File.ReadAllBytes(Path));
            File.Move(_backupTempPath, BackupPath, overwrite: true);
        }
        File.Move(_tempPath, Path, overwrite: true);
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }
}
