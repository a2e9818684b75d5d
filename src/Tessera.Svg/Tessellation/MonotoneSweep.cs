using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Cuts a region into y-monotone pieces: a sweep from the top adds a diagonal wherever a corner points up into the
/// region (a split) or down into it (a merge), then the pieces are traced as faces of the rings and diagonals.
/// Gives up (returns false) on corners that touch another ring or fold back on their own.
/// </summary>
internal sealed class MonotoneSweep
{
    private enum Kind : byte
    {
        Start,
        End,
        Split,
        Merge,
        Regular,
    }

    private readonly List<int> status = [];
    private readonly List<int> diagonalFrom = [];
    private readonly List<int> diagonalTo = [];
    // A corner's index takes the low bits of its sort key, its depth below the highest corner the rest.
    private const int IndexBits = 24;
    private const long IndexMask = (1L << IndexBits) - 1;

    // Longer runs of corners at one height are sorted, shorter ones put in order one by one.
    private const int FewAlongALevel = 16;

    private long[] keyBuffer = new long[64];
    private int[] orderBuffer = new int[64];
    private Kind[] kind = new Kind[64];
    private int[] helper = new int[64];
    private int[] firstOut = new int[65];
    private int[] outgoing = new int[64];
    private bool[] visited = new bool[64];
    private long scanBudget;

    /// <summary>Where each face starts in <see cref="FaceCorners"/>, plus one entry past the last face.</summary>
    public List<int> Faces { get; } = [];

    /// <summary>The corners of every face in turn, counter-clockwise.</summary>
    public List<int> FaceCorners { get; } = [];

    public bool Run(VertexRings rings)
    {
        var n = rings.Count;
        Grow(n);
        status.Clear();
        diagonalFrom.Clear();
        diagonalTo.Clear();
        var p = rings.Points;
        var order = orderBuffer.AsSpan(0, n);
        SortForSweep(rings, order);
        for (var i = 1; i < n; i++)
        {
            if (p[order[i]] == p[order[i - 1]]) return false;
        }
        if (!Classify(rings)) return false;
        foreach (var v in order)
        {
            if (!Visit(rings, v)) return false;
        }
        return TraceFaces(rings);
    }

    /// <summary>
    /// The corners in sweep order. Sorting plain numbers (height, then index) is much quicker than comparing corners,
    /// so that is done first, and only the runs of corners at one height are put in order along it afterwards.
    /// </summary>
    private void SortForSweep(VertexRings rings, Span<int> order)
    {
        var p = rings.Points;
        var n = p.Length;
        var sweepOrder = new SweepOrder(rings.PointBuffer);
        long minY = long.MaxValue, maxY = long.MinValue;
        foreach (var q in p)
        {
            minY = Math.Min(minY, q.Y);
            maxY = Math.Max(maxY, q.Y);
        }
        if (n > IndexMask || maxY - minY >= 1L << (63 - IndexBits))
        {
            for (var i = 0; i < n; i++) order[i] = i;
            order.Sort(sweepOrder);
            return;
        }
        var keys = keyBuffer.AsSpan(0, n);
        for (var i = 0; i < n; i++) keys[i] = ((maxY - p[i].Y) << IndexBits) | (long)i;
        keys.Sort();
        for (var i = 0; i < n; i++) order[i] = (int)(keys[i] & IndexMask);
        for (var start = 0; start < n;)
        {
            var end = start + 1;
            while (end < n && p[order[end]].Y == p[order[start]].Y) end++;
            if (end - start > FewAlongALevel) order[start..end].Sort(sweepOrder);
            else AlongTheLevel(p, order[start..end]);
            start = end;
        }
    }

    /// <summary>Puts a few corners of one height in order from left to right (then by index), in place.</summary>
    private static void AlongTheLevel(ReadOnlySpan<Point64> p, Span<int> run)
    {
        for (var i = 1; i < run.Length; i++)
        {
            var corner = run[i];
            var j = i - 1;
            for (; j >= 0 && (p[run[j]].X > p[corner].X || (p[run[j]].X == p[corner].X && run[j] > corner)); j--) run[j + 1] = run[j];
            run[j + 1] = corner;
        }
    }

    private void Grow(int n)
    {
        if (orderBuffer.Length >= n) return;
        var size = Math.Max(n, 2 * orderBuffer.Length);
        keyBuffer = new long[size];
        orderBuffer = new int[size];
        kind = new Kind[size];
        helper = new int[size];
    }

