using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// The triangles an element's fill and stroke cover, in user units; cut to <c>clip</c> (a region on the grid, as a
/// nested svg's viewport gives it) when one is given. Whatever goes to Clipper passes <c>gate</c> first.
/// </summary>
internal static class OutlineMesh
{
    /// <summary>
    /// The filled area under the fill rule; a Delaunay mesh when <paramref name="delaunay"/> is set. Throws
    /// <see cref="TooComplexException"/> for an outline too tangled to draw.
    /// </summary>
    public static UserTriangles Fill(IReadOnlyList<GridContour> contours, FillRule rule, bool delaunay, Paths64? clip, IClipperGate gate)
    {
        var collector = TriangleCollector.ForThread();
        try
        {
            var region = OutlineRegions.Fill(contours, rule, gate, out var ringsChecked);
            if (clip != null)
            {
                gate.Admit(region, "fill");
                region = Clipper.Intersect(region, clip, FillRule.NonZero);
                ringsChecked = false;
            }
            RegionTriangulator.Triangulate(region, collector, delaunay, ringsChecked, gate);
        }
        catch (TooComplexException)
        {
            // Nothing half-built may stay behind for the thread's next shape.
            collector.Take();
            throw;
        }
        return collector.Take();
    }

    /// <summary>
    /// The band the stroke covers; <paramref name="width"/> and <paramref name="tolerance"/> are in user units. Throws
    /// <see cref="TooComplexException"/> for an outline too tangled to draw.
    /// </summary>
    public static UserTriangles Stroke(IReadOnlyList<GridContour> contours, double width, JoinType join, EndType cap,
        double miterLimit, double tolerance, Paths64? clip, IClipperGate gate)
    {
        var collector = TriangleCollector.ForThread();
        var band = StrokeBand.ForThread();
        if (clip == null && band.TryBuild(contours, width * ClipperScale.Factor, join, miterLimit))
        {
            collector.AddMesh(band.Points, band.Triangles);
            return collector.Take();
        }
        try
        {
            var region = OutlineRegions.Stroke(contours, width, join, cap, miterLimit, tolerance, gate);
            if (clip != null)
            {
                gate.Admit(region, "outline");
                region = Clipper.Intersect(region, clip, FillRule.NonZero);
            }
            // Outlines are thin bands that no triangle shape improves, so they get no Delaunay mesh.
            RegionTriangulator.Triangulate(region, collector, false, gate: gate);
        }
        catch (TooComplexException)
        {
            collector.Take();
            throw;
        }
        return collector.Take();
    }
}
