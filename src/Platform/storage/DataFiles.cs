using System.Globalization;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Storage;

/// <summary>
/// How the stores touch the data folder: only regular files are read, never more than a cap, and a write is a new
/// file forced to disk and then renamed into place. Tests give the engine one that refuses writes, as a full or
/// read-only disk does.
/// </summary>
public class DataFiles
{
    public static DataFiles Of(Engine engine) => engine.Services.GetOrAdd<DataFiles>();

    /// <summary>The failures a disk gives: full, read-only, gone, refused.</summary>
    public static bool IsDiskFailure(Exception e) => e is IOException or UnauthorizedAccessException;

    /// <summary>
    /// The bytes of the regular file at the path (a link is followed), at most maxBytes; null when nothing is there.
    /// A pipe or a device is never opened: they report no length, and reading one may wait or never end, so
    /// anything without a length reads as empty. A folder or a file over the cap throws <see cref="IOException"/>.
    /// </summary>
    public static byte[]? ReadRegular(string path, int maxBytes)
    {
        if (Directory.Exists(path))
        {
            throw new IOException("it is a folder, not a file");
        }
        var length = RegularLength(path);
        if (length < 0)
        {
            return null;
        }
        if (length == 0)
        {
            return [];
        }
        if (length > maxBytes)
        {
            throw new IOException($"it holds {length} bytes, more than {maxBytes}");
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var bytes = new byte[maxBytes + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > maxBytes)
        {
            throw new IOException($"it grew past {maxBytes} bytes while it was read");
        }
        return bytes[..read];
    }

    /// <summary>
    /// The length of the file at the path, a link followed; -1 when no file is there. A pipe, a device or a file of
    /// the system reports 0, like an empty file.
    /// </summary>
    public static long RegularLength(string path)
    {
        if (!File.Exists(path))
        {
            return -1;
        }
        var target = File.ResolveLinkTarget(path, returnFinalTarget: true) as FileInfo ?? new FileInfo(path);
        return target.Length;
    }

    /// <summary>
    /// Writes a new file at the path and forces it to disk. Whatever lay there is removed first (a folder is set
    /// aside), so a pipe left in its place is never opened; a write that fails leaves no file behind.
    /// </summary>
    public virtual void WriteNew(string path, ReadOnlySpan<byte> bytes)
    {
        ClearWay(path);
        try
        {
            using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            TryDelete(path);
            throw;
        }
    }

    /// <summary>Renames a file over another in one step.</summary>
    public virtual void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    /// <summary>Moves whatever is at the path (a file, a folder, a pipe) to a dated name beside it; that name, or null when nothing was there.</summary>
    public virtual string? SetAside(string path, DateTime now)
    {
        var isFolder = Directory.Exists(path);
        if (!isFolder && !File.Exists(path) && new FileInfo(path).LinkTarget is null)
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

    /// <summary>Removes a file that is in the way; a folder there is set aside, as it may hold the player's things.</summary>
    public void ClearWay(string path)
    {
        if (Directory.Exists(path))
        {
            SetAside(path, DateTime.Now);
        }
        else
        {
            File.Delete(path);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsDiskFailure(e))
        {
            // Nothing was made, or the disk refuses even this: the caller reports the write's own failure.
        }
    }
}
