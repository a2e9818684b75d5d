using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>The areas an element covers: its fill under its fill rule, and its stroke as an offset outline.</summary>
internal static class OutlineRegions
{
    // One clipper and one offsetter per thread, cleared between elements, so their working lists are not rebuilt for every element.
    [ThreadStatic] private static Clipper64? threadClipper;
    [ThreadStatic] private static ClipperOffset? threadOffset;

    /// <summary>The filled region; <paramref name="ringsChecked"/> tells that its rings are already known not to meet.</summary>
    public static Paths64 Fill(IReadOnlyList<GridContour> contours, FillRule rule, IClipperGate gate, out bool ringsChecked)
    {
        ringsChecked = false;
        var paths = new Paths64(contours.Count);
        foreach (var contour in contours)
        {
            // Open subpaths are filled as if closed.
            if (contour.Path.Count >= 3) paths.Add(contour.Path);
        }
        if (paths.Count == 0) return paths;
        // Rings that meet nowhere are their own region's boundaries; only crossings and touches need the union.
        var region = new Paths64(paths.Count);
        if (NestedRings.TryRegion(paths, rule, region))
        {
            ringsChecked = true;
            return region;
        }
        gate.Admit(paths, "fill");
        var clipper = threadClipper ??= new Clipper64();
        clipper.Clear();
        clipper.AddSubject(paths);
        clipper.Execute(ClipType.Union, rule, region);
        clipper.Clear();
        return region;
    }

    public static Paths64 Stroke(IReadOnlyList<GridContour> contours, double width, JoinType join, EndType cap,
        double miterLimit, double tolerance, IClipperGate gate)
    {
        var result = new Paths64();
        if (width <= 0) return result;
        gate.Admit(contours.Select(c => c.Path), "outline");
        var offset = threadOffset ??= new ClipperOffset();
        offset.Clear();
        offset.MiterLimit = miterLimit;
        offset.ArcTolerance = tolerance * ClipperScale.Factor;
        foreach (var contour in contours)
        {
            var path = contour.Path;
            if (path.Count == 0) continue;
            if (contour.Closed && path.Count >= 3) offset.AddPath(path, join, EndType.Joined);
            else if (path.Count >= 2 || cap != EndType.Butt) offset.AddPath(path, join, cap);
        }
        // The offset unions its pieces by the positive rule, so overlapping strokes of two subpaths never cancel.
        offset.Execute(width / 2 * ClipperScale.Factor, result);
        offset.Clear();
        return result;
    }
}
