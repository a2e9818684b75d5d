using System.Xml;
using System.Xml.Linq;
using Clipper2Lib;
using Tessera.Svg.Colors;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Import;

/// <summary>Walks a document in drawing order and turns each drawn element into a layer draft.</summary>
internal sealed class DocumentWalker
{
    private static readonly HashSet<string> Containers = ["svg", "g", "a", "switch"];

    // Elements that hold no drawing of their own, or whose content is drawn only where something refers to it.
    private static readonly HashSet<string> Passive =
    [
        "defs", "style", "title", "desc", "metadata", "linearGradient", "radialGradient", "pattern", "clipPath",
        "mask", "marker", "symbol", "filter", "script", "font", "font-face", "cursor", "view", "animate", "set",
    ];

    private readonly SvgDocument document;
    private readonly double tolerance;
    private readonly bool delaunay;
    private readonly bool regionsOnly;
    private readonly int threads;
    private readonly StyleResolver styles;
    // Warnings and drawing jobs in document order; the jobs run afterwards, side by side when there are many.
    private readonly List<object> steps = [];
    private readonly List<LayerDraft> layers = [];
    private readonly List<SvgImportWarning> warnings = [];
    private readonly Vector2D percentBase;
    private Dictionary<string, XElement>? elementsById;
    private int visited;
    // Triangles made so far by all jobs: past twice the limit, later jobs are not even started.
    private long trianglesSoFar;
    // Crossings of the outlines taken on so far by all jobs.
    private long crossingsSoFar;

    /// <summary>A walk that tessellates every shape, or with <paramref name="regionsOnly"/> keeps each one's area as outlines instead.</summary>
    public DocumentWalker(SvgDocument document, double userTolerance, bool delaunay, int threads, bool regionsOnly = false)
    {
        this.regionsOnly = regionsOnly;
        this.threads = threads;
        this.document = document;
        tolerance = userTolerance;
        this.delaunay = delaunay;
        var css = string.Join("\n", document.Root.Descendants().Where(e => e.Name.LocalName == "style").Select(e => e.Value));
        styles = new StyleResolver(CssStyleSheet.Parse(css), PaintServerColor);
        Viewport = ReadViewport(document.Root, out var sizeProblems);
        foreach (var problem in sizeProblems) Warn(document.Root, problem);
        percentBase = Viewport.viewBox is { width: > 0, height: > 0 } box
            ? new Vector2D(box.width, box.height)
            : new Vector2D(Viewport.width, Viewport.height);
    }

    public SvgViewport Viewport { get; }
    public List<SvgImportWarning> Warnings => warnings;


    public List<LayerDraft> Run()
    {
        Visit(document.Root, SvgStyle.Initial, Matrix2D.Identity);
        // Each element is tessellated on its own: the jobs share nothing but the read-only document.
        ParallelWork.ForEach(steps.OfType<DrawJob>().ToArray(), threads, Tessellate);
        long triangles = 0;
        foreach (var step in steps)
        {
            if (step is SvgImportWarning warning) warnings.Add(warning);
            if (step is not DrawJob job || triangles > ImportLimits.MostTriangles) continue;
            if (job.Warning is { } jobWarning) warnings.Add(jobWarning);
            if (job.Layer is { } layer) triangles += layer.Shapes.Sum(shape => (long)shape.Triangles.Corners.Length / 3);
            // The cut is made in document order, so a picture past the limit keeps its front part; only a picture far
            // past it (whose later jobs were never started) may end where another thread's work ran out.
            if (job.OverBudget || triangles > ImportLimits.MostTriangles)
            {
                triangles = long.MaxValue;
                warnings.Add(Warning(job.Element, $"the picture has more than {ImportLimits.MostTriangles} triangles here; this element and all after it are not drawn"));
            }
            else if (job.Layer is { } drawn)
            {
                layers.Add(drawn);
            }
        }
        return layers;
    }

    // A use may show an element that itself uses others; this deep it is surely a loop.
    private const int DeepestUse = 16;

