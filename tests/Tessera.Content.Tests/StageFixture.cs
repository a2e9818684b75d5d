/*
 * Builds a piece list and a board as SVG text from one table of pieces, so that both describe the
 * same squares under the same keys. Normal and Hard lay out the table, append a line per piece
 * through PieceLine, PlaceLine and LabelLine, which share Keys, and pass both texts through
 * Format. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using Tessera.Svg.Shapes;
using Tessera.Svg.Xml;

namespace Tessera.Content.Tests;

/// <summary>
/// Small valid games laid out like the shipped ones (squares for pieces, the builder's digit outlines for labels), as
/// normalised text, for breaking one convention at a time.
/// </summary>
public static class StageFixture
{
    /// <summary>
    /// Left open: each text that starts with it must be closed before Format parses it.
    /// </summary>
    private const string Root = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 400 400\">";

    /// <summary>A normal game of 12 pieces in 2 groups.</summary>
    public static (string PieceList, string Board) Normal()
    {
        // Four columns 60 apart with squares of 50 leave a gap of 10 between pieces. Piece 7, for
        // example, is number 1 of group 1 and lies at x 190, y 70.
        var pieces = Enumerable.Range(0, 12).Select(i => (Index: i, Group: i / 6, Stage: 0, Number: i % 6, X: 10 + i % 4 * 60.0, Y: 10 + i / 4 * 60.0, Side: 50.0)).ToList();
        var list = new StringBuilder(Root).Append("<style>.c0{fill:#aa5533;stroke:#442211}.c1{fill:#3355aa;stroke:#112244}</style>");
        foreach (var p in pieces) list.Append(PieceLine(p, false));
        var board = new StringBuilder(Root);
        foreach (var p in pieces) board.Append(PlaceLine(p, false));
        // Labels follow all the places because SVG paints in document order, so the numbers lie on
        // top of the squares.
        foreach (var p in pieces) board.Append(LabelLine(p, false));
        board.Append(GroupLabel(0, 20, 20, null)).Append(GroupLabel(1, 20, 140, null));
        return (Format(list.Append("</svg>")), Format(board.Append("</svg>")));
    }

    /// <summary>A hard game: 8 groups of 2 stages of 15 pieces, numbered across both stages of a group.</summary>
    public static (string PieceList, string Board) Hard()
    {
        // Piece 47 falls in group 1, stage 1, with number 17, at x 360 and y 48. The 16 columns of
        // squares end at 380 and the 15 rows at 356, inside the picture of 400.
        var pieces = Enumerable.Range(0, 240)
            .Select(i => (Index: i, Group: i / 30, Stage: i % 30 / 15, Number: i % 30, X: i % 16 * 24.0, Y: i / 16 * 24.0, Side: 20.0))
            .ToList();
        var list = new StringBuilder(Root).Append("<style>.c0{fill:#aa5533;stroke:#442211}.c1{fill:#3355aa;stroke:#112244}</style>");
        var board = new StringBuilder(Root);
        foreach (var group in pieces.GroupBy(p => p.Group))
        {
            list.Append(Invariant($"<g id=\"group-{group.Key}\">"));
            foreach (var stage in group.GroupBy(p => p.Stage))
            {
                // The piece list nests its stages as elements; the board has one level of groups
                // and tells the stage by the stageIndex key.
                list.Append(Invariant($"<g id=\"group-{group.Key}-stage-{stage.Key}\">"));
                foreach (var p in stage) list.Append(PieceLine(p, true));
                list.Append("</g>");
            }
            list.Append("</g>");
            board.Append(Invariant($"<g id=\"group-{group.Key}\">"));
            foreach (var p in group) board.Append(PlaceLine(p, true));
            foreach (var p in group) board.Append(LabelLine(p, true));
            // The group's label goes to the corner of its first piece, inside the group's element.
            var first = group.First();
            board.Append(GroupLabel(group.Key, first.X, first.Y, Invariant($"group-{group.Key}")));
            board.Append("</g>");
        }
        // The piece list gets its group labels after all the groups, at one common point and
        // without a groupIndex, unlike those on the board.
        for (var g = 0; g < 8; g++) list.Append(GroupLabel(g, 5, 5, null));
        return (Format(list.Append("</svg>")), Format(board.Append("</svg>")));
    }

    private static string PieceLine((int Index, int Group, int Stage, int Number, double X, double Y, double Side) p, bool hard) =>
        Invariant($"<polygon class=\"c{p.Group % 2}\" {Keys(p, hard, "")} points=\"{Square(p.X, p.Y, p.Side)}\" style=\"stroke-width: 0.5px;\"/>");

    /// <summary>
    /// Carries the same keys and outline as PieceLine, so a piece and its place can be matched.
    /// </summary>
    private static string PlaceLine((int Index, int Group, int Stage, int Number, double X, double Y, double Side) p, bool hard) =>
        Invariant($"<polygon {Keys(p, hard, "")} points=\"{Square(p.X, p.Y, p.Side)}\" fill=\"#4d4d4d\" stroke=\"#7b7b7b\" stroke-width=\"1\"/>");

    /// <summary>
    /// Numbers count from 0 in the keys and from 1 on the label: the piece with number 0 shows a 1
    /// at the centre of its square.
    /// </summary>
    private static string LabelLine((int Index, int Group, int Stage, int Number, double X, double Y, double Side) p, bool hard) =>
        Invariant($"<path {Keys(p, hard, "text-")} d=\"{Digits(p.Number + 1, p.X + p.Side / 2, p.Y + p.Side / 2)}\" fill=\"#ffffff\" stroke=\"#ffffff\" stroke-width=\"0.3\"/>");

    /// <summary>The path data of a number label showing <paramref name="value"/>, 8 units tall, centred on (x, y).</summary>
    public static string Digits(int value, double x, double y)
    {
        var text = new StringBuilder();
        // Ring points come scaled by DigitGlyphs.Units and are divided back to picture units. Each
        // ring is closed as a subpath of its own, so a number of several rings stays one path.
        foreach (var ring in DigitGlyphs.Number(value, x, y, 8))
        {
            for (var i = 0; i < ring.Count; i++)
                text.Append(i == 0 ? 'M' : 'L').Append(Invariant($"{ring[i].X / DigitGlyphs.Units} {ring[i].Y / DigitGlyphs.Units}"));
            text.Append('Z');
        }
        return text.ToString();
    }

    /// <summary>
    /// Draws a square of 12 units rather than digits. A null groupIndex leaves the attribute out
    /// instead of writing it empty.
    /// </summary>
    private static string GroupLabel(int group, double x, double y, string? groupIndex) =>
        Invariant($"<path id=\"group-text-{group}\"{(groupIndex == null ? "" : $" groupIndex=\"{groupIndex}\"")} d=\"{Path(x, y, 12)}\" fill=\"#ffffff\" stroke=\"#ffffff\" stroke-width=\"1\"/>");

    /// <summary>
    /// The prefix goes on the piece and number keys but not on the group: the label of piece 7 in
    /// the normal game carries group-1, text-piece-7 and text-num-1.
    /// </summary>
    private static string Keys((int Index, int Group, int Stage, int Number, double X, double Y, double Side) p, bool hard, string prefix) =>
        Invariant($"groupIndex=\"group-{p.Group}\"{(hard ? $" stageIndex=\"stage-{p.Stage}\"" : "")} pieceIndex=\"{prefix}piece-{p.Index}\" groupInPieceIndex=\"{prefix}num-{p.Number}\"");

    private static string Square(double x, double y, double side) => Invariant($"{x},{y} {x + side},{y} {x + side},{y + side} {x},{y + side}");

    private static string Path(double x, double y, double side) => Invariant($"M{x} {y}L{x + side} {y}L{x + side} {y + side}L{x} {y + side}Z");

    private static string Format(StringBuilder text) => StringUtils.FormatXml(text.ToString()).Replace("\r\n", "\n") + "\n";

    /// <summary>
    /// A culture with a decimal comma would write 24.5 as 24,5, which a point list reads as two
    /// numbers. Pass the interpolated string itself, since one already built would carry the
    /// current culture.
    /// </summary>
    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
