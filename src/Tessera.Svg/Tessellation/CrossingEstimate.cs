using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// How often an element's edges cross one another, judged quickly: Clipper's work, and the triangles it leaves,
/// grow with the crossings, so an outline of a few thousand random segments would take minutes and gigabytes. Few
/// edges are counted pair by pair; many are judged from a fixed sample of pairs, which is the same for the same
/// outline on every run.
/// </summary>
internal static class CrossingEstimate
{
    private const int SampledPairs = 20_000;

    /// <summary>The crossings of the edges of <paramref name="contours"/> (shared corners of neighbours are no crossing), estimated.</summary>
    public static long Of(IReadOnlyList<GridContour> contours)
    {
        var edges = Edges(contours);
        var n = edges.Count;
        var pairs = (long)n * (n - 1) / 2;
        if (pairs <= SampledPairs)
        {
            long crossings = 0;
            for (var i = 0; i < n; i++)
                for (var j = i + 1; j < n; j++)
                    if (Cross(edges[i], edges[j])) crossings++;
            return crossings;
        }
        var random = new Random(n);
        var found = 0;
        for (var s = 0; s < SampledPairs; s++)
        {
            var i = random.Next(n);
            var j = random.Next(n - 1);
            if (j >= i) j++;
            if (Cross(edges[i], edges[j])) found++;
        }
        return (long)((double)found / SampledPairs * pairs);
    }

    private static List<(Point64 A, Point64 B)> Edges(IReadOnlyList<GridContour> contours)
    {
        var edges = new List<(Point64, Point64)>();
        foreach (var contour in contours)
        {
            var path = contour.Path;
            var count = contour.Closed ? path.Count : path.Count - 1;
            for (var i = 0; i < count; i++) edges.Add((path[i], path[(i + 1) % path.Count]));
        }
        return edges;
    }

    /// <summary>Whether two edges cross at a point inside both; edges that only touch, or share a corner, do not.</summary>
    private static bool Cross((Point64 A, Point64 B) e, (Point64 A, Point64 B) f)
    {
        var d1 = Math.Sign(CrossProduct(e.A, e.B, f.A));
        var d2 = Math.Sign(CrossProduct(e.A, e.B, f.B));
        var d3 = Math.Sign(CrossProduct(f.A, f.B, e.A));
        var d4 = Math.Sign(CrossProduct(f.A, f.B, e.B));
        return d1 * d2 < 0 && d3 * d4 < 0;
    }

    // Corners lie within 2^30 of the origin on the grid (see ClipperScale), so the products fit in 64 bits.
    private static long CrossProduct(Point64 a, Point64 b, Point64 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
