using Clipper2Lib;

namespace Tessera.Svg.Shapes;

/// <summary>
/// Outlines of the digits 0 to 9, drawn as strokes in a 6 × 10 cell and thickened into closed shapes, so a
/// number is a filled path that needs no font (and is never a polygon, so it never counts as a piece).
/// The content builder draws the boards' number labels with it and the content check reads them back.
/// </summary>
public static class DigitGlyphs
{
    /// <summary>Integer units per picture unit of the outlines: hundredths, the precision the stage documents are written in.</summary>
    public const double Units = 100;

    private const double CellWidth = 6, CellHeight = 10, Advance = 7.6, Weight = 1.7;

    private static readonly double[][][] Strokes =
    [
        [[3, 0, 5.2, 1.2, 6, 5, 5.2, 8.8, 3, 10, 0.8, 8.8, 0, 5, 0.8, 1.2, 3, 0]],
        [[0.9, 2.2, 3.4, 0, 3.4, 10]],
        [[0.2, 2.4, 1.4, 0.5, 3, 0, 4.7, 0.5, 5.7, 2, 5.3, 3.9, 0.2, 10, 6, 10]],
        [[0.3, 1.2, 2, 0, 4.4, 0.2, 5.6, 1.8, 4.9, 3.9, 2.4, 4.8, 5, 5.8, 5.9, 7.8, 4.6, 9.6, 2.4, 10, 0.2, 8.8]],
        [[4.5, 10, 4.5, 0, 0, 6.8, 6, 6.8]],
        [[5.6, 0, 0.9, 0, 0.4, 4.6, 2.6, 3.8, 4.8, 4.3, 5.9, 6.6, 5.2, 9, 3, 10, 0.2, 9]],
        [[5.2, 0.6, 3, 0, 1, 1.2, 0, 5, 0.4, 8.4, 2.2, 10, 4.4, 9.8, 5.8, 8, 5.6, 5.8, 4, 4.4, 2, 4.5, 0.2, 6]],
        [[0, 0, 6, 0, 2.2, 10]],
        [[3, 0, 5.2, 1, 5.4, 3, 3, 4.6, 0.6, 3, 0.8, 1, 3, 0], [3, 4.6, 5.6, 6, 5.8, 8.4, 3, 10, 0.2, 8.4, 0.4, 6, 3, 4.6]],
        [[0.8, 9.4, 3, 10, 5, 8.8, 6, 5, 5.6, 1.6, 3.8, 0, 1.6, 0.2, 0.2, 2, 0.4, 4.2, 2, 5.6, 4, 5.5, 5.8, 4]],
    ];

    /// <summary>The outline of <paramref name="value"/> in decimal, its digit cells centred on (cx, cy) and <paramref name="height"/> picture units tall, in <see cref="Units"/>.</summary>
    public static Paths64 Number(int value, double cx, double cy, double height)
    {
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var scale = height / CellHeight;
        var width = (text.Length - 1) * Advance + CellWidth;
        var (left, top) = (cx - width * scale / 2, cy - height / 2);
        var lines = new Paths64();
        for (var i = 0; i < text.Length; i++)
            foreach (var stroke in Strokes[text[i] - '0'])
            {
                var path = new Path64(stroke.Length / 2);
                for (var k = 0; k < stroke.Length; k += 2)
                    path.Add(new Point64(
                        (long)Math.Round((left + (i * Advance + stroke[k]) * scale) * Units),
                        (long)Math.Round((top + stroke[k + 1] * scale) * Units)));
                lines.Add(path);
            }
        var offset = new ClipperOffset { ArcTolerance = Math.Max(15, height * 5) };
        offset.AddPaths(lines, JoinType.Round, EndType.Round);
        var outline = new Paths64();
        offset.Execute(Weight * scale / 2 * Units, outline);
        // A tenth of a unit is finer than any screen shows the digits; it keeps the many labels of a board short.
        var tenths = Clipper.ScalePaths(Clipper.ScalePaths(outline, 0.1), 10);
        return Clipper.Union(tenths, FillRule.NonZero);
    }
}
