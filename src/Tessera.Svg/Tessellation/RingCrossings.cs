using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Tells whether any two edges of a set of rings meet (touching included), other than neighbours at their shared
/// corner. The edges are dropped into a grid of cells over their bounds, so that each is compared only with the
/// edges that share a cell with it; edges long against the cells are swept from left to right instead. Where the grid
/// would still take too long (edges crowding the same cells) the answer is yes: callers then take the general way,
/// which copes with rings that meet.
/// </summary>
internal sealed class RingCrossings
{
    // Beyond this many cell entries per edge the edges are long against the cells, and the grid would not pay.
    private const int MaxEntriesPerEdge = 12;

    // This few edges are compared pair by pair, sooner than built into a grid.
    private const int FewEdges = 24;

    // Every ring set gets a budget of comparisons: this many per edge, and this many squared besides.
    private const int SmallRing = 64;
    private const int ComparisonsPerEdge = 64;

    [ThreadStatic] private static RingCrossings? forThread;

    private int[] edgeX0 = new int[64], edgeX1 = new int[64], edgeY0 = new int[64], edgeY1 = new int[64];
    private int[] cellStart = new int[65];
    private int[] cellEntries = new int[256];
    private readonly SweepCrossings sweeper = new();

    public static RingCrossings ForThread() => forThread ??= new RingCrossings();

    /// <param name="points">The corners.</param>
    /// <param name="next">Edge e runs from corner e to corner next[e].</param>
    public bool Any(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next)
    {
        var n = points.Length;
        if (n < 3) return false;
        long minX = long.MaxValue, minY = long.MaxValue, maxX = long.MinValue, maxY = long.MinValue;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X);
            minY = Math.Min(minY, p.Y);
            maxX = Math.Max(maxX, p.X);
            maxY = Math.Max(maxY, p.Y);
        }
        if (n <= FewEdges) return AnyByPairs(points, next);
        var side = Math.Max(1, (int)Math.Sqrt(n / 2.0));
        // Cells are found by multiplying: the same mapping for every corner is all that matters, not its rounding.
        var perX = side / ((double)(maxX - minX) + 1);
        var perY = side / ((double)(maxY - minY) + 1);
        Grow(n, side * side);
        var entries = 0L;
        for (var e = 0; e < n; e++)
        {
            var a = points[e];
            var b = points[next[e]];
            edgeX0[e] = Math.Min(side - 1, (int)((Math.Min(a.X, b.X) - minX) * perX));
            edgeX1[e] = Math.Min(side - 1, (int)((Math.Max(a.X, b.X) - minX) * perX));
            edgeY0[e] = Math.Min(side - 1, (int)((Math.Min(a.Y, b.Y) - minY) * perY));
            edgeY1[e] = Math.Min(side - 1, (int)((Math.Max(a.Y, b.Y) - minY) * perY));
            entries += (long)(edgeX1[e] - edgeX0[e] + 1) * (edgeY1[e] - edgeY0[e] + 1);
        }
        if (entries > (long)MaxEntriesPerEdge * n) return AnyBySweep(points, next);
        if (cellEntries.Length < entries) cellEntries = new int[Math.Max((int)entries, 2 * cellEntries.Length)];
        var cells = side * side;
        Array.Clear(cellStart, 0, cells + 1);
        for (var e = 0; e < n; e++)
        {
            for (var y = edgeY0[e]; y <= edgeY1[e]; y++)
            {
                for (var x = edgeX0[e]; x <= edgeX1[e]; x++) cellStart[y * side + x + 1]++;
            }
        }
        for (var c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        Span<int> fill = cells < 256 ? stackalloc int[cells] : new int[cells];
        cellStart.AsSpan(0, cells).CopyTo(fill);
        for (var e = 0; e < n; e++)
        {
            for (var y = edgeY0[e]; y <= edgeY1[e]; y++)
            {
                for (var x = edgeX0[e]; x <= edgeX1[e]; x++) cellEntries[fill[y * side + x]++] = e;
            }
        }
        var budget = (long)ComparisonsPerEdge * n + SmallRing * SmallRing;
        for (var c = 0; c < cells; c++)
        {
            var cx = c % side;
            var cy = c / side;
            for (var i = cellStart[c]; i < cellStart[c + 1]; i++)
            {
                var e = cellEntries[i];
                for (var j = i + 1; j < cellStart[c + 1]; j++)
                {
                    var f = cellEntries[j];
                    // A pair that shares several cells is compared in the first of them only.
                    if (Math.Max(edgeX0[e], edgeX0[f]) != cx || Math.Max(edgeY0[e], edgeY0[f]) != cy) continue;
                    if (next[e] == f || next[f] == e) continue;
                    if (--budget < 0) return true;
                    if (GridGeometry.SegmentsMeet(points[e], points[next[e]], points[f], points[next[f]])) return true;
                }
            }
        }
        return false;
    }

    private static bool AnyByPairs(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next)
    {
        for (var e = 0; e < points.Length; e++)
        {
            for (var f = e + 1; f < points.Length; f++)
            {
                if (next[e] == f || next[f] == e) continue;
                if (GridGeometry.SegmentsMeet(points[e], points[next[e]], points[f], points[next[f]])) return true;
            }
        }
        return false;
    }

    /// <summary>For edges long against the grid's cells (a comb's teeth, rings inside rings): the sweep of <see cref="SweepCrossings"/>.</summary>
    private bool AnyBySweep(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next) => sweeper.Any(points, next);

    private void Grow(int edges, int cells)
    {
        if (edgeX0.Length < edges)
        {
            var size = Math.Max(edges, 2 * edgeX0.Length);
            edgeX0 = new int[size];
            edgeX1 = new int[size];
            edgeY0 = new int[size];
            edgeY1 = new int[size];
        }
        if (cellStart.Length < cells + 1) cellStart = new int[Math.Max(cells + 1, 2 * cellStart.Length)];
    }
}
