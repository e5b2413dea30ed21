using System.Collections.Concurrent;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Net;

/// <summary>
/// Opens web pages and mail messages in the system's handler. Only http, https and mailto addresses are
/// passed on, as one argument of the opener program, never through a shell.
/// </summary>
public static class LinkOpener
{
    private static LinkRecording Now => LinkRecording.Of(Engine.Current);

    /// <summary>When true (tests, headless runs) the running engine's links are only recorded, never launched.</summary>
    public static bool RecordOnly
    {
        get => Now.RecordOnly;
        set => Now.RecordOnly = value;
    }

    /// <summary>Every link the running engine accepted while recording, in order.</summary>
    public static IReadOnlyList<string> Recorded => Now.Links;

    public static void ClearRecorded() => Now.Links.Clear();

    /// <summary>The next address that the system could not open after all (no browser, no mail program), for the player to be told.</summary>
    public static bool TryTakeFailure(out string address)
    {
        if (Now.Failures.TryDequeue(out var failed))
        {
            address = failed;
            return true;
        }
        address = "";
        return false;
    }

    /// <summary>Opens the link; false when it is refused or cannot be started (both are logged); a later failure is queued.</summary>
    public static bool Open(string url)
    {
        if (!TryNormalize(url, out var address))
        {
            Log.Warn($"Refused to open link '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        var recording = Now;
        if (recording.RecordOnly)
        {
            recording.Links.Add(address);
            return true;
        }
        return Launch(address, recording);
    }

    /// <summary>The escaped absolute form of an allowed address.</summary>
    internal static bool TryNormalize(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrWhiteSpace(url) || url.Any(char.IsControl)
            || !Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)
            || uri.Scheme is not ("http" or "https" or "mailto")
            || (uri.Scheme != "mailto" && string.IsNullOrEmpty(uri.Host)))
        {
            return false;
        }
        address = uri.AbsoluteUri;
        return true;
    }

    private static bool Launch(string address, LinkRecording recording) =>
        SystemOpener.Launch(recording.Opener, address, "link", recording.Failures);
}

/// <summary>One engine's link recording: whether links are only recorded, and those recorded so far.</summary>
public sealed class LinkRecording
{
    public bool RecordOnly { get; set; }

    /// <summary>The program that opens links; null for the system's own. Tests name one that fails.</summary>
    public string? Opener { get; set; }

    /// <summary>Addresses the system could not open, waiting for the frame thread to tell the player.</summary>
    public ConcurrentQueue<string> Failures { get; } = new();

    public List<string> Links { get; } = [];

    public static LinkRecording Of(Engine engine) => engine.Services.GetOrAdd<LinkRecording>();
}
