using System.Collections.Concurrent;
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;

namespace Furrowline.Platform.Storage;

/// <summary>
/// Shows a folder of ours (the data folder) in the system's file manager: an existing absolute folder is passed as
/// one argument of the opener program, never through a shell.
/// </summary>
public static class FolderOpener
{
    private static FolderOpening Now => FolderOpening.Of(Engine.Current);

    /// <summary>Opens the folder; false when it is refused or the opener cannot start (both are logged); a later failure is queued.</summary>
    public static bool Open(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Any(char.IsControl) || !Path.IsPathFullyQualified(path) || !Directory.Exists(path))
        {
            Log.Warn($"Refused to open folder '{path}': it is not an existing folder.");
            Now.Failures.Enqueue(path);
            return false;
        }
        var opening = Now;
        if (opening.RecordOnly)
        {
            opening.Opened.Add(path);
            return true;
        }
        return SystemOpener.Launch(opening.Opener, path, "folder", opening.Failures);
    }

    /// <summary>The next folder that could not be shown, for the player to be told.</summary>
    public static bool TryTakeFailure(out string path)
    {
        if (Now.Failures.TryDequeue(out var failed))
        {
            path = failed;
            return true;
        }
        path = "";
        return false;
    }
}

/// <summary>One engine's folder opening: whether folders are only recorded, the opener, and what failed.</summary>
public sealed class FolderOpening
{
    public bool RecordOnly { get; set; }

    /// <summary>The program that shows folders; null for the system's own. Tests name one that fails.</summary>
    public string? Opener { get; set; }

    /// <summary>Folders that could not be shown, waiting for the frame thread to tell the player.</summary>
    public ConcurrentQueue<string> Failures { get; } = new();

    /// <summary>Folders opened while recording, in order.</summary>
    public List<string> Opened { get; } = [];

    public static FolderOpening Of(Engine engine) => engine.Services.GetOrAdd<FolderOpening>();
}
