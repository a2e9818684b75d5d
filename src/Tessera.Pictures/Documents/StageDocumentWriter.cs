/*
 * Builds SVG text from the integer outlines of a StagePicture. Each document method starts a
 * StringBuilder with the svg root, appends polygons and labels, and hands it to Close, which ends
 * the root and formats the whole. Points and PathData turn rings into attribute text through
 * Units, while Keys gives a piece matching identity attributes in the piece list and on the board.
 * SVG paints in document order, so labels are written after the shapes they must lie on. No state
 * is kept between calls.
 */
using System.Globalization;
using System.Text;
using Clipper2Lib;
using Tessera.Pictures.Art;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;
using Tessera.Svg.Shapes;
using Tessera.Svg.Xml;

namespace Tessera.Pictures.Documents;

/// <summary>
/// Writes the SVG documents of a cut picture in the form the loaders cut line by line: normalised one
/// element per line, attributes in a fixed order, numbers with at most two decimals.
/// </summary>
public static class StageDocumentWriter
{
    /// <summary>
    /// Written as the whole value of a style attribute in PieceList, where the class rules carry
    /// only fill and stroke and leave the width to this text.
    /// </summary>
    public const string ScreenshotStrokeStyle = "stroke-width: 0.5px;";
    private const string PlaceFill = "#4d4d4d", PlaceStroke = "#7b7b7b", LabelColour = "#ffffff";
    private static readonly Rgb SeamShade = new(0.08, 0.06, 0.1);

    /// <summary>The piece list: a class per colour in the style block, one polygon per piece.</summary>
    public static string PieceList(StagePicture picture)
    {
        // Classes are numbered by first appearance, so fills A, B, A give c0 for A and c1 for B.
        // The ordinal comparison treats "#FFF" and "#fff" as two colours, and the same comparer in
        // the dictionary keeps its keys unique.
        var colours = picture.Pieces.Select(p => p.Fill).Distinct(StringComparer.Ordinal).ToList();
        var classes = colours.Select((fill, i) => (fill, "c" + i.ToString(CultureInfo.InvariantCulture))).ToDictionary(c => c.fill, c => c.Item2, StringComparer.Ordinal);
        var text = Open(picture);
        text.Append("<style>");
        foreach (var fill in colours)
            text.Append('.').Append(classes[fill]).Append("{fill:").Append(fill).Append(";stroke:").Append(Rgb.Hex(fill).Mix(SeamShade, 0.35).ToHex()).Append('}');
        text.Append("</style>");
        void Piece(PiecePlace p) =>
            text.Append("<polygon class=\"").Append(classes[p.Fill]).Append("\" ").Append(Keys(picture, p, ""))
                .Append(" points=\"").Append(Points(p.Outline)).Append("\" style=\"").Append(ScreenshotStrokeStyle).Append("\"/>");
        if (picture.IsHard)
        {
            // GroupBy keeps the order of first appearance and gathers a group's pieces even where
            // they are not adjacent, so each group id is written once.
            foreach (var group in picture.Pieces.GroupBy(p => p.Group))
            {
                text.Append("<g id=\"group-").Append(group.Key).Append("\">");
                foreach (var stage in group.GroupBy(p => p.Stage))
                {
                    text.Append("<g id=\"group-").Append(group.Key).Append("-stage-").Append(stage.Key).Append("\">");
                    foreach (var p in stage) Piece(p);
                    text.Append("</g>");
                }
                text.Append("</g>");
            }
            // The group labels follow all the groups, so no later piece can cover them. Only the
            // hard game gets them in this document.
            foreach (var (group, d) in GroupLabels(picture))
                text.Append("<path id=\"group-text-").Append(group).Append("\" d=\"").Append(d).Append(Paint(LabelColour, LabelColour, "1")).Append("/>");
        }
        else
        {
            foreach (var p in picture.Pieces) Piece(p);
        }
        return Close(text);
    }

    /// <summary>The board: every place and number label filled and outlined on its own line, then the group labels.</summary>
    public static string Board(StagePicture picture)
    {
        var text = Open(picture);
        var labels = GroupLabels(picture);
        if (picture.IsHard)
        {
            foreach (var group in picture.Pieces.GroupBy(p => p.Group))
            {
                text.Append("<g id=\"group-").Append(group.Key).Append("\">");
                Places(text, picture, group.ToList());
                // Unlike in PieceList, the label sits inside its own group element and carries a
                // groupIndex. Single relies on GroupLabels giving exactly one entry per group.
                text.Append("<path id=\"group-text-").Append(group.Key).Append("\" groupIndex=\"group-").Append(group.Key).Append("\" d=\"")
                    .Append(labels.Single(l => l.Group == group.Key).D).Append(Paint(LabelColour, LabelColour, "1")).Append("/>");
                text.Append("</g>");
            }
        }
        else
        {
            Places(text, picture, picture.Pieces);
            foreach (var (group, d) in labels)
                text.Append("<path id=\"group-text-").Append(group).Append("\" d=\"").Append(d).Append(Paint(LabelColour, LabelColour, "1")).Append("/>");
        }
        return Close(text);
    }

