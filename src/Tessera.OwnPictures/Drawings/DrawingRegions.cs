using Clipper2Lib;
using Tessera.OwnPictures.Puzzles;
using Tessera.Pictures.Art;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Shapes;

namespace Tessera.OwnPictures.Drawings;

/// <summary>
/// What a drawing shows, as the visible regions of a picture: its areas within its canvas, cropped to what they cover
/// and fitted to the board's picture size, painted one over the other in the order drawn. An opaque area hides what
/// lies under it; a translucent one tints it, and so makes a region of its own over each region it lies on. Areas
/// narrower than a piece's finest part everywhere (hairlines, thin outlines) are lines, not places, and are left out.
/// </summary>
public static class DrawingRegions
{
    /// <summary>An area covering less than this of what lies under it is hardly seen: it paints nothing.</summary>
    public const double LeastCoverage = 0.04;

    /// <summary>An area covering this much hides what lies under it.</summary>
    public const double FullCoverage = 0.96;

    /// <summary>Translucent areas over many regions multiply them: past this many regions, further areas are painted as if opaque, in the colour they give over a white page.</summary>
    public const int MostRegions = 6000;

    /// <summary>The most areas a picture is made of: ten times the most pieces and more, far more detail than pieces can show.</summary>
    public const int MostAreas = 2000;

    /// <summary>What shows where a translucent area lies over nothing: the drawing seen on a white page.</summary>
    private static readonly Rgb Page = new(1, 1, 1);

    /// <summary>
    /// One region of the picture being painted. The areas painted over it are only gathered, and taken away from it at
    /// once when its shape is needed: taken away one by one, a background under a thousand shapes would be cut a
    /// thousand times, each time with more holes.
    /// </summary>
    private sealed class Painted(Paths64 shape, Rgb colour, int id)
    {
        private readonly Paths64 over = [];
        private Paths64 shape = shape;

        /// <summary>Where the region lies at most: the bounds it had before anything was painted over it.</summary>
        public Rect64 Bounds { get; private set; } = Clipper.GetBounds(shape);

        public Rgb Colour { get; } = colour;

        public int Id { get; } = id;

        public Paths64 Shape
        {
            get
            {
                if (over.Count == 0) return shape;
                shape = Clipper.Difference(shape, over, FillRule.NonZero);
                over.Clear();
                Bounds = Clipper.GetBounds(shape);
                return shape;
            }
        }

        public void PaintOver(Paths64 area) => over.AddRange(area);

        /// <summary>Takes <paramref name="area"/> away now, and gives what of the region lay under it.</summary>
        public Paths64 TakeAway(Paths64 area)
        {
            var current = Shape;
            var under = Clipper.Intersect(current, area, FillRule.NonZero);
            if (under.Count > 0) PaintOver(area);
            return under;
        }
    }

