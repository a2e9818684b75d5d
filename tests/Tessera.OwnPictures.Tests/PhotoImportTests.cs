/*
 * Imports generated photos and measures how closely the puzzle resembles them. The main test
 * samples both at the same relative points of a grid, collecting colour differences and how often
 * pieces and opaque areas coincide, then holds these totals to limits. Other tests feed in
 * damaged, oversized or fully transparent images and expect a refusal with its reason, and check
 * that a large but acceptable photo is scaled down.
 */
using Tessera.Svg.Colors;
using static Tessera.OwnPictures.Tests.PuzzleChecks;

namespace Tessera.OwnPictures.Tests;

/// <summary>Photos become low-poly puzzles that keep every content rule and still show the photo.</summary>
public class PhotoImportTests
{
    public static TheoryData<string> Photos => new() { "portrait.jpg", "landscape.jpg", "logo.png" };

    private static byte[] Photo(string name) => name switch
    {
        "portrait.jpg" => FixturePhotos.Portrait(),
        "landscape.jpg" => FixturePhotos.Landscape(),
        _ => FixturePhotos.Logo(),
    };

    [Theory]
    [MemberData(nameof(Photos))]
    public void A_photo_comes_out_a_clean_puzzle_that_is_recognisably_it(string name)
    {
        var bytes = Photo(name);
        var puzzle = PuzzleImport.Import(PictureFile.Of(name, bytes), new ImportRequest());
        Assert.Equal(PictureKind.Photo, puzzle.Kind);
        Assert.Empty(Problems(puzzle));

        // The photo and the puzzle compared at the middles of a coarse grid's cells: the photo's colour there (a few
        // pixels' mean, against its grain) and the piece's, and where the photo is transparent, no piece at all.
        var (width, height, rgba) = FixturePhotos.Pixels(bytes);
        const int columns = 24, rows = 24;
        // far counts compared cells with a large colour difference, differences holds ΔE for each
        // compared cell, and agree counts cells where piece and photo are both present or both
        // absent.
        var (far, differences, agree) = (0, new List<double>(), 0);
        for (var row = 0; row < rows; row++)
            for (var column = 0; column < columns; column++)
            {
                var (r, g, b, a, n) = (0.0, 0.0, 0.0, 0.0, 0);
                // The cell's middle in photo pixels: with a width of 480, column 0 gives 10. The
                // block below reaches 2 pixels each way, so the photo must be large enough to keep
                // it inside; 144 pixels a side suffices.
                var (cx, cy) = ((int)((column + 0.5) * width / columns), (int)((row + 0.5) * height / rows));
                for (var y = cy - 2; y <= cy + 2; y++)
                    for (var x = cx - 2; x <= cx + 2; x++)
                    {
                        // Four bytes a pixel, row by row. Colours are weighted by alpha so that
                        // clear pixels do not tint the mean: red 200 at alpha 255 beside a pixel
                        // at alpha 0 still gives 200 once divided by a.
                        var i = (y * width + x) * 4;
                        (r, g, b, a, n) = (r + rgba[i] * rgba[i + 3], g + rgba[i + 1] * rgba[i + 3], b + rgba[i + 2] * rgba[i + 3], a + rgba[i + 3], n + 1);
                    }
                // The same relative point as cx and cy, but scaled to the picture's own size,
                // which can differ from the photo's.
                var shown = ColourAt(puzzle.Picture, (column + 0.5) * puzzle.Picture.Width / columns, (row + 0.5) * puzzle.Picture.Height / rows);
                var opaque = a / n > 128;
                if (opaque == (shown != null)) agree++;
                // Without both colours there is nothing to compare. This also keeps a cell whose
                // alpha sum is 0 from reaching the divisions by a.
                if (!opaque || shown == null) continue;
                var difference = ColourDifference.DeltaE(Hex(r / a), Hex(g / a), Hex(b / a), Channel(shown, 1), Channel(shown, 3), Channel(shown, 5));
                differences.Add(difference);
                if (difference > 25) far++;
            }
        // Of 576 cells at least 559 must agree, which leaves 17 for cells along the edges of a
        // transparent area.
        Assert.True(agree >= 0.97 * columns * rows, $"{name}: pieces lie where the photo is, and only there, in {agree} of {columns * rows} cells");
        Assert.True(differences.Average() < 9, $"{name}: the puzzle's colours are ΔE {differences.Average():0.#} from the photo's on average");
        // Allows a few strong misses that the average would hide: with all 576 cells compared, at
        // most 34.
        Assert.True(far <= 0.06 * differences.Count, $"{name}: {far} of {differences.Count} cells are far from the photo's colour");
    }

    /// <summary>
    /// Clamped before the cast, so a value outside 0 to 255 cannot wrap round.
    /// </summary>
    private static byte Hex(double channel) => (byte)Math.Clamp(Math.Round(channel), 0, 255);

    /// <summary>
    /// Reads two hex digits starting at the given index; in #ff9900, index 1 gives 255 and index 3
    /// gives 153.
    /// </summary>
    private static byte Channel(string hex, int at) => Convert.ToByte(hex.Substring(at, 2), 16);

    /// <summary>
    /// The bytes come from functions, so an image is built when its own row runs. The first three
    /// rows cut a good image short at different lengths, since where the data stops decides which
    /// message is expected.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, ImportProblem, string> BadPhotos => new()
    {
        { "half.png", () => FixturePhotos.Logo()[..6000], ImportProblem.DamagedPhoto, "cut short" },
        { "half.jpg", () => FixturePhotos.Landscape()[..400], ImportProblem.DamagedPhoto, "damaged" },
        { "header.png", () => FixturePhotos.Logo()[..20], ImportProblem.DamagedPhoto, "header" },
        { "huge.png", () => TestPng.Grey(10_000, 10_000, rows: 256), ImportProblem.PhotoTooLarge, "100 megapixels" },
        { "clear.png", () => TestPng.Grey(64, 64, alpha: 0), ImportProblem.NothingToFill, "transparent" },
    };

    [Theory]
    [MemberData(nameof(BadPhotos))]
    public void A_photo_that_cannot_be_read_or_is_too_large_is_refused_with_its_reason(string name, Func<byte[]> bytes, ImportProblem problem, string said)
    {
        var refused = Assert.Throws<PictureImportException>(() => PuzzleImport.Import(PictureFile.Of(name, bytes()), new ImportRequest()));
        Assert.Equal(problem, refused.Problem);
        Assert.Contains(said, refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_twelve_megapixel_photo_is_scaled_down_not_refused()
    {
        // 4000 × 3000 is 12 million pixels. Scaling by 0.18 gives the 720 × 540 expected below,
        // with the 4:3 shape kept.
        var puzzle = PuzzleImport.Import(PictureFile.Of("wide.jpg", FixturePhotos.Landscape(4000, 3000)), new ImportRequest(Pieces: 40));
        Assert.InRange(puzzle.PieceCount, 38, 46);
        Assert.Equal((720, 540), (puzzle.Picture.Width, puzzle.Picture.Height));
        Assert.Empty(Problems(puzzle));
    }
}
