/*
 * Checks that pictures at their resting scale fit the part of the screen kept for the board, and
 * that the hard picture's cells tile its scene. The two fitting tests take a canvas height and
 * aspect from Screens, turn them into a world rectangle through View, and compare the scaled
 * picture with it. The cell test needs no screen and works on the layout constants alone.
 */
using Tessera.ContentBuilder.Pictures;
using Tessera.Game.Data;

namespace Tessera.ContentBuilder.Tests.Pictures;

public class PictureLayoutsTests
{
    /// <summary>Windows as canvas height and width over height: the canvas is 1080 wide, so 16:9, a 19.5:9 phone shape and the tallest end of the layout maps.</summary>
    public static TheoryData<float, double> Screens => new()
    {
        { GameHelper.WIDE_CANVAS_HEIGHT, 9.0 / 16 },
        { 1080f * 19.5f / 9f, 9.0 / 19.5 },
        { GameHelper.TALL_CANVAS_HEIGHT, 1080.0 / GameHelper.TALL_CANVAS_HEIGHT },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_normal_picture_at_rest_fits_across_and_leaves_the_bottom_third_to_the_tray(float canvasHeight, double aspect)
    {
        var (top, bottom, width) = View(canvasHeight, aspect);
        var scale = GameHelper.NORMAL_DEFAULT_SCALE;
        Assert.True(PictureLayouts.NormalWidth * scale <= 0.92 * width, "the picture is wider than the screen");
        // The picture is centred on y = 0, so half its scaled height is its top edge. With top 10
        // and bottom -10 the limit is 8.4, and the next check needs the lower edge at -4 or
        // higher.
        Assert.True(PictureLayouts.NormalHeight / 2 * scale <= top - 0.08 * (top - bottom), "the picture runs under the top bar");
        Assert.True(-PictureLayouts.NormalHeight / 2 * scale - bottom >= 0.3 * (top - bottom), "the picture runs into the tray");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_hard_group_at_rest_fits_the_same_board_area(float canvasHeight, double aspect)
    {
        var (top, bottom, width) = View(canvasHeight, aspect);
        var scale = GameHelper.HARD_DEFAULT_SCALE;
        Assert.True(PictureLayouts.HardCellWidth * scale <= 0.92 * width);
        Assert.True(PictureLayouts.HardCellHeight / 2 * scale <= top - 0.08 * (top - bottom));
        Assert.True(-PictureLayouts.HardCellHeight / 2 * scale - bottom >= 0.3 * (top - bottom));
    }

    [Fact]
    public void The_hard_cells_cover_the_scene_once()
    {
        var cells = Enumerable.Range(0, PictureLayouts.HardGroups).Select(PictureLayouts.HardCell).ToList();
        Assert.Equal(PictureLayouts.HardWidth * PictureLayouts.HardHeight, cells.Sum(c => c.W * c.H), 3);
        // Equal total area alone would also hold if one cell were repeated in place of another, so
        // distinctness and the far edges are checked too.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.All(cells, c => Assert.True(c.X + c.W <= PictureLayouts.HardWidth && c.Y + c.H <= PictureLayouts.HardHeight));
    }

    /// <summary>The world rectangle the resting board camera shows: orthographic size cameraZoom around y = completedFramePosY.</summary>
    private static (double Top, double Bottom, double Width) View(float canvasHeight, double aspect)
    {
        // Set before the zoom and y are read, so that both belong to this screen.
        GameHelper.SetUiCanvasHeight(canvasHeight);
        var (zoom, y) = (GameHelper.cameraZoom, GameHelper.completedFramePosY);
        // Orthographic size is half the visible height: zoom 10 at 9:16 shows 20 units of height
        // and 11.25 of width.
        return (y + zoom, y - zoom, 2 * zoom * aspect);
    }
}
