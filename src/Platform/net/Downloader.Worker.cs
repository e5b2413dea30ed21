/*
 * Turns one started request into one DownloadResult off the frame thread. RunAsync awaits
 * FetchAsync, which asks for the headers, checks the status, reads the body through
 * ReadLimitedAsync and then decodes it as a picture or as text. Failures on that path come back as
 * a result with an error text instead of an exception, so the queue gets an entry either way.
 * DeliverFinished later takes that entry from _finished and completes the request.
 */
using System.Text;

namespace Furrowline.Platform.Net;

// The worker side: fetch, check, decode.
public sealed partial class Downloader
{
    private async Task RunAsync(Download request, Uri uri, CancellationToken given)
    {
        // The hand-over comes last: once queued, the frame thread may dispose the request's token source.
        _finished.Enqueue(await FetchAsync(request, uri, given).ConfigureAwait(false));
    }

    private async Task<DownloadResult> FetchAsync(Download request, Uri uri, CancellationToken given)
    {
        // Fires on whichever comes first, the request's own cancel or the time-out, and covers the
        // body as well as the headers.
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(given);
        timer.CancelAfter(Timeout);
        try
        {
            // ResponseHeadersRead returns before the body is buffered, so the size limit can act
            // while it streams in.
            using var response = await _http.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timer.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                return new DownloadResult(request, status, $"HTTP {status} {response.ReasonPhrase}", "", null);
            }
            var body = await ReadLimitedAsync(response.Content, timer.Token).ConfigureAwait(false);
            return request.WantsImage
                ? new DownloadResult(request, status, null, "", PictureDecoder.Decode(body))
                : new DownloadResult(request, status, null, DecodeText(body, response.Content.Headers.ContentType?.CharSet), null);
        }
        catch (OperationCanceledException) when (!given.IsCancellationRequested)
        {
            return new DownloadResult(request, 0, $"timed out after {Timeout.TotalSeconds:0.#} s", "", null);
        }
        catch (Exception e)
        {
            // Whatever went wrong, the request must end, or its waiting coroutine would wait for ever.
            return new DownloadResult(request, 0, e.Message, "", null);
        }
    }

    private async Task<byte[]> ReadLimitedAsync(HttpContent content, CancellationToken token)
    {
        // A missing Content-Length is null, which compares false, so the loop below has to count
        // as well.
        if (content.Headers.ContentLength > MaxResponseBytes)
        {
            throw new IOException($"response larger than {MaxResponseBytes} bytes");
        }
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            // Checked before the write, so the buffer never grows past the limit; a body of
            // exactly MaxResponseBytes passes.
            if (body.Length + read > MaxResponseBytes)
            {
                throw new IOException($"response larger than {MaxResponseBytes} bytes");
            }
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    private static string DecodeText(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim('"'));
            }
            catch (Exception e) when (e is ArgumentException or NotSupportedException)
            {
                // An unknown or disabled charset (UTF-7): UTF-8 is the best guess.
            }
        }
        // A byte order mark in the body wins over the charset from the header.
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
