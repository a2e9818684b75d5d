using System.Xml.Linq;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;

namespace Tessera.Svg.Import;

/// <summary>
/// Walks a document in drawing order and turns each drawn element into a layer draft. The walk keeps its own stack,
/// so a file cannot make it recurse deep, and it is held to <see cref="ImportLimits"/>: past them the rest is left
/// out with one warning.
/// </summary>
internal sealed class DocumentWalker
{
    // A use may show an element that itself uses others; this deep it is surely a loop.
    private const int DeepestUse = 16;

    private const string SvgNamespace = "http://www.w3.org/2000/svg";

    private static readonly HashSet<string> Containers = ["svg", "g", "a", "switch"];

    // Elements that hold no drawing of their own, or whose content is drawn only where something refers to it.
    private static readonly HashSet<string> Passive =
    [
        "defs", "style", "title", "desc", "metadata", "linearGradient", "radialGradient", "pattern", "clipPath",
        "mask", "marker", "symbol", "filter", "script", "font", "font-face", "cursor", "view", "animate", "set",
    ];

    private readonly XElement root;
    private readonly int threads;
    private readonly ElementTessellator tessellator;
    private readonly PaintServers servers;
    private readonly StyleResolver styles;
    private readonly bool rulesDropped;
    private readonly SvgViewport? viewport;
    private readonly List<string> viewportProblems;
    private readonly Stack<Frame> pending = new();
    private readonly List<XElement> children = [];
    // Warnings and drawing jobs in document order; the jobs run afterwards, side by side when there are many.
    private readonly List<object> steps = [];
    private List<SvgImportWarning> warnings = [];
    private bool tooDeep;

    /// <param name="document">The document read.</param>
    /// <param name="userTolerance">How far flattened curves may stray, in user units.</param>
    /// <param name="delaunay">Whether fills get the Delaunay mesh.</param>
    /// <param name="threads">The most threads tessellating side by side.</param>
    /// <param name="honourCanvas">Whether the document's own size decides what is drawn, as in a browser (not so for the game's profiles).</param>
    /// <param name="regionsOnly">Keep each shape's area as outlines on the grid instead of triangulating it.</param>
    public DocumentWalker(SvgDocument document, double userTolerance, bool delaunay, int threads, bool honourCanvas, bool regionsOnly = false)
    {
        root = document.Root;
        this.threads = threads;
        tessellator = new ElementTessellator(userTolerance, delaunay, regionsOnly);
        servers = new PaintServers(root);
        var css = string.Join("\n", root.Descendants().Where(SvgDocument.IsStyleSheet).Select(e => e.Value));
        var sheet = CssStyleSheet.Parse(css);
        rulesDropped = sheet.Truncated;
        styles = new StyleResolver(sheet, servers.ColorOf);
        viewport = Viewports.ReadRoot(root, honourCanvas, out viewportProblems);
    }

    /// <summary>The document's canvas; empty when its size draws nothing.</summary>
    public SvgViewport Viewport => viewport ?? new SvgViewport(null, 0, 0, "xMidYMid meet");

    public List<SvgImportWarning> Warnings => warnings;

    public List<LayerDraft> Run()
    {
        foreach (var problem in viewportProblems) Warn(root, problem);
        if (rulesDropped) Warn(root, $"the style sheet has more than {CssStyleSheet.MaxRules} rules; the rest are ignored");
        if (viewport != null) Walk(Viewports.RootScope(viewport));
        // Each element is tessellated on its own: the jobs share nothing but the read-only document.
        ParallelWork.ForEach(steps.OfType<DrawJob>().ToArray(), threads, tessellator.Tessellate);
        var layers = new List<LayerDraft>();
        var tally = new WarningTally();
        long triangles = 0;
        foreach (var step in steps)
        {
            if (step is SvgImportWarning warning) tally.Add(warning);
            if (step is not DrawJob job || triangles > ImportLimits.MostTriangles) continue;
            tally.AddRange(job.Warnings);
            if (job.Layer is { } layer) triangles += layer.Shapes.Sum(shape => (long)shape.Triangles.Corners.Length / 3);
            // The cut is made in document order, so a picture past the limit keeps its front part; only a picture far
            // past it (whose later jobs were never started) may end where another thread's work ran out.
            if (job.OverBudget || triangles > ImportLimits.MostTriangles)
            {
                triangles = long.MaxValue;
                tally.Add(DrawJob.WarningAt(job.Element, $"the picture has more than {ImportLimits.MostTriangles} triangles here; this element and all after it are not drawn"));
            }
            else if (job.Layer is { } drawn)
            {
                layers.Add(drawn);
            }
        }
        warnings = tally.ToList();
        return layers;
    }

