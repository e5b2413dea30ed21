using Furrowline.Platform.Core;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Menu;

/// <summary>The menu's outside links: the store page and the feedback mail, both addresses being settings of the scene.</summary>
public static class MenuLinks
{
    public const string FeedbackSubject = "Player Feedback | Furrowline";

    /// <summary>The mailto link to the address, with the subject and an empty body escaped for a query.</summary>
    public static string FeedbackMailLink(string address) =>
        "mailto:" + Uri.EscapeDataString(address).Replace("%40", "@", StringComparison.Ordinal)
        + "?subject=" + Uri.EscapeDataString(FeedbackSubject) + "&body=" + Uri.EscapeDataString("");

    /// <summary>Hands the store page to the system; an address that is not a web address is refused and logged.</summary>
    public static bool OpenStorePage(string link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warn($"Store page '{link}' is not a web address; not opened.");
            return false;
        }
        return LinkOpener.Open(uri.AbsoluteUri);
    }

    /// <summary>Opens a new feedback message; an address without exactly one "@" is refused and logged.</summary>
    public static bool OpenFeedbackMail(string address)
    {
        var at = address.IndexOf('@', StringComparison.Ordinal);
        if (at <= 0 || at != address.LastIndexOf('@') || at == address.Length - 1)
        {
            Log.Warn($"Feedback address '{address}' is not a mail address; no mail opened.");
            return false;
        }
        return LinkOpener.Open(FeedbackMailLink(address));
    }
}
