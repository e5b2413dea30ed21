using System.Net;

namespace Furrowline.Platform.Tests.Net;

/// <summary>Answers requests from a function instead of the network, and counts them.</summary>
internal sealed class FakeHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public int Requests { get; private set; }

    public static FakeHandler Returning(HttpStatusCode status, HttpContent content) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = content }));

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requests++;
        return answer(request, cancellationToken);
    }
}

/// <summary>A body stream that does not say its length, as a chunked response.</summary>
internal sealed class UnsizedStream(byte[] data) : MemoryStream(data)
{
    public override bool CanSeek => false;
}
