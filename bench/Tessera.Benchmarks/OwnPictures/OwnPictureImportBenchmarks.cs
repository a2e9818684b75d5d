using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Svg.Skia;
using Tessera.Benchmarks.Goals;
using Tessera.OwnPictures;
using Tessera.TestKit;

namespace Tessera.Benchmarks.OwnPictures;

/// <summary>
/// A player's photo and drawings made into puzzles, whole, as the import command and a drop do it, beside decoding
/// the same photo or drawing the same document with Skia (what any viewer must do first). Goals: a 12-megapixel photo
/// in at most 3 s, a drawing of 1,000 shapes in at most 2 s, tiles side by side or shapes piled on each other.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class OwnPictureImportBenchmarks
{
    private PictureFile photo = null!, mosaic = null!, pile = null!;

    [GlobalSetup]
    public void Setup()
    {
        photo = PictureFile.Of("twelve-megapixels.jpg", FixturePhotos.Landscape(4000, 3000));
        mosaic = Drawing("mosaic.svg", Mosaic(1000));
        pile = Drawing("pile.svg", Pile(1000));
    }

    [Benchmark(Baseline = true)]
    public int DecodePhotoWithSkia()
    {
        using var bitmap = SKBitmap.Decode(photo.Bytes);
        return bitmap.Width;
    }

    [Benchmark]
    [Goal(Seconds = 3)]
    public int ImportTwelveMegapixelPhoto() => PuzzleImport.Import(photo, new ImportRequest()).PieceCount;

    [Benchmark]
    public int DrawMosaicWithSkia() => Draw(mosaic);

    [Benchmark]
    [Goal(Seconds = 2)]
    public int ImportMosaicOfThousandShapes() => PuzzleImport.Import(mosaic, new ImportRequest()).PieceCount;

    [Benchmark]
    [Goal(Seconds = 2)]
    public int ImportPileOfThousandShapes() => PuzzleImport.Import(pile, new ImportRequest()).PieceCount;

    private static int Draw(PictureFile drawing)
    {
        using var svg = new SKSvg();
        using var picture = svg.FromSvg(drawing.Text()) ?? throw new InvalidOperationException("Svg.Skia could not read the drawing");
        return (int)picture.CullRect.Width;
    }

    private static PictureFile Drawing(string name, string svg) => PictureFile.Of(name, Encoding.UTF8.GetBytes(svg));

    /// <summary>A picture of tiles that meet edge to edge, as low-poly art is drawn: a jittered grid of quadrilaterals, each cut in two.</summary>
    private static string Mosaic(int shapes)
    {
        var random = new Random(7);
        var (columns, rows) = (25, shapes / 50);
        var corners = new (double X, double Y)[columns + 1, rows + 1];
        for (var i = 0; i <= columns; i++)
            for (var j = 0; j <= rows; j++)
                corners[i, j] = (i * 40 + (i is 0 || i == columns ? 0 : random.Next(-12, 13)), j * 40 + (j is 0 || j == rows ? 0 : random.Next(-12, 13)));
        var text = new StringBuilder($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {columns * 40} {rows * 40}'>");
        for (var i = 0; i < columns; i++)
            for (var j = 0; j < rows; j++)
            {
                var (a, b, c, d) = (corners[i, j], corners[i + 1, j], corners[i + 1, j + 1], corners[i, j + 1]);
                text.Append(Polygon(Tint(random, (i + j) * 4), a, b, c)).Append(Polygon(Tint(random, (i + j) * 4 + 20), a, c, d));
            }
        return text.Append("</svg>").ToString();
    }

    /// <summary>Circles, squares and polygons of every colour piled on a ground, each covering some of those before it.</summary>
    private static string Pile(int shapes)
    {
        var random = new Random(3);
        var text = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1000 800'><rect width='1000' height='800' fill='#203040'/>");
        for (var i = 1; i < shapes; i++)
        {
            var (x, y) = (random.Next(1000), random.Next(800));
            var colour = $"#{random.Next(0x1000000):x6}";
            text.Append((i % 3) switch
            {
                0 => $"<circle cx='{x}' cy='{y}' r='{random.Next(5, 40)}' fill='{colour}'/>",
                1 => $"<rect x='{x}' y='{y}' width='{random.Next(8, 80)}' height='{random.Next(8, 80)}' fill='{colour}' transform='rotate({random.Next(90)} {x} {y})'/>",
                _ => Polygon(colour, [.. Enumerable.Range(0, 5).Select(_ => ((double)x + random.Next(-40, 41), (double)y + random.Next(-40, 41)))]),
            });
        }
        return text.Append("</svg>").ToString();
    }

    private static string Polygon(string colour, params (double X, double Y)[] corners) =>
        $"<polygon points='{string.Join(' ', corners.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.X},{p.Y}")))}' fill='{colour}'/>";

    /// <summary>A colour that drifts across the mosaic from rose to blue, each tile a little off its neighbours.</summary>
    private static string Tint(Random random, int hue)
    {
        var (r, g, b) = (Math.Clamp(120 + hue + random.Next(-30, 31), 0, 255), Math.Clamp(90 + random.Next(-30, 31), 0, 255), Math.Clamp(160 - hue / 2 + random.Next(-30, 31), 0, 255));
        return $"#{r:x2}{g:x2}{b:x2}";
    }
}
