namespace Furrowline.Game.State;

/// <summary>The save file in a data folder: whole-record reads, and writes that replace the file in one step.</summary>
public sealed class SaveFile
{
    private readonly string _tempPath;

    public SaveFile(string dataFolder)
    {
        Folder = dataFolder;
        Path = System.IO.Path.Join(dataFolder, SaveFormat.FileName);
        _tempPath = Path + ".tmp";
    }

    public string Folder { get; }
    public string Path { get; }
    public bool Exists => File.Exists(Path);

    /// <summary>Reads and decodes the whole file; throws <see cref="SaveFileDamagedException"/> when it does not decode.</summary>
    public TruckGameData Read() => SaveReader.Decode(File.ReadAllBytes(Path));

    /// <summary>
    /// Writes the record to a temporary file next to the save file, forces it to disk and then renames it
    /// over the old file, so a crash at any moment leaves either the old record or the new one.
    /// </summary>
    public void Write(TruckGameData data)
    {
        var bytes = SaveWriter.Encode(data);
        Directory.CreateDirectory(Folder);
        using (var stream = new FileStream(_tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(_tempPath, Path, overwrite: true);
    }
}
