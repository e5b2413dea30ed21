using System.Xml;

namespace Furrowline.Game.Ads;

/// <summary>A parsed and filtered feed: the document and its three sections, each null when missing or left empty.</summary>
public sealed record CPFeedSections(XmlDocument Document, XmlElement? Icons, XmlElement? Rects, XmlElement? Interstitials)
{
    /// <summary>
    /// Parses the feed text and filters its sections; null when it is no usable document. Runs on a worker
    /// thread and touches nothing but its own document, so it never throws.
    /// </summary>
    public static CPFeedSections? Read(string text, string ownIdentifier)
    {
        try
        {
            var document = new XmlDocument();
            CPFeedXml.Load(document, text);
            if (document.DocumentElement is not { HasChildNodes: true } root)
            {
                return null;
            }
            return new CPFeedSections(document,
                Filtered(root["bannericonads"], ownIdentifier),
                Filtered(root["bannerrectads"], ownIdentifier),
                Filtered(root["interstitialads"], ownIdentifier));
        }
        catch (Exception)
        {
            // XML errors, and anything else a hostile document provokes: the feed is simply not used.
            return null;
        }
    }

    private static XmlElement? Filtered(XmlElement? section, string ownIdentifier) =>
        section is { HasChildNodes: true } && CPFeedXml.KeepEntries(section, ownIdentifier) > 0 ? section : null;
}
