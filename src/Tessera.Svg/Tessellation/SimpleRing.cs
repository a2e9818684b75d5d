using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Tells whether a ring is already a clean region on its own: no edge meets another except its neighbours at their
/// shared corner, no three corners in a line, no sliver the union would drop. Such a ring needs no union before it
/// is triangulated. Long rings are not checked (the check grows with the square of the corners).
/// </summary>
internal static class SimpleRing
{
    private const int MaxCorners = 64;

    // Beyond this the cross products of the checks could overflow 64 bits.
    private const long MaxCoordinate = 1L << 30;

    public static bool IsSimple(Path64 ring)
    {
        var n = ring.Count;
        if (n < 3 || n > MaxCorners) return false;
        foreach (var p in ring)
        {
            if (Math.Abs(p.X) > MaxCoordinate || Math.Abs(p.Y) > MaxCoordinate) return false;
        }
        for (var i = 0; i < n; i++)
        {
            if (Cross(ring[(i + n - 1) % n], ring[i], ring[(i + 1) % n]) == 0) return false;
        }
        if (n == 3 && HasCloseCorners(ring)) return false;
        for (var i = 0; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            // Edge i meets its neighbours i - 1 and i + 1 at their shared corners; every other edge must stay clear.
            for (var j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1) continue;
                if (SegmentsMeet(a, b, ring[j], ring[(j + 1) % n])) return false;
            }
        }
        return true;
    }

    private static long Cross(Point64 a, Point64 b, Point64 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    // The union drops three-corner rings with two corners this close (in grid steps) as noise.
    private static bool HasCloseCorners(Path64 ring) =>
        Close(ring[0], ring[1]) || Close(ring[1], ring[2]) || Close(ring[0], ring[2]);

    private static bool Close(Point64 a, Point64 b) => Math.Abs(a.X - b.X) < 2 && Math.Abs(a.Y - b.Y) < 2;

    /// <summary>Whether two segments share any point, touching included.</summary>
    private static bool SegmentsMeet(Point64 a, Point64 b, Point64 c, Point64 d)
    {
        if (Math.Max(a.X, b.X) < Math.Min(c.X, d.X) || Math.Max(c.X, d.X) < Math.Min(a.X, b.X)
            || Math.Max(a.Y, b.Y) < Math.Min(c.Y, d.Y) || Math.Max(c.Y, d.Y) < Math.Min(a.Y, b.Y))
        {
            return false;
        }
        var d1 = Math.Sign(Cross(a, b, c));
        var d2 = Math.Sign(Cross(a, b, d));
        var d3 = Math.Sign(Cross(c, d, a));
        var d4 = Math.Sign(Cross(c, d, b));
        // Collinear segments whose boxes overlap share a stretch.
        if (d1 == 0 && d2 == 0) return true;
        return d1 * d2 <= 0 && d3 * d4 <= 0;
    }
}