    private bool Classify(VertexRings rings)
    {
        var p = rings.Points;
        for (var v = 0; v < rings.Count; v++)
        {
            var u = rings.Prev[v];
            var w = rings.Next[v];
            var uBelow = VertexRings.Above(p[v], p[u]);
            var wBelow = VertexRings.Above(p[v], p[w]);
            var turn = GridGeometry.Cross(p[u], p[v], p[w]);
            if (uBelow == wBelow && turn == 0) return false;
            kind[v] = uBelow && wBelow ? (turn > 0 ? Kind.Start : Kind.Split)
                : !uBelow && !wBelow ? (turn > 0 ? Kind.End : Kind.Merge)
                : Kind.Regular;
        }
        return true;
    }

    // Edge e runs from corner e to the next corner of its ring; the status holds the edges the sweep line crosses
    // that have the region on their east side, from west to east, each with its helper: the lowest corner seen
    // between it and the next edge to its east.
    private bool Visit(VertexRings rings, int v)
    {
        var before = rings.Prev[v];
        switch (kind[v])
        {
            case Kind.Start:
                return Insert(rings, v);
            case Kind.End:
                return Finish(rings, before, v);
            case Kind.Split:
            {
                var west = EdgeWestOf(rings, v);
                if (west < 0) return false;
                Diagonal(v, helper[west]);
                helper[west] = v;
                return Insert(rings, v);
            }
            case Kind.Merge:
                return Finish(rings, before, v) && Pass(rings, v);
            default:
                // Where the boundary runs down through v the region lies to its east; else v passes the edge west of it.
                if (!VertexRings.Above(rings.Points[before], rings.Points[v])) return Pass(rings, v);
                return Finish(rings, before, v) && Insert(rings, v);
        }
    }

    /// <summary>Takes the edge ending at v off the status, joining v to a merge corner left waiting on it.</summary>
    private bool Finish(VertexRings rings, int edge, int v)
    {
        var at = PlaceOf(rings, v);
        if (at >= status.Count || status[at] != edge) return false;
        status.RemoveAt(at);
        if (kind[helper[edge]] == Kind.Merge) Diagonal(v, helper[edge]);
        return true;
    }

    /// <summary>Makes v the helper of the edge west of it, joining v to a merge corner left waiting there.</summary>
    private bool Pass(VertexRings rings, int v)
    {
        var west = EdgeWestOf(rings, v);
        if (west < 0) return false;
        if (kind[helper[west]] == Kind.Merge) Diagonal(v, helper[west]);
        helper[west] = v;
        return true;
    }

    /// <summary>Puts the edge leaving v into the status where it crosses the sweep line; false when v lies on an edge there.</summary>
    private bool Insert(VertexRings rings, int v)
    {
        var at = PlaceOf(rings, v);
        if (at < status.Count && Side(rings, status[at], v) == 0) return false;
        status.Insert(at, v);
        helper[v] = v;
        return true;
    }

    private void Diagonal(int a, int b)
    {
        diagonalFrom.Add(a);
        diagonalTo.Add(b);
    }

    /// <summary>The status edge nearest to the west of corner v; -1 when there is none or v lies on one.</summary>
    private int EdgeWestOf(VertexRings rings, int v)
    {
        var at = PlaceOf(rings, v);
        if (at < status.Count && Side(rings, status[at], v) == 0) return -1;
        return at > 0 ? status[at - 1] : -1;
    }

