using Clipper2Lib;

namespace Tessera.Svg.Shapes;

/// <summary>
/// The edges of a shape sorted into the cells of a grid over an area, so that the nearest edge to a point in that area
/// is found among the cells around it instead of among all edges. The answer is the one a walk over every edge in
/// order gives: the least distance, the first edge on a tie.
/// </summary>
internal sealed class EdgeGrid
{
    private const int MostCellsAcross = 64;
    private readonly (Point64 A, Point64 B)[] edges;
    private readonly List<int>[] cells;
    private readonly long left, top;
    private readonly double size;
    private readonly int columns, rows;

    public EdgeGrid(Paths64 shape, Rect64 area)
    {
        var list = new List<(Point64, Point64)>();
        foreach (var ring in shape)
            for (var i = 0; i < ring.Count; i++) list.Add((ring[i], ring[(i + 1) % ring.Count]));
        edges = list.ToArray();
        foreach (var (a, b) in edges) area = Union(area, a, b);
        (left, top) = (area.left, area.top);
        var extent = Math.Max(area.right - area.left, area.bottom - area.top) + 1;
        var across = Math.Clamp((int)Math.Sqrt(edges.Length), 1, MostCellsAcross);
        size = (double)extent / across;
        columns = Math.Max(1, (int)Math.Ceiling((area.right - area.left + 1) / size));
        rows = Math.Max(1, (int)Math.Ceiling((area.bottom - area.top + 1) / size));
        cells = new List<int>[columns * rows];
        for (var e = 0; e < edges.Length; e++)
        {
            var (a, b) = edges[e];
            var (c0, c1) = (Column(Math.Min(a.X, b.X)), Column(Math.Max(a.X, b.X)));
            var (r0, r1) = (Row(Math.Min(a.Y, b.Y)), Row(Math.Max(a.Y, b.Y)));
            for (var r = r0; r <= r1; r++)
                for (var c = c0; c <= c1; c++) (cells[r * columns + c] ??= []).Add(e);
        }
    }

    public bool IsEmpty => edges.Length == 0;

    /// <summary>The nearest point of the edges to <paramref name="p"/> (which lies in the grid's area) and its distance.</summary>
    public (double Distance, Point64 Nearest) Nearest(Point64 p)
    {
        var (best, bestIndex, nearest) = (double.MaxValue, int.MaxValue, p);
        var (pc, pr) = (Column(p.X), Row(p.Y));
        for (var ring = 0; ring <= Math.Max(columns, rows); ring++)
        {
            for (var r = pr - ring; r <= pr + ring; r++)
            {
                if (r < 0 || r >= rows) continue;
                var edge = r == pr - ring || r == pr + ring;
                for (var c = pc - ring; c <= pc + ring; c += edge ? 1 : 2 * ring)
                {
                    if (c >= 0 && c < columns && cells[r * columns + c] is { } inCell)
                        foreach (var index in inCell) Consider(index, p, ref best, ref bestIndex, ref nearest);
                    if (ring == 0) break;
                }
            }
            // Every edge not yet seen lies in cells at least this far from p (less a hair for rounding).
            if (best < ring * size - 1) break;
        }
        return (best, nearest);
    }

    private void Consider(int index, Point64 p, ref double best, ref int bestIndex, ref Point64 nearest)
    {
        var (a, b) = edges[index];
        var (dx, dy) = ((double)b.X - a.X, (double)b.Y - a.Y);
        var length = dx * dx + dy * dy;
        var t = length == 0 ? 0 : Math.Clamp(((p.X - a.X) * dx + (p.Y - a.Y) * dy) / length, 0, 1);
        var (x, y) = (a.X + t * dx, a.Y + t * dy);
        var distance = Math.Sqrt((p.X - x) * (p.X - x) + (p.Y - y) * (p.Y - y));
        if (distance < best || (distance == best && index < bestIndex))
            (best, bestIndex, nearest) = (distance, index, new Point64((long)Math.Round(x), (long)Math.Round(y)));
    }

    private int Column(long x) => Math.Clamp((int)((x - left) / size), 0, columns - 1);

    private int Row(long y) => Math.Clamp((int)((y - top) / size), 0, rows - 1);

    private static Rect64 Union(Rect64 r, Point64 a, Point64 b) =>
        new(Math.Min(r.left, Math.Min(a.X, b.X)), Math.Min(r.top, Math.Min(a.Y, b.Y)), Math.Max(r.right, Math.Max(a.X, b.X)), Math.Max(r.bottom, Math.Max(a.Y, b.Y)));
}
