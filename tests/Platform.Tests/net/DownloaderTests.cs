/*
 * Runs Downloader against in-memory answers from FakeHandler, so these tests need no network.
 * Requests run in the background, and a result shows on the Download only once DeliverFinished has
 * run. Most tests get there through WaitFor, which plays the part of the frame loop; the coroutine
 * test registers the client as a frame system and lets the host's frames deliver. Handlers that
 * wait for ever end only through their cancellation token, which is how the timeout and the
 * given-up request are driven.
 */
using System.Collections;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Furrowline.Platform.Core;
using Furrowline.Platform.Host;
using Furrowline.Platform.Net;
using Furrowline.Platform.Tests.Core;
using Furrowline.Platform.Tests.Storage;
using Furrowline.Tests;

namespace Furrowline.Platform.Tests.Net;

public sealed class DownloaderTests
{
    [Fact]
    public void text_arrives_only_when_the_frame_thread_takes_it()
    {
        using var client = new Downloader(FakeHandler.Returning(HttpStatusCode.OK, new StringContent("<feed>héllo</feed>", Encoding.UTF8)));

        var request = client.GetText("https://example.test/cp/xmls/feed.xml");
        // The canned answer has ample time to come in here, so IsDone is still false only because
        // nothing has called DeliverFinished yet.
        Thread.Sleep(300);

        Assert.False(request.IsDone);
        WaitFor(client, request);
        Assert.True(request.Succeeded);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("<feed>héllo</feed>", request.Text);
    }

    [Theory]
    [InlineData("utf-7")]
    [InlineData("x-no-such-charset")]
    public void text_with_an_unusable_charset_is_read_as_utf8(string charset)
    {
        // "+AGE-" is the UTF-7 spelling of "a", so a UTF-7 reading would change the text, and the
        // é would come out wrong in a single-byte charset.
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes("<feed>héllo+AGE-</feed>"));
        content.Headers.ContentType = MediaTypeHeaderValue.Parse($"text/xml; charset={charset}");
        using var client = new Downloader(FakeHandler.Returning(HttpStatusCode.OK, content));

        var request = client.GetText("https://example.test/cp/xmls/feed.xml");
        WaitFor(client, request);

        Assert.True(request.Succeeded, request.Error);
        Assert.Equal("<feed>héllo+AGE-</feed>", request.Text);
    }

    public static TheoryData<string, string> Failures() => new()
    {
        { "404", "HTTP 404" },
        { "slow", "timed out" },
        { "too big", "larger than 1000 bytes" },
        { "too big, unsized", "larger than 1000 bytes" },
        { "file address", "not an http or https address" },
        { "image that is not a picture", "not a picture" },
        { "unexpected fault", "handler broke" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void failures_end_the_request_with_an_error_and_no_body(string fault, string reason)
    {
        // Twice the 1000-byte limit given to the client below. "too big" announces its length in
        // the headers; "too big, unsized" cannot, so there the limit has to be noticed while the
        // body is read.
        var big = new byte[2000];
        var handler = fault switch
        {
            "404" => FakeHandler.Returning(HttpStatusCode.NotFound, new StringContent("gone")),
            "slow" => new FakeHandler(async (_, token) =>
            {
                await Task.Delay(Timeout.Infinite, token);
                return new HttpResponseMessage(HttpStatusCode.OK);
            }),
            "too big" => FakeHandler.Returning(HttpStatusCode.OK, new ByteArrayContent(big)),
            "too big, unsized" => FakeHandler.Returning(HttpStatusCode.OK, new StreamContent(new UnsizedStream(big))),
            "unexpected fault" => new FakeHandler((_, _) => throw new InvalidOperationException("handler broke")),
            _ => FakeHandler.Returning(HttpStatusCode.OK, new StringContent("<html>error page</html>")),
        };
        // The 200 ms timeout has to cancel the token that the "slow" handler waits on, as that
        // handler does not answer by itself.
        using var client = new Downloader(handler, TimeSpan.FromMilliseconds(200), maxResponseBytes: 1000);

        var request = fault switch
        {
            "file address" => client.GetText("file:///etc/passwd"),
            "image that is not a picture" => client.GetImage("https://example.test/ad.png"),
            _ => client.GetText("https://example.test/feed.xml"),
        };
        WaitFor(client, request);

        Assert.False(request.Succeeded);
        Assert.Contains(reason, request.Error);
        Assert.Equal("", request.Text);
        Assert.Null(request.Image);
        // The count shows that a file address is turned down before anything is sent, and that the
        // other failures are not retried.
        Assert.Equal(fault == "file address" ? 0 : 1, handler.Requests);
    }

    [Fact]
    public void an_image_is_decoded_off_the_frame_thread_and_handed_to_a_waiting_coroutine()
    {
        // One red and one blue RGB pixel without alpha. The decoder has to add 255 to each, which
        // gives the eight bytes asserted at the end.
        var png = PngWriter.Image(2, 1, 2, [255, 0, 0, 0, 0, 255]);
        using var client = new Downloader(FakeHandler.Returning(HttpStatusCode.OK, new ByteArrayContent(png)));
        using var test = new TestEngine();
        var host = test.Host;
        // Registered like this, the client delivers during RunFrame; the loop below never calls
        // DeliverFinished itself.
        host.Engine.FrameSystems.Add(client);
        var fetcher = new GameObject("Fetcher").AddComponent<Fetcher>();
        fetcher.Client = client;
        fetcher.Begin();

        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (fetcher.Result is null && DateTime.UtcNow < deadline)
        {
            host.RunFrame();
            Thread.Sleep(5);
        }

        var image = Assert.IsType<ImageData>(fetcher.Result?.Image);
        Assert.Equal([255, 0, 0, 255, 0, 0, 255, 255], image.Pixels);
    }

    [Fact]
    public void a_request_given_up_while_running_ends_with_an_error()
    {
        using var client = new Downloader(new FakeHandler(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            return new HttpResponseMessage(HttpStatusCode.OK);
        }));
        var request = client.GetText("https://example.test/feed.xml");

        // The handler would wait for ever, so disposing has to cancel its token for the request to
        // end within WaitFor's deadline.
        request.Dispose();
        WaitFor(client, request);

        Assert.False(request.Succeeded);
    }

    private static void WaitFor(Downloader client, Download request)
    {
        // The deadline turns a hung request into a failed assertion instead of a test run that
        // never ends.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!request.IsDone && DateTime.UtcNow < deadline)
        {
            client.DeliverFinished();
            Thread.Sleep(5);
        }
        Assert.True(request.IsDone, "the request never finished");
    }

    private sealed class Fetcher : Behaviour
    {
        public Downloader Client = null!;
        public Download? Result;

        public void Begin() => StartCoroutine(FetchCo);

        private IEnumerator FetchCo()
        {
            var request = Client.GetImage("https://example.test/ad.png");
            // Result is set only after the request is done, so the test's frame loop can take a
            // non-null Result as the sign to stop.
            yield return new WaitUntil(() => request.IsDone);
            Result = request;
        }
    }
}