    /// <summary>
    /// The finished picture: with <paramref name="seam"/> the cut lines show in that colour (the puzzle view),
    /// without it every piece is outlined in its own colour so the picture reads as one drawing.
    /// </summary>
    public static string Finished(StagePicture picture, string? seam, double strokeWidth = 0.6)
    {
        var text = Open(picture);
        // Goes through the same two-decimal formatting as coordinates, so 0.6 is written as "0.6"
        // and a width under 0.005 becomes "0".
        var width = Number(strokeWidth);
        foreach (var p in picture.Pieces)
            text.Append("<polygon points=\"").Append(Points(p.Outline)).Append(Paint(p.Fill, seam ?? p.Fill, width)).Append("/>");
        return Close(text);
    }

    /// <summary>The outlines alone (the chapter thumbnail shows only its strokes).</summary>
    public static string Outlines(StagePicture picture, string line, double strokeWidth)
    {
        var text = Open(picture);
        var width = Number(strokeWidth);
        foreach (var p in picture.Pieces)
            text.Append("<polygon points=\"").Append(Points(p.Outline)).Append(Paint(p.Fill, line, width)).Append("/>");
        return Close(text);
    }

    /// <summary>Several finished pictures side by side in one document (the chapter's preview pictures).</summary>
    public static string Mosaic(IReadOnlyList<StagePicture> pictures, int columns, double gap)
    {
        // Every cell takes the largest width and the largest height, so pictures of mixed size
        // never overlap; a smaller one stays at the top left of its cell, unscaled. Max throws on
        // an empty list.
        var (w, h) = (pictures.Max(p => p.Width), pictures.Max(p => p.Height));
        // Integer division rounded up: 5 pictures in 2 columns give (5 + 1) / 2 = 3 rows, the last
        // one partly filled. The column count must be at least 1.
        var rows = (pictures.Count + columns - 1) / columns;
        var text = new StringBuilder();
        text.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ")
            .Append(Number(columns * w + (columns - 1) * gap)).Append(' ').Append(Number(rows * h + (rows - 1) * gap)).Append("\">");
        for (var i = 0; i < pictures.Count; i++)
        {
            // The offset is rounded once per picture and added to all its corners, so neighbouring
            // pieces still share exact corners. With 2 columns, cells of 100 by 80 and a gap of
            // 10, picture 3 moves by (11000, 9000) units.
            var (dx, dy) = ((long)Math.Round((i % columns) * (w + gap) * Outline.Units), (long)Math.Round((i / columns) * (h + gap) * Outline.Units));
            foreach (var p in pictures[i].Pieces)
                text.Append("<polygon points=\"").Append(Points(Clipper.TranslatePath(p.Outline, dx, dy))).Append(Paint(p.Fill, p.Fill, "0.6")).Append("/>");
        }
        return Close(text);
    }

    /// <summary>
    /// Two passes: all the places first, then all the number labels, so that a neighbour's polygon
    /// cannot cover a label.
    /// </summary>
    private static void Places(StringBuilder text, StagePicture picture, IReadOnlyList<PiecePlace> pieces)
    {
        foreach (var p in pieces)
            text.Append("<polygon ").Append(Keys(picture, p, "")).Append(" points=\"").Append(Points(p.Outline)).Append(Paint(PlaceFill, PlaceStroke, "1")).Append("/>");
        foreach (var p in pieces)
        {
            var (x, y, clearance) = Outline.DeepestPoint(p.Outline);
            var digits = (p.Number + 1).ToString(CultureInfo.InvariantCulture).Length;
            // Solves for the height at which a box of half-width 0.38 × digits × height and
            // half-height 0.5 × height has its corners at the clearance distance. A clearance of
            // 10 gives about 15.9 for one digit and 11 for two. The lower bound of 7 wins in
            // narrow pieces, where the label may then reach past the clearance.
            var height = Math.Clamp(clearance / Math.Sqrt(0.1444 * digits * digits + 0.25), 7, 26);
            text.Append("<path ").Append(Keys(picture, p, "text-")).Append(" d=\"").Append(PathData(DigitGlyphs.Number(p.Number + 1, x, y, height)))
                .Append(Paint(LabelColour, LabelColour, "0.3")).Append("/>");
        }
    }

