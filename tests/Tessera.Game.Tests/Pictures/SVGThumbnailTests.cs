/*
 * Shows stage, chapter and preview pictures in a headless scene and checks when they arrive, how
 * they are painted and what a tap does. Imports run on workers and are handed over while the host
 * steps frames, so a test starts a load, calls StepUntil and only then looks at the picture. Game
 * records, the current screen action, the log capture and the event bus are reached through static
 * members, so what a test hooks into the last two is taken out again in a finally block.
 */
using Tessera.Engine.Logging;
using Tessera.Game.Data;
using Tessera.Game.Data.GameDataType;
using Tessera.Game.Foundation;
using Tessera.Game.Services.Pictures;
using Tessera.Game.Tests.Foundation;
using Tessera.Svg.Colors;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Pictures;

public sealed class SVGThumbnailTests
{
    /// <summary>
    /// Throws if the picture has not arrived, or if the piece does not have exactly one filled
    /// area.
    /// </summary>
    private static SvgShape Area(SVGThumbnail thumbnail, int piece) =>
        thumbnail.picture!.shapes.Single(s => s.type == SvgShapeType.Fill && s.pieceIndex == $"piece-{piece}");

    [Fact]
    public void A_stage_thumbnail_arrives_painted_from_its_record_and_repaints_without_importing_again()
    {
        using var scene = new PictureScene();
        var record = GameProgress.CreateNew();
        record.CompletedPiece!["piece-1"] = "#ff0000";
        // The record is stored before the stage is shown, so the picture already wears its colours
        // when it arrives.
        GameHelper.SetGame(1, 3, record);
        var thumbnail = scene.Thumbnail("Stage");
        var loaded = 0;

        thumbnail.ShowStage(1, 3, _ => loaded++);
        // No frame has run yet, so the import cannot have been handed over, however quickly its
        // worker finishes.
        Assert.True(thumbnail.IsLoading);
        Assert.Null(thumbnail.picture);
        scene.StepUntil(() => loaded == 1, "the stage picture");

        Assert.Equal(new Color32(255, 0, 0, 255), Area(thumbnail, 1).fill.color);
        Assert.Equal(GameHelper.stageDefaultFillColor, Area(thumbnail, 0).fill.color);

        var imported = thumbnail.picture;
        // The record is changed in place and not stored again; Refresh has to find the new piece
        // in the game's data and recolour the picture it already has.
        record.CompletedPiece["piece-0"] = "#00ff00";
        thumbnail.Refresh();
        Assert.Same(imported, thumbnail.picture);
        Assert.Equal(new Color32(0, 255, 0, 255), Area(thumbnail, 0).fill.color);

        thumbnail.ShowStage(1, 3, _ => loaded++);
        // The count rises with no frame stepped: a stage already loaded calls back at once and
        // keeps the same picture object.
        Assert.Equal(2, loaded);
        Assert.Same(imported, thumbnail.picture);
    }

    [Fact]
    public void A_page_of_eight_and_the_hard_thumbnail_arrive_one_per_frame()
    {
        using var scene = new PictureScene();
        var thumbnails = Enumerable.Range(0, 8).Select(g => scene.Thumbnail($"Game {g}")).Append(scene.Thumbnail("Hard")).ToList();
        var arrivals = new List<int>();

        for (var g = 0; g < 8; g++) thumbnails[g].ShowStage(1, g, _ => arrivals.Add(Engine.Scheduling.Time.frameCount));
        thumbnails[8].ShowStage(1, GameHelper.GetHardGameIdx(), _ => arrivals.Add(Engine.Scheduling.Time.frameCount));
        // Small pictures: by now every import has finished, so without the hand-over all nine would land in the next frame.
        Thread.Sleep(300);
        scene.StepUntil(() => arrivals.Count == 9, "nine thumbnails");

        // Each arrival noted its frame number, so nine distinct numbers mean that no two pictures
        // landed in the same frame.
        Assert.Equal(arrivals.Count, arrivals.Distinct().Count());
        Assert.All(thumbnails, t => Assert.NotNull(t.picture));
        // The hard stage has 8 pieces where the ordinary ones have 4, which proves that the hard
        // index led to its own file.
        Assert.Equal(8, thumbnails[8].picture!.layers.Count);
    }

    [Fact]
    public void A_newer_stage_wins_over_one_still_on_its_way()
    {
        using var scene = new PictureScene();
        var thumbnail = scene.Thumbnail("Stage");
        var loaded = new List<int?>();

        thumbnail.ShowStage(1, 0, t => loaded.Add(0));
        thumbnail.ShowStage(1, 2, t => loaded.Add(2));
        scene.StepUntil(() => loaded.Count > 0, "the stage picture");
        // The picture for game 0 may still be on its way; these frames let it arrive late, and it
        // must neither replace the newer one nor call back.
        scene.Host.Step(5);

        Assert.Equal([2], loaded);
        Assert.Equal((1, 2), thumbnail.Stage);
        // Game 2's picture is 42 units a place (game 0's 40): four places of 0.42 picture units and their outlines.
        Assert.Equal(4 * 42 * 0.01f, thumbnail.picture!.bounds.width, 2);
    }

