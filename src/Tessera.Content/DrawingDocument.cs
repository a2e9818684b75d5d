/*
 * Reads a drawing's SVG text into DrawnShape records, kept in document order because later shapes
 * paint over earlier ones. Load is the way in: it collects the gradients by id, then builds one
 * shape per path, using Rings, Colour and Number to parse the attributes. Those helpers throw
 * FormatException on anything outside the small accepted form, and Load turns that into one
 * problem and a null result. A drawing is therefore read whole or not at all.
 */
using System.Globalization;
using System.Xml;
using Tessera.Svg.Parsing;

namespace Tessera.Content;

/// <summary>One shape of a drawing in painting order: its rings, its colour (flat, or a vertical gradient) and whether it belongs to the backdrop.</summary>
public sealed record DrawnShape(string Id, bool IsBackdrop, IReadOnlyList<IReadOnlyList<(double X, double Y)>> Rings, (double R, double G, double B) Top, (double R, double G, double B) Bottom, double Y0, double Y1)
{
    /// <summary>The shape's colour at height <paramref name="y"/>, channels 0 to 1.</summary>
    public (double R, double G, double B) ColourAt(double y)
    {
        // The fraction is held at 0 above Y0 and at 1 below Y1: with Y0 10 and Y1 30, y 15 gives
        // 0.25 and y 50 gives 1. Flat shapes have both heights 0, so the test also keeps them from
        // dividing by zero.
        var t = Y1 > Y0 ? Math.Clamp((y - Y0) / (Y1 - Y0), 0, 1) : 0;
        return (Top.R + (Bottom.R - Top.R) * t, Top.G + (Bottom.G - Top.G) * t, Top.B + (Bottom.B - Top.B) * t);
    }
}

/// <summary>
/// What the artist drew for a picture before it was cut (the builder's Drawings/ folder): paths of M, L and Z
/// commands filled with "#rrggbb" or a vertical linear gradient, each of class "backdrop" or "subject".
/// </summary>
public sealed class DrawingDocument
{
    /// <summary>A drawing more than this many times as tall as it is wide is no picture of this game (its raster would not fit in memory).</summary>
    public const double MostAspect = 4;

    public string File { get; }
    public double Width { get; }
    public double Height { get; }
    public IReadOnlyList<DrawnShape> Shapes { get; }

    private DrawingDocument(string file, double width, double height, IReadOnlyList<DrawnShape> shapes) =>
        (File, Width, Height, Shapes) = (file, width, height, shapes);

    public static DrawingDocument? Load(string assetsFolder, string file, List<ContentProblem> problems)
    {
        var text = ContentFile.ReadText(assetsFolder, file, SvgDocument.MaxFileBytes, "drawing", "drawing the picture was cut from", problems);
        if (text == null) return null;
        try
        {
            var xml = new XmlDocument { XmlResolver = null };
            // Prohibiting DTDs makes a document type declaration raise XmlException, which ends as
            // a drawing-form problem, and the null resolver keeps the parser from fetching
            // anything outside the text.
            using (var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
                xml.Load(reader);
            // A missing viewBox yields one empty part, and commas or doubled spaces also give the
            // wrong count, so each of these is refused by the length test.
            var box = (xml.DocumentElement?.GetAttribute("viewBox") ?? "").Split(' ');
            if (box.Length != 4) throw new FormatException("the svg element needs a viewBox of four numbers");
            var gradients = new Dictionary<string, (double Y0, double Y1, (double, double, double) Top, (double, double, double) Bottom)>(StringComparer.Ordinal);
            // Gradients are gathered before any path is read, so a path may name one that stands
            // later in the file.
            foreach (var g in xml.GetElementsByTagName("linearGradient").Cast<XmlElement>())
            {
                var stops = g.GetElementsByTagName("stop").Cast<XmlElement>().Select(s => Colour(s.GetAttribute("stop-color"))).ToList();
                if (stops.Count != 2) throw new FormatException($"the gradient '{g.GetAttribute("id")}' needs two stops");
                gradients[g.GetAttribute("id")] = (Number(g.GetAttribute("y1")), Number(g.GetAttribute("y2")), stops[0], stops[1]);
            }
            var shapes = new List<DrawnShape>();
            foreach (var p in xml.GetElementsByTagName("path").Cast<XmlElement>())
            {
                var fill = p.GetAttribute("fill");
                var rings = Rings(p.GetAttribute("d"));
                var isBackdrop = p.GetAttribute("class") == "backdrop";
                if (fill.StartsWith("url(#", StringComparison.Ordinal))
                {
                    // Cuts the leading "url(#" and the closing bracket: "url(#sky)" gives "sky".
                    var id = fill[5..^1];
                    if (!gradients.TryGetValue(id, out var gradient)) throw new FormatException($"the shape '{p.GetAttribute("id")}' names the missing gradient '{id}'");
                    shapes.Add(new DrawnShape(p.GetAttribute("id"), isBackdrop, rings, gradient.Top, gradient.Bottom, gradient.Y0, gradient.Y1));
                }
                else
                {
                    var colour = Colour(fill);
                    shapes.Add(new DrawnShape(p.GetAttribute("id"), isBackdrop, rings, colour, colour, 0, 0));
                }
            }
            var (width, height) = (Number(box[2]), Number(box[3]));
            // The limit holds both ways and includes the bound: a width of 100 allows heights from
            // 25 to 400. DrawingRules scales a drawing to a fixed width, so its raster's height,
            // and with it the memory, grows with this ratio.
            if (!(width > 0 && height > 0 && height <= MostAspect * width && width <= MostAspect * height))
                throw new FormatException($"the viewBox is {box[2]} by {box[3]}; a picture is wider and taller than 0 and at most {MostAspect} times as long one way as the other");
            return new DrawingDocument(file, width, height, shapes);
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException)
        {
            problems.Add(new ContentProblem(file, 0, "drawing-form", "the drawing cannot be read: " + e.Message));
            return null;
        }
    }

    private static List<IReadOnlyList<(double X, double Y)>> Rings(string data)
    {
        var rings = new List<IReadOnlyList<(double X, double Y)>>();
        // Only Z ends a ring; M and L each just add a corner, and the closing edge is implied. "M0
        // 0 L10 0 L10 10 Z" gives one ring of three points.
        foreach (var part in data.Split('Z', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ring = new List<(double X, double Y)>();
            foreach (var command in part.Split(['M', 'L'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var xy = command.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // Curves, H or V commands and comma-separated pairs end up here, as they leave
                // something other than two space-separated parts.
                if (xy.Length != 2) throw new FormatException($"'{command}' is not one point");
                ring.Add((Number(xy[0]), Number(xy[1])));
            }
            // Fewer than three corners enclose no area, so such a ring is dropped without a
            // problem; its shape stays in the list even if no rings remain.
            if (ring.Count >= 3) rings.Add(ring);
        }
        return rings;
    }

    public static (double R, double G, double B) Colour(string hex)
    {
        if (hex.Length != 7 || hex[0] != '#') throw new FormatException($"'{hex}' is not a #rrggbb colour");
        // Six hex digits fit an int, red in the high byte: "#ff8000" gives 1, about 0.502 and 0.
        var n = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (((n >> 16) & 255) / 255.0, ((n >> 8) & 255) / 255.0, (n & 255) / 255.0);
    }

    /// <summary>
    /// Invariant culture keeps the point as decimal sign on every machine. The finite test is
    /// needed because TryParse also accepts "NaN" and "Infinity", which would upset the later size
    /// checks and scaling.
    /// </summary>
    private static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value) ? value : throw new FormatException($"'{text}' is not a number");
}
