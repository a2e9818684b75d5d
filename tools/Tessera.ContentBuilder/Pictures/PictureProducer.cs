/*
 * Paints each picture of the game, cuts it into pieces and writes both the drawing and the pieces
 * as SVG text. Build drives the work: the Draw methods look up a painter by subject key and run it
 * on a new canvas, the Cut methods paint that canvas afresh and pass it to PictureCutter with
 * limits, lighting and a Random, and the document writers turn the results into text. Nothing is
 * kept between calls; seed, chapter and game index fix each Random, so one picture can be cut
 * alone or in any order.
 */
using System.Globalization;
using Tessera.ContentBuilder.Pictures.Art;
using Tessera.ContentBuilder.Pictures.Cutting;
using Tessera.ContentBuilder.Pictures.Subjects;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Documents;

namespace Tessera.ContentBuilder.Pictures;

/// <summary>
/// Draws, cuts and writes every stage picture: per released chapter the 32 normal games and the hard game
/// (piece list and board), the finished hard picture in puzzle and drawing view, the chapter thumbnail and
/// its preview pictures; and the prologue's picture.
/// </summary>
public sealed class PictureProducer : IContentProducer
{
    public string Key => "pictures";

    public void Build(ContentOutput output, int seed)
    {
        output.WriteText(DrawingDocumentWriter.Folder + "/Tutorial/prologue.svg", DrawingDocumentWriter.Drawing(DrawTutorial()));
        var tutorial = CutTutorial(seed);
        output.WriteText("SVG/Tutorial/prologue_stage.svg", StageDocumentWriter.PieceList(tutorial));
        output.WriteText("SVG/Tutorial/prologue_group_stage.svg", StageDocumentWriter.Board(tutorial));
        foreach (var theme in PictureCatalogue.Chapters)
        {
            var c = theme.Chapter;
            var folder = string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{c}/");
            var games = new List<StagePicture>();
            for (var g = 0; g < PictureCatalogue.GamesPerChapter; g++)
            {
                // The drawing is written from a canvas of its own, while CutNormal below paints
                // another, so a painter has to give the same shapes on both runs for the drawing
                // to match the pieces.
                output.WriteText(DrawingDocumentWriter.Folder + $"/Chapter_{c}/" + Name($"ch{c}_{g}"), DrawingDocumentWriter.Drawing(DrawNormal(c, g)));
                var picture = CutNormal(c, g, seed);
                games.Add(picture);
                output.WriteText(folder + Name($"ch{c}_{g}_stage"), StageDocumentWriter.PieceList(picture));
                output.WriteText(folder + Name($"ch{c}_{g}_group_stage"), StageDocumentWriter.Board(picture));
            }
            output.WriteText(DrawingDocumentWriter.Folder + $"/Chapter_{c}/" + Name($"ch{c}_hard"), DrawingDocumentWriter.Drawing(DrawHard(c)));
            var hard = CutHard(c, seed);
            output.WriteText(folder + Name($"ch{c}_hard_stage"), StageDocumentWriter.PieceList(hard));
            output.WriteText(folder + Name($"ch{c}_hard_group_stage"), StageDocumentWriter.Board(hard));
            output.WriteText(folder + Name($"ch{c}_hard_puzzle_completed"), StageDocumentWriter.Finished(hard, theme.Palette[6], 1.2));
            output.WriteText(folder + Name($"ch{c}_hard_completed"), StageDocumentWriter.Finished(hard, null));
            output.WriteText(folder + "img_0.svg", StageDocumentWriter.Outlines(hard, "#ffffff", 1.2));
            // Panels 0 to 3 take games 0–7, 8–15, 16–23 and 24–31, so the list must hold all 32 in
            // playing order by now; GetRange throws if it is shorter.
            for (var panel = 0; panel < 4; panel++)
                output.WriteText(folder + Name($"img_group_{panel}"), StageDocumentWriter.Mosaic(games.GetRange(panel * 8, 8), 4, 24));
            output.WriteText(folder + "img_group_4.svg", StageDocumentWriter.Finished(hard, null));
        }
    }

    public static Canvas DrawNormal(int chapter, int game) =>
        Draw(PictureLayouts.NormalWidth, PictureLayouts.NormalHeight, PictureCatalogue.Subject(chapter, game).Key);

    public static Canvas DrawHard(int chapter) =>
        Draw(PictureLayouts.HardWidth, PictureLayouts.HardHeight, PictureCatalogue.Chapters[chapter - 1].Hard.Key);

    public static Canvas DrawTutorial() => Draw(PictureLayouts.NormalWidth, PictureLayouts.NormalHeight, PictureCatalogue.Tutorial.Key);

    private static Canvas Draw(double width, double height, string subject)
    {
        var canvas = new Canvas(width, height);
        SubjectArt.Of(subject)(canvas);
        return canvas;
    }

    public static StagePicture CutNormal(int chapter, int game, int seed)
    {
        var canvas = DrawNormal(chapter, game);
        var (shadow, light) = SubjectArt.Lighting(chapter);
        // Games 0 to 7 get the stricter second limit, 0.0006 × 720 × 800 = 345.6, against 150 from
        // game 8 on. The same blocks of eight set the group count, 2 + game / 8.
        var limits = game < 8 ? PictureCutter.FirstGroupLimits : PictureCutter.NormalLimits;
        return PictureCutter.CutNormal(canvas, PictureLayouts.NormalPieces(game), PictureLayouts.NormalGroups(game), limits, RandomFor(seed, chapter, game), shadow, light);
    }

    public static StagePicture CutHard(int chapter, int seed)
    {
        var canvas = DrawHard(chapter);
        var (shadow, light) = SubjectArt.Lighting(chapter);
        // The order of the cells is the order of the groups, as CutHard uses the list index as
        // group number. Cell 3, for instance, starts at (360, 270) and is 360 by 270.
        var cells = Enumerable.Range(0, PictureLayouts.HardGroups).Select(PictureLayouts.HardCell).ToList();
        return PictureCutter.CutHard(canvas, cells, PictureLayouts.HardPiecesPerGroup, RandomFor(seed, chapter, PictureCatalogue.HardGameIndex), shadow, light);
    }

    public static StagePicture CutTutorial(int seed)
    {
        var canvas = DrawTutorial();
        var (shadow, light) = SubjectArt.Lighting(1);
        return PictureCutter.CutNormal(canvas, PictureLayouts.TutorialPieces, PictureLayouts.TutorialGroups, PictureCutter.FirstGroupLimits, RandomFor(seed, 0, -1), shadow, light);
    }

    /// <summary>
    /// Offsets do not clash within one seed: the tutorial has -1, chapter 1 has 131 to 163, and
    /// chapter 2 starts at 262. A large seed wraps round instead of throwing.
    /// </summary>
    private static Random RandomFor(int seed, int chapter, int game) => new(unchecked(seed * 7919 + chapter * 131 + game));

    /// <summary>
    /// A FormattableString still holds its numbers unformatted, so they can be written with the
    /// invariant culture here.
    /// </summary>
    private static string Name(FormattableString name) => name.ToString(CultureInfo.InvariantCulture) + ".svg";
}
