using System.Collections.Concurrent;
using Furrowline.Platform.Core;

namespace Furrowline.Platform.Net;

/// <summary>
/// HTTP GET of text and of pictures, with a time-out and a size limit. Downloads and decoding run off the
/// frame thread; finished requests are handed over once a frame, after LateUpdate.
/// </summary>
public sealed partial class Downloader : IFrameSystem, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);
    public const long DefaultMaxResponseBytes = 8 * 1024 * 1024;

    private readonly HttpClient _http;
    private readonly ConcurrentQueue<DownloadResult> _finished = new();

    /// <summary>A client; tests pass a handler that answers without a network.</summary>
    public Downloader(HttpMessageHandler? handler = null, TimeSpan? timeout = null, long maxResponseBytes = DefaultMaxResponseBytes)
    {
        _http = handler is null ? new HttpClient() : new HttpClient(handler);
        _http.Timeout = System.Threading.Timeout.InfiniteTimeSpan; // our own timer covers the body too
        _http.DefaultRequestHeaders.UserAgent.ParseAdd("Furrowline/1.0");
        Timeout = timeout ?? DefaultTimeout;
        MaxResponseBytes = maxResponseBytes;
    }

    public TimeSpan Timeout { get; }
    public long MaxResponseBytes { get; }

    public Download GetText(string url) => Start(new Download(url, wantsImage: false));

    public Download GetImage(string url) => Start(new Download(url, wantsImage: true));

    /// <summary>Runs on the frame thread: finished requests become done and show their results.</summary>
    public void DeliverFinished()
    {
        while (_finished.TryDequeue(out var result))
        {
            result.Request.Complete(result);
        }
    }

    /// <summary>Runs once a frame after LateUpdate; hands over what finished since the last frame.</summary>
    void IFrameSystem.Advance(float gameDelta, float realDelta) => DeliverFinished();

    public void Dispose() => _http.Dispose();

    private Download Start(Download request)
    {
        if (!Uri.TryCreate(request.Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _finished.Enqueue(new DownloadResult(request, 0, $"not an http or https address: '{request.Url}'", "", null));
            return request;
        }
        var token = request.Cancellation.Token;
        _ = Task.Run(() => RunAsync(request, uri, token), CancellationToken.None);
        return request;
    }
}
