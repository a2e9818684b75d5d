/*
 * Checks the pure calculations of play through tables of inputs and expected results, with no host
 * or scene. Each row calls one static method of PlayGeometry, PieceLine or SwipeReading and
 * depends on no other row. Where Assert.Equal gets a last whole number, floats are compared to
 * that many decimals; elsewhere they must match exactly.
 */
using System.Numerics;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>The worked numbers of play: tray rows, lifts, hint counts, outlines, pan limits, edge scroll and number labels.</summary>
public class PlayNumbersTests
{
    /// <summary>
    /// The rows fit a length of pieces * (cell + 50) - 290: two cells of 200 give 500 - 290 = 210.
    /// The width is that length less 700, and the row starts at minus half of it.
    /// </summary>
    [Theory]
    [InlineData(2, 200f, 210f - 700f, -105f)]
    [InlineData(1, 240f, 0f - 700f, 0f)]
    [InlineData(5, 180f, 5 * 230f - 290f - 700f, -0.5f * (5 * 230f - 290f))]
    public void The_loader_lays_the_row_out_with_its_own_shortening(int pieces, float cell, float widthDelta, float rowX) =>
        Assert.Equal((widthDelta, rowX), PlayGeometry.LoaderRow(pieces, cell));

    /// <summary>
    /// Here the length is (left - 1) * (cell + 50): four cells of 180 give 3 * 230 = 690, so the
    /// width is -10 and x is -345. A single piece has length 0.
    /// </summary>
    [Theory]
    [InlineData(4, 180f, -10f, -345f)]
    [InlineData(1, 180f, -700f, 0f)]
    [InlineData(3, 240f, 580f - 700f, -290f)]
    public void A_placement_fits_the_row_to_the_pieces_left(int left, float cell, float widthDelta, float rowX) =>
        Assert.Equal((widthDelta, rowX), PlayGeometry.ResizedRow(left, cell));

    /// <summary>
    /// The loader takes off a fixed 290 and the resize takes off one cell plus 50, which are equal
    /// only at 240. Five cells of 180 would give 860 against 920.
    /// </summary>
    [Fact]
    public void Both_row_rules_agree_for_cells_of_240()
    {
        for (var n = 1; n < 30; n++) Assert.Equal(PlayGeometry.ResizedRow(n, 240f), PlayGeometry.LoaderRow(n, 240f));
    }

    /// <summary>
    /// The height is 1600 times the scale up to a ceiling of 265.6, which is reached at 0.166.
    /// </summary>
    [Theory]
    [InlineData(0.166f, 265.6f)]
    [InlineData(1f, 265.6f)]
    [InlineData(0.05f, 80f)]
    [InlineData(0.1f, 160f)]
    public void A_lifted_piece_floats_above_the_finger_by_its_size(float dragTimesTrayScale, float pixels) =>
        Assert.Equal(pixels, PlayGeometry.LiftHeight(dragTimesTrayScale), 3);

