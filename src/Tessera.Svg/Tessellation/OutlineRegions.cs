using Clipper2Lib;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>The areas an element covers: its fill under its fill rule, and its stroke as an offset outline.</summary>
internal static class OutlineRegions
{
    public static Paths64 Fill(IReadOnlyList<Contour> contours, FillRule rule)
    {
        var paths = new Paths64(contours.Count);
        foreach (var contour in contours)
        {
            // Open subpaths are filled as if closed.
            var path = ClipperScale.ToPath(contour.Points);
            if (path.Count >= 3) paths.Add(path);
        }
        return paths.Count == 0 ? paths : Clipper.Union(paths, rule);
    }

    public static Paths64 Stroke(IReadOnlyList<Contour> contours, double width, JoinType join, EndType cap,
        double miterLimit, double tolerance)
    {
        var result = new Paths64();
        if (width <= 0) return result;
        var offset = new ClipperOffset(miterLimit, tolerance * ClipperScale.Factor);
        foreach (var contour in contours)
        {
            var path = ClipperScale.ToPath(contour.Points);
            if (path.Count == 0) continue;
            if (contour.Closed && path.Count >= 3) offset.AddPath(path, join, EndType.Joined);
            else if (path.Count >= 2 || cap != EndType.Butt) offset.AddPath(path, join, cap);
        }
        // The offset unions its pieces by the positive rule, so overlapping strokes of two subpaths never cancel.
        offset.Execute(width / 2 * ClipperScale.Factor, result);
        return result;
    }
}
