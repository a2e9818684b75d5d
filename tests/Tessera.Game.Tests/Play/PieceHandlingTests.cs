/*
 * Exercises the tray of one loaded stage through presses, moves and touches, and checks the result
 * in three places: the piece being dragged, the events raised, and the positions of the row. The
 * constructor loads the stage before it registers the event recorder, so each test starts with a
 * list free of loading events. The robot drives mouse input, while the finger test feeds touches
 * to the host itself and must step the frames in between.
 */
using System.Numerics;
using Tessera.Game.Data;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Play;

/// <summary>Lifting, dragging and dropping pieces of the tray, and scrolling it, with the mouse and with a finger.</summary>
public sealed class PieceHandlingTests : IDisposable
{
    private readonly StageFixture stage = new();
    private readonly StageRobot robot;
    private readonly PieceEvents events = new();

    public PieceHandlingTests()
    {
        robot = new StageRobot(stage);
        stage.Open(1, 4);
        robot.UntilLoaded("the stage loads");
        EventBus.Register(events);
    }

    /// <summary>
    /// The bus is static and outlives the test, so the recorder has to be taken off it here.
    /// </summary>
    public void Dispose()
    {
        EventBus.UnRegister(events);
        stage.Dispose();
    }

    private List<SVGPieceEvent.Action> heard => events.Heard;

    private float Pitch => PlayGeometry.SlotPitch(GameHelper.boundingBoxSize);

    /// <summary>
    /// Slot k belongs at k times the pitch from the content's origin, within half a unit; callers
    /// wait first, so that the row has finished sliding.
    /// </summary>
    private void AssertRowAtRest(string step)
    {
        var pieces = robot.TrayPieces();
        for (var k = 0; k < pieces.Length; k++)
            Assert.True(MathF.Abs(pieces[k].rt.anchoredPosition.X - Pitch * k) < 0.5f, $"{step}: slot {k} rests at {pieces[k].rt.anchoredPosition.X}, not {Pitch * k}");
    }

    [Fact]
    public void A_missed_piece_goes_back_to_its_slot_and_a_placed_one_leaves_the_row_closed_up()
    {
        var first = robot.TrayPieces()[0];
        var count = robot.TrayPieces().Length;
        var pressed = robot.LiftByHold(first);
        Assert.Equal(first, SVGPiece.draggingPiece);
        robot.Wait(0.3f);
        // A lifted piece no longer counts as a tray piece, so the row is one shorter until the
        // piece is dropped back.
        Assert.Equal(count - 1, robot.TrayPieces().Length);
        AssertRowAtRest("the row closes its gap while the piece is lifted");

        var elsewhere = new Vector2(540f, 1700f);
        robot.MoveTo(pressed, elsewhere);
        robot.Release(elsewhere);
        Assert.Contains(SVGPieceEvent.Action.NotFoundMapPiece, heard);
        robot.Wait(0.3f);
        Assert.Equal(count, robot.TrayPieces().Length);
        // The piece returns to its old slot, not to the end of the row, and at its tray scale.
        Assert.Equal(first, robot.TrayPieces()[0]);
        Assert.Equal(first.realScale, first.rt.localScale.X, 3);
        AssertRowAtRest("the missed piece is back in its slot and the row opened again");
        Assert.Empty(robot.SavedGame(1, 4)!.CompletedPiece!);

        robot.DropOnPlace(first);
        robot.Wait(0.3f);
        Assert.Equal(count - 1, robot.TrayPieces().Length);
        AssertRowAtRest("the row closes up behind a placed piece");
        // The content must shrink to the width of a row with one piece fewer, or the tray would
        // scroll past its last piece.
        var (widthDelta, _) = PlayGeometry.ResizedRow(count - 1, GameHelper.boundingBoxSize);
        Assert.Equal(widthDelta, robot.Tray.Content.sizeDelta.X, 1);
        Assert.Single(robot.SavedGame(1, 4)!.CompletedPiece!);
    }

