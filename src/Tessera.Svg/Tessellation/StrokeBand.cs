using System.Runtime.InteropServices;
using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// The stroke of closed contours with mitred or bevelled corners, laid straight out as a band of trapezoids between
/// its two offset rings: one trapezoid per edge, one triangle more where a corner is cut. The corners are placed as
/// Clipper's offset places them (a miter beyond the limit is squared off at half the width from the corner). Where
/// the band would overlap itself or another contour's band, or a corner turns right back, it declines, and the
/// caller offsets with Clipper, whose union resolves such overlaps.
/// </summary>
internal sealed class StrokeBand
{
    // Clipper treats joins this close to straight as mitres whatever the limit, and refuses to mitre near reversals.
    private const double AlmostStraight = 0.999;
    private const double AlmostReversed = -0.999;

    // Folds that are still there after this many passes are left to Clipper.
    private const int MaxFoldPasses = 8;

    [ThreadStatic] private static StrokeBand? forThread;

    private readonly List<Point64> bandPoints = [];
    private readonly List<int> triangles = [];
    private int[] next = new int[64];
    // Per corner of the contour at hand: its edge's normal, and on the side at hand where the ring passes it.
    private (double X, double Y)[] normals = new (double, double)[64];
    private Point64[] joinFirst = new Point64[64];
    private Point64[] joinSecond = new Point64[64];
    private bool[] joinConcave = new bool[64];
    private Point64[] rawFirst = new Point64[64];
    private Point64[] rawLast = new Point64[64];
    // Runs of corners whose ring points were merged, and per edge and side whether it lies inside such a run.
    private int[] runFirst = new int[64];
    private int[] runLast = new int[64];
    private bool[] folded = new bool[128];
    // Per corner and side (0 left, 1 right): the ring corner the band arrives at and the one it leaves from.
    private int[] arrive = new int[128];
    private int[] leave = new int[128];
    private readonly List<(int Start, int Count)> rings = [];
    private readonly RingBoxes boxes = new();

    public static StrokeBand ForThread() => forThread ??= new StrokeBand();

    /// <summary>The band's corners, on the integer grid.</summary>
    public ReadOnlySpan<Point64> Points => CollectionsMarshal.AsSpan(bandPoints);

    /// <summary>Three corner indices per counter-clockwise triangle.</summary>
    public List<int> Triangles => triangles;

    /// <param name="contours">The outline; every contour must be closed.</param>
    /// <param name="width">The stroke width in grid units.</param>
    /// <param name="join">Miter or bevel; other joins are declined.</param>
    /// <param name="miterLimit">The longest miter, in stroke widths.</param>
    public bool TryBuild(IReadOnlyList<GridContour> contours, double width, JoinType join, double miterLimit)
    {
        bandPoints.Clear();
        triangles.Clear();
        rings.Clear();
        var half = width / 2;
        // Within these bounds every corner of the band stays where the grid's tests are exact.
        if (join is not (JoinType.Miter or JoinType.Bevel) || !(half > 0) || half > MonotoneTriangulator.MaxCoordinate) return false;
        var miterCos = miterLimit <= 1 ? 1.0 : 2.0 / (miterLimit * miterLimit) - 1;
        foreach (var contour in contours)
        {
            var path = contour.Path;
            if (!contour.Closed || path.Count < 3) return false;
            foreach (var p in path)
            {
                if (Math.Abs(p.X) > MonotoneTriangulator.MaxCoordinate || Math.Abs(p.Y) > MonotoneTriangulator.MaxCoordinate) return false;
            }
            if (!AddContour(path, half, join, miterCos)) return false;
        }
        return !RingsMeet() && !BandInsideAnother();
    }

