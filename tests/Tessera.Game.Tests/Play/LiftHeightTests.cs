using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Play;

/// <summary>A lifted piece floats above the pointer by the same share of the window whatever the window's size.</summary>
public sealed class LiftHeightTests
{
    /// <summary>How far above the pointer the lifted piece rests, as a share of the window's height.</summary>
    private static float LiftShare(int width, int height)
    {
        using var stage = new StageFixture(width, height);
        var robot = new StageRobot(stage);
        stage.Open(1, 4);
        robot.UntilLoaded("the stage loads");
        var piece = robot.TrayPieces()[0];
        var pressed = robot.LiftByHold(piece);
        robot.Wait(0.5f);
        Assert.Equal(piece, SVGPiece.draggingPiece);
        var share = Math.Abs(robot.ScreenOf(piece).Y - pressed.Y) / height;
        robot.Release(pressed);
        return share;
    }

    [Fact]
    public void A_half_size_window_lifts_the_piece_half_as_many_pixels()
    {
        var full = LiftShare(1080, 1920);
        var half = LiftShare(540, 960);
        Assert.True(full > 0.05f, $"the piece floats above the pointer ({full:P1} of the window)");
        Assert.Equal(full, half, 2);
    }
}
