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

    /// <summary>
    /// Each name here has a case in Read; one added without a case would yield no contours.
    /// </summary>
    public static readonly HashSet<string> DrawnElements = ["path", "polygon", "polyline", "rect", "circle", "ellipse", "line"];

    /// <summary>
    /// Reads the element's outline; lengths relative to a viewport are worked out in <paramref name="context"/>.
    /// Data that makes the element unreadable throws <see cref="SvgFormatException"/>; data drawn only in part adds a
    /// note to <paramref name="problems"/>.
    /// </summary>
    public static List<Contour> Read(XElement element, double tolerance, LengthContext context, List<string> problems)
    {
        double Number(string name) => Length(element, name, context);
        switch (element.Name.LocalName)
        {
            case "path":
            {
                var contours = PathDataParser.Parse((string?)element.Attribute("d") ?? string.Empty, tolerance, out var problem);
                if (problem != null) problems.Add(problem);
                return contours;
            }
            case "polygon":
            case "polyline":
            {
                var points = PointListParser.Parse((string?)element.Attribute("points"), out var problem);
                if (problem != null) problems.Add(problem);
                return [new Contour(points, element.Name.LocalName == "polygon")];
            }
            case "line":
                return [new Contour([new Vector2D(Number("x1"), Number("y1")), new Vector2D(Number("x2"), Number("y2"))], false)];
            case "circle":
            {
                var r = Number("r");
                if (r < 0) throw new SvgFormatException("negative radius");
                return r == 0 ? [] : [new Contour(CurveFlattener.Ellipse(Number("cx"), Number("cy"), r, r, tolerance), true)];
            }
            case "ellipse":
            {
                // A radius that is missing or auto takes the other one's value.
                var hasRx = TryLength(element, "rx", context, out var rx);
                var hasRy = TryLength(element, "ry", context, out var ry);
                if (!hasRx) rx = hasRy ? ry : 0;
                if (!hasRy) ry = rx;
                if (rx < 0 || ry < 0) throw new SvgFormatException("negative radius");
                return rx == 0 || ry == 0 ? [] : [new Contour(CurveFlattener.Ellipse(Number("cx"), Number("cy"), rx, ry, tolerance), true)];
            }
            case "rect":
                return Rect(element, tolerance, context);
            default:
                return [];
        }
    }

    private static List<Contour> Rect(XElement element, double tolerance, LengthContext context)
    {
        var x = Length(element, "x", context);
        var y = Length(element, "y", context);
        var w = Length(element, "width", context);
        var h = Length(element, "height", context);
        if (w < 0 || h < 0) throw new SvgFormatException("negative size");
        if (w == 0 || h == 0) return [];
        var hasRx = TryLength(element, "rx", context, out var rx);
        var hasRy = TryLength(element, "ry", context, out var ry);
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

    /// <summary>The attribute as a length in user units: 0 when missing or auto, unreadable text throws.</summary>
    public static double Length(XElement element, string name, LengthContext context)
    {
        if (TryLength(element, name, context, out var value)) return value;
        var text = (string?)element.Attribute(name);
        if (text == null || text.Trim() == "auto") return 0;
        throw new SvgFormatException($"unreadable {name} '{text}'");
    }

    private static bool TryLength(XElement element, string name, LengthContext context, out double value)
    {
        value = 0;
        if (!SvgLength.TryRead((string?)element.Attribute(name), out var length)) return false;
        var axis = name switch
        {
            "x" or "x1" or "x2" or "cx" or "width" or "rx" => LengthAxis.Horizontal,
            "y" or "y1" or "y2" or "cy" or "height" or "ry" => LengthAxis.Vertical,
            _ => LengthAxis.Diagonal,
        };
        value = length.Resolve(context, axis);
        return true;
    }
}
