using Furrowline.Platform.Core;
using Furrowline.Platform.Net;

namespace Furrowline.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Opens the privacy policy page in the system browser; bound to privacy buttons.</summary>
    public void ShowPrivacyPolicy() => OpenWebPage(PrivacyPolicyLink);

    /// <summary>Hands an http or https address to the system; anything else is refused, since the address is a setting.</summary>
    public static bool OpenWebPage(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
        {
            Log.Warn($"Privacy policy link '{link}' is not a web address; not opened.");
            return false;
        }
        return LinkOpener.Open(uri.AbsoluteUri);
    }
}
