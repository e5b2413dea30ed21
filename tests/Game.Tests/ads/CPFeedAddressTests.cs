/*
 * Checks that OpenStoreLink trims surrounding white space and passes on only http and https
 * addresses, by comparing what LinkOpener recorded with the expected link.
 */
using Furrowline.Game.Ads;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Tests.Ads;

public sealed class CPFeedAddressTests
{
    [Theory]
    [InlineData("https://store.example/app?id=com.other.game", "https://store.example/app?id=com.other.game")]
    [InlineData("\n      https://store.example/a\n    ", "https://store.example/a")]
    [InlineData("\thttp://store.example/b ", "http://store.example/b")]
    [InlineData("\n  javascript:alert(1)\n", null)]
    [InlineData("mailto:someone@example.com", null)]
    [InlineData("", null)]
    public void Only_web_store_links_are_opened_without_the_space_around_them(string link, string? opened)
    {
        using var host = new TestHost();

        CPFeedAddress.OpenStoreLink(link);

        Assert.Equal(opened is null ? [] : [opened], LinkOpener.Recorded);
    }
}
