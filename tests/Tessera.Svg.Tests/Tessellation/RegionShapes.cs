using Clipper2Lib;

namespace Tessera.Svg.Tests.Tessellation;

/// <summary>Rings on Clipper's grid for the tessellation tests, and the measures the tests compare them by.</summary>
internal static class RegionShapes
{
    /// <summary>
    /// A counter-clockwise ring around (cx, cy) that the centre sees whole: corners at jittered even angles (no gap
    /// of half a turn), each at its own radius.
    /// </summary>
    public static Path64 Star(Random random, long cx, long cy, int corners, long minRadius, long maxRadius)
    {
        var ring = new Path64(corners);
        for (var i = 0; i < corners; i++)
        {
            var angle = (i + random.NextDouble() * 0.45) * 2 * Math.PI / corners;
            var radius = minRadius + random.NextDouble() * (maxRadius - minRadius);
            var p = new Point64(cx + (long)(Math.Cos(angle) * radius), cy + (long)(Math.Sin(angle) * radius));
            if (ring.Count == 0 || ring[^1] != p) ring.Add(p);
        }
        return ring;
    }

    /// <summary>A clockwise ring inside <paramref name="outer"/>, which its centre (the origin) sees whole.</summary>
    public static Path64 HoleIn(Random random, Path64 outer, int corners)
    {
        // Nearer the centre than any edge of the outer ring, the hole cannot reach it.
        var clearance = double.MaxValue;
        for (var i = 0; i < outer.Count; i++)
        {
            var (a, b) = (outer[i], outer[(i + 1) % outer.Count]);
            var length = Math.Sqrt((double)(b.X - a.X) * (b.X - a.X) + (double)(b.Y - a.Y) * (b.Y - a.Y));
            clearance = Math.Min(clearance, Math.Abs((double)a.X * b.Y - (double)b.X * a.Y) / length);
        }
        return Clipper.ReversePath(Star(random, 0, 0, corners, (long)(clearance * 0.2), (long)(clearance * 0.9)));
    }

    /// <summary>Twice the signed area of the triangles.</summary>
    public static long DoubleArea(ReadOnlySpan<Point64> points, IReadOnlyList<int> triangles)
    {
        long sum = 0;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]);
            sum += (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        }
        return sum;
    }

    public static long DoubleArea(Paths64 region) => (long)Math.Round(region.Sum(Clipper.Area) * 2);

    /// <summary>Whether the point lies in one of the triangles (edges included).</summary>
    public static bool InMesh(ReadOnlySpan<Point64> points, IReadOnlyList<int> triangles, Point64 p)
    {
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]);
            if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0) return true;
        }
        return false;
    }

    /// <summary>Whether the point lies inside the region by the winding of its rings; null when it is on an edge.</summary>
    public static bool? InRegion(Paths64 region, Point64 p)
    {
        var winding = 0;
        foreach (var ring in region)
        {
            var result = Clipper.PointInPolygon(p, ring);
            if (result == PointInPolygonResult.IsOn) return null;
            if (result == PointInPolygonResult.IsInside) winding += Clipper.Area(ring) > 0 ? 1 : -1;
        }
        return winding != 0;
    }

    public static long Cross(Point64 a, Point64 b, Point64 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