    private void Visit(XElement element, SvgStyle parentStyle, Matrix2D parentTransform, int uses = 0, int depth = 0)
    {
        if (element.Name.NamespaceName.Length > 0 && element.Name.NamespaceName != "http://www.w3.org/2000/svg") return;
        if (depth > ImportLimits.MostNesting)
        {
            Warn(element, $"it lies deeper than {ImportLimits.MostNesting} levels; it and all inside it are not drawn");
            return;
        }
        if (++visited > ImportLimits.MostElements)
        {
            if (visited == ImportLimits.MostElements + 1)
                Warn(element, $"the picture shows more than {ImportLimits.MostElements} elements (references counted where shown); the rest is not drawn");
            return;
        }
        var name = element.Name.LocalName;
        if (Passive.Contains(name) && !(uses > 0 && name == "symbol")) return;
        var isContainer = Containers.Contains(name) || name is "symbol" or "use";
        if (!isContainer && !ElementGeometry.DrawnElements.Contains(name))
        {
            Warn(element, "this kind of element is not drawn");
            return;
        }

        var problems = new List<string>();
        var style = styles.Resolve(element, parentStyle, problems);
        Matrix2D transform;
        try
        {
            transform = parentTransform * TransformParser.Parse((string?)element.Attribute("transform"));
            if (name is "use" || (name == "svg" && element.Parent != null))
            {
                transform *= Matrix2D.Translate(SvgLength.ParseOrDefault((string?)element.Attribute("x"), 0),
                    SvgLength.ParseOrDefault((string?)element.Attribute("y"), 0));
            }
        }
        catch (SvgFormatException e)
        {
            Warn(element, e.Message + "; the element is skipped");
            return;
        }
        foreach (var problem in problems) Warn(element, problem + "; the inherited value is used");
        if (!style.Displayed) return;

        if (name == "use")
        {
            var target = Referenced(element);
            if (target == null || uses >= DeepestUse) Warn(element, target == null ? "it refers to no element" : "its references go round in a loop");
            else Visit(target, style, transform, uses + 1, depth + 1);
            return;
        }
        if (isContainer)
        {
            foreach (var child in element.Elements()) Visit(child, style, transform, uses, depth + 1);
            return;
        }
        steps.Add(new DrawJob(element, style, transform));
    }

    private void Tessellate(DrawJob job)
    {
        var (element, style, transform) = (job.Element, job.Style, job.Transform);
        if (Interlocked.Read(ref trianglesSoFar) > 2L * ImportLimits.MostTriangles)
        {
            job.OverBudget = true;
            return;
        }
        List<Contour> contours;
        List<GridContour> grid;
        try
        {
            contours = ElementGeometry.Read(element, tolerance / Math.Max(transform.MaxStretch, 1e-9), percentBase);
            if (!style.Visible) return;
            // Each contour goes onto Clipper's grid once, for the fill and the stroke alike.
            grid = GridContour.Of(contours, transform);
        }
        catch (Exception e) when (e is SvgFormatException or OffGridException)
        {
            job.Warning = Warning(element, e.Message + "; the element is skipped");
            return;
        }
        var crossings = CrossingEstimate.Of(grid);
        if (crossings > ImportLimits.MostCrossings)
        {
            job.Warning = Warning(element, $"its outline crosses itself about {crossings} times, more than the {ImportLimits.MostCrossings} drawn; the element is skipped");
            return;
        }
        if (crossings > 0 && Interlocked.Add(ref crossingsSoFar, crossings) > ImportLimits.MostCrossingsInAll)
        {
            job.Warning = Warning(element, $"the picture's outlines cross themselves more than {ImportLimits.MostCrossingsInAll} times in all; the element is skipped");
            return;
        }
        var shapes = new List<ShapeDraft>(2);
        var name = element.Name.LocalName;
        if (!style.Fill.IsNone && name != "line")
        {
            if (regionsOnly)
            {
                shapes.Add(Shape(SvgShapeType.Fill, OutlineRegions.Fill(grid, style.FillRule, out _), style.Fill.Color, style.FillOpacity, style.Opacity));
            }
            else
            {
                var triangles = OutlineMesh.Fill(grid, style.FillRule, delaunay);
                shapes.Add(Shape(SvgShapeType.Fill, triangles, contours, transform, style.Fill.Color, style.FillOpacity, style.Opacity));
            }
        }
        var strokeWidth = style.StrokeWidth * transform.MeanStretch;
        if (!style.Stroke.IsNone && strokeWidth > ClipperScale.MaxUserCoordinate)
            job.Warning = Warning(element, $"its stroke is {strokeWidth:G4} units wide, beyond ±{ClipperScale.MaxUserCoordinate}; the stroke is skipped");
        else if (!style.Stroke.IsNone && style.StrokeWidth > 0 && regionsOnly)
        {
            var band = OutlineRegions.Stroke(grid, strokeWidth, style.LineJoin, style.LineCap, style.MiterLimit, tolerance);
            shapes.Add(Shape(SvgShapeType.Outline, band, style.Stroke.Color, style.StrokeOpacity, style.Opacity));
        }
        else if (!style.Stroke.IsNone && style.StrokeWidth > 0)
        {
            var triangles = OutlineMesh.Stroke(grid, strokeWidth, style.LineJoin, style.LineCap, style.MiterLimit, tolerance);
            shapes.Add(Shape(SvgShapeType.Outline, triangles, contours, transform, style.Stroke.Color, style.StrokeOpacity, style.Opacity));
        }
        job.Layer = new LayerDraft(name, ElementAttributes.Of(element), shapes);
        Interlocked.Add(ref trianglesSoFar, shapes.Sum(shape => (long)shape.Triangles.Corners.Length / 3));
    }

