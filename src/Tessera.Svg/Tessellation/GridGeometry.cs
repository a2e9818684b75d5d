using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>Exact tests on Clipper's integer grid, for coordinates within <see cref="MaxCoordinate"/>.</summary>
internal static class GridGeometry
{
    /// <summary>Beyond this the cross products of the tests could overflow 64 bits.</summary>
    public const long MaxCoordinate = 1L << 30;

    /// <summary>Twice the signed area of the triangle a, b, c: positive when it turns left.</summary>
    public static long Cross(Point64 a, Point64 b, Point64 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    public static bool InRange(Point64 p) => Math.Abs(p.X) <= MaxCoordinate && Math.Abs(p.Y) <= MaxCoordinate;

    /// <summary>Whether the point lies inside the ring, by its crossings; the ring must not pass through the point.</summary>
    public static bool Inside(ReadOnlySpan<Point64> ring, Point64 point)
    {
        var inside = false;
        var a = ring[^1];
        foreach (var b in ring)
        {
            if ((a.Y > point.Y) != (b.Y > point.Y) && (Cross(a, b, point) > 0) == (b.Y > a.Y)) inside = !inside;
            a = b;
        }
        return inside;
    }

    /// <summary>Whether two segments share any point, touching included.</summary>
    public static bool SegmentsMeet(Point64 a, Point64 b, Point64 c, Point64 d)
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
