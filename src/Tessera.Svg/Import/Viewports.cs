using System.Xml.Linq;
using Clipper2Lib;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Import;

/// <summary>What the nearest svg element sets up for its content: the viewport sizes lengths refer to, and the clip on the grid.</summary>
internal sealed record ViewportScope(LengthContext Lengths, Paths64? Clip);

/// <summary>
/// The viewports svg elements establish, and symbols where a use shows them. The outermost svg is read as the document's
/// canvas; a nested one (or a symbol) is placed at its x and y, sized by its use's width and height, else its own (100%
/// when missing), its viewBox fitted in by preserveAspectRatio, and its content cut to it unless its overflow is visible. A width, height or viewBox size of 0 draws nothing, as does
/// a negative width or height (for the outermost svg, where the profile honours the canvas); a viewBox that is
/// negative or out of range is not used.
/// </summary>
internal static class Viewports
{
    /// <summary>
    /// The document's canvas; null when its size draws nothing, which it does only where the canvas is honoured (a
    /// profile that ignores it, as the game's do, uses the geometry's bounds instead, and a size of nothing merely goes
    /// unused). What could not be used is told in <paramref name="problems"/>.
    /// </summary>
    public static SvgViewport? ReadRoot(XElement root, bool honourCanvas, out List<string> problems)
    {
        problems = [];
        string? problem = null;
        var viewBox = ReadViewBox(root, ref problem, out var emptyBox);
        if (problem != null) problems.Add(problem);
        if (emptyBox)
        {
            var text = (string?)root.Attribute("viewBox");
            if (honourCanvas)
            {
                problems.Add($"the viewBox '{text}' has no area, so nothing is drawn");
                return null;
            }
            problems.Add($"the viewBox '{text}' has no finite position and positive size, so it is not used");
        }
        var drawn = TryRootSize(root, "width", honourCanvas, problems, out var width) & TryRootSize(root, "height", honourCanvas, problems, out var height);
        return drawn ? new SvgViewport(viewBox, width, height, (string?)root.Attribute("preserveAspectRatio") ?? "xMidYMid meet") : null;
    }

    /// <summary>
    /// The sizes lengths at the top of the document refer to: for percentages the viewBox's, else the document's width
    /// and height; for vw, vh, vmin and vmax the size the document is shown at, which a viewBox does not scale.
    /// </summary>
    public static ViewportScope RootScope(SvgViewport viewport)
    {
        var size = viewport.viewBox is { width: > 0, height: > 0 } box
            ? new Vector2D(box.width, box.height)
            : new Vector2D(viewport.width, viewport.height);
        var sized = viewport.viewBox is { width: > 0, height: > 0 } || viewport is { width: > 0, height: > 0 };
        var (shownWidth, shownHeight) = sized ? viewport.IntrinsicSize(default) : ((float)size.X, (float)size.Y);
        return new ViewportScope(new LengthContext(size, new Vector2D(shownWidth, shownHeight)), null);
    }

