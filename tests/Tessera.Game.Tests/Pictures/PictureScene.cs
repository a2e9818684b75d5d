using System.Globalization;
using System.Text;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Engine.UI;
using Tessera.Game.Data;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Tests.Data;

namespace Tessera.Game.Tests.Pictures;

/// <summary>A headless game over a loaded hub with small stage pictures of a few pieces, and a canvas to put thumbnails on.</summary>
internal sealed class PictureScene : IDisposable
{
    public const int Pieces = 4;

    public PictureScene()
    {
        Hub = new HubFixture();
        for (var game = 0; game < 10; game++) Hub.Assets.AddText($"SVG/Chapter_1/ch1_{game}_stage.svg", Stage(Pieces, 40 + game));
        Hub.Assets.AddText("SVG/Chapter_1/ch1_hard_stage.svg", Stage(8, 30));
        Hub.Assets.AddText("SVG/Tutorial/prologue_stage.svg", Stage(3, 50));
        Hub.Assets.AddText("SVG/Chapter_1/img_0.svg", Stage(2, 60));
        Hub.Assets.AddText("SVG/Chapter_1/img_group_2.svg", Stage(5, 60));
        Hub.Assets.AddText("SVG/Chapter_1/ch1_9_stage.svg", "<svg><polygon points=\"0,0 1,");
        Host = new HeadlessHost(1080, 1920, Hub.Assets, Hub.Platform);
        GameHelper.LoadStory();
        GameHelper.LoadGameData();
        var root = new Node("Canvas", ui: true);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        Canvas = root.rectTransform!;
        Host.Step();
    }

    public HubFixture Hub { get; }
    public HeadlessHost Host { get; }
    public RectTransform Canvas { get; }

    /// <summary>The fill colour of piece n, as the stage's style gives it.</summary>
    public static string PieceColour(int n) => string.Create(CultureInfo.InvariantCulture, $"#{(n * 40 + 20):x2}{(200 - n * 30):x2}{(n * 17 + 60):x2}");

    /// <summary>A row of square places, one piece each, with its own class and outline.</summary>
    public static string Stage(int pieces, int size)
    {
        var text = new StringBuilder($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 {pieces * size} {size}\">\n<style>");
        for (var n = 0; n < pieces; n++) text.Append($".c{n}{{fill:{PieceColour(n)};stroke:#333333}}");
        text.Append("</style>\n");
        for (var n = 0; n < pieces; n++)
        {
            var x = n * size;
            text.Append($"<polygon class=\"c{n}\" groupIndex=\"group-0\" pieceIndex=\"piece-{n}\" groupInPieceIndex=\"num-{n}\" ")
                .Append($"points=\"{x},0 {x + size},0 {x + size},{size} {x},{size}\" style=\"stroke-width: 0.5px;\" />\n");
        }
        return text.Append("</svg>\n").ToString();
    }

    /// <summary>A thumbnail on the canvas, its picture drawn by an <see cref="SvgImage"/>.</summary>
    public SVGThumbnail Thumbnail(string name, int chapterNum = 1, int imgIdx = -1)
    {
        var rect = UiBuilder.Area(Canvas, name, new System.Numerics.Vector2(0.1f, 0.4f), new System.Numerics.Vector2(0.9f, 0.6f));
        rect.node.AddComponent<SvgImage>();
        var thumbnail = rect.node.AddComponent<SVGThumbnail>();
        thumbnail.chapterNum = chapterNum;
        thumbnail.imgIdx = imgIdx;
        return thumbnail;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds (imports run on worker threads); fails after a generous bound.</summary>
    public void StepUntil(Func<bool> done, string what)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < deadline, $"still waiting for {what}");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose() => Hub.Dispose();
}
