using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

/// <summary>
/// The career record's file in the data folder, beside the save and never inside it: read whole from a regular
/// file only, written to a temporary file forced to disk and renamed over the old one, so a crash leaves one record
/// or the other.
/// </summary>
public sealed class CareerFile(string dataFolder, DataFiles? files = null)
{
    public const string FileName = "career.txt";

    /// <summary>A long career is a few kilobytes; anything this large is not one.</summary>
    public const int MaxBytes = 256 << 10;

    private readonly DataFiles _files = files ?? new DataFiles();

    public string Path { get; } = System.IO.Path.Join(dataFolder, FileName);

    /// <summary>The record on disk; null when there is none yet. Throws <see cref="FormatException"/> or <see cref="IOException"/> for one that does not read.</summary>
    public CareerRecord? Read()
    {
        if (!File.Exists(Path) && !Directory.Exists(Path))
            return null;
        // A pipe or a device reads as no bytes, which is no record.
        return CareerRecord.Decode(DataFiles.ReadRegular(Path, MaxBytes) ?? []);
    }

    /// <summary>What a record that does not read throws: it is no record (bad text, bad figures), or the disk refused it.</summary>
    public static bool IsUnreadable(Exception e) => e is FormatException or ArgumentException or OverflowException || DataFiles.IsDiskFailure(e);

    public void Write(CareerRecord record)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var temp = Path + ".tmp";
        try
        {
            _files.WriteNew(temp, record.Encode());
            _files.Replace(temp, Path);
        }
        catch (Exception e) when (DataFiles.IsDiskFailure(e))
        {
            try
            {
                _files.ClearWay(temp);
            }
            catch (Exception again) when (DataFiles.IsDiskFailure(again))
            {
                // The disk refuses even this; the next write clears it first.
            }
            throw;
        }
    }

    /// <summary>Moves a record that does not read to a dated name beside it; that name.</summary>
    public string? SetAside(DateTime now) => _files.SetAside(Path, now);
}
