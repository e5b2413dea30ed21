using System.Xml;

namespace Furrowline.Game.Ads;

/// <summary>Reading the promotion feed: a plain XML text with no DTD, nothing fetched from outside and a bounded depth.</summary>
public static class CPFeedXml
{
    /// <summary>The feed's own shape is five levels deep; anything far deeper is hostile, and reading it back would exhaust the stack.</summary>
    public const int MaxDepth = 32;

    /// <summary>Entries kept per section: far more than the views pick from, few enough that a section is cheap to walk.</summary>
    public const int MaxEntriesPerSection = 100;

    private static readonly XmlReaderSettings _readerSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>Parses the feed into the document; throws XmlException when it is not well-formed, has a DTD or nests too deep.</summary>
    public static void Load(XmlDocument document, string text)
    {
        CheckDepth(text);
        document.XmlResolver = null;
        using var reader = XmlReader.Create(new StringReader(text), _readerSettings);
        document.Load(reader);
    }

    /// <summary>An "ad" element with children, among them an "imagelink", a "storelink" and an "identifier".</summary>
    public static bool IsUsableEntry(XmlNode node) =>
        node is XmlElement { Name: "ad", HasChildNodes: true } entry
        && entry["imagelink"] is not null
        && entry["storelink"] is not null
        && entry["identifier"] is not null;

    /// <summary>The whole text of the entry's first child element of this name.</summary>
    public static string Field(XmlNode entry, string name) => entry[name]?.InnerText ?? "";

    /// <summary>Whether the entry advertises this very app; a feed written over several lines pads the identifier with blanks.</summary>
    public static bool PromotesOwnApp(XmlNode entry, string ownIdentifier) =>
        Field(entry, "identifier").Trim() is { Length: > 0 } id && id == ownIdentifier.Trim();

    /// <summary>
    /// Leaves in the section only its usable entries that promote other apps, at most <see cref="MaxEntriesPerSection"/>
    /// of them, in their order; returns how many are left. One walk along the siblings, so a long section costs linear time.
    /// </summary>
    public static int KeepEntries(XmlElement section, string ownIdentifier)
    {
        var kept = new List<XmlNode>();
        for (var node = section.FirstChild; node is not null && kept.Count < MaxEntriesPerSection; node = node.NextSibling)
        {
            if (IsUsableEntry(node) && !PromotesOwnApp(node, ownIdentifier))
            {
                kept.Add(node);
            }
        }
        // Taking the first child off is constant time; taking one from the middle walks the list.
        while (section.FirstChild is { } first)
        {
            section.RemoveChild(first);
        }
        foreach (var entry in kept)
        {
            section.AppendChild(entry);
        }
        return kept.Count;
    }

    private static void CheckDepth(string text)
    {
        using var reader = XmlReader.Create(new StringReader(text), _readerSettings);
        while (reader.Read())
        {
            if (reader.Depth > MaxDepth)
            {
                throw new XmlException($"the feed nests deeper than {MaxDepth} levels");
            }
        }
    }
}
