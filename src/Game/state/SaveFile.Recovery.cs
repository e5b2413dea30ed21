using Furrowline.Platform.Storage;

namespace Furrowline.Game.State;

// What is left when a save does not read: the last good copy beside it.
public sealed partial class SaveFile
{
    /// <summary>The last good copy, decoded; null when there is none, it is no regular file, or it does not decode either.</summary>
    public TruckGameData? ReadBackup()
    {
        try
        {
            return DataFiles.ReadRegular(BackupPath, MaxBytes) is { } bytes ? SaveReader.Decode(bytes) : null;
        }
        catch (Exception e) when (IsUnreadable(e))
        {
            return null;
        }
    }

    /// <summary>The failures of reading a save that recovery mends: damage, a folder or a file that cannot be opened.</summary>
    public static bool IsUnreadable(Exception e) => e is SaveFileDamagedException || DataFiles.IsDiskFailure(e);
}