    /// <summary>
    /// The minimum of three gives way when the tray holds fewer, so 2 places 2 and 0 places none.
    /// 45 gives 4, not 5.
    /// </summary>
    [Theory]
    [InlineData(25, 3)]
    [InlineData(45, 4)]
    [InlineData(9, 3)]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(100, 10)]
    public void A_hint_places_a_tenth_of_the_tray_and_at_least_three(int tray, int placed) =>
        Assert.Equal(placed, PlayGeometry.HintPieceCount(tray));

    /// <summary>
    /// The rows fit (pieces - 1) / 3 in whole numbers, held between 2 and 10: 30 gives 9, 31 gives
    /// 10, and 4 gives 1, raised to 2.
    /// </summary>
    [Theory]
    [InlineData(12, 3)]
    [InlineData(4, 2)]
    [InlineData(30, 9)]
    [InlineData(31, 10)]
    [InlineData(200, 10)]
    public void A_dragged_piece_lights_a_third_of_the_pieces_in_play(int pieces, int areas) =>
        Assert.Equal(areas, PlayGeometry.HintAreaCount(pieces));

    /// <summary>
    /// The distance levels off for small scales, as 0.1 gives the same 18 as 0.4.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 18)]
    [InlineData(2f, 3)]
    [InlineData(1f, 12)]
    [InlineData(0.1f, 18)]
    [InlineData(5f, 2)]
    public void Small_pictures_get_a_wider_outline(float scale, int distance) =>
        Assert.Equal(distance, PlayGeometry.OutlineDistance(scale));

    /// <summary>
    /// The two rows are the zoomed-out and zoomed-in ends. The vertical limits are not symmetric:
    /// the camera may go further down than up.
    /// </summary>
    [Theory]
    [InlineData(13.5f, -19f, 19f, -29f, 22f)]
    [InlineData(3.375f, -9f, 9f, -12f, 10f)]
    public void The_pan_limits_follow_the_zoom(float size, float minX, float maxX, float minY, float maxY) =>
        Assert.Equal((minX, maxX, minY, maxY), PlayGeometry.PanLimits(size, 13.5f, 3.375f));

    [Theory]
    [InlineData(13.5f, 0.3f)]
    [InlineData(3.375f, 0.15f)]
    public void The_edge_scroll_step_halves_from_zoomed_out_to_zoomed_in(float size, float step) =>
        Assert.Equal(step, PlayGeometry.EdgeScrollStep(size, 13.5f, 3.375f), 5);

    /// <summary>
    /// At x = 100 the height decides: halfway up the camera goes left, at y = 100 the bottom edge
    /// wins over the side, and at y = 300 neither applies.
    /// </summary>
    [Theory]
    [InlineData(100f, 960f, -1f, 0f)]
    [InlineData(1000f, 960f, 1f, 0f)]
    [InlineData(540f, 100f, 0f, -1f)]
    [InlineData(540f, 1800f, 0f, 1f)]
    [InlineData(100f, 100f, 0f, -1f)]
    [InlineData(100f, 300f, 0f, 0f)]
    [InlineData(540f, 960f, 0f, 0f)]
    public void A_held_piece_at_an_edge_moves_the_camera_that_way(float x, float y, float dx, float dy) =>
        Assert.Equal(new Vector2(dx, dy), PlayGeometry.EdgeScroll(new Vector2(x, y), 1080f, 1920f, 1f));

    /// <summary>
    /// 2.5 / 5 gives 0.5 s, while 10 / 5 would give 2 s and is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(0f, 0f)]
    public void The_camera_returns_in_a_fifth_of_its_distance_at_most_a_second(float distance, float seconds) =>
        Assert.Equal(seconds, PlayGeometry.ReturnSeconds(distance));

    [Theory]
    [InlineData(13.5f, 1.5f)]
    [InlineData(3.375f, 2.5f)]
    public void A_landing_piece_grows_more_the_further_the_board_is_zoomed_in(float size, float scale) =>
        Assert.Equal(scale, PlayGeometry.LandingScale(size, 13.5f, 3.375f), 5);

    /// <summary>
    /// The height rises in a straight line: 2480 is halfway between 1920 and 3040, and 295 is
    /// halfway between 260 and 330.
    /// </summary>
    [Theory]
    [InlineData(3040f, 330f)]
    [InlineData(1920f, 260f)]
    [InlineData(2480f, 295f)]
    public void The_tray_sits_higher_on_taller_screens(float canvasHeight, float y) =>
        Assert.Equal(y, PlayGeometry.TrayPanelY(canvasHeight), 3);

    /// <summary>
    /// Digits are joined across other characters before one is added, so "a1b2" reads as 12 and
    /// shows 13. Text without digits, and 99999, give an empty label.
    /// </summary>
    [Theory]
    [InlineData("num-0", "1")]
    [InlineData("num-12", "13")]
    [InlineData("gp-4", "5")]
    [InlineData("a1b2", "13")]
    [InlineData("none", "")]
    [InlineData("num-99999", "")]
    public void The_number_on_a_piece_is_its_digits_plus_one(string groupInPieceIndex, string text) =>
        Assert.Equal(text, PieceLine.NumberText(groupInPieceIndex));

    /// <summary>
    /// The longer side decides, whichever it is: 240 / 100 = 2.4 for both the wide and the tall
    /// piece.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 240f, 2.4f)]
    [InlineData(50f, 100f, 240f, 2.4f)]
    [InlineData(480f, 240f, 240f, 0.5f)]
    public void A_piece_is_fitted_into_its_square_cell(float width, float height, float cell, float scale) =>
        Assert.Equal(scale, PlayGeometry.FitScale(new Vector2(width, height), cell), 5);

    [Fact]
    public void Fit_ratios_of_an_empty_side_are_zero()
    {
        // X and Y are the fitted size, Z and W the ratio of each side. The smaller ratio scales
        // both sides, so one empty side makes the whole fitted size zero.
        Assert.Equal(new Vector4(0f, 0f, 0f, 2f), PlayGeometry.ExpandToBound(new Vector2(0f, 120f), new Vector2(240f, 240f)));
        Assert.Equal(new Vector4(240f, 120f, 2.4f, 2.4f), PlayGeometry.ExpandToBound(new Vector2(100f, 50f), new Vector2(240f, 120f)));
    }

    /// <summary>
    /// The straight directions are tried before the diagonals: (0.5, 0.866) is nearer to the
    /// diagonal than to straight up, yet reads as Up. Only what no straight direction claims
    /// becomes a diagonal.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.866f, Swipe.Up)]
    [InlineData(0.866f, 0.5f, Swipe.Right)]
    [InlineData(-0.866f, 0.5f, Swipe.Left)]
    [InlineData(0.7071f, 0.7071f, Swipe.UpRight)]
    [InlineData(-0.7071f, 0.7071f, Swipe.UpLeft)]
    [InlineData(0f, -1f, Swipe.Down)]
    [InlineData(0f, 0f, Swipe.None)]
    public void A_swipe_is_read_by_the_first_direction_it_points_along(float x, float y, Swipe swipe) =>
        Assert.Equal(swipe, SwipeReading.GetSwipeDirectionByTouch(new Vector2(x, y) * 30f));

    [Theory]
    [InlineData(Swipe.Up, true)]
    [InlineData(Swipe.UpLeft, true)]
    [InlineData(Swipe.UpRight, true)]
    [InlineData(Swipe.Right, false)]
    [InlineData(Swipe.Down, false)]
    public void Only_upward_swipes_lift_a_piece(Swipe swipe, bool lifts) => Assert.Equal(lifts, SwipeReading.Lifts(swipe));
}
