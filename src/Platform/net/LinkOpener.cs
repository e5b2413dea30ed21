using System.ComponentModel;
using System.Diagnostics;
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

    /// <summary>Opens the link; false when it is refused or the system cannot open it (both are logged).</summary>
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
        return Launch(address);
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

    private static bool Launch(string address)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open link {address} with {opener}: {e.Message}");
            return false;
        }
    }
}

/// <summary>One engine's link recording: whether links are only recorded, and those recorded so far.</summary>
public sealed class LinkRecording
{
    public bool RecordOnly { get; set; }

    public List<string> Links { get; } = [];

    public static LinkRecording Of(Engine engine) => engine.Services.GetOrAdd<LinkRecording>();
}
