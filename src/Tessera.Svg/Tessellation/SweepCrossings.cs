using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Whether any two ring edges meet, by a sweep from left to right (Shamos and Hoey's): the edges the sweep line
/// crosses are kept in order from bottom to top, and an edge can only meet another once they are neighbours in that
/// order, so each edge is compared with its neighbours when it comes in and they with each other when it leaves.
/// Corners at the same place count as meeting; edges that share a corner are then the ring's neighbours, and they
/// meet nowhere else.
/// </summary>
internal sealed class SweepCrossings
{
    private (Point64 At, int Edge, bool Leaves)[] eventBuffer = new (Point64, int, bool)[128];
    private readonly List<int> status = [];
    private Point64[] sortedCorners = new Point64[64];

    /// <param name="points">The corners; two at the same place count as meeting.</param>
    /// <param name="next">Edge e runs from corner e to corner next[e].</param>
    public bool Any(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next)
    {
        var n = points.Length;
        if (HasRepeatedCorner(points)) return true;
        if (eventBuffer.Length < 2 * n) eventBuffer = new (Point64, int, bool)[Math.Max(2 * n, 2 * eventBuffer.Length)];
        var events = eventBuffer.AsSpan(0, 2 * n);
        for (var e = 0; e < n; e++)
        {
            var (left, right) = Ends(points, next, e);
            events[2 * e] = (left, e, false);
            events[2 * e + 1] = (right, e, true);
        }
        // Left to right (then bottom to top); at one point edges leave before others come in.
        events.Sort((a, b) => a.At.X != b.At.X ? a.At.X.CompareTo(b.At.X)
            : a.At.Y != b.At.Y ? a.At.Y.CompareTo(b.At.Y) : b.Leaves.CompareTo(a.Leaves));
        status.Clear();
        foreach (var (at, edge, leaves) in events)
        {
            if (leaves ? Leave(points, next, edge, at) : Enter(points, next, edge, at)) return true;
        }
        return false;
    }

    private bool HasRepeatedCorner(ReadOnlySpan<Point64> points)
    {
        if (sortedCorners.Length < points.Length) sortedCorners = new Point64[Math.Max(points.Length, 2 * sortedCorners.Length)];
        var sorted = sortedCorners.AsSpan(0, points.Length);
        points.CopyTo(sorted);
        sorted.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        for (var i = 1; i < sorted.Length; i++)
        {
            if (sorted[i] == sorted[i - 1]) return true;
        }
        return false;
    }

    private bool Enter(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next, int edge, Point64 at)
    {
        var (low, high) = (0, status.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            var side = SideOf(points, next, status[middle], edge, at);
            if (side == 0) return true;
            if (side > 0) low = middle + 1;
            else high = middle;
        }
        status.Insert(low, edge);
        return (low > 0 && Meet(points, next, status[low - 1], edge))
            || (low + 1 < status.Count && Meet(points, next, edge, status[low + 1]));
    }

    private bool Leave(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next, int edge, Point64 at)
    {
        var index = status.IndexOf(edge, Math.Max(0, Place(points, next, at) - 2));
        if (index < 0) index = status.IndexOf(edge);
        status.RemoveAt(index);
        return index > 0 && index < status.Count && Meet(points, next, status[index - 1], status[index]);
    }

    /// <summary>About where the point lies among the status edges (those below it come first).</summary>
    private int Place(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next, Point64 at)
    {
        var (low, high) = (0, status.Count);
        while (low < high)
        {
            var middle = (low + high) / 2;
            var (a, b) = Ends(points, next, status[middle]);
            if (GridGeometry.Cross(a, b, at) > 0) low = middle + 1;
            else high = middle;
        }
        return low;
    }

    /// <summary>
    /// Whether the edge coming in at <paramref name="at"/> lies above (positive) or below (negative) a status edge;
    /// 0 when it touches that edge (not at a shared corner).
    /// </summary>
    private static int SideOf(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next, int statusEdge, int edge, Point64 at)
    {
        var (a, b) = Ends(points, next, statusEdge);
        var side = Math.Sign(GridGeometry.Cross(a, b, at));
        if (side != 0) return side;
        if (at != a && at != b)
        {
            // On the edge's line: on the edge itself is a touch; beyond an end of an upright edge is a place.
            return InBox(a, b, at) ? 0 : at.Y > Math.Max(a.Y, b.Y) ? 1 : -1;
        }
        // The two start at a shared corner: the far end of the new edge decides (in line with it is an overlap).
        var (_, far) = Ends(points, next, edge);
        return Math.Sign(GridGeometry.Cross(a, b, far));
    }

    private static bool Meet(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next, int e, int f)
    {
        if (next[e] == f || next[f] == e) return false;
        return GridGeometry.SegmentsMeet(points[e], points[next[e]], points[f], points[next[f]]);
    }

    private static bool InBox(Point64 a, Point64 b, Point64 p) =>
        p.X >= Math.Min(a.X, b.X) && p.X <= Math.Max(a.X, b.X) && p.Y >= Math.Min(a.Y, b.Y) && p.Y <= Math.Max(a.Y, b.Y);

    /// <summary>The edge's ends, left first (lower first when upright).</summary>
    private static (Point64 Left, Point64 Right) Ends(ReadOnlySpan<Point64> points, ReadOnlySpan<int> next, int e)
    {
        var (p, q) = (points[e], points[next[e]]);
        return p.X < q.X || (p.X == q.X && p.Y < q.Y) ? (p, q) : (q, p);
    }
}
