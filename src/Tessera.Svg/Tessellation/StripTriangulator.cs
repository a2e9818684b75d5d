using Clipper2Lib;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// Cuts a region of non-crossing rings into horizontal strips and each strip into trapezoids. Slower and with more
/// triangles than the library's triangulation, but exact for any ring set; used when that triangulation goes wrong.
/// </summary>
internal static class StripTriangulator
{
    public static void Triangulate(Paths64 region, List<Vector2D> output)
    {
        var edges = new List<(Vector2D Top, Vector2D Bottom)>();
        var levels = new SortedSet<double>();
        foreach (var path in region)
        {
            for (var i = 0; i < path.Count; i++)
            {
                var p = ClipperScale.ToPoint(path[i]);
                var q = ClipperScale.ToPoint(path[(i + 1) % path.Count]);
                levels.Add(p.Y);
                if (p.Y == q.Y) continue;
                edges.Add(p.Y < q.Y ? (p, q) : (q, p));
            }
        }
        var ys = levels.ToArray();
        var crossing = new List<(double XLow, double XHigh, double Mid)>();
        for (var s = 0; s + 1 < ys.Length; s++)
        {
            var y0 = ys[s];
            var y1 = ys[s + 1];
            var mid = (y0 + y1) / 2;
            crossing.Clear();
            foreach (var (top, bottom) in edges)
            {
                if (top.Y > mid || bottom.Y < mid) continue;
                crossing.Add((XAt(top, bottom, y0), XAt(top, bottom, y1), XAt(top, bottom, mid)));
            }
            crossing.Sort((a, b) => a.Mid.CompareTo(b.Mid));
            // The rings do not cross, so inside and outside alternate from left to right.
            for (var i = 0; i + 1 < crossing.Count; i += 2)
            {
                var left = crossing[i];
                var right = crossing[i + 1];
                var a = new Vector2D(left.XLow, y0);
                var b = new Vector2D(right.XLow, y0);
                var c = new Vector2D(right.XHigh, y1);
                var d = new Vector2D(left.XHigh, y1);
                AddIfNotFlat(output, a, b, c);
                AddIfNotFlat(output, a, c, d);
            }
        }
    }

    private static double XAt(Vector2D top, Vector2D bottom, double y) =>
        top.X + (bottom.X - top.X) * (y - top.Y) / (bottom.Y - top.Y);

    private static void AddIfNotFlat(List<Vector2D> output, Vector2D a, Vector2D b, Vector2D c)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
        if (Math.Abs(cross) < 1e-12) return;
        output.Add(a);
        output.Add(b);
        output.Add(c);
    }
}
