using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tessera.Engine.Assets;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Platform;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Tessera.Engine.Scenes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Scenes;
using Tessera.Game.Screens.Chapters;
using Tessera.Game.Tests.Chapters;
using Tessera.Game.Tests.Play;
using Tessera.Svg.Model;

namespace Tessera.App.Tests.Chapters;

/// <summary>
/// Every thumbnail of a chapter page, drawn as the page draws it, against the same game's picture painted from the
/// same record in its document and drawn by the render command: they agree everywhere but along edges.
/// </summary>
public sealed partial class ThumbnailRenderTests : IDisposable
{
    private const int Chapter = 1;

    /// <summary>Drawn at this many pixels per canvas unit, so small pieces still hold flat pixels inside them.</summary>
    private const float PixelsPerUnit = 2f;

    private readonly string folder = Directory.CreateTempSubdirectory("tessera-thumbnails-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [BuiltAssetsFact]
    public void Every_thumbnail_of_the_page_is_its_picture_as_render_draws_it_from_the_same_record()
    {
        var source = new FolderAssetSource(RepositoryAssets.Built!);
        var platform = new PlainPlatformServices(Path.Combine(folder, "data"));
        var host = new HeadlessHost(1080, 1920, source, platform);
        GameHelper.Configure(source, platform);
        GameHelper.LoadStory();
        GameHelper.LoadGameData();
        var records = PlayedGames(source);
        foreach (var (game, record) in records) GameHelper.SetGame(Chapter, game, record);

        ChapterPage page = null!;
        // Built as a scene is, so the page's parts wake once all of them are set.
        SceneManager.Register("Thumbnails", _ =>
        {
            var canvas = new Node("UI Canvas", ui: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>();
            canvas.AddComponent<GraphicRaycaster>();
            page = ChapterPageBuilder.Build(canvas.rectTransform!);
        });
        SceneManager.LoadScene("Thumbnails");
        host.Step();
        page.Show(Chapter, enterFromHome: false, forceRefresh: false);
        var items = page.normalStageItems.Where(i => i.GameGroupIdx == 0).Cast<StageItem>().Append(page.hardStageItem).ToList();
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(1);
        while (!items.All(i => i.IsStarted && i.Thumbnail is { IsLoading: false, picture: not null }))
        {
            Assert.True(DateTime.UtcNow < deadline, "the page's thumbnails never arrived");
            host.Step();
            Thread.Sleep(2);
        }

        foreach (var item in items)
        {
            var game = item.GameIdx;
            var thumbnail = Drawn(item.svgRenderer!);
            var rendered = Rendered(source, game, records.GetValueOrDefault(game), item.svgRenderer!.picture!, thumbnail.width);
            var (ours, theirs, width, height) = Inner(thumbnail, rendered);
            var (share, compared) = PixelAgreement.Measure(ours, theirs, width, height);
            Assert.True(compared > width * height / 5, $"game {game + 1}: only {compared} of {width * height} pixels lie away from edges");
            Assert.True(share >= 0.9999, $"game {game + 1}: {(1 - share) * compared:F0} of {compared} flat pixels differ from the render command's drawing");
        }
    }

    /// <summary>Games finished, under way, barely begun and never entered, and the hard game with five of its eight groups done.</summary>
    private static Dictionary<int, GameProgress> PlayedGames(IAssetSource assets)
    {
        var data = GameData.FromJson(assets.LoadText("game")!);
        PlayedRecords.Finish(data, assets, Chapter, [0, 1, 2, 3]);
        var records = data.ChapterProgress![Chapter - 1].GameProgress!.Where(p => p.Key is >= 0 and <= 3).ToDictionary(p => p.Key, p => p.Value);
        records[4] = PlayedRecords.NearlyFinished(assets, Chapter, 4, left: 6);
        var begun = StageRecords.Normal(assets, Chapter, 5, groupsDone: 0);
        foreach (var (piece, _, fill) in StageRecords.Pieces(assets, ContentNames.NormalStage(Chapter, 5)).Take(3)) begun.CompletedPiece![piece] = fill;
        records[5] = begun;
        var hard = GameProgress.CreateNew();
        foreach (var (piece, group, fill) in StageRecords.Pieces(assets, ContentNames.HardStage(Chapter)).Where(p => p.Group <= 5)) hard.CompletedPiece![piece] = fill;
        hard.LastGroupIdx = 5;
        hard.CompletedGroupIndexes = [0, 1, 2, 3, 4];
        records[GameHelper.GetHardGameIdx()] = hard;
        return records;
    }

    /// <summary>The thumbnail's own triangles and colours, drawn off screen at <see cref="PixelsPerUnit"/>, the size its picture takes.</summary>
    private static Texture2D Drawn(SvgImage image)
    {
        var placed = image.mesh!;
        var size = image.picture!.bounds.size * image.FitScale(image.rectTransform.rect) * PixelsPerUnit;
        var mesh = new Mesh
        {
            vertices = [.. placed.vertices.Select(v => new Vector3(v.X * PixelsPerUnit, v.Y * PixelsPerUnit, v.Z))],
            colors = placed.colors,
            triangles = placed.triangles,
        };
        return SvgOffscreen.Render(mesh, (int)MathF.Round(size.X), (int)MathF.Round(size.Y));
    }

    /// <summary>The game's stage document painted from its record as the page paints it, drawn by the render command over the picture's own bounds.</summary>
    private Texture2D Rendered(IAssetSource assets, int game, GameProgress? record, SvgPicture picture, int width)
    {
        var hard = game == GameHelper.GetHardGameIdx();
        var text = assets.LoadText(hard ? ContentNames.HardStage(Chapter) : ContentNames.NormalStage(Chapter, game))!;
        var painted = hard ? PaintHard(text, record) : PaintNormal(text, record);
        var scale = picture.profile.Scale;
        var bounds = picture.bounds;
        var left = picture.pivotInUserUnits.X + bounds.xMin / scale;
        var top = picture.pivotInUserUnits.Y - bounds.yMax / scale;
        var box = string.Create(CultureInfo.InvariantCulture, $"viewBox=\"{left:R} {top:R} {bounds.width / scale:R} {bounds.height / scale:R}\"");
        var input = Path.Combine(folder, $"game-{game}.svg");
        File.WriteAllText(input, ViewBox().Replace(painted, box, 1));
        var output = Path.Combine(folder, $"game-{game}.png");
        var error = new StringWriter();
        Assert.Equal(0, CommandLine.Run(["render", input, output, "--width", width.ToString(CultureInfo.InvariantCulture)], new StringWriter(), error));
        return ImageDecoder.Decode(File.ReadAllBytes(output), output);
    }

    /// <summary>A placed piece in the colour it was placed with, every other place dark with a light seam.</summary>
    private static string PaintNormal(string text, GameProgress? record) => PieceStyle().Replace(text, m =>
    {
        var piece = m.Groups["piece"].Value;
        var colour = record?.CompletedPiece?.GetValueOrDefault(piece);
        var style = colour != null ? $"fill: {colour};" : "fill: #1a1a1a; stroke: #c8c8c8;";
        return m.Value.Replace("style=\"stroke-width: 0.5px;\"", $"style=\"stroke-width: 0.5px; {style}\"", StringComparison.Ordinal);
    });

    /// <summary>
    /// The hard picture: placed pieces in their colours with black seams once their group is done (white before), the
    /// rest black with white seams; each group's number gone once done, white while it is being played, grey after.
    /// </summary>
    private static string PaintHard(string text, GameProgress? record)
    {
        var done = record?.CompletedGroupIndexes ?? [];
        var pieces = PieceStyle().Replace(text, m =>
        {
            var group = int.Parse(m.Groups["group"].Value, CultureInfo.InvariantCulture);
            var colour = record?.CompletedPiece?.GetValueOrDefault(m.Groups["piece"].Value);
            var style = colour != null ? $"fill: {colour}; stroke: {(done.Contains(group) ? "#000000" : "#ffffff")};" : "fill: #000000; stroke: #ffffff;";
            return m.Value.Replace("style=\"stroke-width: 0.5px;\"", $"style=\"stroke-width: 0.5px; {style}\"", StringComparison.Ordinal);
        });
        return GroupLabel().Replace(pieces, m =>
        {
            var group = int.Parse(m.Groups["group"].Value, CultureInfo.InvariantCulture);
            var fill = done.Contains(group) ? "fill=\"#000000\" fill-opacity=\"0\"" : group > (record?.LastGroupIdx ?? 0) ? "fill=\"#7d7d7d\"" : "fill=\"#ffffff\"";
            return m.Value.Replace("fill=\"#ffffff\"", fill, StringComparison.Ordinal);
        });
    }

    /// <summary>Both drawings cut to their common size and then to their inside, away from the mat the page lays over the picture's rim.</summary>
    private static (float[] Ours, float[] Theirs, int Width, int Height) Inner(Texture2D ours, Texture2D theirs)
    {
        var width = Math.Min(ours.width, theirs.width);
        var height = Math.Min(ours.height, theirs.height);
        var margin = (int)(Math.Min(width, height) * 0.08f);
        var (w, h) = (width - 2 * margin, height - 2 * margin);
        float[] Cut(Texture2D image)
        {
            var values = new float[w * h * 4];
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var from = ((y + margin) * image.width + x + margin) * 4;
                var to = (y * w + x) * 4;
                for (var c = 0; c < 3; c++) values[to + c] = image.pixels[from + c] / 255f;
                values[to + 3] = 1f;
            }
            return values;
        }
        return (Cut(ours), Cut(theirs), w, h);
    }

    [GeneratedRegex("viewBox=\"[^\"]*\"")]
    private static partial Regex ViewBox();

    [GeneratedRegex("<polygon class=\"[^\"]+\" groupIndex=\"group-(?<group>\\d+)\"(?: stageIndex=\"[^\"]*\")? pieceIndex=\"(?<piece>[^\"]+)\"[^>]*>")]
    private static partial Regex PieceStyle();

    [GeneratedRegex("<path id=\"group-text-(?<group>\\d+)\"[^>]*>")]
    private static partial Regex GroupLabel();
}
