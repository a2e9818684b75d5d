namespace Tessera.Svg.Geometry;

/// <summary>Turns curves into straight segments whose distance from the curve stays within a tolerance.</summary>
internal static class CurveFlattener
{
    private const int MaxSegments = 1024;

    /// <summary>Appends the points after <paramref name="p0"/> of a cubic Bézier.</summary>
    public static void Cubic(List<Vector2D> output, Vector2D p0, Vector2D p1, Vector2D p2, Vector2D p3, double tolerance)
    {
        // The distance between a cubic and its n-segment chord is at most |second derivative| / (8 n²).
        var dd = Math.Max((p0 - p1 * 2 + p2).Length, (p1 - p2 * 2 + p3).Length);
        var n = Segments(Math.Sqrt(0.75 * dd / tolerance));
        for (var i = 1; i <= n; i++)
        {
            var t = (double)i / n;
            var u = 1 - t;
            output.Add(p0 * (u * u * u) + p1 * (3 * u * u * t) + p2 * (3 * u * t * t) + p3 * (t * t * t));
        }
    }

    public static void Quadratic(List<Vector2D> output, Vector2D p0, Vector2D p1, Vector2D p2, double tolerance)
    {
        var dd = (p0 - p1 * 2 + p2).Length;
        var n = Segments(Math.Sqrt(0.25 * dd / tolerance));
        for (var i = 1; i <= n; i++)
        {
            var t = (double)i / n;
            var u = 1 - t;
            output.Add(p0 * (u * u) + p1 * (2 * u * t) + p2 * (t * t));
        }
    }

    /// <summary>Appends the points after <paramref name="from"/> of an elliptical arc given in SVG endpoint form.</summary>
    public static void Arc(List<Vector2D> output, Vector2D from, double rx, double ry, double rotationDegrees,
        bool largeArc, bool sweep, Vector2D to, double tolerance)
    {
        rx = Math.Abs(rx);
        ry = Math.Abs(ry);
        if (from == to) return;
        if (rx == 0 || ry == 0)
        {
            output.Add(to);
            return;
        }
        var phi = rotationDegrees * Math.PI / 180;
        var cos = Math.Cos(phi);
        var sin = Math.Sin(phi);
        var dx = (from.X - to.X) / 2;
        var dy = (from.Y - to.Y) / 2;
        var x1 = cos * dx + sin * dy;
        var y1 = -sin * dx + cos * dy;
        var lambda = x1 * x1 / (rx * rx) + y1 * y1 / (ry * ry);
        if (lambda > 1)
        {
            var grow = Math.Sqrt(lambda);
            rx *= grow;
            ry *= grow;
        }
        var numerator = rx * rx * ry * ry - rx * rx * y1 * y1 - ry * ry * x1 * x1;
        var denominator = rx * rx * y1 * y1 + ry * ry * x1 * x1;
        var root = Math.Sqrt(Math.Max(0, numerator / denominator));
        if (largeArc == sweep) root = -root;
        var cx1 = root * rx * y1 / ry;
        var cy1 = -root * ry * x1 / rx;
        var cx = cos * cx1 - sin * cy1 + (from.X + to.X) / 2;
        var cy = sin * cx1 + cos * cy1 + (from.Y + to.Y) / 2;
        var start = Math.Atan2((y1 - cy1) / ry, (x1 - cx1) / rx);
        var end = Math.Atan2((-y1 - cy1) / ry, (-x1 - cx1) / rx);
        var delta = end - start;
        if (sweep && delta < 0) delta += 2 * Math.PI;
        if (!sweep && delta > 0) delta -= 2 * Math.PI;

        var n = Segments(Math.Abs(delta) / StepAngle(Math.Max(rx, ry), tolerance));
        for (var i = 1; i < n; i++)
        {
            var angle = start + delta * i / n;
            var ex = rx * Math.Cos(angle);
            var ey = ry * Math.Sin(angle);
            output.Add(new Vector2D(cos * ex - sin * ey + cx, sin * ex + cos * ey + cy));
        }
        output.Add(to);
    }

    /// <summary>The points of a whole ellipse, from angle 0 in the direction of growing angle.</summary>
    public static List<Vector2D> Ellipse(double cx, double cy, double rx, double ry, double tolerance)
    {
        var n = Math.Max(8, Segments(2 * Math.PI / StepAngle(Math.Max(rx, ry), tolerance)));
        var points = new List<Vector2D>(n);
        for (var i = 0; i < n; i++)
        {
            var angle = 2 * Math.PI * i / n;
            points.Add(new Vector2D(cx + rx * Math.Cos(angle), cy + ry * Math.Sin(angle)));
        }
        return points;
    }

    /// <summary>The angle of a chord whose sagitta on a circle of this radius equals the tolerance.</summary>
    public static double StepAngle(double radius, double tolerance)
    {
        if (radius <= tolerance) return Math.PI / 2;
        return Math.Max(2 * Math.Acos(1 - tolerance / radius), 2 * Math.PI / MaxSegments);
    }

    private static int Segments(double estimate) =>
        double.IsFinite(estimate) ? Math.Clamp((int)Math.Ceiling(estimate), 1, MaxSegments) : 1;
}