    /// <summary>
    /// How many status edges lie west of corner v. The status is kept from west to east, so the edges v lies east of
    /// come first, and a binary search finds where they end.
    /// </summary>
    private int PlaceOf(VertexRings rings, int v)
    {
        var (low, high) = (0, status.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (Side(rings, status[middle], v) > 0) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    /// <summary>Positive when corner v lies east of the downward edge e, negative when west, 0 on its line.</summary>
    private static long Side(VertexRings rings, int e, int v) =>
        GridGeometry.Cross(rings.Points[e], rings.Points[rings.Next[e]], rings.Points[v]);

    /// <summary>
    /// Half-edge h runs from corner h to the next corner of its ring (h below the corner count) or along diagonal
    /// (h - count) / 2, one way or the other. Each face lies on the left of its half-edges.
    /// </summary>
    private bool TraceFaces(VertexRings rings)
    {
        Faces.Clear();
        FaceCorners.Clear();
        var n = rings.Count;
        var halves = n + 2 * diagonalFrom.Count;
        if (visited.Length < halves) visited = new bool[Math.Max(halves, 2 * visited.Length)];
        Array.Clear(visited, 0, halves);
        IndexOutgoing(n);
        // Each step looks at the diagonals leaving a corner; a corner with very many of them is declined.
        scanBudget = 16L * halves + 1024;
        for (var start = 0; start < halves; start++)
        {
            if (visited[start]) continue;
            Faces.Add(FaceCorners.Count);
            var h = start;
            for (var steps = 0; ; steps++)
            {
                if (steps > halves || visited[h]) return false;
                visited[h] = true;
                FaceCorners.Add(From(rings, h));
                h = NextInFace(rings, h);
                if (h < 0) return false;
                if (h == start) break;
            }
        }
        Faces.Add(FaceCorners.Count);
        return true;
    }

    /// <summary>Lists the diagonal half-edges leaving each corner, grouped by corner.</summary>
    private void IndexOutgoing(int n)
    {
        if (firstOut.Length < n + 1) firstOut = new int[Math.Max(n + 1, 2 * firstOut.Length)];
        var count = 2 * diagonalFrom.Count;
        if (outgoing.Length < count) outgoing = new int[Math.Max(count, 2 * outgoing.Length)];
        Array.Clear(firstOut, 0, n + 1);
        for (var d = 0; d < diagonalFrom.Count; d++)
        {
            firstOut[diagonalFrom[d] + 1]++;
            firstOut[diagonalTo[d] + 1]++;
        }
        for (var v = 0; v < n; v++) firstOut[v + 1] += firstOut[v];
        Span<int> fill = n < 256 ? stackalloc int[n + 1] : new int[n + 1];
        firstOut.AsSpan(0, n + 1).CopyTo(fill);
        for (var d = 0; d < diagonalFrom.Count; d++)
        {
            outgoing[fill[diagonalFrom[d]]++] = n + 2 * d;
            outgoing[fill[diagonalTo[d]]++] = n + 2 * d + 1;
        }
    }

    private int From(VertexRings rings, int h)
    {
        if (h < rings.Count) return h;
        var d = (h - rings.Count) / 2;
        return (h - rings.Count) % 2 == 0 ? diagonalFrom[d] : diagonalTo[d];
    }

    private int To(VertexRings rings, int h)
    {
        if (h < rings.Count) return rings.Next[h];
        var d = (h - rings.Count) / 2;
        return (h - rings.Count) % 2 == 0 ? diagonalTo[d] : diagonalFrom[d];
    }

    /// <summary>The half-edge after h around its face: at h's end, the first edge turning clockwise from the way back.</summary>
    private int NextInFace(VertexRings rings, int h)
    {
        var p = rings.Points;
        var a = From(rings, h);
        var b = To(rings, h);
        if (firstOut[b] == firstOut[b + 1]) return b;
        var back = Direction(p[b], p[a]);
        var best = b;
        var bestDirection = Direction(p[b], p[rings.Next[b]]);
        var bestGroup = Group(back, bestDirection);
        if (bestGroup < 0) return -1;
        if ((scanBudget -= firstOut[b + 1] - firstOut[b]) < 0) return -1;
        for (var i = firstOut[b]; i < firstOut[b + 1]; i++)
        {
            var candidate = outgoing[i];
            var to = To(rings, candidate);
            if (to == a) continue;
            var direction = Direction(p[b], p[to]);
            var group = Group(back, direction);
            if (group < 0) return -1;
            if (group < bestGroup || (group == bestGroup && Cross(direction, bestDirection) < 0))
            {
                best = candidate;
                bestDirection = direction;
                bestGroup = group;
            }
        }
        return best;
    }

    private static (long X, long Y) Direction(Point64 from, Point64 to) => (to.X - from.X, to.Y - from.Y);

    private static long Cross((long X, long Y) a, (long X, long Y) b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// How far clockwise <paramref name="d"/> lies from <paramref name="back"/>: 0 within the first half turn, 1
    /// exactly opposite, 2 within the second half turn; -1 when it runs along <paramref name="back"/> itself.
    /// </summary>
    private static int Group((long X, long Y) back, (long X, long Y) d)
    {
        var cross = Cross(back, d);
        if (cross < 0) return 0;
        if (cross > 0) return 2;
        return back.X * d.X + back.Y * d.Y < 0 ? 1 : -1;
    }

    private readonly struct SweepOrder(Point64[] points) : IComparer<int>
    {
        public int Compare(int a, int b)
        {
            if (a == b) return 0;
            if (VertexRings.Above(points[a], points[b])) return -1;
            return VertexRings.Above(points[b], points[a]) ? 1 : a.CompareTo(b);
        }
    }
}
