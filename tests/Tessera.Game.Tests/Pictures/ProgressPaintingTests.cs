/*
 * Imports generated rows of squares, paints them from a progress record and compares the colours
 * of areas and outlines. No scene or host is started; PictureScene only lends its stage text. A
 * record maps a piece's index to its saved colour, and painting changes the imported picture in
 * place, which is why one test paints the same picture twice.
 */
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Services.Pictures;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Pictures;

public sealed class ProgressPaintingTests
{
    public static TheoryData<string, string[]> Records => new()
    {
        { "no record", [] },
        { "nothing placed", ["<none>"] },
        { "first piece", ["piece-0"] },
        { "two apart", ["piece-1", "piece-3"] },
        { "all four", ["piece-0", "piece-1", "piece-2", "piece-3"] },
        { "a piece the picture lacks", ["piece-2", "piece-9"] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_record_paints_exactly_its_placed_places_and_leaves_the_rest_dark_with_light_outlines(string why, string[] placed)
    {
        var picture = SvgImporter.Import(PictureScene.Stage(PictureScene.Pieces, 40), GameHelper.GetListSvgSettings());
        var progress = why == "no record" ? null : GameProgress.CreateNew();
        foreach (var piece in placed.Where(p => p != "<none>"))
        {
            // The saved colour differs from the picture's own, so a placed place shows the record, not the document.
            progress!.CompletedPiece![piece] = "#0a" + (piece.Length * 11).ToString("x2") + "f0";
        }

        ProgressPainting.Paint(picture, progress);

        foreach (var layer in picture.layers)
        {
            // Each layer must hold exactly one area and one outline; Single throws on none or on
            // two.
            var area = layer.shapes.Single(s => s.type == SvgShapeType.Fill);
            var outline = layer.shapes.Single(s => s.type == SvgShapeType.Outline);
            // A null record gives null here, not true, and so falls to the dark branch. "piece-9"
            // matches no layer, so that row checks that painting copes with a place the picture
            // lacks.
            if (progress?.CompletedPiece?.TryGetValue(area.pieceIndex, out var saved) == true)
            {
                Assert.Equal((Color32)ColorHelper.GetSafeThreadColor(saved, 255), area.fill.color);
                Assert.Equal(outline.fill.originalColor, outline.fill.color);
            }
            else
            {
                Assert.Equal(GameHelper.stageDefaultFillColor, area.fill.color);
                Assert.Equal(GameHelper.stageDefaultLineColor, outline.fill.color);
            }
            // Unplaced places are dark by colour alone; opacity stays full in both cases.
            Assert.Equal(1f, area.fill.opacity);
            Assert.Equal(1f, outline.fill.opacity);
        }
    }

    [Fact]
    public void Painting_again_with_less_placed_takes_the_colour_back()
    {
        var picture = SvgImporter.Import(PictureScene.Stage(2, 40), GameHelper.GetListSvgSettings());
        var progress = GameProgress.CreateNew();
        progress.CompletedPiece!["piece-1"] = "#ff0000";
        ProgressPainting.Paint(picture, progress);

        // The second record is empty, so painting must reset places it does not find, not just
        // colour those it does.
        ProgressPainting.Paint(picture, GameProgress.CreateNew());

        Assert.All(picture.shapes.Where(s => s.type == SvgShapeType.Fill), s => Assert.Equal(GameHelper.stageDefaultFillColor, s.fill.color));
    }

    [Fact]
    public void Outlines_only_makes_every_area_see_through_and_keeps_the_outlines()
    {
        var picture = SvgImporter.Import(PictureScene.Stage(3, 40), GameHelper.GetListSvgSettings());

        ProgressPainting.ShowOutlinesOnly(picture);

        // Alpha 0 hides the areas, 255 keeps the outlines solid.
        Assert.All(picture.shapes, s => Assert.Equal(s.type == SvgShapeType.Fill ? 0 : 255, s.fill.color.a));
    }
}
