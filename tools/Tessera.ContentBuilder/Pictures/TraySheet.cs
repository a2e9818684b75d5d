/*
 * Builds one PNG contact sheet from the stage SVG files of the named games. FromAssets checks each
 * name through Describe, reads the matching file with Read, and cuts the pieces into rows by step.
 * Render then sizes the image from those rows and draws each piece through DrawPiece. No state is
 * kept between calls, and a bad name, missing file or malformed piece throws before any drawing
 * starts.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;
using Tessera.ContentBuilder.Images;
using Tessera.Svg.Parsing;

namespace Tessera.ContentBuilder.Pictures;

/// <summary>
/// Renders the pieces of a few games as the tray shows them: step by step, each piece alone and scaled to fill its
/// slot, in tray order, with its number under it. Odd shapes and twins a player cannot tell apart show at a glance.
/// </summary>
public static partial class TraySheet
{
    /// <summary>
    /// Pixel sizes: with these values a cell is 104 + 8 = 112 wide and 26 + 104 + 18 + 8 = 156
    /// high, and a full row of 16 makes the sheet 16 * 112 + 8 = 1800 wide.
    /// </summary>
    private const int Slot = 104, Number = 18, Heading = 26, Pad = 8, MostPerRow = 16;

    /// <summary>One piece of a piece list: its step, number, outline and colours.</summary>
    private sealed record TrayPiece(string Step, int Number, IReadOnlyList<SKPoint> Outline, SKColor Fill, SKColor Stroke);

    /// <summary>The sheet of the games named like their piece lists ("ch1_0", "ch2_hard") in a built assets folder.</summary>
    public static byte[] FromAssets(string assets, IReadOnlyList<string> games)
    {
        var rows = new List<(string Heading, List<TrayPiece> Pieces)>();
        foreach (var game in games)
        {
            // Describe throws on a malformed or unknown name, so the path below is built only from
            // a name that matched the pattern.
            var (chapter, title) = Describe(game);
            var file = Path.Combine(assets, string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{chapter}/{game}_stage.svg"));
            if (!File.Exists(file)) throw new FileNotFoundException($"'{game}' has no piece list in '{assets}'", file);
            // GroupBy keeps steps in order of first appearance and pieces in file order within
            // each step, which is what preserves the tray order on the sheet.
            var steps = Read(File.ReadAllText(file)).GroupBy(p => p.Step).ToList();
            foreach (var (step, index) in steps.Select((s, i) => (s, i)))
            {
                var pieces = step.ToList();
                // A long step wraps: 35 pieces give rows starting at 0, 16 and 32, holding 16, 16
                // and 3.
                for (var from = 0; from < pieces.Count; from += MostPerRow)
                {
                    // Only a step's first row carries the heading, and its count is for the whole
                    // step, not the row.
                    var heading = from == 0 ? $"{title} · {step.Key} ({index + 1} of {steps.Count}) · {pieces.Count} pieces" : "";
                    rows.Add((heading, pieces.GetRange(from, Math.Min(MostPerRow, pieces.Count - from))));
                }
            }
        }
        return Render(rows);
    }

    private static byte[] Render(List<(string Heading, List<TrayPiece> Pieces)> rows)
    {
        // Needs at least one row, since Max throws on an empty list. The widest row sets the width
        // for the whole sheet.
        var columns = rows.Max(r => r.Pieces.Count);
        var (cellW, cellH) = (Slot + Pad, Heading + Slot + Number + Pad);
        var width = columns * cellW + Pad;
        using var surface = SKSurface.Create(new SKImageInfo(width, rows.Count * cellH + Pad));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(24, 22, 30));
        using var ink = new SKPaint { Color = new SKColor(230, 226, 220), IsAntialias = true };
        for (var r = 0; r < rows.Count; r++)
        {
            var top = r * cellH + Pad;
            ContactSheet.DrawCaption(canvas, rows[r].Heading, Pad, top + Heading - 8, width - 2 * Pad, ink);
            for (var i = 0; i < rows[r].Pieces.Count; i++)
            {
                var piece = rows[r].Pieces[i];
                var (x, y) = (Pad + i * cellW, top + Heading);
                DrawPiece(canvas, piece, SKRect.Create(x, y, Slot, Slot));
                var label = piece.Number.ToString(CultureInfo.InvariantCulture);
                using var font = new SKFont(SKTypeface.Default, 14);
                // The y given to DrawText is the text baseline, so the number sits 4 pixels above
                // the bottom of its strip.
                canvas.DrawText(label, x + Slot / 2f, y + Slot + Number - 4, SKTextAlign.Center, font, ink);
            }
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 90);
        return png.ToArray();
    }

    /// <summary>The piece scaled to fill the slot, as the tray scales it to its bounding box.</summary>
    private static void DrawPiece(SKCanvas canvas, TrayPiece piece, SKRect slot)
    {
        using var path = Shapes.Polygon([.. piece.Outline]);
        var bounds = path.Bounds;
        // The smaller ratio keeps the proportions and fits both sides: a 52 by 26 outline gets
        // min(2, 4) = 2 and is drawn 104 by 52.
        var scale = Math.Min(slot.Width / bounds.Width, slot.Height / bounds.Height);
        using var backing = new SKPaint { Color = new SKColor(44, 41, 54) };
        canvas.DrawRect(slot, backing);
        canvas.Save();
        // Canvas transforms reach the points in reverse order of the calls: the outline's centre
        // moves to the origin, is scaled there, then moves to the slot's middle. Reordering them
        // would push the piece out of its slot.
        canvas.Translate(slot.MidX, slot.MidY);
        canvas.Scale(scale);
        canvas.Translate(-bounds.MidX, -bounds.MidY);
        using var fill = new SKPaint { Color = piece.Fill, IsAntialias = true };
        using var stroke = new SKPaint { Color = piece.Stroke, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f / scale };
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, stroke);
        canvas.Restore();
    }

    /// <summary>The pieces of a piece list in line order (the tray's order), with their colours from the style block.</summary>
    private static List<TrayPiece> Read(string pieceList)
    {
        var root = XDocument.Parse(pieceList).Root ?? throw new InvalidDataException("the piece list is empty");
        var styles = SvgDocument.ParseCss(root.Elements().FirstOrDefault(e => e.Name.LocalName == "style")?.Value);
        // Falls back to black when the class, its rule, the property or a parsable colour is
        // missing, so a styling gap does not stop the sheet.
        SKColor Colour(string? className, string property) =>
            styles.TryGetValue("." + className, out var rule) && rule.TryGetValue(property, out var hex) && SKColor.TryParse(hex, out var colour) ? colour : SKColors.Black;
        return root.Descendants().Where(e => e.Name.LocalName == "polygon").Select(e =>
        {
            // This text is both the grouping key and the heading: group 2 with stage 1 reads "2
            // 1", and without a stageIndex just "2".
            var step = e.Attribute("stageIndex") is { } stage ? Attribute(e, "groupIndex") + " " + stage.Value : Attribute(e, "groupIndex");
            // Drops everything but digits, then turns the zero-based index into the number shown:
            // "p7" would become 8. A value with no digits makes int.Parse throw.
            var number = int.Parse(NotDigits().Replace(Attribute(e, "groupInPieceIndex"), ""), CultureInfo.InvariantCulture) + 1;
            // Expects points as "10,20 30,20": spaces between pairs, a comma and no space within
            // each.
            var outline = Attribute(e, "points").Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(p => p.Split(','))
                .Select(p => new SKPoint(float.Parse(p[0], CultureInfo.InvariantCulture), float.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
            var className = e.Attribute("class")?.Value;
            return new TrayPiece(step, number, outline, Colour(className, "fill"), Colour(className, "stroke"));
        }).ToList();
    }

    private static string Attribute(XElement e, string name) =>
        e.Attribute(name)?.Value ?? throw new InvalidDataException($"a piece has no {name}");

    /// <summary>The chapter and the caption of a game named like its piece list: "ch1_0" is "1-1 Buoy".</summary>
    private static (int Chapter, string Title) Describe(string game)
    {
        var match = GameName().Match(game);
        if (!match.Success) throw new ArgumentException($"'{game}' names no game; use ch{{chapter}}_{{game}} or ch{{chapter}}_hard", nameof(game));
        var chapter = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        // A chapter counts as released when the picture catalogue lists it.
        var theme = PictureCatalogue.Chapters.FirstOrDefault(c => c.Chapter == chapter)
            ?? throw new ArgumentException($"chapter {chapter} is not released", nameof(game));
        if (match.Groups[2].Value == "hard") return (chapter, $"{chapter} hard: {theme.Hard.English}");
        var index = int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture);
        // Checked before Games is indexed. The name counts from zero and the caption from one, so
        // index 0 is captioned as game 1.
        if (index >= PictureCatalogue.GamesPerChapter) throw new ArgumentException($"chapter {chapter} has no game {index}", nameof(game));
        return (chapter, $"{chapter}-{index + 1} {theme.Games[index].English}");
    }

    /// <summary>
    /// The anchors make the whole name match, and group 2 holds either a game index or the word
    /// "hard", which Describe tests before parsing a number.
    /// </summary>
    [GeneratedRegex(@"^ch(\d+)_(\d+|hard)$")]
    private static partial Regex GameName();

    [GeneratedRegex("[^0-9]")]
    private static partial Regex NotDigits();
}