    /// <summary>
    /// An element to visit, with what it inherits: its parent's style, transform and viewport; <paramref name="Use"/>
    /// is the use that shows it, when it is a use's target.
    /// </summary>
    private readonly record struct Frame(XElement Element, SvgStyle ParentStyle, Matrix2D ParentTransform, ViewportScope Scope, int Uses, int Depth,
        XElement? Use = null);

    private void Walk(ViewportScope scope)
    {
        pending.Push(new Frame(root, SvgStyle.Initial, Matrix2D.Identity, scope, 0, 0));
        for (var visits = 1; pending.Count > 0; visits++)
        {
            var frame = pending.Pop();
            if (visits > ImportLimits.MostElements)
            {
                Warn(frame.Element, $"the picture shows more than {ImportLimits.MostElements} elements (references counted where shown); the rest is not drawn");
                pending.Clear();
                return;
            }
            Visit(frame);
        }
    }

    private void Visit(Frame frame)
    {
        var element = frame.Element;
        if (element.Name.NamespaceName.Length > 0 && element.Name.NamespaceName != SvgNamespace) return;
        var name = element.Name.LocalName;
        // A symbol is drawn only where a use shows it.
        if (Passive.Contains(name) && !(name == "symbol" && frame.Use != null)) return;
        var isContainer = Containers.Contains(name) || name is "symbol" or "use";
        if (!isContainer && !ElementGeometry.DrawnElements.Contains(name))
        {
            Warn(element, "this kind of element is not drawn");
            return;
        }

        var problems = new List<string>();
        var style = styles.Resolve(element, frame.ParentStyle, problems);
        foreach (var problem in problems) Warn(element, problem);
        if (!style.Displayed) return;
        var transform = frame.ParentTransform * style.Transform;
        var scope = frame.Scope;
        if (scope.Lengths.FontSize != style.FontSize || scope.Lengths.RootFontSize != style.RootFontSize)
        {
            scope = scope with { Lengths = scope.Lengths with { FontSize = style.FontSize, RootFontSize = style.RootFontSize } };
        }
        if (name == "svg" && element != root || name == "symbol")
        {
            var entered = Viewports.TryEnter(element, frame.Use, style, transform, scope, out transform, out scope, out var problem);
            if (problem != null) Warn(element, problem);
            if (!entered) return;
        }
        if (name == "use")
        {
            transform *= Matrix2D.Translate(UseOffset(element, "x", scope, LengthAxis.Horizontal), UseOffset(element, "y", scope, LengthAxis.Vertical));
            var target = Referenced(element);
            if (target == null || frame.Uses >= DeepestUse) Warn(element, target == null ? "it refers to no element" : "its references go round in a loop");
            else Push(frame, target, style, transform, scope, frame.Uses + 1, element);
            return;
        }
        if (isContainer)
        {
            // Pushed last to first, so they come off the stack in document order.
            children.Clear();
            children.AddRange(element.Elements());
            for (var i = children.Count - 1; i >= 0; i--) Push(frame, children[i], style, transform, scope, frame.Uses);
            return;
        }
        steps.Add(new DrawJob(element, style, transform, scope));
    }

    /// <summary>Puts a child (or a reference's target) on the stack; the document's nesting, references counted as levels, has its limit too.</summary>
    private void Push(Frame parent, XElement child, SvgStyle style, Matrix2D transform, ViewportScope scope, int uses, XElement? use = null)
    {
        if (parent.Depth >= ImportLimits.MostNesting)
        {
            if (!tooDeep) Warn(child, $"it lies deeper than {ImportLimits.MostNesting} levels; it and all inside it are not drawn");
            tooDeep = true;
            return;
        }
        pending.Push(new Frame(child, style, transform, scope, uses, parent.Depth + 1, use));
    }

    private double UseOffset(XElement use, string name, ViewportScope scope, LengthAxis axis)
    {
        var text = (string?)use.Attribute(name);
        if (text == null) return 0;
        if (SvgLength.TryRead(text, out var length)) return length.Resolve(scope.Lengths, axis);
        Warn(use, $"unreadable {name} '{text}'; 0 is used");
        return 0;
    }

    private XElement? Referenced(XElement use)
    {
        var href = (string?)use.Attributes().FirstOrDefault(a => a.Name.LocalName == "href");
        if (href == null || !href.StartsWith('#')) return null;
        return servers.ElementsById.GetValueOrDefault(href[1..]);
    }

    private void Warn(XElement element, string message) => steps.Add(DrawJob.WarningAt(element, message));
}