    /// <summary>One label per group, the group's number over the middle of its biggest piece.</summary>
    private static List<(int Group, string D)> GroupLabels(StagePicture picture)
    {
        var labels = new List<(int, string)>();
        foreach (var group in picture.Pieces.GroupBy(p => p.Group).OrderBy(g => g.Key))
        {
            // Clipper's area is signed by ring direction, hence Abs. Equal areas fall to the
            // lowest index, so the same picture always puts its label on the same piece.
            var biggest = group.OrderByDescending(p => Math.Abs(Clipper.Area(p.Outline))).ThenBy(p => p.Index).First();
            var (x, y, clearance) = Outline.DeepestPoint(biggest.Outline);
            var height = Math.Clamp(clearance * 1.2, 20, picture.IsHard ? 90 : 60);
            labels.Add((group.Key, PathData(DigitGlyphs.Number(group.Key + 1, x, y, height))));
        }
        return labels;
    }

    /// <summary>The attributes that tie a piece to its place, in the loaders' order; <paramref name="prefix"/> "text-" gives its number label's.</summary>
    private static string Keys(StagePicture picture, PiecePlace p, string prefix)
    {
        // In a hard game, group 1, stage 0, index 12, number 3 gives group-1, stage-0, piece-12
        // and num-3; the "text-" prefix changes only the last two. These numbers start at 0, while
        // the drawn labels show them plus 1.
        var stage = picture.IsHard ? $" stageIndex=\"stage-{p.Stage}\"" : "";
        return string.Create(CultureInfo.InvariantCulture,
            $"groupIndex=\"group-{p.Group}\"{stage} pieceIndex=\"{prefix}piece-{p.Index}\" groupInPieceIndex=\"{prefix}num-{p.Number}\"");
    }

    /// <summary>
    /// Starts with the quote that closes the caller's last attribute, so callers must leave that
    /// value open and must not add a quote of their own.
    /// </summary>
    private static string Paint(string fill, string stroke, string width) => $"\" fill=\"{fill}\" stroke=\"{stroke}\" stroke-width=\"{width}\"";

    private static StringBuilder Open(StagePicture picture) =>
        new StringBuilder().Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ")
            .Append(Number(picture.Width)).Append(' ').Append(Number(picture.Height)).Append("\">");

    /// <summary>
    /// Appends to the builder it is given, so call it once, last. Line ends are reduced to "\n" so
    /// that the text does not depend on the platform.
    /// </summary>
    private static string Close(StringBuilder text) => StringUtils.FormatXml(text.Append("</svg>").ToString()).Replace("\r\n", "\n") + "\n";

    public static string Points(Path64 ring)
    {
        var text = new StringBuilder(ring.Count * 12);
        foreach (var p in ring)
        {
            if (text.Length > 0) text.Append(' ');
            text.Append(Units(p.X)).Append(',').Append(Units(p.Y));
        }
        return text.ToString();
    }

    public static string PathData(Paths64 rings)
    {
        var text = new StringBuilder();
        foreach (var ring in rings)
        {
            // A ring of fewer than three points encloses nothing. The others become closed
            // subpaths of one path, so a glyph's holes stay with its outline.
            if (ring.Count < 3) continue;
            for (var i = 0; i < ring.Count; i++)
                text.Append(i == 0 ? 'M' : 'L').Append(Units(ring[i].X)).Append(' ').Append(Units(ring[i].Y));
            text.Append('Z');
        }
        return text.ToString();
    }

    /// <summary>
    /// Math.Round sends exact halves to the even neighbour: 0.125 becomes 12 units and is written
    /// "0.12".
    /// </summary>
    private static string Number(double value) => Units((long)Math.Round(value * Outline.Units));

    /// <summary>Integer units as picture units with at most two decimals, invariant culture.</summary>
    private static string Units(long units)
    {
        // The sign is kept apart because the whole part of a small negative value is 0 and would
        // lose it: -5 units must give "-0.05".
        var sign = units < 0 ? "-" : "";
        var abs = Math.Abs(units);
        // The literal 100 has to agree with Outline.Units; changing one alone would shift every
        // number written.
        var (whole, cents) = (abs / 100, abs % 100);
        var text = whole.ToString(CultureInfo.InvariantCulture);
        if (cents == 0) return sign + text;
        // Drops a trailing zero but keeps a leading one: 1250 gives "12.5", 1205 gives "12.05".
        return sign + text + "." + (cents % 10 == 0 ? (cents / 10).ToString(CultureInfo.InvariantCulture) : cents.ToString("00", CultureInfo.InvariantCulture));
    }
}
