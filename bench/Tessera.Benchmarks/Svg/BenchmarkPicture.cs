/*
 * Supplies the SVG text that the picture benchmarks load. Largest climbs from the program's folder
 * towards the root looking for assets/SVG and returns the biggest file it finds there. If no such
 * folder holds an SVG, GeneratedBoard writes a repeatable stand-alone board instead, so the
 * benchmarks run without built content.
 */
using System.Globalization;
using System.Text;

namespace Tessera.Benchmarks.Svg;

/// <summary>
/// The largest stage picture the content builder wrote into assets/SVG; while there is none, a board of the same
/// make (hundreds of outlined polygon places and glyph labels with holes) generated here.
/// </summary>
internal static class BenchmarkPicture
{
    public static (string Name, string Text) Largest()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "assets", "SVG");
            if (!Directory.Exists(folder)) continue;
            // Size in bytes decides. An empty result does not end the search; the loop moves on to
            // the parent folder.
            var largest = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories)
                .OrderByDescending(f => new FileInfo(f).Length).FirstOrDefault();
            // The name keeps its subfolders, since SvgLoadBenchmarks looks for "hard" in it to
            // choose the render profile.
            if (largest != null) return (Path.GetRelativePath(folder, largest), File.ReadAllText(largest));
        }
        // 24 * 32 = 768 places with a polygon and a glyph each, so 1,536 shapes in a 960 x 1280
        // view box.
        return ("generated board", GeneratedBoard(24, 32));
    }

    private static string GeneratedBoard(int columns, int rows)
    {
        // The fixed seed gives the same text on each call, so separate benchmark classes measure
        // the same board.
        var random = new Random(7);
        var text = new StringBuilder();
        text.Append("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 ").Append(columns * 40).Append(' ').Append(rows * 40).Append("\">\n");
        text.Append("<style>.st0{fill:#3b6ea5;stroke:#1a1a1a;stroke-width:0.5px;}.st1{fill:#f2c14e;stroke:#1a1a1a;stroke-width:0.5px;}")
            .Append(".num{fill:#fff;stroke:#fff;stroke-width:0.2px;}</style>\n");
        var piece = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++, piece++)
            {
                var x = column * 40;
                var y = row * 40;
                // Moves each corner by 0 to just under 4 units on both axes. The invariant culture
                // matters: a decimal comma would be read as a separator in the points list.
                string P(double dx, double dy) => string.Create(CultureInfo.InvariantCulture,
                    $"{x + dx + random.NextDouble() * 4:0.##},{y + dy + random.NextDouble() * 4:0.##}");
                // Fills alternate and groups hold a hundred pieces: piece 234 gets class st0,
                // group-2 and gp-34.
                text.Append($"<polygon class=\"st{piece % 2}\" groupIndex=\"group-{piece / 100}\" pieceIndex=\"piece{piece}\" ")
                    .Append($"groupInPieceIndex=\"gp-{piece % 100}\" points=\"{P(0, 0)} {P(20, -2)} {P(40, 0)} {P(42, 20)} {P(40, 40)} {P(20, 42)} {P(0, 40)} {P(-2, 20)}\"/>\n");
                // The outer curves run clockwise and the inner arcs, with sweep flag 0,
                // counter-clockwise, so the default nonzero fill rule leaves the inner ellipse as
                // a hole.
                text.Append($"<path class=\"num\" groupIndex=\"group-{piece / 100}\" pieceIndex=\"text-piece{piece}\" groupInPieceIndex=\"text-gp-{piece % 100}\" ")
                    .Append(string.Create(CultureInfo.InvariantCulture,
                        $"d=\"M{x + 20} {y + 12} C{x + 26} {y + 12} {x + 28} {y + 16} {x + 28} {y + 20} C{x + 28} {y + 24} {x + 26} {y + 28} {x + 20} {y + 28} C{x + 14} {y + 28} {x + 12} {y + 24} {x + 12} {y + 20} C{x + 12} {y + 16} {x + 14} {y + 12} {x + 20} {y + 12} Z "))
                    .Append(string.Create(CultureInfo.InvariantCulture,
                        $"M{x + 20} {y + 15} A3 5 0 0 0 {x + 20} {y + 25} A3 5 0 0 0 {x + 20} {y + 15} Z\"/>\n"));
            }
        }
        return text.Append("</svg>\n").ToString();
    }
}
