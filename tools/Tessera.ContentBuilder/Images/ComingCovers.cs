using Tessera.ContentBuilder.Pictures.Cutting;
using Tessera.ContentBuilder.Pictures.Subjects;
using Tessera.Pictures.Documents;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// The cover picture of a chapter still to come: its drawing (<see cref="Coming"/>) cut into facets and shaded in
/// the chapter's colours, as the released chapters' scenes are, so every card of the selection reads alike.
/// </summary>
public static class ComingCovers
{
    private const int Pieces = 120;

    public static SvgPicture Picture(int chapter, int seed)
    {
        var canvas = new Pictures.Art.Canvas(Coming.Width, Coming.Height);
        Coming.Of(chapter)(canvas);
        var colours = ChapterColours.Of(chapter);
        static Rgb Of(SkiaSharp.SKColor c) => new(c.Red / 255.0, c.Green / 255.0, c.Blue / 255.0);
        var (shadow, light) = (Of(colours[0]), Of(colours[^1]));
        var cut = PictureCutter.CutNormal(canvas, Pieces, 1, PictureCutter.NormalLimits, new Random(unchecked(seed * 131 + chapter)), shadow, light);
        return SvgPicture.FromText(StageDocumentWriter.Finished(cut, null), $"the cover picture of chapter {chapter}");
    }
}
