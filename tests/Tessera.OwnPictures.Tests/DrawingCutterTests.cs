/*
 * Cuts small SVG drawings into puzzles and compares the result with what the drawing should show.
 * Each row of the table gives a title, the SVG body and probe points with their expected colours;
 * the theory wraps the body in a 360 × 400 canvas, imports it, then checks rules, size, piece
 * count, coverage and the probes in that order. Probes are written in drawing units and doubled
 * when read, so they depend on the size check before them. Two further tests cover the requested
 * number of pieces and repeatability.
 */
using static Tessera.OwnPictures.Tests.PuzzleChecks;

namespace Tessera.OwnPictures.Tests;

/// <summary>
/// Drawings of the kinds that trouble a cutter, each cut into a puzzle: its documents keep every content rule, its
/// pieces cover the picture without gaps, and each probed point shows the colour the drawing shows there.
/// Each drawing is 360 × 400 on a full background, so it is drawn at twice its size.
/// </summary>
public class DrawingCutterTests
{
    /// <summary>
    /// Fills the whole canvas, so the pieces can cover all of the picture and a probe beside or in
    /// a hole of the shapes expects #203040 rather than nothing.
    /// </summary>
    private const string Background = "<rect width='360' height='400' fill='#203040'/>";

    /// <summary>
    /// Probes are chosen by geometry. The ring spans radii 40 to 90 around (250, 300), so (250,
    /// 230), 70 away, is on it and the centre is background. The stroke of width 20 on a radius of
    /// 60 spans 50 to 70, so (260, 240) hits the stroke. Half-opaque blue gives #800080 over red
    /// and #8080ff over white. A new probe should keep clear of edges, where ColourAt may find no
    /// piece.
    /// </summary>
    public static TheoryData<string, string, (double X, double Y, string Colour)[]> Drawings => new()
    {
        {
            "holes: a frame and a ring with real holes, and a disc over a disc",
            Background
            + "<path fill-rule='evenodd' fill='#ff9900' d='M20 20H160V220H20Z M60 60H120V180H60Z'/>"
            + "<path fill-rule='evenodd' fill='#33bbbb' d='M250 300 m-90 0 a90 90 0 1 0 180 0 a90 90 0 1 0 -180 0 Z M250 300 m-40 0 a40 40 0 1 0 80 0 a40 40 0 1 0 -80 0 Z'/>"
            + "<circle cx='260' cy='90' r='70' fill='#ffee44'/><circle cx='260' cy='90' r='30' fill='#aa2222'/>",
            [(40, 100, "#ff9900"), (90, 120, "#203040"), (250, 300, "#203040"), (250, 230, "#33bbbb"), (260, 90, "#aa2222"), (300, 90, "#ffee44")]
        },
        {
            "thin strokes: hairline outlines are lines, not pieces; a thick stroke is an area of its own",
            Background
            + "<rect x='40' y='40' width='160' height='120' fill='#e4572e' stroke='#000000' stroke-width='0.4'/>"
            + "<line x1='0' y1='250' x2='360' y2='250' stroke='#ffffff' stroke-width='0.5'/>"
            + "<circle cx='260' cy='300' r='60' fill='#29335c' stroke='#ffc914' stroke-width='20'/>",
            [(41, 100, "#e4572e"), (39, 100, "#203040"), (180, 250, "#203040"), (260, 300, "#29335c"), (260, 240, "#ffc914")]
        },
        {
            "overlapping shapes: what is drawn later covers what lies under it",
            Background
            + "<rect x='30' y='30' width='200' height='200' fill='#4a7c59'/>"
            + "<polygon points='130,60 330,160 130,360' fill='#f4d35e'/>"
            + "<circle cx='150' cy='200' r='50' fill='#ee6352'/>",
            [(50, 50, "#4a7c59"), (200, 150, "#f4d35e"), (150, 200, "#ee6352"), (300, 60, "#203040")]
        },
        {
            "transparent fills: an invisible shape hides nothing, a translucent one tints what lies under it",
            "<rect width='360' height='400' fill='#ffffff'/>"
            + "<rect x='20' y='20' width='200' height='200' fill='#ff0000'/>"
            + "<rect x='120' y='120' width='200' height='200' fill='#0000ff' fill-opacity='0.5'/>"
            + "<rect x='30' y='30' width='60' height='60' fill='#00ff00' fill-opacity='0'/>"
            + "<g opacity='0.01'><rect x='20' y='300' width='100' height='80' fill='#000000'/></g>",
            [(60, 60, "#ff0000"), (170, 170, "#800080"), (280, 280, "#8080ff"), (60, 340, "#ffffff")]
        },
        {
            "references and transforms: a shape used three times, turned and scaled",
            Background
            + "<defs><polygon id='kite' points='0,-40 30,0 0,60 -30,0' fill='#c2607a'/></defs>"
            + "<use href='#kite' x='80' y='100'/><use href='#kite' transform='translate(250 120) rotate(45)'/>"
            + "<use href='#kite' transform='translate(180 300) scale(1.5)' fill='#f9c26b'/>",
            [(80, 100, "#c2607a"), (250, 120, "#c2607a"), (180, 300, "#c2607a"), (20, 380, "#203040")]
        },
    };

