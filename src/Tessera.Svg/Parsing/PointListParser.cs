using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>
/// Reads the points attribute of polygons and polylines. As SVG asks, a list in error is drawn up to its error: an
/// odd last coordinate is dropped, and reading stops at the first number that cannot be read.
/// </summary>
internal static class PointListParser
{
    /// <summary>The points; <paramref name="problem"/> tells what was dropped, null when nothing was.</summary>
    public static List<Vector2D> Parse(string? text, out string? problem)
    {
        problem = null;
        var points = new List<Vector2D>();
        if (string.IsNullOrWhiteSpace(text)) return points;
        var scanner = new NumberScanner(text);
        while (!scanner.AtEnd)
        {
            var at = scanner.Position;
            if (!scanner.TryReadNumber(out var x))
            {
                problem = $"unreadable points at {at}; the points before it are drawn";
                break;
            }
            if (scanner.AtEnd)
            {
                problem = "the points have an odd number of coordinates; the last one is dropped";
                break;
            }
            at = scanner.Position;
            if (!scanner.TryReadNumber(out var y))
            {
                problem = $"unreadable points at {at}; the points before it are drawn";
                break;
            }
            points.Add(new Vector2D(x, y));
            if (points.Count > ElementGeometry.MostCorners) throw new SvgFormatException($"the points hold more than {ElementGeometry.MostCorners} corners");
        }
        return points;
    }
}
