using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>Reads the points attribute of polygons and polylines.</summary>
internal static class PointListParser
{
    public static List<Vector2D> Parse(string? text)
    {
        var points = new List<Vector2D>();
        if (string.IsNullOrWhiteSpace(text)) return points;
        var scanner = new NumberScanner(text);
        while (!scanner.AtEnd)
        {
            if (!scanner.TryReadNumber(out var x)) throw new SvgFormatException($"unreadable points at {scanner.Position}");
            if (!scanner.TryReadNumber(out var y)) throw new SvgFormatException("the points have an odd number of coordinates");
            points.Add(new Vector2D(x, y));
            if (points.Count > ElementGeometry.MostCorners) throw new SvgFormatException($"the points hold more than {ElementGeometry.MostCorners} corners");
        }
        return points;
    }
}
