using System.Xml;
using System.Xml.Linq;

namespace Tessera.Svg.Parsing;

/// <summary>A picture's text read as XML, with its first &lt;style&gt; element picked out.</summary>
public sealed class SvgDocument
{
    /// <summary>The largest picture file the game and its tools read: a hundred times the largest stage picture.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    /// <summary>
    /// The deepest nesting of elements read. Shipped pictures nest a few levels; building the tree of a document
    /// nested a hundred thousand deep takes the XML library many seconds, so such a document is refused after a
    /// quick streaming pass.
    /// </summary>
    public const int MostNesting = 256;

    private SvgDocument(XElement root, string styleText)
    {
        Root = root;
        StyleText = styleText;
    }

    internal XElement Root { get; }

    /// <summary>The text of the first &lt;style&gt; element in CSS; empty when there is none.</summary>
    public string StyleText { get; }

    /// <summary>Reads the text; throws <see cref="SvgParseException"/> when it is not XML or has no svg root.</summary>
    public static SvgDocument Parse(string text)
    {
        XDocument document;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
            if (Depth(text ?? string.Empty, settings) > MostNesting)
                throw new SvgParseException($"the picture nests elements more than {MostNesting} deep, which is as deep as is read");
            using var reader = XmlReader.Create(new StringReader(text ?? string.Empty), settings);
            document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            throw new SvgParseException($"the picture is not XML: {e.Message}", e);
        }
        var root = document.Root;
        if (root == null || root.Name.LocalName != "svg")
        {
            throw new SvgParseException($"the picture's root element is <{root?.Name.LocalName}>, not <svg>");
        }
        var style = root.Descendants().FirstOrDefault(IsStyleSheet);
        return new SvgDocument(root, style?.Value ?? string.Empty);
    }

    /// <summary>How deep elements nest, read as a stream (no tree); the nesting past <see cref="MostNesting"/> is not counted further.</summary>
    private static int Depth(string text, XmlReaderSettings settings)
    {
        using var reader = XmlReader.Create(new StringReader(text), settings);
        var deepest = 0;
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            deepest = Math.Max(deepest, reader.Depth + 1);
            if (deepest > MostNesting) return deepest;
        }
        return deepest;
    }

    /// <summary>Whether the element is a style sheet in CSS: a &lt;style&gt; whose type is missing, empty or text/css.</summary>
    internal static bool IsStyleSheet(XElement element)
    {
        if (element.Name.LocalName != "style") return false;
        var type = ((string?)element.Attribute("type"))?.Split(';')[0].Trim();
        return string.IsNullOrEmpty(type) || type.Equals("text/css", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>Selector (with its dot) to property to value, as the style text's rules say.</summary>
    public static Dictionary<string, Dictionary<string, string>> ParseCss(string? css) => CssStyleSheet.Parse(css).ToMap();
}
