using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>The triangles an element's fill and stroke cover, in user units.</summary>
internal static class OutlineMesh
{
    /// <summary>The filled area under the fill rule; a Delaunay mesh when <paramref name="delaunay"/> is set.</summary>
    public static UserTriangles Fill(IReadOnlyList<GridContour> contours, FillRule rule, bool delaunay)
    {
        var collector = TriangleCollector.ForThread();
        var region = OutlineRegions.Fill(contours, rule, out var ringsChecked);
        RegionTriangulator.Triangulate(region, collector, delaunay, ringsChecked);
        return collector.Take();
    }

    /// <summary>The band the stroke covers; <paramref name="width"/> and <paramref name="tolerance"/> are in user units.</summary>
    public static UserTriangles Stroke(IReadOnlyList<GridContour> contours, double width, JoinType join, EndType cap,
        double miterLimit, double tolerance)
    {
        var collector = TriangleCollector.ForThread();
        var band = StrokeBand.ForThread();
        if (band.TryBuild(contours, width * ClipperScale.Factor, join, miterLimit))
        {
            collector.AddMesh(band.Points, band.Triangles);
        }
        else
        {
            // Outlines are thin bands that no triangle shape improves, so they get no Delaunay mesh.
            RegionTriangulator.Triangulate(OutlineRegions.Stroke(contours, width, join, cap, miterLimit, tolerance), collector, false);
        }
        return collector.Take();
    }
}
