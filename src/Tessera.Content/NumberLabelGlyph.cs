using System.Globalization;
using System.Text.RegularExpressions;
using Clipper2Lib;
using Tessera.Svg.Shapes;

namespace Tessera.Content;

/// <summary>
/// Reads a number label back: the digits of the number drawn where the label sits and as large as it is,
/// compared with the label's outline. A label of another number differs by whole strokes; the same number
/// differs only by the rounding of the written corners.
/// </summary>
public static class NumberLabelGlyph
{
    /// <summary>
    /// Largest part of the label's area that may differ from the digits it should spell: the shipped labels differ
    /// by at most 0.09 (the smallest, where rounding weighs most), a label of a neighbouring number by 0.22 or more.
    /// </summary>
    public const double MostDifference = 0.15;

    private const int Fittings = 4;
    private static readonly Regex Ring = new(@"M([^MZ]*)Z?", RegexOptions.CultureInvariant);
    private static readonly Regex Number = new(@"-?\d+(?:\.\d+)?", RegexOptions.CultureInvariant);

    /// <summary>
    /// The area where the outline <paramref name="pathData"/> and the digits of <paramref name="value"/> differ,
    /// as a part of the label's area; 1 when the data is not an outline of straight M/L rings.
    /// </summary>
    public static double Difference(string pathData, int value)
    {
        if (Rings(pathData) is not { } rings) return 1;
        var label = Clipper.Union(rings, FillRule.EvenOdd);
        var area = Math.Abs(Clipper.Area(label));
        var bounds = Clipper.GetBounds(label);
        if (area <= 0 || bounds.Height <= 0) return 1;
        var (cx, cy, height) = (bounds.MidPoint().X / DigitGlyphs.Units, bounds.MidPoint().Y / DigitGlyphs.Units, bounds.Height / DigitGlyphs.Units);
        var glyph = DigitGlyphs.Number(value, cx, cy, height);
        // The label's bounds hold the digits' ink, not their cells: fit size and place to them a few times over.
        for (var i = 0; i < Fittings; i++)
        {
            var drawn = Clipper.GetBounds(glyph);
            if (drawn.Height <= 0) return 1;
            height *= (double)bounds.Height / drawn.Height;
            cx += (bounds.MidPoint().X - drawn.MidPoint().X) / DigitGlyphs.Units;
            cy += (bounds.MidPoint().Y - drawn.MidPoint().Y) / DigitGlyphs.Units;
            glyph = DigitGlyphs.Number(value, cx, cy, height);
        }
        return Math.Abs(Clipper.Area(Clipper.Xor(label, glyph, FillRule.EvenOdd))) / area;
    }

    private static Paths64? Rings(string pathData)
    {
        if (Regex.IsMatch(pathData, "[^MLZ0-9 .,-]", RegexOptions.CultureInvariant)) return null;
        var rings = new Paths64();
        foreach (Match ring in Ring.Matches(pathData))
        {
            var values = Number.Matches(ring.Groups[1].Value).Select(n => double.Parse(n.Value, CultureInfo.InvariantCulture)).ToList();
            if (values.Count % 2 != 0 || values.Count < 6) return null;
            var path = new Path64(values.Count / 2);
            for (var k = 0; k < values.Count; k += 2)
                path.Add(new Point64(Math.Round(values[k] * DigitGlyphs.Units), Math.Round(values[k + 1] * DigitGlyphs.Units)));
            rings.Add(path);
        }
        return rings.Count == 0 ? null : rings;
    }
}