    [Fact]
    public void A_press_of_a_fifth_of_a_second_lifts_nothing_and_one_of_three_tenths_lifts_the_piece()
    {
        var piece = robot.TrayPieces()[0];
        var at = robot.ScreenOf(piece);
        robot.Press(at);
        // The hold time lies between the two waits: 0.2 s is too short to lift, 0.3 s is enough.
        robot.Wait(0.2f);
        robot.Release(at);
        Assert.Null(SVGPiece.draggingPiece);
        Assert.DoesNotContain(SVGPieceEvent.Action.BeginDrag, heard);
        Assert.DoesNotContain(SVGPieceEvent.Action.EndDrag, heard);
        Assert.True(robot.Game.touchGesture.enabled, "a press that lifted nothing gives the camera its gestures back");

        robot.Press(at);
        robot.Wait(0.3f);
        // The list was not cleared after the short press, so finding the lift at index 0 also
        // proves that the press raised no event at all.
        Assert.Equal(SVGPieceEvent.Action.BeginDrag, heard[0]);
        Assert.Equal(piece, SVGPiece.draggingPiece);
        Assert.True(piece.tooltip.IsShowing, "the tooltip shows while the piece is held");
        Assert.Equal(piece.NumberText, piece.tooltip.textMesh.text);
        robot.Release(at);
        Assert.Contains(SVGPieceEvent.Action.EndDrag, heard);
    }

    [Fact]
    public void An_upward_swipe_lifts_at_once_and_a_sideways_one_scrolls_the_tray()
    {
        var piece = robot.TrayPieces()[1];
        var at = robot.ScreenOf(piece);
        robot.Press(at);
        robot.MoveTo(at, at + new Vector2(-60f, 0f), 4);
        Assert.Null(SVGPiece.draggingPiece);
        Assert.Contains(SVGPieceEvent.Action.ContainerBeginDrag, heard);
        Assert.True(robot.Tray.Content.anchoredPosition.X < -20f, $"the content scrolled left, to {robot.Tray.Content.anchoredPosition.X}");
        // Longer than the hold that lifts a piece: once a press has become a scroll, resting on it
        // must not lift anything.
        robot.Wait(0.4f);
        Assert.Null(SVGPiece.draggingPiece);
        robot.Release(at + new Vector2(-60f, 0f));
        robot.Wait(1f);

        // Cleared so that the lift found below can only come from the upward swipe.
        heard.Clear();
        var first = robot.TrayPieces()[0];
        // The place is read anew because the tray has scrolled since the first press.
        var start = robot.ScreenOf(first);
        robot.Press(start);
        // No wait comes between press and move, so it is the direction that lifts the piece and
        // not the hold time.
        robot.MoveTo(start, start + new Vector2(0f, 40f), 2);
        Assert.Equal(first, SVGPiece.draggingPiece);
        Assert.Contains(SVGPieceEvent.Action.BeginDrag, heard);
        robot.Release(start + new Vector2(0f, 40f));
    }

    [Fact]
    public void A_finger_works_as_the_mouse_does_and_a_second_finger_drops_the_piece()
    {
        var piece = robot.TrayPieces()[0];
        var at = robot.ScreenOf(piece);
        stage.Host.Touch(1, at.X, at.Y, Engine.Input.TouchPhase.Began);
        robot.Step();
        stage.Host.Touch(1, at.X, at.Y + 50f, Engine.Input.TouchPhase.Moved);
        robot.Step();
        Assert.Equal(piece, SVGPiece.draggingPiece);
        // The first finger's end and the second one's start are both sent before the next step, so
        // the game meets them in the same frame and must still end the drag.
        stage.Host.Touch(1, at.X, at.Y + 50f, Engine.Input.TouchPhase.Ended);
        stage.Host.Touch(2, at.X + 300f, at.Y + 50f, Engine.Input.TouchPhase.Began);
        robot.Step();
        Assert.Contains(SVGPieceEvent.Action.EndDrag, heard);
        stage.Host.Touch(2, at.X + 300f, at.Y + 50f, Engine.Input.TouchPhase.Ended);
        // Waits past the hold time to show that the second finger has not picked up a piece
        // either.
        robot.Wait(0.4f);
        Assert.Null(SVGPiece.draggingPiece);
    }

    /// <summary>Every piece event raised while the test runs.</summary>
    internal sealed class PieceEvents : IEventReceiver<SVGPieceEvent>
    {
        public List<SVGPieceEvent.Action> Heard { get; } = [];

        public void OnEvent(SVGPieceEvent e) => Heard.Add(e.action);
    }
}
