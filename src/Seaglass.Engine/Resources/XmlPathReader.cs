using System.Text;
using System.Xml;

namespace Seaglass.Engine;

/// <summary>Parses XML text into an <see cref="XmlPathNode"/> tree with DTDs and external entities refused; bad input gives null and one log line.</summary>
public static class XmlPathReader
{
    /// <summary>Deepest element nesting read; shipped files nest 10 deep at most. A deeper file is refused whole.</summary>
    public const int MaxDepth = 64;

    private static readonly XmlReaderSettings s_settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
        MaxCharactersFromEntities = 1024,
    };

    /// <summary>The document node of the text (its children are the root element), or null when the text is not well-formed XML.</summary>
    public static XmlPathNode? Parse(string? text, string sourceName)
    {
        if (text is null)
        {
            Log.Error($"xml: {sourceName}: no text to read");
            return null;
        }
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), s_settings);
            return Read(reader);
        }
        catch (XmlException e)
        {
            Log.Error($"xml: {sourceName}: malformed XML: {e.Message}");
            return null;
        }
    }

    /// <summary>Loads a text resource and parses it; null (logged) when it is missing or malformed.</summary>
    public static XmlPathNode? Load(string resourcePath)
    {
        var asset = Resources.LoadText(resourcePath);
        return asset is null ? null : Parse(asset.Text, resourcePath);
    }

    private static XmlPathNode Read(XmlReader reader)
    {
        var document = new XmlPathNode("", new Dictionary<string, string>(), null);
        var open = new Stack<(XmlPathNode Node, StringBuilder Text)>();
        open.Push((document, new StringBuilder()));
        while (reader.Read())
        {
            switch (reader.NodeType)
            {
                case XmlNodeType.Element:
                    if (open.Count > MaxDepth) throw new XmlException($"elements nest deeper than {MaxDepth} (line {((IXmlLineInfo)reader).LineNumber})");
                    var element = new XmlPathNode(reader.LocalName, ReadAttributes(reader), open.Peek().Node);
                    if (!reader.IsEmptyElement) open.Push((element, new StringBuilder()));
                    break;
                case XmlNodeType.EndElement:
                    var (node, text) = open.Pop();
                    node.Text = text.ToString();
                    break;
                case XmlNodeType.Text:
                case XmlNodeType.CDATA:
                case XmlNodeType.Whitespace:
                case XmlNodeType.SignificantWhitespace:
                    open.Peek().Text.Append(reader.Value);
                    break;
            }
        }
        return document;
    }

    private static Dictionary<string, string> ReadAttributes(XmlReader reader)
    {
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!reader.MoveToFirstAttribute()) return attributes;
        do
        {
            if (reader.Prefix == "xmlns" || reader.LocalName == "xmlns") continue;
            attributes[reader.LocalName] = reader.Value;
        }
        while (reader.MoveToNextAttribute());
        reader.MoveToElement();
        return attributes;
    }
}
