using System.Globalization;
using Tessera.Engine.Nodes;
using Tessera.Engine.Resources;
using Tessera.Engine.Svg;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Svg.Import;
using Tessera.Svg.Parsing;
using Tessera.Svg.Xml;

namespace Tessera.Game.Services.Pictures;

/// <summary>
/// The image of a finished game as it is saved and shared: a normal game's stage picture drawn off screen with the
/// screenshot profile and no outlines, laid into the frame picture (an own picture's too); the hard game's prepared image of the chapter.
/// </summary>
public static class FinishedPicture
{
    public const string StrokedOutline = "stroke-width: 0.5px;";
    public const string NoOutline = "stroke-width: 0px;";
    public const string RendererName = "Screenshot Renderer";

    /// <summary>"Chapter 02-1" for the first game of chapter 2, "Chapter 01-0" for the tutorial stage, "My picture 03" for own picture 3.</summary>
    public static string FileName(int chapterNum, int gameIdx) => GameHelper.IsOwnPicture(chapterNum)
        ? string.Create(CultureInfo.InvariantCulture, $"My picture {gameIdx:00}")
        : string.Create(CultureInfo.InvariantCulture, $"Chapter {chapterNum:00}-{gameIdx + 1}");

    /// <summary>
    /// Builds the image of (<paramref name="chapterNum"/>, <paramref name="gameIdx"/>); the temporary renderer lives under
    /// <paramref name="container"/> only while the picture is drawn. Draws on the GPU when called from the window's thread.
    /// </summary>
    /// <exception cref="FinishedPictureException">a picture or image is missing or unreadable; nothing was made.</exception>
    public static Texture2D Build(int chapterNum, int gameIdx, Transform container)
    {
        if (StageDocuments.KindOf(chapterNum, gameIdx) == GameKind.Hard) return Image(ContentNames.CompletedScreenshot(chapterNum));
        var path = StageDocuments.PieceListPath(chapterNum, gameIdx);
        var text = Resources.LoadText(path) ?? throw new FinishedPictureException($"the stage picture {path} is missing");
        var renderer = new Node(RendererName).AddComponent<SvgRenderer>();
        renderer.transform.SetParent(container, false);
        try
        {
            var picture = Import(path, StringUtils.FormatXml(text).Replace(StrokedOutline, NoOutline, StringComparison.Ordinal));
            var box = picture.viewport.viewBox;
            var (width, height) = box == null ? (0, 0) : ((int)box.Value.width * 2, (int)box.Value.height * 2);
            if (width <= 0 || height <= 0) throw new FinishedPictureException($"the stage picture {path} has no viewBox to size its image by");
            renderer.picture = picture;
            var drawn = SvgOffscreen.Render(renderer, width, height);
            return TextureUtil.CombineTexutes(Image(ContentNames.GameFrame), drawn);
        }
        finally
        {
            Node.DestroyImmediate(renderer.node);
        }
    }

    private static Tessera.Svg.Model.SvgPicture Import(string path, string text)
    {
        try
        {
            return SvgImporter.Import(text, GameHelper.GetScreenshotSvgSettings());
        }
        catch (SvgParseException e)
        {
            throw new FinishedPictureException($"the stage picture {path} cannot be read: {e.Message}");
        }
    }

    private static Texture2D Image(string name)
    {
        try
        {
            return Resources.Load<Texture2D>(name) ?? throw new FinishedPictureException($"the image {name} is missing");
        }
        catch (InvalidDataException e)
        {
            throw new FinishedPictureException(e.Message);
        }
    }
}
