using Clipper2Lib;
using Tessera.Svg.Colors;
using Tessera.Svg.Geometry;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Import;

/// <summary>
/// Turns one drawn element into its layer: its fill and its outline as triangles in user units, or with
/// <c>regionsOnly</c> as the areas they cover on Clipper's grid. One tessellator serves all the jobs of an import,
/// side by side; what it shares between them (the triangles and crossings so far) is counted atomically.
/// </summary>
internal sealed class ElementTessellator(double tolerance, bool delaunay, bool regionsOnly)
{
    private readonly CrossingTally crossings = new();

    // Triangles made so far by all jobs: past twice the limit, later jobs are not even started.
    private long trianglesSoFar;

    /// <summary>Fills in the job's layer and warnings, or marks it over the triangle budget.</summary>
    public void Tessellate(DrawJob job)
    {
        if (Interlocked.Read(ref trianglesSoFar) > 2L * ImportLimits.MostTriangles)
        {
            job.OverBudget = true;
            return;
        }
        var (element, style, transform) = (job.Element, job.Style, job.Transform);
        var problems = new List<string>();
        List<Contour> contours;
        List<GridContour> grid;
        try
        {
            contours = ElementGeometry.Read(element, tolerance / Math.Max(transform.MaxStretch, 1e-9), job.Scope.Lengths, problems);
            foreach (var problem in problems) job.Warn(problem);
            if (!style.Visible) return;
            // Each contour goes onto Clipper's grid once, for the fill and the stroke alike.
            grid = GridContour.Of(contours, transform);
        }
        catch (Exception e) when (e is SvgFormatException or OffGridException)
        {
            job.Warn(e.Message + "; the element is skipped");
            return;
        }
        var strokeWidth = style.Stroke.IsNone ? 0 : style.StrokeWidth.Resolve(job.Scope.Lengths, LengthAxis.Diagonal) * transform.MeanStretch;
        if (!(strokeWidth <= ClipperScale.MaxUserCoordinate))
        {
            job.Warn($"its stroke is {strokeWidth:G4} units wide, beyond ±{ClipperScale.MaxUserCoordinate}; the stroke is skipped");
            strokeWidth = 0;
        }
        // A mitre reaches out at most its limit times half the width; a square cap √2 times.
        var clip = ClipThatCuts(job.Scope.Clip, grid, strokeWidth / 2 * Math.Max(style.MiterLimit, Math.Sqrt(2)));
        var gate = new ClipperAdmission(grid, crossings);
        var shapes = new List<ShapeDraft>(2);
        var name = element.Name.LocalName;
        if (!style.Fill.IsNone && name != "line")
        {
            try
            {
                shapes.Add(regionsOnly
                    ? Shape(SvgShapeType.Fill, Cut(OutlineRegions.Fill(grid, style.FillRule, gate, out _), clip, gate), style.Fill.Color, style.FillOpacity, style.Opacity)
                    : Shape(SvgShapeType.Fill, OutlineMesh.Fill(grid, style.FillRule, delaunay, clip, gate), contours, transform, style.Fill.Color, style.FillOpacity, style.Opacity));
            }
            catch (TooComplexException e)
            {
                job.Warn(e.Message + "; the fill is not drawn");
            }
        }
        if (strokeWidth > 0)
        {
            try
            {
                shapes.Add(regionsOnly
                    ? Shape(SvgShapeType.Outline, Cut(OutlineRegions.Stroke(grid, strokeWidth, style.LineJoin, style.LineCap, style.MiterLimit, tolerance, gate), clip, gate),
                        style.Stroke.Color, style.StrokeOpacity, style.Opacity)
                    : Shape(SvgShapeType.Outline, OutlineMesh.Stroke(grid, strokeWidth, style.LineJoin, style.LineCap, style.MiterLimit, tolerance, clip, gate),
                        contours, transform, style.Stroke.Color, style.StrokeOpacity, style.Opacity));
            }
            catch (TooComplexException e)
            {
                job.Warn(e.Message + "; the outline is not drawn");
            }
        }
        job.Layer = new LayerDraft(name, ElementAttributes.Of(element), shapes);
        Interlocked.Add(ref trianglesSoFar, shapes.Sum(shape => (long)shape.Triangles.Corners.Length / 3));
    }

    /// <summary>
    /// The clip when part of the element, its stroke reaching <paramref name="reach"/> user units beyond the outline,
    /// may lie outside it; null when all of it is inside.
    /// </summary>
    private static Paths64? ClipThatCuts(Paths64? clip, List<GridContour> grid, double reach)
    {
        if (clip == null) return null;
        if (clip.Count != 1) return clip;
        var grow = (long)Math.Ceiling(reach * ClipperScale.Factor);
        long minX = long.MaxValue, minY = long.MaxValue, maxX = long.MinValue, maxY = long.MinValue;
        foreach (var contour in grid)
        {
            foreach (var p in contour.Path)
            {
                (minX, minY, maxX, maxY) = (Math.Min(minX, p.X), Math.Min(minY, p.Y), Math.Max(maxX, p.X), Math.Max(maxY, p.Y));
            }
        }
        if (minX > maxX) return null;
        // The clip is a viewport carried by affine transforms, so convex: the box's corners inside mean all of it is.
        Point64[] corners = [new(minX - grow, minY - grow), new(maxX + grow, minY - grow), new(maxX + grow, maxY + grow), new(minX - grow, maxY + grow)];
        return corners.All(c => Clipper.PointInPolygon(c, clip[0]) != PointInPolygonResult.IsOutside) ? null : clip;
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

    /// <summary>The region cut to the clip, when there is one.</summary>
    private static Paths64 Cut(Paths64 region, Paths64? clip, IClipperGate gate)
    {
        if (clip == null) return region;
        gate.Admit(region, "shape");
        return Clipper.Intersect(region, clip, FillRule.NonZero);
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
}