    /// <summary>
    /// Game 30 has no file in the scene, while game 9 has one whose text breaks off in the middle
    /// of a polygon.
    /// </summary>
    [Theory]
    [InlineData(30, "no such resource")]
    [InlineData(9, "ch1_9_stage")]
    public void A_missing_or_broken_picture_is_logged_and_still_reported_as_finished(int game, string logged)
    {
        using var scene = new PictureScene();
        var thumbnail = scene.Thumbnail("Stage");
        var log = new List<string>();
        Log.Capture = log;
        // The callback has to come on failure too, or whoever counts arrivals would wait for ever.
        var finished = false;
        try
        {
            thumbnail.ShowStage(1, game, _ => finished = true);
            scene.StepUntil(() => finished, "the failed load");
        }
        finally
        {
            // The capture is static, so it is taken off even when the test fails; otherwise later
            // tests would go on writing to this list.
            Log.Capture = null;
        }

        Assert.Null(thumbnail.picture);
        Assert.False(thumbnail.IsLoading);
        Assert.Contains(log, line => line.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_chapter_thumbnail_shows_its_outlines_when_created_and_the_others_wait()
    {
        using var scene = new PictureScene();
        var first = scene.Thumbnail("Chapter image 0", imgIdx: 0);
        var other = scene.Thumbnail("Chapter image 2", imgIdx: 2);

        scene.StepUntil(() => first.picture != null, "img_0");
        // Three more frames give the other thumbnail the chance to load by mistake before it is
        // checked.
        scene.Host.Step(3);

        Assert.All(first.picture!.shapes, s => Assert.Equal(s.type == SvgShapeType.Fill ? 0 : 255, s.fill.color.a));
        Assert.Null(other.picture);
        // Chapter thumbnails keep the text they were imported from, while the preview's picture
        // has none.
        Assert.NotNull(first.picture.sourceText);
    }

    [Fact]
    public void A_tap_on_a_chapter_thumbnail_asks_for_its_preview_unless_one_is_open()
    {
        using var scene = new PictureScene();
        scene.Thumbnail("Chapter image 2", imgIdx: 2);
        var paths = new List<string>();
        var receiver = new PathRecorder(paths);
        EventBus.Register(receiver);
        try
        {
            scene.Host.Step();
            // The thumbnail spans 0.1 to 0.9 of the width and 0.4 to 0.6 of the height of a 1080
            // by 1920 screen, so its centre is at (540, 960).
            scene.Host.Click(540, 960);
            scene.Host.Step();
            Assert.Equal(["SVG/Chapter_1/img_group_2"], paths);

            scene.Host.PointerDown(540, 960);
            scene.Host.Step();
            // The pointer moves 35 pixels and is released still inside the thumbnail, so only the
            // movement tells this drag from a tap.
            scene.Host.PointerMove(575, 960);
            scene.Host.Step();
            scene.Host.PointerUp(575, 960);
            scene.Host.Step();
            Assert.Single(paths);

            // This action says that a preview is already open, and the same click that worked
            // above must now send nothing.
            GameHelper.currentScreenAction = ScreenEvent.Action.EnterGameListSVGPreview;
            scene.Host.Click(540, 960);
            scene.Host.Step();
            Assert.Single(paths);
        }
        finally
        {
            EventBus.UnRegister(receiver);
        }
    }

    [Fact]
    public void The_preview_replaces_its_picture_on_every_show()
    {
        using var scene = new PictureScene();
        var rect = Engine.UI.UiBuilder.Area(scene.Canvas, "Preview", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One);
        rect.node.AddComponent<Engine.Svg.SvgImage>();
        var preview = rect.node.AddComponent<SVGPreview>();

        preview.Show("SVG/Chapter_1/img_group_2");
        scene.StepUntil(() => preview.svgAsset != null, "the preview");
        var first = preview.svgAsset;
        Assert.Equal(5, first!.layers.Count);
        Assert.Null(first.sourceText);

        preview.Show("SVG/Chapter_1/img_0");
        // The old picture is let go at once, so the wait below cannot be satisfied by the first
        // preview.
        Assert.Null(preview.svgAsset);
        scene.StepUntil(() => preview.svgAsset != null, "the second preview");
        Assert.Equal(2, preview.svgAsset!.layers.Count);
        preview.Hide();
        Assert.False(preview.node.activeSelf);
    }

    private sealed class PathRecorder(List<string> paths) : IEventReceiver<SVGPreviewEvent>
    {
        public void OnEvent(SVGPreviewEvent e)
        {
            // Other preview actions travel as the same event type, so only taps on a thumbnail are
            // noted.
            if (e.action == SVGPreviewEvent.Action.ClickThumbnail) paths.Add(e.payload.AsText());
        }
    }
}
