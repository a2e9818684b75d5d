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
    private int[] orderBuffer = new int[64];
    private Kind[] kind = new Kind[64];
    private int[] helper = new int[64];
    private int[] firstOut = new int[65];
    private int[] outgoing = new int[64];
    private bool[] visited = new bool[64];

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
        for (var i = 0; i < n; i++) order[i] = i;
        order.Sort(new SweepOrder(rings.PointBuffer));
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

    private void Grow(int n)
    {
        if (orderBuffer.Length >= n) return;
        var size = Math.Max(n, 2 * orderBuffer.Length);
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
    // that have the region on their east side, each with its helper: the lowest corner seen between it and the
    // next edge to its east.
    private bool Visit(VertexRings rings, int v)
    {
        var before = rings.Prev[v];
        switch (kind[v])
        {
            case Kind.Start:
                Insert(v);
                return true;
            case Kind.End:
                return Finish(before, v);
            case Kind.Split:
            {
                var west = EdgeWestOf(rings, v);
                if (west < 0) return false;
                Diagonal(v, helper[west]);
                helper[west] = v;
                Insert(v);
                return true;
            }
            case Kind.Merge:
                return Finish(before, v) && Pass(rings, v);
            default:
                // Where the boundary runs down through v the region lies to its east; else v passes the edge west of it.
                if (!VertexRings.Above(rings.Points[before], rings.Points[v])) return Pass(rings, v);
                if (!Finish(before, v)) return false;
                Insert(v);
                return true;
        }
    }

    /// <summary>Takes the edge ending at v off the status, joining v to a merge corner left waiting on it.</summary>
    private bool Finish(int edge, int v)
    {
        if (!status.Remove(edge)) return false;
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

    private void Insert(int edge)
    {
        status.Add(edge);
        helper[edge] = edge;
    }

    private void Diagonal(int a, int b)
    {
        diagonalFrom.Add(a);
        diagonalTo.Add(b);
    }

    /// <summary>The status edge nearest to the west of corner v; -1 when there is none or v lies on one.</summary>
    private int EdgeWestOf(VertexRings rings, int v)
    {
        var p = rings.Points;
        var next = rings.Next;
        var best = -1;
        foreach (var e in status)
        {
            var side = GridGeometry.Cross(p[e], p[next[e]], p[v]);
            if (side == 0 && e != v && next[e] != v) return -1;
            if (side <= 0) continue;
            if (best < 0 || IsEastOf(p[e], p[next[e]], p[best], p[next[best]])) best = e;
        }
        return best;
    }

    /// <summary>Whether the downward edge a1→b1 lies east of the downward edge a2→b2; the two do not cross.</summary>
    private static bool IsEastOf(Point64 a1, Point64 b1, Point64 a2, Point64 b2)
    {
        var s1 = Math.Sign(GridGeometry.Cross(a2, b2, a1));
        var s2 = Math.Sign(GridGeometry.Cross(a2, b2, b1));
        if (s1 >= 0 && s2 >= 0 && (s1 | s2) != 0) return true;
        if (s1 <= 0 && s2 <= 0 && (s1 | s2) != 0) return false;
        // The first edge straddles the second's line, so the second lies wholly on one side of the first's.
        var t1 = Math.Sign(GridGeometry.Cross(a1, b1, a2));
        var t2 = Math.Sign(GridGeometry.Cross(a1, b1, b2));
        return !(t1 >= 0 && t2 >= 0);
    }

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