    private bool AddContour(Path64 path, double half, JoinType join, double miterCos)
    {
        var n = path.Count;
        Grow(n);
        for (var i = 0; i < n; i++) normals[i] = UnitNormal(path[i], path[(i + 1) % n]);
        for (var side = 0; side < 2; side++)
        {
            var delta = side == 0 ? half : -half;
            for (var j = 0; j < n; j++)
            {
                if (!Join(path[j], normals[(j + n - 1) % n], normals[j], delta, join, miterCos, out joinFirst[j], out joinSecond[j], out joinConcave[j])) return false;
            }
            // Clipper's raw offset: per corner the point on the arriving edge's offset and the one on the leaving edge's.
            for (var j = 0; j < n; j++)
            {
                rawFirst[j] = joinConcave[j] ? Offset(path[j], normals[(j + n - 1) % n], delta) : joinFirst[j];
                rawLast[j] = joinConcave[j] ? Offset(path[j], normals[j], delta) : joinSecond[j];
            }
            for (var j = 0; j < n; j++)
            {
                // Where the offset edges cross, found as Clipper's union finds it: from the neighbours' offset points.
                // A stretch shorter than the corner eats leaves the crossing beyond its segments: the fold is cut below.
                if (joinConcave[j]) joinFirst[j] = joinSecond[j] = Crossing(rawLast[(j + n - 1) % n], rawFirst[j], rawLast[j], rawFirst[(j + 1) % n]);
            }
            if (!CollapseFolds(path, side)) return false;
            StoreRing(n, side);
        }
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            // Each edge's stretch of either ring must keep the edge's direction, else the band folds there.
            for (var side = 0; side < 2; side++)
            {
                if (folded[2 * i + side]) continue;
                if (Along(path, i, bandPoints[leave[2 * i + side]], bandPoints[arrive[2 * j + side]]) <= 0) return false;
            }
            if (!AddTriangle(leave[2 * i], arrive[2 * j], arrive[2 * j + 1])) return false;
            if (!AddTriangle(leave[2 * i], arrive[2 * j + 1], leave[2 * i + 1])) return false;
        }
        for (var j = 0; j < n; j++)
        {
            for (var side = 0; side < 2; side++)
            {
                if (arrive[2 * j + side] == leave[2 * j + side]) continue;
                // A cut corner on this side faces the single corner of the other side.
                var other = arrive[2 * j + 1 - side];
                if (other != leave[2 * j + 1 - side]) return false;
                if (!AddTriangle(arrive[2 * j + side], leave[2 * j + side], other)) return false;
            }
        }
        return true;
    }

    /// <summary>How far the stretch from <paramref name="from"/> to <paramref name="to"/> runs along edge i (scaled).</summary>
    private static long Along(Path64 path, int i, Point64 from, Point64 to)
    {
        var a = path[i];
        var b = path[(i + 1) % path.Count];
        return (to.X - from.X) * (b.X - a.X) + (to.Y - from.Y) * (b.Y - a.Y);
    }

    /// <summary>
    /// Where an edge is shorter than the offset eats at its corners, its stretch of the ring runs backward in a small
    /// loop that Clipper's union cuts away: the run of corners shares one point, where the offset edges on either
    /// side of the run cross. Declines runs through a cut corner and runs round the whole ring.
    /// </summary>
    private bool CollapseFolds(Path64 path, int side)
    {
        var n = path.Count;
        for (var j = 0; j < n; j++)
        {
            runFirst[j] = runLast[j] = j;
            folded[2 * j + side] = false;
        }
        // Each pass finds the folds the last one left; corners merged are counted against a budget.
        var budget = 8L * n;
        for (var pass = 0; pass < MaxFoldPasses; pass++)
        {
            var changed = false;
            for (var e = 0; e < n; e++)
            {
                var f = (e + 1) % n;
                if (folded[2 * e + side] || Along(path, e, joinSecond[e], joinFirst[f]) > 0) continue;
                var a = runFirst[e];
                var b = runLast[f];
                if ((b - a + n) % n > n - 3) return false;
                for (var j = a; ; j = (j + 1) % n)
                {
                    if (!joinConcave[j] && rawFirst[j] != rawLast[j]) return false;
                    if (j == b) break;
                }
                if (!TryCross(rawLast[(a + n - 1) % n], rawFirst[a], rawLast[b], rawFirst[(b + 1) % n], out var crossing)) return false;
                if ((budget -= (b - a + n) % n + 1) < 0) return false;
                for (var j = a; ; j = (j + 1) % n)
                {
                    joinFirst[j] = joinSecond[j] = crossing;
                    runFirst[j] = a;
                    runLast[j] = b;
                    if (j == b) break;
                    folded[2 * j + side] = true;
                }
                changed = true;
            }
            if (!changed) return true;
        }
        return false;
    }

    /// <summary>Puts this side's ring into the band's points, one point per place (collapsed runs share theirs).</summary>
    private void StoreRing(int n, int side)
    {
        var start = bandPoints.Count;
        for (var j = 0; j < n; j++)
        {
            arrive[2 * j + side] = bandPoints.Count > start && bandPoints[^1] == joinFirst[j] ? bandPoints.Count - 1 : Add(joinFirst[j]);
            leave[2 * j + side] = joinSecond[j] == joinFirst[j] ? arrive[2 * j + side] : Add(joinSecond[j]);
        }
        var last = bandPoints.Count - 1;
        if (last > start && bandPoints[last] == bandPoints[start])
        {
            // A collapsed run across the ring's first corner: its last point is its first.
            bandPoints.RemoveAt(last);
            for (var j = 0; j < n; j++)
            {
                if (arrive[2 * j + side] == last) arrive[2 * j + side] = start;
                if (leave[2 * j + side] == last) leave[2 * j + side] = start;
            }
        }
        rings.Add((start, bandPoints.Count - start));
    }

    private void Grow(int n)
    {
        if (normals.Length >= n) return;
        var size = Math.Max(n, 2 * normals.Length);
        normals = new (double, double)[size];
        joinFirst = new Point64[size];
        joinSecond = new Point64[size];
        joinConcave = new bool[size];
        rawFirst = new Point64[size];
        rawLast = new Point64[size];
        runFirst = new int[size];
        runLast = new int[size];
        folded = new bool[2 * size];
        arrive = new int[2 * size];
        leave = new int[2 * size];
    }

    private int Add(Point64 p)
    {
        bandPoints.Add(p);
        return bandPoints.Count - 1;
    }

    /// <summary>Adds the triangle counter-clockwise; a corner given twice adds nothing, no area otherwise is false.</summary>
    private bool AddTriangle(int a, int b, int c)
    {
        if (a == b || b == c || a == c) return true;
        var cross = GridGeometry.Cross(bandPoints[a], bandPoints[b], bandPoints[c]);
        if (cross == 0) return false;
        triangles.Add(a);
        if (cross > 0)
        {
            triangles.Add(b);
            triangles.Add(c);
        }
        else
        {
            triangles.Add(c);
            triangles.Add(b);
        }
        return true;
    }

    /// <summary>
    /// Where the ring offset by <paramref name="delta"/> passes corner <paramref name="p"/> between edges with normals
    /// <paramref name="nk"/> (arriving) and <paramref name="nj"/> (leaving): on a convex corner one miter point or the
    /// two points of a cut; a concave corner is marked, its point found afterwards from its neighbours.
    /// </summary>
    private static bool Join(Point64 p, (double X, double Y) nk, (double X, double Y) nj, double delta, JoinType join,
        double miterCos, out Point64 first, out Point64 second, out bool concave)
    {
        var cos = nk.X * nj.X + nk.Y * nj.Y;
        first = second = default;
        concave = false;
        if (cos < AlmostReversed) return false;
        // The arriving direction is (-nk.Y, nk.X); the corner is convex on this side when the leaving normal leans forward.
        var lean = nj.X * -nk.Y + nj.Y * nk.X;
        if (delta * lean < 0 && cos > AlmostReversed)
        {
            concave = true;
            return true;
        }
        if (cos > AlmostStraight || join == JoinType.Miter && cos > miterCos)
        {
            var q = delta / (1 + cos);
            first = second = new Point64(p.X + (nk.X + nj.X) * q, p.Y + (nk.Y + nj.Y) * q);
            return true;
        }
        if (join == JoinType.Bevel)
        {
            first = Offset(p, nk, delta);
            second = Offset(p, nj, delta);
            return true;
        }
        // Squared off: the cut runs across the bisector at half the width from the corner.
        var bx = nk.X + nj.X;
        var by = nk.Y + nj.Y;
        var scale = Math.Sign(delta) / Math.Sqrt(bx * bx + by * by);
        bx *= scale;
        by *= scale;
        var reach = Math.Abs(delta);
        var tk = (reach - delta * (nk.X * bx + nk.Y * by)) / (-nk.Y * bx + nk.X * by);
        var tj = (reach - delta * (nj.X * bx + nj.Y * by)) / (-nj.Y * bx + nj.X * by);
        first = new Point64(p.X + nk.X * delta - nk.Y * tk, p.Y + nk.Y * delta + nk.X * tk);
        second = new Point64(p.X + nj.X * delta - nj.Y * tj, p.Y + nj.Y * delta + nj.X * tj);
        return true;
    }

    private static Point64 Offset(Point64 p, (double X, double Y) normal, double delta) =>
        new(p.X + normal.X * delta, p.Y + normal.Y * delta);

    /// <summary>Where segment a→b crosses segment c→d; false when the two do not cross inside both.</summary>
    private static bool TryCross(Point64 a, Point64 b, Point64 c, Point64 d, out Point64 crossing)
    {
        crossing = default;
        if (Math.Sign(GridGeometry.Cross(a, b, c)) * Math.Sign(GridGeometry.Cross(a, b, d)) >= 0
            || Math.Sign(GridGeometry.Cross(c, d, a)) * Math.Sign(GridGeometry.Cross(c, d, b)) >= 0)
        {
            return false;
        }
        crossing = Crossing(a, b, c, d);
        return true;
    }

    /// <summary>
    /// Where the lines through segments a→b and c→d cross, on the grid as Clipper's sweep finds it: along a level
    /// segment the other's x is rounded; otherwise each runs from its lower end and the point is cut toward zero,
    /// and kept within the first segment.
    /// </summary>
    private static Point64 Crossing(Point64 a, Point64 b, Point64 c, Point64 d)
    {
        if (a.Y == b.Y && c.Y != d.Y) return AtLevel(a.Y, c, d);
        if (c.Y == d.Y && a.Y != b.Y) return AtLevel(c.Y, a, b);
        if (a.Y < b.Y) (a, b) = (b, a);
        if (c.Y < d.Y) (c, d) = (d, c);
        double dy1 = b.Y - a.Y, dx1 = b.X - a.X, dy2 = d.Y - c.Y, dx2 = d.X - c.X;
        var det = dy1 * dx2 - dy2 * dx1;
        if (det == 0) return b;
        var t = ((a.X - c.X) * dy2 - (a.Y - c.Y) * dx2) / det;
        return t <= 0 ? a : t >= 1 ? b : new Point64((long)(a.X + t * dx1), (long)(a.Y + t * dy1));
    }

    private static Point64 AtLevel(long y, Point64 c, Point64 d)
    {
        var (bottom, top) = c.Y > d.Y ? (c, d) : (d, c);
        var slope = (double)(top.X - bottom.X) / (top.Y - bottom.Y);
        return new Point64(bottom.X + (long)Math.Round(slope * (y - bottom.Y)), y);
    }

    private static (double X, double Y) UnitNormal(Point64 from, Point64 to)
    {
        double dx = to.X - from.X, dy = to.Y - from.Y;
        var f = 1 / Math.Sqrt(dx * dx + dy * dy);
        return (dy * f, -dx * f);
    }

    /// <summary>Whether any two ring edges meet, other than neighbours, or a ring has a repeated corner.</summary>
    private bool RingsMeet()
    {
        if (next.Length < bandPoints.Count) next = new int[Math.Max(bandPoints.Count, 2 * next.Length)];
        foreach (var (start, count) in rings)
        {
            if (count < 3) return true;
            for (var i = 0; i < count; i++) next[start + i] = start + (i + 1) % count;
        }
        return RingCrossings.ForThread().Any(Points, next.AsSpan(0, bandPoints.Count));
    }

    /// <summary>Whether one contour's band lies inside another's without their rings meeting.</summary>
    private bool BandInsideAnother()
    {
        var contours = rings.Count / 2;
        if (contours < 2) return false;
        var points = Points;
        // A contour's box holds both its rings.
        boxes.Build(contours, c =>
        {
            var (start, count) = rings[2 * c];
            var (otherStart, otherCount) = rings[2 * c + 1];
            return Bounds(start, count, Bounds(otherStart, otherCount, new Rect64(long.MaxValue, long.MaxValue, long.MinValue, long.MinValue)));
        });
        var budget = Math.Max(32L * bandPoints.Count, 4_000_000);
        for (var a = 0; a < contours; a++)
        {
            var corner = points[rings[2 * a].Start];
            foreach (var b in boxes.Near(corner))
            {
                if (b == a || !boxes.BoxHolds(b, corner)) continue;
                var (left, right) = (rings[2 * b], rings[2 * b + 1]);
                // Past the budget the band is left to Clipper, as if it overlapped.
                if ((budget -= left.Count + right.Count) < 0) return true;
                var inLeft = GridGeometry.Inside(points.Slice(left.Start, left.Count), corner);
                var inRight = GridGeometry.Inside(points.Slice(right.Start, right.Count), corner);
                if (inLeft != inRight) return true;
            }
        }
        return false;
    }

    private Rect64 Bounds(int start, int count, Rect64 box)
    {
        for (var i = start; i < start + count; i++)
        {
            var p = bandPoints[i];
            box = new Rect64(Math.Min(box.left, p.X), Math.Min(box.top, p.Y), Math.Max(box.right, p.X), Math.Max(box.bottom, p.Y));
        }
        return box;
    }
}
