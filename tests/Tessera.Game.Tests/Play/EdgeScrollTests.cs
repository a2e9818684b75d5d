/*
 * Lifts a tray piece, holds it near a screen edge and measures how far the camera travels in ten
 * frames. HoldAt does the measuring, and each call starts from the point where the last one left
 * the pointer. The constructor loads the stage at its starting zoom; the second test first zooms
 * in with the wheel and expects half the distance.
 */
using System.Numerics;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Play;

/// <summary>A piece held at a screen edge scrolls the board that way, faster zoomed out than zoomed in.</summary>
public sealed class EdgeScrollTests : IDisposable
{
    private readonly StageFixture stage = new();
    private readonly StageRobot robot;

    public EdgeScrollTests()
    {
        robot = new StageRobot(stage);
        stage.Open(1, 4);
        robot.UntilLoaded("the stage loads");
    }

    public void Dispose() => stage.Dispose();

    private Vector3 CameraAt => robot.Game.mainCamera.transform.position;

    /// <summary>Holds the lifted piece at <paramref name="point"/> for ten frames and gives the camera's move in those frames.</summary>
    private Vector3 HoldAt(Vector2 from, Vector2 point)
    {
        robot.MoveTo(from, point, 4);
        // Read only after the pointer has arrived, so any scrolling on the way there is left out
        // of the result.
        var before = CameraAt;
        robot.Step(10);
        return CameraAt - before;
    }

    [Fact]
    public void A_held_piece_at_the_left_edge_moves_the_board_left_at_the_top_up_and_in_a_low_corner_only_down()
    {
        var pressed = robot.LiftByHold(robot.TrayPieces()[0]);
        var left = HoldAt(pressed, new Vector2(60f, 960f));
        // Ten frames move the camera by 3 units, which is 0.3 a frame.
        Assert.Equal(-3f, left.X, 2);
        Assert.Equal(0f, left.Y, 3);

        var top = HoldAt(new Vector2(60f, 960f), new Vector2(540f, 1860f));
        Assert.Equal(0f, top.X, 3);
        Assert.Equal(3f, top.Y, 2);

        // At x = 60 the piece is as near the left edge as in the first hold, yet X must stay
        // still: at the bottom, scrolling down wins over scrolling sideways.
        var corner = HoldAt(new Vector2(540f, 1860f), new Vector2(60f, 100f));
        Assert.Equal(0f, corner.X, 3);
        Assert.Equal(-3f, corner.Y, 2);
        robot.Release(new Vector2(60f, 100f));
    }

    [Fact]
    public void Zoomed_fully_in_the_board_scrolls_at_half_the_speed()
    {
        var board = new Vector2(540f, 1200f);
        stage.Host.PointerMove(board.X, board.Y);
        for (var i = 0; i < 30; i++)
        {
            stage.Host.Wheel(1f);
            robot.Step();
        }
        // The zoom may still be settling after the last wheel notch, and the scroll speed depends
        // on it, so the size must reach ClampMin first.
        robot.Until("the camera has zoomed fully in", () => MathF.Abs(robot.Game.mainCamera.orthographicSize - robot.Game.pinchCameraGesture.ClampMin) < 1e-3f, 3f);
        Assert.Equal(0.25f * robot.Game.pinchCameraGesture.ClampMax, robot.Game.pinchCameraGesture.ClampMin, 3);

        var pressed = robot.LiftByHold(robot.TrayPieces()[0]);
        var right = HoldAt(pressed, new Vector2(1040f, 960f));
        // 1.5 units in ten frames is 0.15 a frame, half of the 0.3 at the starting zoom.
        Assert.Equal(1.5f, right.X, 2);
        robot.Release(new Vector2(1040f, 960f));

        var (minX, maxX, minY, maxY) = PlayGeometry.PanLimits(robot.Game.mainCamera.orthographicSize, robot.Game.pinchCameraGesture.ClampMax, robot.Game.pinchCameraGesture.ClampMin);
        Assert.Equal((-9f, 9f, -12f, 10f), (minX, maxX, minY, maxY));
        Assert.Equal(maxX, robot.Game.cameraPlane.MaxX);
    }
}
