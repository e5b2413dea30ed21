using Furrowline.Game.State;
using Furrowline.Platform.Net;
using Furrowline.Platform.Storage;

namespace Furrowline.Game.Ads;

/// <summary>Where the promotion feed lives and who this app is in it.</summary>
public static class CPFeedAddress
{
    public const string FeedPath = "/cp/xmls/googlecpads.xml";

    /// <summary>The feed's address on the configured host.</summary>
    public static string FeedLink(SettingsStore settings) =>
        settings.GetString(SettingsKeys.CPWebHost.Name, SettingsKeys.CPWebHost.Default).TrimEnd('/') + FeedPath;

    /// <summary>Store links from the feed are opened only when they are web addresses.</summary>
    public static bool IsWebLink(string link) =>
        Uri.TryCreate(link.Trim(), UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0;

    /// <summary>Opens a store link from the feed when it is a web address; anything else is ignored.</summary>
    public static void OpenStoreLink(string link)
    {
        // A feed laid out over several lines wraps its links in line breaks, which the opener refuses.
        if (IsWebLink(link))
        {
            LinkOpener.Open(link.Trim());
        }
    }
}
