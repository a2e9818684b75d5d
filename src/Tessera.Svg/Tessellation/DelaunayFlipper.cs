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
    [ThreadStatic] private static DelaunayFlipper? forThread;

    // Slot 3t + k is the edge of triangle t from its corner k to its next corner; its twin is the same edge in the
    // neighbouring triangle, run the other way (-1 on a ring).
    private int[] twinOf = new int[192];
    private long[] edgeKeys = new long[192];
    private int[] edgeSlots = new int[192];
    private readonly Stack<int> pending = new();

    public static DelaunayFlipper ForThread() => forThread ??= new DelaunayFlipper();

    /// <param name="points">The corners.</param>
    /// <param name="triangles">Three corners per counter-clockwise triangle, rewritten in place.</param>
    public void Flip(ReadOnlySpan<Point64> points, List<int> triangles)
    {
        var corners = CollectionsMarshal.AsSpan(triangles);
        if (!LinkTwins(corners)) return;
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

    /// <summary>Finds every edge's twin by sorting the edges by their corners; false when an edge is shared the same way twice.</summary>
    private bool LinkTwins(ReadOnlySpan<int> corners)
    {
        var n = corners.Length;
        if (twinOf.Length < n)
        {
            twinOf = new int[Math.Max(n, 2 * twinOf.Length)];
            edgeKeys = new long[twinOf.Length];
            edgeSlots = new int[twinOf.Length];
        }
        for (var slot = 0; slot < n; slot++)
        {
            var (a, b) = (corners[slot], corners[Following(slot)]);
            edgeKeys[slot] = a < b ? Key(a, b) : Key(b, a);
            edgeSlots[slot] = slot;
            twinOf[slot] = -1;
        }
        var keys = edgeKeys.AsSpan(0, n);
        var slots = edgeSlots.AsSpan(0, n);
        keys.Sort(slots);
        for (var i = 0; i + 1 < n; i++)
        {
            if (keys[i] != keys[i + 1]) continue;
            if (i + 2 < n && keys[i + 2] == keys[i]) return false;
            var (s, t) = (slots[i], slots[i + 1]);
            // Twins run opposite ways; the same way twice means triangles lie on top of each other.
            if (corners[s] == corners[t]) return false;
            twinOf[s] = t;
            twinOf[t] = s;
            i++;
        }
        return true;
    }

    private void Link(int slot, int twin)
    {
        twinOf[slot] = twin;
        if (twin >= 0) twinOf[twin] = slot;
    }

    private static int Following(int slot) => slot % 3 == 2 ? slot - 2 : slot + 1;

    private static long Key(int a, int b) => ((long)a << 32) | (uint)b;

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
