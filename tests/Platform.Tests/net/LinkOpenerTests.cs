/*
 * Checks which addresses LinkOpener passes on, in what form, and how it reports an opener program
 * that fails. The test host records links, so the first two tests read the Recorded list and start
 * no program. The last test turns recording off, names a program to run, and polls for the
 * failure, which becomes known some time after Open has returned.
 */
using Furrowline.Platform.Core;
using Furrowline.Platform.Net;
using Furrowline.Platform.Tests.Core;

namespace Furrowline.Platform.Tests.Net;

public sealed class LinkOpenerTests : IDisposable
{
    // The headless host records links instead of launching them.
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Scheme and host come out in lower case while the path keeps its capitals. In the mail
    /// subject a space becomes %20 and the bar %7C.
    /// </summary>
    [Theory]
    [InlineData("https://store.example/app?id=com.furrowline.game", "https://store.example/app?id=com.furrowline.game")]
    [InlineData("HTTP://Example.test/Page", "http://example.test/Page")]
    [InlineData("mailto:care@example.test?subject=Player Feedback | Furrowline", "mailto:care@example.test?subject=Player%20Feedback%20%7C%20Furrowline")]
    public void Web_and_mail_links_are_opened_in_escaped_form(string url, string opened)
    {
        Assert.True(LinkOpener.Open(url));

        Assert.Equal([opened], LinkOpener.Recorded);
    }

    /// <summary>
    /// Covers other schemes, a bare file path, a host without a scheme, a line break inside an
    /// address, a missing host and empty text. Each is refused with false and a log entry, without
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.test/x")]
    [InlineData("market://details?id=x")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("example.test")]
    [InlineData("https://example.test/\n--help")]
    [InlineData("http://")]
    [InlineData("")]
    public void Anything_else_is_refused_and_logged(string url)
    {
        Assert.False(LinkOpener.Open(url));

        Assert.Empty(LinkOpener.Recorded);
        Assert.Contains(Log.Captured, line => line.Contains("Refused to open link"));
    }

    [Theory]
    [InlineData("/bin/false", true)]
    [InlineData("/no/such/opener", true)]
    [InlineData("/bin/true", false)]
    public void A_link_the_system_cannot_open_is_reported_with_its_address(string opener, bool fails)
    {
        var recording = LinkRecording.Of(_engine.Engine);
        // From here on Open starts the Opener program. /bin/false starts but exits with an error,
        // the second path can't be started at all, and /bin/true succeeds.
        recording.RecordOnly = false;
        recording.Opener = opener;

        LinkOpener.Open("https://store.example/app");

        // An expected failure ends the loop as soon as it is seen, within 5 seconds. Success gives
        // no signal, so that case waits out the full second to see that no failure turns up.
        var deadline = DateTime.UtcNow.AddSeconds(fails ? 5 : 1);
        string? failed = null;
        while (failed is null && DateTime.UtcNow < deadline)
        {
            failed = LinkOpener.TryTakeFailure(out var address) ? address : null;
            Thread.Sleep(10);
        }
        Assert.Equal(fails ? "https://store.example/app" : null, failed);
    }
}
