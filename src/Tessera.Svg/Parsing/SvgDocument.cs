using System.Xml;
using System.Xml.Linq;

namespace Tessera.Svg.Parsing;

/// <summary>A picture's text read as XML, with its first &lt;style&gt; element picked out.</summary>
public sealed class SvgDocument
{
    /// <summary>The largest picture file the game and its tools read: a hundred times the largest stage picture.</summary>
    public const long MaxFileBytes = 32L * 1024 * 1024;

    private SvgDocument(XElement root, string styleText)
    {
        Root = root;
        StyleText = styleText;
    }

    internal XElement Root { get; }

    /// <summary>The text of the first &lt;style&gt; element; empty when there is none.</summary>
    public string StyleText { get; }

    /// <summary>Reads the text; throws <see cref="SvgParseException"/> when it is not XML or has no svg root.</summary>
    public static SvgDocument Parse(string text)
    {
        XDocument document;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };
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
        var style = root.Descendants().FirstOrDefault(e => e.Name.LocalName == "style");
        return new SvgDocument(root, style?.Value ?? string.Empty);
    }

    /// <summary>Selector (with its dot) to property to value, as the style text's rules say.</summary>
    public static Dictionary<string, Dictionary<string, string>> ParseCss(string? css) => CssStyleSheet.Parse(css).ToMap();
}
