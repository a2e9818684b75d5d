using System.Xml.Linq;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>The outline of one basic shape element in its own coordinates, curves flattened within the tolerance.</summary>
internal static class ElementGeometry
{
    /// <summary>
    /// The most corners one element may have once its curves are cut: a hundred times the largest shape of a shipped
    /// picture, and few enough that its mesh stays within tens of megabytes.
    /// </summary>
    public const int MostCorners = 1_000_000;

    public static readonly HashSet<string> DrawnElements = ["path", "polygon", "polyline", "rect", "circle", "ellipse", "line"];

    /// <summary>Reads the element's outline; percentages refer to <paramref name="viewport"/> (width, height) as in SVG.</summary>
    public static List<Contour> Read(XElement element, double tolerance, Vector2D viewport)
    {
        double Number(XElement e, string name) => ElementGeometry.Number(e, name, viewport);
        switch (element.Name.LocalName)
        {
            case "path":
                return PathDataParser.Parse((string?)element.Attribute("d") ?? string.Empty, tolerance);
            case "polygon":
                return [new Contour(PointListParser.Parse((string?)element.Attribute("points")), true)];
            case "polyline":
                return [new Contour(PointListParser.Parse((string?)element.Attribute("points")), false)];
            case "line":
                return
                [
                    new Contour([new Vector2D(Number(element, "x1"), Number(element, "y1")), new Vector2D(Number(element, "x2"), Number(element, "y2"))], false),
                ];
            case "circle":
            {
                var r = Number(element, "r");
                if (r < 0) throw new SvgFormatException("negative radius");
                return r == 0 ? [] : [new Contour(CurveFlattener.Ellipse(Number(element, "cx"), Number(element, "cy"), r, r, tolerance), true)];
            }
            case "ellipse":
            {
                var rx = Number(element, "rx");
                var ry = Number(element, "ry");
                if (rx < 0 || ry < 0) throw new SvgFormatException("negative radius");
                return rx == 0 || ry == 0 ? [] : [new Contour(CurveFlattener.Ellipse(Number(element, "cx"), Number(element, "cy"), rx, ry, tolerance), true)];
            }
            case "rect":
                return Rect(element, tolerance, viewport);
            default:
                return [];
        }
    }

    private static List<Contour> Rect(XElement element, double tolerance, Vector2D viewport)
    {
        var x = Number(element, "x", viewport);
        var y = Number(element, "y", viewport);
        var w = Number(element, "width", viewport);
        var h = Number(element, "height", viewport);
        if (w < 0 || h < 0) throw new SvgFormatException("negative size");
        if (w == 0 || h == 0) return [];
        var hasRx = TryNumber(element, "rx", viewport, out var rx);
        var hasRy = TryNumber(element, "ry", viewport, out var ry);
        if (!hasRx) rx = hasRy ? ry : 0;
        if (!hasRy) ry = rx;
        rx = Math.Clamp(rx, 0, w / 2);
        ry = Math.Clamp(ry, 0, h / 2);
        if (rx == 0 || ry == 0)
        {
            return [new Contour([new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)], true)];
        }
        var points = new List<Vector2D> { new(x + rx, y), new(x + w - rx, y) };
        CurveFlattener.Arc(points, new(x + w - rx, y), rx, ry, 0, false, true, new(x + w, y + ry), tolerance);
        points.Add(new(x + w, y + h - ry));
        CurveFlattener.Arc(points, new(x + w, y + h - ry), rx, ry, 0, false, true, new(x + w - rx, y + h), tolerance);
        points.Add(new(x + rx, y + h));
        CurveFlattener.Arc(points, new(x + rx, y + h), rx, ry, 0, false, true, new(x, y + h - ry), tolerance);
        points.Add(new(x, y + ry));
        CurveFlattener.Arc(points, new(x, y + ry), rx, ry, 0, false, true, new(x + rx, y), tolerance);
        return [new Contour(points, true)];
    }

    private static double Number(XElement element, string name, Vector2D viewport)
    {
        if (TryNumber(element, name, viewport, out var value)) return value;
        var text = (string?)element.Attribute(name);
        if (text == null || text == "auto") return 0;
        throw new SvgFormatException($"unreadable {name} '{text}'");
    }

    private static bool TryNumber(XElement element, string name, Vector2D viewport, out double value)
    {
        value = 0;
        var text = ((string?)element.Attribute(name))?.Trim();
        if (text == null) return false;
        if (!text.EndsWith('%')) return SvgLength.TryParse(text, out value);
        if (!SvgLength.TryParse(text[..^1], out var percent)) return false;
        var reference = name switch
        {
            "x" or "x1" or "x2" or "cx" or "width" or "rx" => viewport.X,
            "y" or "y1" or "y2" or "cy" or "height" or "ry" => viewport.Y,
            _ => Math.Sqrt((viewport.X * viewport.X + viewport.Y * viewport.Y) / 2),
        };
        value = percent / 100 * reference;
        return true;
    }
}