    [Theory]
    [MemberData(nameof(Drawings))]
    public void A_drawing_becomes_a_clean_puzzle_that_shows_it(string title, string body, (double X, double Y, string Colour)[] probes)
    {
        var puzzle = ImportSvg($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 360 400'>{body}</svg>");
        Assert.True(Problems(puzzle) is [] or null, $"{title}: {string.Join("; ", Problems(puzzle))}");
        // 360 × 400 doubled; the factor 2 in the probes below rests on this scale.
        Assert.Equal((720, 800), (puzzle.Picture.Width, puzzle.Picture.Height));
        Assert.InRange(puzzle.PieceCount, ImportRequest.FewestPieces, ImportRequest.MostPieces);
        // The area of the whole picture is 720 × 800 = 576,000 square units, so the summed piece
        // areas must come within 576 of it.
        Assert.True(Covered(puzzle.Picture) > 0.999, $"{title}: the pieces cover {Covered(puzzle.Picture):P2} of the picture");
        // The probe (40, 100) is read at (80, 200) in the picture. A null from ColourAt fails the
        // pattern, so a gap at a probe fails as a wrong colour does. The ΔE limit of 12 leaves
        // room for small colour shifts, such as the black group at opacity 0.01 over white.
        foreach (var (x, y, colour) in probes)
            Assert.True(ColourAt(puzzle.Picture, 2 * x, 2 * y) is { } at && Tessera.Svg.Colors.ColourDifference.DeltaE(at, colour) < 12,
                $"{title}: at ({x}, {y}) the puzzle shows {ColourAt(puzzle.Picture, 2 * x, 2 * y) ?? "nothing"}, the drawing {colour}");
    }

    [Theory]
    [InlineData(12)]
    [InlineData(60)]
    [InlineData(120)]
    public void The_player_picks_how_many_pieces(int pieces)
    {
        // The drawing has just two plain areas, so reaching even 12 pieces means cutting those
        // areas up further.
        var puzzle = ImportSvg($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 360 400'>{Background}<circle cx='180' cy='200' r='120' fill='#e4572e'/></svg>", pieces);
        // The count may miss the request by two below or three above: 60 allows 58 to 63. The cap
        // keeps the upper end from passing MostPieces when the request is near it.
        Assert.InRange(puzzle.PieceCount, pieces - 2, Math.Min(ImportRequest.MostPieces, pieces + 3));
        Assert.Empty(Problems(puzzle));
    }

    [Fact]
    public void The_same_file_gives_the_same_puzzle()
    {
        var svg = $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 360 400'>{Background}<circle cx='180' cy='200' r='120' fill='#e4572e'/></svg>";
        // Two separate imports are compared by the text of their piece lists, so a random or
        // unstable order in the cutting would show up here.
        Assert.Equal(ImportSvg(svg).PieceList, ImportSvg(svg).PieceList);
    }
}
