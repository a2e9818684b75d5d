using System.Xml.Linq;
using Tessera.Svg.Colors;
using Tessera.Svg.Parsing;

namespace Tessera.Svg.Import;

/// <summary>
/// The document's elements by id, and the flat colour each gradient is drawn with: the mean of its stops, since
/// pictures are flat colours and a mean keeps the overall tone. Each gradient is worked out once.
/// </summary>
internal sealed class PaintServers(XElement root)
{
    // A gradient may take its stops from another through href; this many steps is surely a loop.
    private const int DeepestReference = 8;

    private Dictionary<string, XElement>? elementsById;
    private readonly Dictionary<string, Color32?> colors = new(StringComparer.Ordinal);

    public Dictionary<string, XElement> ElementsById => elementsById ??= root.DescendantsAndSelf()
        .Select(e => (Id: (string?)e.Attribute("id"), Element: e))
        .Where(p => !string.IsNullOrEmpty(p.Id))
        .GroupBy(p => p.Id!)
        .ToDictionary(g => g.Key, g => g.First().Element);

    /// <summary>The colour the paint server with this id is drawn with; null when there is no such server.</summary>
    public Color32? ColorOf(string id)
    {
        if (colors.TryGetValue(id, out var known)) return known;
        return colors[id] = Find(id);
    }

    private Color32? Find(string id)
    {
        for (var depth = 0; depth < DeepestReference && ElementsById.TryGetValue(id, out var server); depth++)
        {
            var stops = server.Elements().Where(e => e.Name.LocalName == "stop").ToList();
            if (stops.Count > 0) return MeanStopColor(stops);
            var href = (string?)server.Attributes().FirstOrDefault(a => a.Name.LocalName == "href");
            if (href == null) return null;
            id = href.TrimStart('#');
        }
        return null;
    }

    private static Color32 MeanStopColor(List<XElement> stops)
    {
        double r = 0, g = 0, b = 0, a = 0;
        foreach (var stop in stops)
        {
            var declarations = CssStyleSheet.ParseDeclarations((string?)stop.Attribute("style"));
            var colorText = declarations.GetValueOrDefault("stop-color") ?? (string?)stop.Attribute("stop-color") ?? "black";
            var opacityText = declarations.GetValueOrDefault("stop-opacity") ?? (string?)stop.Attribute("stop-opacity");
            if (!HtmlColor.TryParse(colorText, out var color)) color = new Color32(0, 0, 0, 255);
            var opacity = SvgLength.TryParseUnit(opacityText, out var o) ? o : 1;
            r += color.r;
            g += color.g;
            b += color.b;
            a += color.a * opacity;
        }
        var n = stops.Count;
        return new Color32((byte)Math.Round(r / n), (byte)Math.Round(g / n), (byte)Math.Round(b / n), (byte)Math.Round(a / n));
    }
}
