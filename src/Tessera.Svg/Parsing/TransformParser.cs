/*
 * Builds one matrix from the text of a transform list. Parse cuts out each name with its bracketed
 * values, ReadNumbers reads the values and Build makes the matrix, which Parse multiplies onto the
 * result so far. Anything unreadable throws SvgFormatException with the whole text, so a partly
 * read transform is not returned.
 */
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>Reads a transform list: matrix, translate, scale, rotate (about a point too), skewX, skewY.</summary>
internal static class TransformParser
{
    public static Matrix2D Parse(string? text)
    {
        var result = Matrix2D.Identity;
        if (string.IsNullOrWhiteSpace(text)) return result;
        var position = 0;
        while (true)
        {
            while (position < text.Length && (char.IsWhiteSpace(text[position]) || text[position] == ',')) position++;
            if (position >= text.Length) return result;
            var open = text.IndexOf('(', position);
            var close = open < 0 ? -1 : text.IndexOf(')', open);
            if (close < 0) throw new SvgFormatException($"unreadable transform '{text}'");
            var name = text[position..open].Trim();
            var values = ReadNumbers(text.AsSpan(open + 1, close - open - 1), text);
            // Multiplying on the right makes the last item act on a point first: "translate(10)
            // scale(2)" takes x = 1 to 2 and then to 12.
            result *= Build(name, values, text);
            position = close + 1;
        }
    }

    private static Matrix2D Build(string name, List<double> v, string text)
    {
        // The counts in the guards keep the indexing in range; a known name with a wrong count
        // falls to default and throws.
        switch (name)
        {
            case "matrix" when v.Count == 6:
                return new Matrix2D(v[0], v[1], v[2], v[3], v[4], v[5]);
            case "translate" when v.Count is 1 or 2:
                return Matrix2D.Translate(v[0], v.Count == 2 ? v[1] : 0);
            case "scale" when v.Count is 1 or 2:
                // A single factor scales both axes, while a single translate value leaves y alone.
                return Matrix2D.Scale(v[0], v.Count == 2 ? v[1] : v[0]);
            case "rotate" when v.Count == 1:
                return Matrix2D.Rotate(v[0]);
            case "rotate" when v.Count == 3:
                // Read from the right: move the centre to the origin, turn, and move it back.
                return Matrix2D.Translate(v[1], v[2]) * Matrix2D.Rotate(v[0]) * Matrix2D.Translate(-v[1], -v[2]);
            case "skewX" when v.Count == 1:
                return Matrix2D.SkewX(v[0]);
            case "skewY" when v.Count == 1:
                return Matrix2D.SkewY(v[0]);
            default:
                throw new SvgFormatException($"unreadable transform '{text}'");
        }
    }

    private static List<double> ReadNumbers(ReadOnlySpan<char> span, string text)
    {
        var values = new List<double>(6);
        var scanner = new NumberScanner(span);
        while (!scanner.AtEnd)
        {
            if (!scanner.TryReadNumber(out var value)) throw new SvgFormatException($"unreadable transform '{text}'");
            values.Add(value);
        }
        return values;
    }
}
