using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using Tessera.Game.Puzzle;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Xml;

namespace Tessera.Content;

/// <summary>One element line of a stage document: its 1-based line, tag and attributes in their written order.</summary>
public sealed record StageElement(int Line, string Tag, IReadOnlyList<KeyValuePair<string, string>> Attributes, string Text)
{
    public string? this[string name] => Attributes.FirstOrDefault(a => a.Key == name).Value;

    public IEnumerable<string> Names => Attributes.Select(a => a.Key);
}

/// <summary>
/// A stage document as the loaders see it: the stored text, the text after the XML normaliser (every
/// line-based loader works on that), its lines, and each element line parsed.
/// </summary>
public sealed class StageDocument
{
    private static readonly Regex ElementLine = new(@"^\s*<([A-Za-z][\w:-]*)((?:\s+[\w:.-]+=""[^""]*"")*)\s*(/?)>", RegexOptions.CultureInvariant);
    private static readonly Regex Attribute = new(@"([\w:.-]+)=""([^""]*)""", RegexOptions.CultureInvariant);
    private static readonly Regex Number = new(@"-?\d+(?:\.\d+)?(?:[eE][-+]?\d+)?", RegexOptions.CultureInvariant);

    public string File { get; }
    public string Stored { get; }
    public string Formatted { get; }
    public string[] Lines { get; }
    public string? XmlError { get; }
    public IReadOnlyList<StageElement> Elements { get; }

    private StageDocument(string file, string stored)
    {
        File = file;
        Stored = stored.Replace("\r\n", "\n");
        XmlError = XmlErrorOf(Stored);
        Formatted = StringUtils.FormatXml(Stored).Replace("\r\n", "\n");
        Lines = StageLines.Lines(Formatted);
        var elements = new List<StageElement>();
        for (var i = 0; i < Lines.Length; i++)
        {
            var match = ElementLine.Match(Lines[i]);
            if (!match.Success) continue;
            var attributes = Attribute.Matches(match.Groups[2].Value).Select(a => KeyValuePair.Create(a.Groups[1].Value, a.Groups[2].Value)).ToList();
            elements.Add(new StageElement(i + 1, match.Groups[1].Value, attributes, Lines[i]));
        }
        Elements = elements;
    }

    public static StageDocument? Load(string assetsFolder, string file, List<ContentProblem> problems)
    {
        var text = ContentFile.ReadText(assetsFolder, file, SvgDocument.MaxFileBytes, "stage", "document", problems);
        if (text == null) return null;
        var document = new StageDocument(file, text);
        if (document.XmlError != null) problems.Add(new ContentProblem(file, 0, "stage-xml", "not well-formed XML: " + document.XmlError));
        else problems.AddRange(document.DrawProblems());
        return document;
    }

    public ContentProblem Problem(int line, string rule, string message) => new(File, line, rule, message);

    // Only what the renderer says about the elements matters here, not the mesh: curves are cut coarsely.
    private static readonly SvgRenderProfile DrawCheck = new()
    {
        VerticesPerMeter = 0.01f,
        Scale = 1,
        MeshCompression = MeshCompression.Off,
        CompressDepth = false,
        OptimizeMesh = false,
        GenerateCollider = false,
    };

    /// <summary>What the game's renderer skips or draws otherwise than written (a fill like "#zzzzzz", an element it has no drawing for), one problem each.</summary>
    public IEnumerable<ContentProblem> DrawProblems()
    {
        try
        {
            return SvgImporter.Import(Stored, DrawCheck).warnings
                .Select(w => Problem(w.Line, "stage-draw", $"the renderer does not draw <{w.ElementName}{(w.Id.Length > 0 ? $" id=\"{w.Id}\"" : "")}> as written: {w.Message}"))
                .ToList();
        }
        catch (SvgParseException e)
        {
            return [Problem(0, "stage-draw", $"the renderer cannot read it: {e.Message}")];
        }
    }

    /// <summary>The viewBox's width and height, or null when it does not hold four numbers.</summary>
    public (double Width, double Height)? ViewBox()
    {
        var root = Elements.FirstOrDefault(e => e.Tag == "svg");
        var parts = root?["viewBox"]?.Split(' ');
        if (parts is not { Length: 4 }) return null;
        var numbers = parts.Select(p => double.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN).ToArray();
        return numbers.Any(double.IsNaN) || numbers[2] <= 0 || numbers[3] <= 0 ? null : (numbers[2], numbers[3]);
    }

    public static string? XmlErrorOf(string text)
    {
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new StringReader(text), settings);
            while (reader.Read()) { }
            return null;
        }
        catch (XmlException e)
        {
            return e.Message;
        }
    }

    /// <summary>Every element of a well-formed text with its tag, pieceIndex and id, read as XML (a cut's text is drawn, not split into lines).</summary>
    public static List<(string Tag, string PieceIndex, string Id)> ShapesOf(string text)
    {
        var document = new XmlDocument { XmlResolver = null };
        document.LoadXml(text);
        return document.GetElementsByTagName("*").Cast<XmlElement>()
            .Select(e => (e.LocalName, e.GetAttribute("pieceIndex"), e.GetAttribute("id")))
            .ToList();
    }

    /// <summary>The corners of a polygon's points or of a path's M/L data, in order.</summary>
    public static List<(double X, double Y)> Corners(string? data)
    {
        var values = Number.Matches(data ?? "").Select(m => double.Parse(m.Value, NumberStyles.Float, CultureInfo.InvariantCulture)).ToList();
        var corners = new List<(double, double)>();
        for (var i = 0; i + 1 < values.Count; i += 2) corners.Add((values[i], values[i + 1]));
        return corners;
    }

    public static (double X, double Y, double W, double H) Bounds(List<(double X, double Y)> corners)
    {
        if (corners.Count == 0) return (0, 0, 0, 0);
        var (x0, y0, x1, y1) = (corners.Min(c => c.X), corners.Min(c => c.Y), corners.Max(c => c.X), corners.Max(c => c.Y));
        return (x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Even-odd test of a point against a polygon.</summary>
    public static bool Inside(List<(double X, double Y)> polygon, double x, double y)
    {
        var inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var (a, b) = (polygon[i], polygon[j]);
            if ((a.Y > y) != (b.Y > y) && x < (b.X - a.X) * (y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
