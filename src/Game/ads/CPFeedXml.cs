using System.Xml;

namespace Furrowline.Game.Ads;

/// <summary>Reading the promotion feed: a plain XML text with no DTD and nothing fetched from outside.</summary>
public static class CPFeedXml
{
    private static readonly XmlReaderSettings _readerSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>Parses the feed into the document; throws XmlException when it is not well-formed or has a DTD.</summary>
    public static void Load(XmlDocument document, string text)
    {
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

    /// <summary>Removes the children the test refuses, walking the live list so that no sibling is skipped.</summary>
    public static void RemoveChildren(XmlNode section, Func<XmlNode, bool> refuse)
    {
        var children = section.ChildNodes;
        var index = 0;
        while (index < children.Count)
        {
            var child = children[index]!;
            if (refuse(child))
            {
                section.RemoveChild(child);
            }
            else
            {
                index++;
            }
        }
    }
}
