using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Tells whether any two edges of a set of rings meet (touching included), other than neighbours at their shared
/// corner. The edges are sorted by their lowest y, and each is compared only with the edges that start below its top
/// and overlap it across: rings hug their outline, so a level line crosses few edges and each edge meets few
/// candidates. Where the candidates crowd (many tall edges side by side, a comb's teeth) the sweep of
/// <see cref="SweepCrossings"/> answers instead, whose cost does not grow with the crowding.
/// </summary>
internal sealed class RingCrossings
{
    // Every ring set gets a budget of candidates: this many per edge, and this many squared besides.
    private const int SmallRing = 64;
    private const int CandidatesPerEdge = 64;

    // An edge's index takes the low bits of its sort key, its lowest y (from the set's lowest) the rest.
    private const int IndexBits = 24;
    private const long IndexMask = (1L << IndexBits) - 1;

    [ThreadStatic] private static RingCrossings? forThread;

    private long[] byBottom = new long[64];
    private long[] left = new long[64], right = new long[64], top = new long[64];
    private readonly SweepCrossings sweeper = new();

    public static RingCrossings ForThread() => forThread ??= new RingCrossings();

    /// <param name="points">The corners.</param>
    /// <param name="next">Edge e runs from corner e to corner next[e].</param>
    public bool Any(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next)
    {
        var n = points.Length;
        if (n < 3) return false;
        long minY = long.MaxValue, maxY = long.MinValue;
        foreach (var p in points)
        {
            minY = Math.Min(minY, p.Y);
            maxY = Math.Max(maxY, p.Y);
        }
        // Keys that would not fit the bits left by the index go to the sweep, which needs no key.
        if (n > IndexMask || maxY - minY >= 1L << (63 - IndexBits)) return sweeper.Any(points, next);
        Grow(n);
        var keys = byBottom.AsSpan(0, n);
        for (var e = 0; e < n; e++)
        {
            var (a, b) = (points[e], points[next[e]]);
            keys[e] = ((Math.Min(a.Y, b.Y) - minY) << IndexBits) | (long)e;
            top[e] = Math.Max(a.Y, b.Y);
            left[e] = Math.Min(a.X, b.X);
            right[e] = Math.Max(a.X, b.X);
        }
        keys.Sort();
        var budget = (long)CandidatesPerEdge * n + SmallRing * SmallRing;
        for (var i = 0; i < n; i++)
        {
            var e = (int)(keys[i] & IndexMask);
            var (eTop, eLeft, eRight) = (top[e] - minY, left[e], right[e]);
            for (var j = i + 1; j < n && keys[j] >> IndexBits <= eTop; j++)
            {
                if (--budget < 0) return sweeper.Any(points, next);
                var f = (int)(keys[j] & IndexMask);
                if (left[f] > eRight || right[f] < eLeft || next[e] == f || next[f] == e) continue;
                if (GridGeometry.SegmentsMeet(points[e], points[next[e]], points[f], points[next[f]])) return true;
            }
        }
        return false;
    }

    private void Grow(int edges)
    {
        if (byBottom.Length >= edges) return;
        var size = Math.Max(edges, 2 * byBottom.Length);
        byBottom = new long[size];
        left = new long[size];
        right = new long[size];
        top = new long[size];
    }
}
