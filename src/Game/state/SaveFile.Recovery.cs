using System.Globalization;

namespace Furrowline.Game.State;

// What is left when a save does not read: the last good copy, and the damaged file kept under a dated name.
public sealed partial class SaveFile
{
    /// <summary>The last good copy, decoded; null when there is none or it does not decode either.</summary>
    public TruckGameData? ReadBackup()
    {
        try
        {
            return File.Exists(BackupPath) ? SaveReader.Decode(File.ReadAllBytes(BackupPath)) : null;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    /// <summary>Moves whatever is in place of the save file to a dated name beside it and returns that name; null when nothing was there.</summary>
    public string? SetAside(DateTime now) => MoveAside(Path, now);

    /// <summary>The failures of reading a save that recovery mends: damage, a folder or a file that cannot be opened.</summary>
    public static bool IsUnreadable(Exception e) => e is SaveFileDamagedException or IOException or UnauthorizedAccessException;

    // A leftover temporary file is never needed (the save itself is whole); a folder there is kept aside.
    private void ClearWay(string path)
    {
        if (Directory.Exists(path))
        {
            MoveAside(path, DateTime.Now);
        }
        else if (path != BackupPath && File.Exists(path))
        {
            File.Delete(path);
        }
    }

    private string? MoveAside(string path, DateTime now)
    {
        var isFolder = Directory.Exists(path);
        if (!isFolder && !File.Exists(path))
        {
            return null;
        }
        var stem = path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = stem;
        for (var n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{stem}-{n}";
        }
        if (isFolder)
        {
            Directory.Move(path, target);
        }
        else
        {
            File.Move(path, target);
        }
        return target;
    }
}
