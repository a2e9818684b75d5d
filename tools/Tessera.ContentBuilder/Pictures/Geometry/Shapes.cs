using Clipper2Lib;

namespace Tessera.ContentBuilder.Pictures.Geometry;

/// <summary>
/// Parametric building blocks of the subjects, in picture units (y grows downward). Every builder gives
/// closed outlines; combine them with <see cref="Union"/>, <see cref="Minus"/> and <see cref="Intersect"/>.
/// </summary>
public static class Shapes
{
    private const int Precision = 2;

    public static PathsD Poly(params double[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0) throw new ArgumentException("a polygon needs at least three x, y pairs", nameof(xy));
        var path = new PathD(xy.Length / 2);
        for (var i = 0; i < xy.Length; i += 2) path.Add(new PointD(xy[i], xy[i + 1]));
        return new PathsD { path };
    }

    public static PathsD Rect(double x, double y, double w, double h) => Poly(x, y, x + w, y, x + w, y + h, x, y + h);

    /// <summary>An ellipse as a polygon of <paramref name="sides"/> corners (few sides give the faceted look), turned by <paramref name="turnDegrees"/>.</summary>
    public static PathsD Ellipse(double cx, double cy, double rx, double ry, int sides = 12, double turnDegrees = 0, double startDegrees = 0)
    {
        var path = new PathD(sides);
        var turn = turnDegrees * Math.PI / 180;
        for (var i = 0; i < sides; i++)
        {
            var a = startDegrees * Math.PI / 180 + 2 * Math.PI * i / sides;
            var (x, y) = (rx * Math.Cos(a), ry * Math.Sin(a));
            path.Add(new PointD(cx + x * Math.Cos(turn) - y * Math.Sin(turn), cy + x * Math.Sin(turn) + y * Math.Cos(turn)));
        }
        return new PathsD { path };
    }

    public static PathsD Circle(double cx, double cy, double r, int sides = 12) => Ellipse(cx, cy, r, r, sides);

    /// <summary>A pie slice or arc band: the ring between radii r0 and r1 from angle a0 to a1 (degrees, clockwise on screen).</summary>
    public static PathsD Arc(double cx, double cy, double r0, double r1, double a0, double a1, int steps = 8)
    {
        var path = new PathD();
        for (var i = 0; i <= steps; i++) path.Add(Polar(cx, cy, r1, a0 + (a1 - a0) * i / steps));
        for (var i = steps; i >= 0; i--)
        {
            if (r0 <= 0) { path.Add(new PointD(cx, cy)); break; }
            path.Add(Polar(cx, cy, r0, a0 + (a1 - a0) * i / steps));
        }
        return new PathsD { path };
    }

    public static PathsD Ring(double cx, double cy, double r0, double r1, int sides = 16) =>
        Minus(Circle(cx, cy, r1, sides), Circle(cx, cy, r0, sides));

    public static PathsD Star(double cx, double cy, double outer, double inner, int points, double turnDegrees = -90)
    {
        var path = new PathD();
        for (var i = 0; i < points * 2; i++)
            path.Add(Polar(cx, cy, i % 2 == 0 ? outer : inner, turnDegrees + 180.0 * i / points));
        return new PathsD { path };
    }

    /// <summary>A thick line through the points (limbs, masts, ropes, spokes), with square joins.</summary>
    public static PathsD Stroke(double width, params double[] xy)
    {
        if (xy.Length < 4 || xy.Length % 2 != 0) throw new ArgumentException("a stroke needs at least two x, y pairs", nameof(xy));
        var line = new PathD(xy.Length / 2);
        for (var i = 0; i < xy.Length; i += 2) line.Add(new PointD(xy[i], xy[i + 1]));
        return Clipper.InflatePaths(new PathsD { line }, width / 2, JoinType.Miter, EndType.Butt, 2, Precision);
    }

    public static PathsD Union(params PathsD[] parts)
    {
        var all = new PathsD();
        foreach (var p in parts) all.AddRange(p);
        return Clipper.Union(all, FillRule.NonZero);
    }

    public static PathsD Minus(PathsD a, params PathsD[] cut) =>
        Clipper.Difference(a, Union(cut), FillRule.NonZero, Precision);

    public static PathsD Intersect(PathsD a, PathsD b) => Clipper.Intersect(a, b, FillRule.NonZero, Precision);

    /// <summary>Mirror across the vertical line x = <paramref name="axis"/> (paired ears, legs, wings).</summary>
    public static PathsD MirrorX(PathsD shape, double axis) => Map(shape, p => new PointD(2 * axis - p.x, p.y));

    public static PathsD Turn(PathsD shape, double cx, double cy, double degrees)
    {
        var a = degrees * Math.PI / 180;
        var (c, s) = (Math.Cos(a), Math.Sin(a));
        return Map(shape, p => new PointD(cx + (p.x - cx) * c - (p.y - cy) * s, cy + (p.x - cx) * s + (p.y - cy) * c));
    }

    public static PathsD Map(PathsD shape, Func<PointD, PointD> map)
    {
        var result = new PathsD(shape.Count);
        foreach (var path in shape)
        {
            var mapped = new PathD(path.Count);
            foreach (var p in path) mapped.Add(map(p));
            result.Add(mapped);
        }
        return result;
    }

    public static PointD Polar(double cx, double cy, double r, double degrees) =>
        new(cx + r * Math.Cos(degrees * Math.PI / 180), cy + r * Math.Sin(degrees * Math.PI / 180));
}
