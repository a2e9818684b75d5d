/*
 * Checks the arithmetic for the window: its default size, the upright strip it draws in, the
 * conversion of window points to that strip, and the parsing of sizes given as text. The methods
 * under test are pure calculations, so each case is simply input and expected numbers.
 */
using Tessera.Engine.Desktop.Hosting;

namespace Tessera.Engine.Desktop.Tests.Hosting;

public class WindowSizingTests
{
    /// <summary>
    /// The window is 9:16 and takes 85% of whichever side limits it, fractions dropped: 1080 gives
    /// 918 high and 516 wide, and a 600 wide screen gives 510 by 906.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(2560, 1440, 688, 1224)]
    [InlineData(1080, 1920, 918, 1632)]
    [InlineData(600, 2000, 510, 906)]
    public void The_default_window_is_portrait_and_fits_the_screen(int screenWidth, int screenHeight, int width, int height)
    {
        var size = WindowSizing.DefaultSize(screenWidth, screenHeight);
        Assert.Equal((width, height), size);
        Assert.True(size.Width <= screenWidth && size.Height <= screenHeight);
    }

    /// <summary>
    /// A strip is cut only from windows wider than 9:16: at 1000 by 960 it is 960 * 9 / 16 = 540
    /// wide, starting at (1000 - 540) / 2 = 230.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 540)]
    [InlineData(540, 1200, 0, 540)]
    [InlineData(1000, 960, 230, 540)]
    [InlineData(1920, 1080, 656, 608)]
    public void A_wide_window_draws_in_a_centred_upright_strip(int windowWidth, int windowHeight, int x, int width)
    {
        var area = WindowSizing.ContentArea(windowWidth, windowHeight);
        Assert.Equal(new ContentArea(x, 0, width, windowHeight), area);
    }

    [Fact]
    public void Window_points_become_screen_points_from_the_strips_bottom_left()
    {
        var area = WindowSizing.ContentArea(1000, 960);
        // Window y runs down and screen y runs up, so the top edge, 0, becomes 960; x loses the
        // strip's offset of 230.
        Assert.Equal(new System.Numerics.Vector2(0f, 960f), area.ToScreen(230f, 0f));
        Assert.Equal(new System.Numerics.Vector2(540f, 0f), area.ToScreen(770f, 960f));
    }

    /// <summary>
    /// The separator may be x or X; a sign or a missing side is refused, and so is 10x10, which is
    /// well formed but too small.
    /// </summary>
    [Theory]
    [InlineData("540x960", true, 540, 960)]
    [InlineData("1080X1920", true, 1080, 1920)]
    [InlineData("540", false, 0, 0)]
    [InlineData("x960", false, 0, 0)]
    [InlineData("+540x960", false, 0, 0)]
    [InlineData("10x10", false, 0, 0)]
    public void Window_sizes_parse(string text, bool valid, int width, int height)
    {
        Assert.Equal(valid, WindowSizing.TryParseSize(text, out var w, out var h));
        if (valid) Assert.Equal((width, height), (w, h));
    }
}
