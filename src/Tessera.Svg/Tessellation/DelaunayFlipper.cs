using System.Runtime.InteropServices;
using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Turns a triangulation into the constrained Delaunay one by flipping edges (Lawson's flips): every inner edge
/// whose far corner lies inside the circle of its near triangle is swapped for the other diagonal, until none is
/// left. Edges with a triangle on one side only (the rings) are never flipped. The in-circle test is exact for
/// corners within <see cref="MonotoneTriangulator.MaxCoordinate"/>, so the flipping ends.
/// </summary>
internal sealed class DelaunayFlipper
{
    // Groups of edges this small are matched pair by pair, larger ones sorted.
    private const int FewInGroup = 16;

    [ThreadStatic] private static DelaunayFlipper? forThread;

    // Slot 3t + k is the edge of triangle t from its corner k to its next corner; its twin is the same edge in the
    // neighbouring triangle, run the other way (-1 on a ring).
    private int[] twinOf = new int[192];
    private long[] edgeKeys = new long[192];
    private int[] edgeSlots = new int[192];
    // The edges grouped by their lower corner: group v starts at groupStart[v].
    private int[] groupStart = new int[65];
    private int[] groupFill = new int[65];
    private readonly Stack<int> pending = new();

    public static DelaunayFlipper ForThread() => forThread ??= new DelaunayFlipper();

    /// <param name="points">The corners.</param>
    /// <param name="triangles">Three corners per counter-clockwise triangle, rewritten in place.</param>
    public void Flip(ReadOnlySpan<Point64> points, List<int> triangles)
    {
        var corners = CollectionsMarshal.AsSpan(triangles);
        if (!LinkTwins(corners, points.Length)) return;
        pending.Clear();
        for (var slot = 0; slot < corners.Length; slot++)
        {
            if (twinOf[slot] > slot) pending.Push(slot);
        }
        // Lawson's flips end on their own; the budget only guards against a triangulation that was not one.
        var budget = 16 * corners.Length + 1024;
        while (pending.Count > 0 && budget-- > 0)
        {
            var near = pending.Pop();
            var far = twinOf[near];
            if (far < 0) continue;
            var a = corners[near];
            var b = corners[Following(near)];
            var c = corners[Following(Following(near))];
            var d = corners[Following(Following(far))];
            if (!InCircle(points[a], points[b], points[c], points[d])) continue;
            // The quad a, d, b, c is convex: triangles a, b, c and b, a, d become a, d, c and d, b, c.
            var t1 = near / 3 * 3;
            var t2 = far / 3 * 3;
            var bc = twinOf[Following(near)];
            var ca = twinOf[Following(Following(near))];
            var ad = twinOf[Following(far)];
            var db = twinOf[Following(Following(far))];
            corners[t1] = a;
            corners[t1 + 1] = d;
            corners[t1 + 2] = c;
            corners[t2] = d;
            corners[t2 + 1] = b;
            corners[t2 + 2] = c;
            Link(t1, ad);
            Link(t1 + 1, t2 + 2);
            Link(t1 + 2, ca);
            Link(t2, db);
            Link(t2 + 1, bc);
            pending.Push(t1);
            pending.Push(t1 + 2);
            pending.Push(t2);
            pending.Push(t2 + 1);
        }
    }

    /// <summary>
    /// Finds every edge's twin among the few edges that share its lower corner (grouped by counting rather than by
    /// sorting all the edges); false when an edge is shared the same way twice, or by three triangles.
    /// </summary>
    private bool LinkTwins(ReadOnlySpan<int> corners, int pointCount)
    {
        var n = corners.Length;
        if (twinOf.Length < n)
        {
            twinOf = new int[Math.Max(n, 2 * twinOf.Length)];
            edgeKeys = new long[twinOf.Length];
            edgeSlots = new int[twinOf.Length];
        }
        if (groupStart.Length < pointCount + 1)
        {
            groupStart = new int[Math.Max(pointCount + 1, 2 * groupStart.Length)];
            groupFill = new int[groupStart.Length];
        }
        var start = groupStart.AsSpan(0, pointCount + 1);
        start.Clear();
        for (var slot = 0; slot < n; slot++)
        {
            start[Math.Min(corners[slot], corners[Following(slot)]) + 1]++;
            twinOf[slot] = -1;
        }
        for (var v = 0; v < pointCount; v++) start[v + 1] += start[v];
        var fill = groupFill.AsSpan(0, pointCount);
        start[..pointCount].CopyTo(fill);
        for (var slot = 0; slot < n; slot++) edgeSlots[fill[Math.Min(corners[slot], corners[Following(slot)])]++] = slot;
        for (var v = 0; v < pointCount; v++)
        {
            var group = edgeSlots.AsSpan(start[v], start[v + 1] - start[v]);
            if (!(group.Length <= FewInGroup ? LinkByPairs(corners, group) : LinkBySorting(corners, group))) return false;
        }
        return true;
    }

    private bool LinkByPairs(ReadOnlySpan<int> corners, ReadOnlySpan<int> group)
    {
        for (var i = 0; i < group.Length; i++)
        {
            var s = group[i];
            var far = Math.Max(corners[s], corners[Following(s)]);
            for (var j = i + 1; j < group.Length; j++)
            {
                var t = group[j];
                if (Math.Max(corners[t], corners[Following(t)]) != far) continue;
                if (!Twin(corners, s, t)) return false;
            }
        }
        return true;
    }

    private bool LinkBySorting(ReadOnlySpan<int> corners, ReadOnlySpan<int> group)
    {
        var keys = edgeKeys.AsSpan(0, group.Length);
        for (var i = 0; i < group.Length; i++) keys[i] = ((long)Math.Max(corners[group[i]], corners[Following(group[i])]) << 32) | (uint)group[i];
        keys.Sort();
        for (var i = 0; i + 1 < keys.Length; i++)
        {
            if (keys[i] >> 32 != keys[i + 1] >> 32) continue;
            if (!Twin(corners, (int)keys[i], (int)keys[i + 1])) return false;
        }
        return true;
    }

    /// <summary>Links two slots of one edge; false when either has a twin already or they run the same way.</summary>
    private bool Twin(ReadOnlySpan<int> corners, int s, int t)
    {
        // Twins run opposite ways; the same way twice means triangles lie on top of each other.
        if (twinOf[s] >= 0 || twinOf[t] >= 0 || corners[s] == corners[t]) return false;
        twinOf[s] = t;
        twinOf[t] = s;
        return true;
    }

    private void Link(int slot, int twin)
    {
        twinOf[slot] = twin;
        if (twin >= 0) twinOf[twin] = slot;
    }

    private static int Following(int slot) => slot % 3 == 2 ? slot - 2 : slot + 1;

    /// <summary>Whether d lies strictly inside the circle through the counter-clockwise triangle a, b, c.</summary>
    private static bool InCircle(Point64 a, Point64 b, Point64 c, Point64 d)
    {
        double adx = a.X - d.X, ady = a.Y - d.Y, bdx = b.X - d.X, bdy = b.Y - d.Y, cdx = c.X - d.X, cdy = c.Y - d.Y;
        double alift = adx * adx + ady * ady, blift = bdx * bdx + bdy * bdy, clift = cdx * cdx + cdy * cdy;
        double bc = bdx * cdy - bdy * cdx, ca = cdx * ady - cdy * adx, ab = adx * bdy - ady * bdx;
        var det = alift * bc + blift * ca + clift * ab;
        var size = alift * Math.Abs(bc) + blift * Math.Abs(ca) + clift * Math.Abs(ab);
        // Far from a tie the rounding cannot flip the sign; near one the test is done again in exact integers.
        if (Math.Abs(det) > size * 1e-12) return det > 0;
        Int128 eadx = a.X - d.X, eady = a.Y - d.Y, ebdx = b.X - d.X, ebdy = b.Y - d.Y, ecdx = c.X - d.X, ecdy = c.Y - d.Y;
        var exact = (eadx * eadx + eady * eady) * (ebdx * ecdy - ebdy * ecdx)
            + (ebdx * ebdx + ebdy * ebdy) * (ecdx * eady - ecdy * eadx)
            + (ecdx * ecdx + ecdy * ecdy) * (eadx * ebdy - eady * ebdx);
        return exact > 0;
    }
}
