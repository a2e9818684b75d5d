using System.Numerics;

namespace Tessera.Svg.Geometry;

/// <summary>An SVG affine transform [a c e; b d f; 0 0 1], applied to column vectors.</summary>
internal readonly record struct Matrix2D(double a, double b, double c, double d, double e, double f)
{
    public static Matrix2D Identity => new(1, 0, 0, 1, 0, 0);

    public static Matrix2D Translate(double x, double y) => new(1, 0, 0, 1, x, y);
    public static Matrix2D Scale(double x, double y) => new(x, 0, 0, y, 0, 0);
    public static Matrix2D SkewX(double degrees) => new(1, 0, Tan(degrees), 1, 0, 0);
    public static Matrix2D SkewY(double degrees) => new(1, Tan(degrees), 0, 1, 0, 0);

    public static Matrix2D Rotate(double degrees)
    {
        // Whole turns taken off first, so that any finite angle gives a rotation (the sine of a huge one is NaN).
        var r = degrees % 360 * Math.PI / 180;
        var cos = Math.Cos(r);
        var sin = Math.Sin(r);
        return new Matrix2D(cos, sin, -sin, cos, 0, 0);
    }

    // Half turns taken off first, as for rotations.
    private static double Tan(double degrees) => Math.Tan(degrees % 180 * Math.PI / 180);

    /// <summary>The transform that applies <paramref name="inner"/> first and then <paramref name="outer"/>.</summary>
    public static Matrix2D operator *(Matrix2D outer, Matrix2D inner) => new(
        outer.a * inner.a + outer.c * inner.b,
        outer.b * inner.a + outer.d * inner.b,
        outer.a * inner.c + outer.c * inner.d,
        outer.b * inner.c + outer.d * inner.d,
        outer.a * inner.e + outer.c * inner.f + outer.e,
        outer.b * inner.e + outer.d * inner.f + outer.f);

    public Vector2D Apply(Vector2D p) => new(a * p.X + c * p.Y + e, b * p.X + d * p.Y + f);

    /// <summary>How much the transform stretches lengths at most; curve tolerances are divided by it.</summary>
    public double MaxStretch => Math.Sqrt(Math.Max(a * a + b * b, c * c + d * d));

    /// <summary>The factor that areas, and so stroke widths on average, are scaled by.</summary>
    public double MeanStretch => Math.Sqrt(Math.Abs(a * d - b * c));
}
