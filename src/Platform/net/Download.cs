namespace Furrowline.Platform.Net;

/// <summary>
/// One GET in flight. Its result appears on the frame thread, when the web client hands over finished
/// requests; until then <see cref="IsDone"/> is false. Poll it from a coroutine.
/// </summary>
public sealed class Download : IDisposable
{
    internal Download(string url, bool wantsImage)
    {
        Url = url;
        WantsImage = wantsImage;
    }

    public string Url { get; }
    public bool IsDone { get; private set; }

    /// <summary>Null on success; otherwise what went wrong (network, status, time-out, size, decoding).</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>The HTTP status, 0 when no response arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>The body as text, for text requests that succeeded; empty otherwise.</summary>
    public string Text { get; private set; } = "";

    /// <summary>The decoded picture, for image requests that succeeded.</summary>
    public ImageData? Image { get; private set; }

    internal bool WantsImage { get; }
    internal CancellationTokenSource Cancellation { get; } = new();

    /// <summary>Gives the request up: a running download is cancelled and ends with an error.</summary>
    public void Dispose()
    {
        if (!IsDone)
        {
            Cancellation.Cancel();
        }
    }

    internal void Complete(in DownloadResult result)
    {
        if (IsDone)
        {
            return;
        }
        StatusCode = result.Status;
        Error = result.Error;
        Text = result.Text;
        Image = result.Image;
        IsDone = true;
        Cancellation.Dispose();
    }
}

/// <summary>What a worker found out about a request, waiting to be handed over on the frame thread.</summary>
internal readonly record struct DownloadResult(Download Request, int Status, string? Error, string Text, ImageData? Image);
