/*
 * Opens one stage with the PuzzleNumber setting on or off and checks which colours the board
 * paints while pieces are lifted, dropped and missed. OpenWithNumbers has to run first, because
 * the shape queries read the picture of the stage the robot is playing. Shapes and StepLabels look
 * at that picture each time they are used, so the same name can give other results before and
 * after a move. Labels and places are told apart by the "text-" prefix of groupInPieceIndex.
 */
using System.Numerics;
using Tessera.Game.Data;
using Tessera.Game.Puzzle;
using Tessera.Svg.Colors;
using Tessera.Svg.Model;

namespace Tessera.Game.Tests.Play;

/// <summary>The board's numbers: shown white while the setting is on; while it is off, hint areas around a dragged piece instead.</summary>
public sealed class BoardNumbersTests : IDisposable
{
    private const int Chapter = 1;
    private const int GameIdx = 4;
    private static readonly Color32 Transparent = new(0, 0, 0, 0);

    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public BoardNumbersTests() => robot = new StageRobot(stage);

    public void Dispose() => stage.Dispose();

    private IEnumerable<SvgShape> Shapes => robot.Board.renderer.picture!.layers.SelectMany(l => l.shapes);

    private IEnumerable<SvgShape> StepLabels => robot.StepLabels();

    /// <summary>
    /// An area counts as a hint only by its fill colour. The list is a snapshot, so a caller that
    /// wants the state after a move has to read the property again.
    /// </summary>
    private List<SvgShape> HintAreas => Shapes.Where(s => s.type == SvgShapeType.Fill && s.fill.color == GameHelper.inGameNoNumberHintColor).ToList();

    private void OpenWithNumbers(bool on)
    {
        stage.Open(Chapter, GameIdx, () => GameHelper.gameData.Settings!.PuzzleNumber = on);
        robot.UntilLoaded("the stage loads");
    }

    [Fact]
    public void With_numbers_on_the_step_shows_white_labels_and_a_drag_draws_no_hint_areas()
    {
        OpenWithNumbers(true);
        Assert.NotEmpty(StepLabels);
        Assert.All(StepLabels, s => Assert.Equal(GameHelper.stageWhiteLineColor, s.fill.color));
        // Labels that do not belong to the current step must keep the clear colour, so turning
        // numbers on does not reveal later steps.
        Assert.All(Shapes.Where(s => !robot.Board.IsCurrent(s) && s.groupInPieceIndex.StartsWith("text-", StringComparison.Ordinal)),
            s => Assert.Equal(GameHelper.stageClearColor, s.fill.color));

        var piece = robot.TrayPieces()[0];
        robot.LiftByHold(piece);
        Assert.Empty(HintAreas);

        // The place is looked up before the drop and checked after it, so the assertion sees the
        // same shape change colour.
        var place = robot.PlaceOf(piece);
        robot.Release(robot.ScreenOf(piece));
        robot.Wait(0.5f);
        robot.DropOnPlace(piece);
        robot.Wait(2f);
        Assert.Equal(piece.color, place.fill.color);
        var layer = robot.Board.renderer.picture!.layers.First(l => l.shapes.Contains(place));
        Assert.Equal(Transparent, layer.shapes[1].fill.color);
        // A place and its label share a key: the place "x" has the label "text-x".
        var label = Shapes.First(s => s.groupInPieceIndex == "text-" + place.groupInPieceIndex && robot.Board.IsCurrent(s));
        var labelLayer = robot.Board.renderer.picture!.layers.First(l => l.shapes.Contains(label));
        Assert.All(labelLayer.shapes, s => Assert.Equal(Transparent, s.fill.color));
    }

    [Fact]
    public void With_numbers_off_a_dragged_piece_lights_the_open_places_nearest_its_own_and_a_miss_clears_them()
    {
        OpenWithNumbers(false);
        Assert.All(StepLabels, s => Assert.Equal(Transparent, s.fill.color));
        var first = robot.TrayPieces()[0];
        // One place is filled first, so the checks below can show that a filled place is not
        // offered as a hint.
        robot.DropOnPlace(first);
        robot.Wait(2f);

        var piece = robot.TrayPieces()[0];
        // Counted before the lift, so the held piece is included in the number that HintAreaCount
        // works from.
        var inPlay = robot.TrayPieces().Length;
        var pressed = robot.LiftByHold(piece);
        var areas = HintAreas;
        Assert.Equal(PlayGeometry.HintAreaCount(inPlay), areas.Count);
        Assert.Contains(robot.PlaceOf(piece), areas);
        Assert.All(areas, s =>
        {
            Assert.Equal(piece.name, s.fill.name);
            Assert.True(robot.Board.IsCurrent(s), "a hint area belongs to the step");
            Assert.DoesNotContain("text-", s.groupInPieceIndex);
            Assert.NotEqual(first.pieceGroupName, s.groupInPieceIndex);
        });
        var own = robot.PlaceOf(piece).bounds.center;
        // Works out the expected areas independently: unpainted places of the step, nearest first.
        // The query is lazy and runs at the assertion below, while the piece is still held.
        var nearestOpen = Shapes.Where(s => s.type == SvgShapeType.Fill && robot.Board.IsCurrent(s) && !s.fill.isPainted && !s.groupInPieceIndex.StartsWith("text-", StringComparison.Ordinal))
            .OrderBy(s => Vector2.Distance(s.bounds.center, own)).Take(areas.Count);
        // Both sides are sorted by pieceIndex, so only the set of places matters and not the order
        // in which they were found.
        Assert.Equal(nearestOpen.Select(s => s.pieceIndex).Order(), areas.Select(s => s.pieceIndex).Order());
        var layers = robot.Board.renderer.picture!.layers;
        Assert.True(layers.FindIndex(l => l.shapes.Contains(areas[0])) > layers.FindIndex(l => l.shapes.Any(s => s.type == SvgShapeType.Fill && s.groupIndex != "group-0")),
            "hint areas are drawn above the other places");

        var away = new Vector2(540f, 1750f);
        robot.MoveTo(pressed, away);
        robot.Release(away);
        Assert.Empty(HintAreas);
    }
}