    private static ShapeDraft Shape(SvgShapeType type, UserTriangles triangles, List<Contour> outline, Matrix2D transform,
        Color32 color, double paintOpacity, double opacity)
    {
        var bounds = triangles.IsEmpty ? OutlineBounds(outline, transform) : triangles.Bounds;
        return new ShapeDraft(type, triangles, bounds, Painted(color, paintOpacity), (float)opacity);
    }

    private static ShapeDraft Shape(SvgShapeType type, Paths64 region, Color32 color, double paintOpacity, double opacity)
    {
        var bounds = BoundsD.Empty;
        foreach (var ring in region)
        {
            foreach (var p in ring) bounds = bounds.Add(ClipperScale.ToPoint(p));
        }
        return new ShapeDraft(type, UserTriangles.Empty, bounds, Painted(color, paintOpacity), (float)opacity, region);
    }

    /// <summary>The paint's colour with the fill's or stroke's own opacity in its alpha.</summary>
    private static Color32 Painted(Color32 color, double paintOpacity) =>
        color with { a = (byte)Math.Clamp((int)Math.Round(color.a * paintOpacity), 0, 255) };

    /// <summary>Where a shape that covers nothing (a line without width, a flat ring) lies, in user units.</summary>
    private static BoundsD OutlineBounds(List<Contour> outline, Matrix2D transform)
    {
        var bounds = BoundsD.Empty;
        foreach (var contour in outline)
        {
            foreach (var p in contour.Points) bounds = bounds.Add(transform.Apply(p));
        }
        return bounds;
    }

    private XElement? Referenced(XElement use)
    {
        var href = (string?)use.Attributes().FirstOrDefault(a => a.Name.LocalName == "href");
        if (href == null || !href.StartsWith('#')) return null;
        return ElementsById.GetValueOrDefault(href[1..]);
    }

    private Dictionary<string, XElement> ElementsById => elementsById ??= document.Root.DescendantsAndSelf()
        .Select(e => (Id: (string?)e.Attribute("id"), Element: e))
        .Where(p => !string.IsNullOrEmpty(p.Id))
        .GroupBy(p => p.Id!)
        .ToDictionary(g => g.Key, g => g.First().Element);

    private Color32? PaintServerColor(string id)
    {
        // A gradient is drawn as the mean of its stops: pictures are flat colours, and a mean keeps the overall tone.
        for (var depth = 0; depth < 8 && ElementsById.TryGetValue(id, out var server); depth++)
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

    internal static SvgViewport ReadViewport(XElement root, out List<string> problems)
    {
        problems = [];
        SvgRect? viewBox = null;
        var text = (string?)root.Attribute("viewBox");
        if (text != null)
        {
            var values = new List<double>(4);
            var scanner = new NumberScanner(text);
            while (values.Count < 4 && scanner.TryReadNumber(out var v)) values.Add(v);
            if (values.Count == 4) viewBox = new SvgRect((float)values[0], (float)values[1], (float)values[2], (float)values[3]);
            // Past the float range a viewBox maps nothing onto the image, and a corner at infinity would make every point NaN.
            if (viewBox is { } box && !(float.IsFinite(box.x) && float.IsFinite(box.y) && float.IsFinite(box.width) && float.IsFinite(box.height)))
                viewBox = null;
            if (viewBox is not { width: > 0, height: > 0 })
                problems.Add($"the viewBox '{text}' has no finite position and positive size, so it is not used");
        }
        return new SvgViewport(viewBox, Size(root, "width", problems), Size(root, "height", problems),
            (string?)root.Attribute("preserveAspectRatio") ?? "xMidYMid meet");
    }

    /// <summary>The document's width or height in user units; 0 when missing, relative, or no positive finite length (which is told).</summary>
    private static float Size(XElement root, string name, List<string> problems)
    {
        var text = (string?)root.Attribute(name);
        if (text == null || text.Contains('%')) return 0;
        var size = (float)SvgLength.ParseOrDefault(text, double.NaN);
        if (float.IsFinite(size) && size > 0) return size;
        problems.Add($"the document's {name} '{text}' is not a positive length, so it does not set the picture's size");
        return 0;
    }

    private void Warn(XElement element, string message) => steps.Add(Warning(element, message));

    private static SvgImportWarning Warning(XElement element, string message)
    {
        var line = element is IXmlLineInfo info && info.HasLineInfo() ? info.LineNumber : 0;
        return new SvgImportWarning(element.Name.LocalName, (string?)element.Attribute("id") ?? string.Empty, line, message);
    }

    private sealed class DrawJob(XElement element, SvgStyle style, Matrix2D transform)
    {
        public XElement Element { get; } = element;
        public SvgStyle Style { get; } = style;
        public Matrix2D Transform { get; } = transform;
        public LayerDraft? Layer { get; set; }
        public SvgImportWarning? Warning { get; set; }

        /// <summary>Not started: the picture's jobs had made twice its triangle limit already.</summary>
        public bool OverBudget { get; set; }
    }
}