    /// <summary>
    /// The transform and scope inside a nested svg or a symbol whose own transform is <paramref name="outer"/> (its
    /// parent's with its own list), shown by <paramref name="use"/> when it is a use's target; false when it draws
    /// nothing, with the reason in <paramref name="problem"/> when it is an error.
    /// </summary>
    public static bool TryEnter(XElement svg, XElement? use, SvgStyle style, Matrix2D outer, ViewportScope parent,
        out Matrix2D inner, out ViewportScope scope, out string? problem)
    {
        inner = outer;
        scope = parent;
        problem = null;
        var lengths = parent.Lengths;
        var x = Length(svg, "x", lengths, LengthAxis.Horizontal, 0, ref problem);
        var y = Length(svg, "y", lengths, LengthAxis.Vertical, 0, ref problem);
        // A use's size, where it has one, stands in for its target's.
        var widthFrom = use?.Attribute("width") != null ? use : svg;
        var heightFrom = use?.Attribute("height") != null ? use : svg;
        var width = Length(widthFrom, "width", lengths, LengthAxis.Horizontal, lengths.Viewport.X, ref problem);
        var height = Length(heightFrom, "height", lengths, LengthAxis.Vertical, lengths.Viewport.Y, ref problem);
        if (svg.Name.LocalName == "symbol" && (width == 0 && widthFrom.Attribute("width") == null || height == 0 && heightFrom.Attribute("height") == null))
        {
            // In a document of no size a symbol of none has no viewport to fit into or cut to: it shows its content as a group.
            inner = outer * Matrix2D.Translate(x, y);
            return true;
        }
        if (width < 0 || height < 0)
        {
            problem = "negative size; it draws nothing";
            return false;
        }
        var viewBox = ReadViewBox(svg, ref problem, out var emptyBox);
        if (width == 0 || height == 0 || emptyBox) return false;
        inner = outer * Matrix2D.Translate(x, y);
        var size = new Vector2D(width, height);
        if (viewBox is { } box)
        {
            var fit = ViewBoxFit.Of(box.x, box.y, box.width, box.height, width, height,
                (string?)svg.Attribute("preserveAspectRatio") ?? "xMidYMid meet");
            inner *= new Matrix2D(fit.ScaleX, 0, 0, fit.ScaleY, fit.OffsetX, fit.OffsetY);
            size = new Vector2D(box.width, box.height);
        }
        var clip = parent.Clip;
        if (!style.OverflowVisible)
        {
            Path64 corners;
            try
            {
                corners = ClipperScale.ToPath([new(x, y), new(x + width, y), new(x + width, y + height), new(x, y + height)], outer);
            }
            catch (OffGridException e)
            {
                problem = e.Message + "; its content is not drawn";
                return false;
            }
            clip = clip == null ? [corners] : Clipper.Intersect(clip, [corners], FillRule.NonZero);
            // Content cut away entirely draws nothing.
            if (clip.Count == 0) return false;
        }
        scope = new ViewportScope(lengths with { Viewport = size }, clip);
        return true;
    }

    private static double Length(XElement element, string name, LengthContext lengths, LengthAxis axis, double fallback, ref string? problem)
    {
        var text = (string?)element.Attribute(name);
        if (text == null || text.Trim() == "auto") return fallback;
        if (SvgLength.TryRead(text, out var length)) return length.Resolve(lengths, axis);
        problem ??= $"unreadable {name} '{text}'; {fallback} is used";
        return fallback;
    }

    /// <summary>
    /// The document's width or height: 0 when missing or relative (to a window the picture is not shown in), and when
    /// unreadable or not positive (which is told). False when it is 0 or negative and the canvas is honoured: then
    /// nothing is drawn.
    /// </summary>
    private static bool TryRootSize(XElement root, string name, bool honourCanvas, List<string> problems, out float size)
    {
        size = 0;
        var text = (string?)root.Attribute(name);
        if (text == null || SvgLength.TryRead(text, out var length) && length.Unit != LengthUnit.User) return true;
        var value = SvgLength.ParseOrDefault(text, double.NaN);
        if (float.IsFinite((float)value) && value > 0)
        {
            size = (float)value;
            return true;
        }
        var nothing = honourCanvas && value <= 0;
        problems.Add($"the document's {name} '{text}' is not a positive length, so {(nothing ? "nothing is drawn" : "it does not set the picture's size")}");
        return !nothing;
    }

    /// <summary>
    /// The viewBox when it has four numbers, a position and size within the float range and a positive size;
    /// <paramref name="empty"/> when its size is 0. Anything else is told and not used.
    /// </summary>
    private static SvgRect? ReadViewBox(XElement element, ref string? problem, out bool empty)
    {
        empty = false;
        var text = (string?)element.Attribute("viewBox");
        if (text == null) return null;
        var values = new List<double>(4);
        var scanner = new NumberScanner(text);
        while (values.Count < 4 && scanner.TryReadNumber(out var v)) values.Add(v);
        var box = values.Count == 4 && scanner.AtEnd ? new SvgRect((float)values[0], (float)values[1], (float)values[2], (float)values[3]) : default;
        // Past the float range a viewBox maps nothing onto the image, and a corner at infinity would make every point NaN.
        var finite = values.Count == 4 && scanner.AtEnd && float.IsFinite(box.x) && float.IsFinite(box.y) && float.IsFinite(box.width) && float.IsFinite(box.height);
        if (finite && box.width >= 0 && box.height >= 0)
        {
            empty = box.width == 0 || box.height == 0;
            return empty ? null : box;
        }
        problem ??= $"the viewBox '{text}' has no finite position and positive size, so it is not used";
        return null;
    }
}
