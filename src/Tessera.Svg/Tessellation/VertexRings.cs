using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>The corners of a region's rings in one array, each linked to the next and previous corner of its ring.</summary>
internal sealed class VertexRings
{
    private Point64[] points = new Point64[64];
    private int[] next = new int[64];
    private int[] prev = new int[64];

    public int Count { get; private set; }

    public ReadOnlySpan<Point64> Points => points.AsSpan(0, Count);

    /// <summary>The array behind <see cref="Points"/>, longer than <see cref="Count"/>.</summary>
    public Point64[] PointBuffer => points;
    public ReadOnlySpan<int> Next => next.AsSpan(0, Count);
    public ReadOnlySpan<int> Prev => prev.AsSpan(0, Count);

    /// <summary>
    /// The sweep's order: higher first, and from left to right along a level, as if the sweep line were turned a
    /// hair so that no two corners are ever level.
    /// </summary>
    public static bool Above(Point64 a, Point64 b) => a.Y > b.Y || (a.Y == b.Y && a.X < b.X);

    /// <summary>Takes the rings of three or more corners; false when a corner lies beyond <paramref name="maxCoordinate"/>.</summary>
    /// <param name="region">The rings.</param>
    /// <param name="maxCoordinate">The largest coordinate accepted, either sign.</param>
    /// <param name="doubleArea">Twice the region's signed area: positive when the inside is on the rings' left.</param>
    public bool Load(Paths64 region, long maxCoordinate, out long doubleArea)
    {
        doubleArea = 0;
        var total = 0;
        foreach (var ring in region) total += ring.Count;
        if (points.Length < total)
        {
            var size = Math.Max(total, 2 * points.Length);
            points = new Point64[size];
            next = new int[size];
            prev = new int[size];
        }
        Count = 0;
        foreach (var ring in region)
        {
            var n = ring.Count;
            if (n < 3) continue;
            var start = Count;
            for (var i = 0; i < n; i++)
            {
                var p = ring[i];
                if (Math.Abs(p.X) > maxCoordinate || Math.Abs(p.Y) > maxCoordinate) return false;
                points[start + i] = p;
                next[start + i] = start + (i + 1) % n;
                prev[start + i] = start + (i + n - 1) % n;
                var q = ring[(i + 1) % n];
                doubleArea += p.X * q.Y - q.X * p.Y;
            }
            Count += n;
        }
        return Count >= 3;
    }
}
