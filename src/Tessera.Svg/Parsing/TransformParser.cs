/*
 * Turns the text of a transform list into a single matrix. Parse walks the list one function at a
 * time, ReadNumbers turns the bracketed text into degrees and user units, and Build picks the
 * matrix by name and number count. Text that cannot be read raises SvgFormatException with the
 * whole list in its message, so a partly read transform is not returned.
 */
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>
/// Reads a transform list, from the attribute or from a style rule: matrix, translate (and translateX/Y), scale (and
/// scaleX/Y), rotate (about a point too), skewX, skewY; lengths may carry px or another absolute unit and angles deg,
/// rad, grad or turn, as CSS writes them; "none" is no transform.
/// </summary>
internal static class TransformParser
{
    public static Matrix2D Parse(string? text)
    {
        var result = Matrix2D.Identity;
        // The match on "none" is case-sensitive; "None" would go on to the bracket search and
        // throw.
        if (string.IsNullOrWhiteSpace(text) || text.Trim() == "none") return result;
        var position = 0;
        while (true)
        {
            while (position < text.Length && (char.IsWhiteSpace(text[position]) || text[position] == ',')) position++;
            if (position >= text.Length) return result;
            var open = text.IndexOf('(', position);
            // A missing opening bracket also gives -1 here, so the one check below covers both
            // brackets.
            var close = open < 0 ? -1 : text.IndexOf(')', open);
            if (close < 0) throw new SvgFormatException($"unreadable transform '{text}'");
            var name = text[position..open].Trim();
            var values = ReadNumbers(text.AsSpan(open + 1, close - open - 1), IsAngle(name), text);
            // Matrix products depend on order, so each function is multiplied on the right,
            // keeping the order of the list.
            result *= Build(name, values, text);
            position = close + 1;
        }
    }

    private static bool IsAngle(string name) => name is "rotate" or "skewX" or "skewY";

    private static Matrix2D Build(string name, List<double> v, string text)
    {
        // The count guards matter as much as the names: "rotate(45 10)" has two numbers, matches
        // no case and throws.
        switch (name)
        {
            case "matrix" when v.Count == 6:
                return new Matrix2D(v[0], v[1], v[2], v[3], v[4], v[5]);
            case "translate" when v.Count is 1 or 2:
                return Matrix2D.Translate(v[0], v.Count == 2 ? v[1] : 0);
            case "translateX" when v.Count == 1:
                return Matrix2D.Translate(v[0], 0);
            case "translateY" when v.Count == 1:
                return Matrix2D.Translate(0, v[0]);
            case "scale" when v.Count is 1 or 2:
                return Matrix2D.Scale(v[0], v.Count == 2 ? v[1] : v[0]);
            case "scaleX" when v.Count == 1:
                return Matrix2D.Scale(v[0], 1);
            case "scaleY" when v.Count == 1:
                return Matrix2D.Scale(1, v[0]);
            case "rotate" when v.Count == 1:
                return Matrix2D.Rotate(v[0]);
            case "rotate" when v.Count == 3:
                // Moves the given point to the origin, turns, then moves it back, so that point
                // stays where it is.
                return Matrix2D.Translate(v[1], v[2]) * Matrix2D.Rotate(v[0]) * Matrix2D.Translate(-v[1], -v[2]);
            case "skewX" when v.Count == 1:
                return Matrix2D.SkewX(v[0]);
            case "skewY" when v.Count == 1:
                return Matrix2D.SkewY(v[0]);
            default:
                throw new SvgFormatException($"unreadable transform '{text}'");
        }
    }

    /// <summary>The numbers of one function; the first of an angle function may carry an angle unit, the others a length unit.</summary>
    private static List<double> ReadNumbers(ReadOnlySpan<char> span, bool angle, string text)
    {
        var values = new List<double>(6);
        var scanner = new NumberScanner(span);
        while (!scanner.AtEnd)
        {
            if (!scanner.TryReadNumber(out var value)) throw new SvgFormatException($"unreadable transform '{text}'");
            var unit = scanner.ReadUnit();
            if (unit.Length > 0)
            {
                // The count is still zero only for the first number, so "rotate(0.5turn 10px
                // 20px)" gives 180, 10 and 20.
                var factor = angle && values.Count == 0 ? AngleFactor(unit) : LengthFactor(unit);
                // Zero marks an unknown unit, as no accepted unit has that factor.
                if (factor == 0) throw new SvgFormatException($"unreadable transform '{text}'");
                value *= factor;
            }
            values.Add(value);
        }
        return values;
    }

    /// <summary>
    /// Factors to degrees: 100grad and 0.25turn both come to 90.
    /// </summary>
    private static double AngleFactor(ReadOnlySpan<char> unit) => unit.ToString().ToLowerInvariant() switch
    {
        "deg" => 1,
        "rad" => 180 / Math.PI,
        "grad" => 0.9,
        "turn" => 360,
        _ => 0,
    };

    /// <summary>
    /// Reads a length of one in the unit: "1in" gives 96, while "1em" is relative, fails TryParse
    /// and gives 0.
    /// </summary>
    private static double LengthFactor(ReadOnlySpan<char> unit) =>
        SvgLength.TryParse("1" + unit.ToString(), out var factor) ? factor : 0;
}