    /// <exception cref="PictureImportException">the drawing shows nothing a puzzle could be made of</exception>
    public static VisiblePicture Of(SvgDrawing drawing)
    {
        if (drawing.Areas.Count == 0)
            throw drawing.Warnings.Count == 0
                ? new PictureImportException(ImportProblem.EmptyDrawing, "the drawing is empty: it has no shapes")
                : new PictureImportException(ImportProblem.NothingToFill, $"the drawing has nothing to fill: {drawing.Warnings[0]}");
        var seen = drawing.Areas.Where(a => a.Coverage >= LeastCoverage).ToList();
        if (seen.Count > MostAreas)
        {
            // A drawing of more shapes than this is scaled down: its smallest shapes go, and what lies under them shows.
            var kept = seen.Select((a, i) => (Size: Math.Abs(Clipper.Area(a.Rings)), Index: i)).OrderByDescending(a => a.Size).ThenBy(a => a.Index).Take(MostAreas).Select(a => a.Index).ToHashSet();
            seen = seen.Where((_, i) => kept.Contains(i)).ToList();
        }
        if (seen.Count == 0)
            throw new PictureImportException(ImportProblem.NothingToFill, "the drawing has nothing to fill: every shape is transparent");
        var frame = Frame(seen, drawing.Viewport)
            ?? throw new PictureImportException(ImportProblem.NothingToFill, "the drawing has nothing to fill inside its canvas");
        // Lines are told at the size the picture would have with them; the picture is then cut out of what is left.
        var provisional = Math.Min(PictureFrame.MostWidth / frame.Width, PictureFrame.MostHeight / frame.Height);
        seen = seen.Where(a => !IsLine(Place(a.Rings, frame, provisional))).ToList();
        frame = (seen.Count == 0 ? null : Frame(seen, drawing.Viewport))
            ?? throw new PictureImportException(ImportProblem.NothingToFill, "the drawing has nothing to fill: its shapes are lines too thin to be pieces");
        var (width, height, scale) = PictureFrame.Fit(frame.Width, frame.Height);
        var canvas = RegionComposer.Frame(0, 0, width, height);
        var map = new List<Painted>();
        var nextId = 0;
        foreach (var area in seen)
        {
            var shape = Clipper.Intersect(Place(area.Rings, frame, scale), canvas, FillRule.NonZero);
            if (shape.Count == 0 || IsLine(shape)) continue;
            var colour = new Rgb(area.Color.r / 255.0, area.Color.g / 255.0, area.Color.b / 255.0);
            var bounds = Clipper.GetBounds(shape);
            var under = map.Where(p => Overlap(p.Bounds, bounds)).ToList();
            if (area.Coverage >= FullCoverage || map.Count >= MostRegions)
            {
                foreach (var below in under) below.PaintOver(shape);
                map.Add(new Painted(shape, area.Coverage >= FullCoverage ? colour : Page.Mix(colour, area.Coverage), nextId++));
                continue;
            }
            // Over nothing it tints the page; over each region it tints that region.
            var overPage = Clipper.Difference(shape, new Paths64(under.SelectMany(p => p.Shape)), FillRule.NonZero);
            if (overPage.Count > 0) map.Add(new Painted(overPage, Page.Mix(colour, area.Coverage), nextId++));
            foreach (var below in under)
            {
                var tinted = below.TakeAway(shape);
                if (tinted.Count > 0) map.Add(new Painted(tinted, below.Colour.Mix(colour, area.Coverage), nextId++));
            }
        }
        var visible = map
            .Select(p => (p.Id, VisiblePicture.Flat(p.Colour), Parts: Outline.Clip(ClipType.Union, p.Shape, [])))
            .Where(v => v.Parts.Count > 0)
            .ToList();
        if (visible.Count == 0)
            throw new PictureImportException(ImportProblem.NothingToFill, "the drawing has nothing to fill: its shapes are lines too thin to be pieces");
        var (regions, facets) = RegionComposer.Regions(visible);
        return new VisiblePicture(regions, facets, width, height);
    }

    /// <summary>Narrower than this everywhere (picture units), an area is a line, which no piece could be.</summary>
    public const double ThinnestArea = PieceShapes.TailWidth / 2;

    private static bool IsLine(Paths64 shape) =>
        Clipper.InflatePaths(shape, -ThinnestArea / 2 * Outline.Units, JoinType.Miter, EndType.Polygon).Count == 0;

    /// <summary>Where the picture is cut out of the drawing: what its areas cover, within the canvas the document declares.</summary>
    private static RectD? Frame(List<SvgArea> areas, SvgViewport viewport)
    {
        var content = Clipper.GetBounds(new PathsD(areas.SelectMany(a => a.Rings)));
        if (viewport.viewBox is { width: > 0, height: > 0 } box)
            content = Intersection(content, new RectD(box.x, box.y, box.x + box.width, box.y + box.height));
        else if (viewport.width > 0 && viewport.height > 0)
            content = Intersection(content, new RectD(0, 0, viewport.width, viewport.height));
        return content.Width > 0 && content.Height > 0 ? content : null;
    }

    private static RectD Intersection(RectD a, RectD b) =>
        new(Math.Max(a.left, b.left), Math.Max(a.top, b.top), Math.Min(a.right, b.right), Math.Min(a.bottom, b.bottom));

    private static bool Overlap(Rect64 a, Rect64 b) => a.left < b.right && b.left < a.right && a.top < b.bottom && b.top < a.bottom;

    /// <summary>The rings moved out of the frame and scaled to the picture, in the cutter's integer units.</summary>
    private static Paths64 Place(PathsD rings, RectD frame, double scale)
    {
        var placed = new Paths64(rings.Count);
        foreach (var ring in rings)
        {
            var path = new Path64(ring.Count);
            foreach (var p in ring)
                path.Add(new Point64(Math.Round((p.x - frame.left) * scale * Outline.Units), Math.Round((p.y - frame.top) * scale * Outline.Units)));
            placed.Add(path);
        }
        return placed;
    }
}
