/*
 * Sends pixels to premultiplied alpha and back, and halves small images, comparing the results
 * with bytes worked out by hand.
 */
using Tessera.Engine.Desktop.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Engine.Desktop.Tests.Rendering;

public class PixelFormatsTests
{
    [Theory]
    [InlineData(200, 100, 50, 255)]
    [InlineData(200, 100, 50, 128)]
    [InlineData(255, 255, 255, 10)]
    [InlineData(0, 0, 0, 0)]
    public void Premultiplied_pixels_turn_back_into_straight_ones(byte r, byte g, byte b, byte a)
    {
        var straight = PixelFormats.ToStraightRgba(PixelFormats.ToPremultiplied([r, g, b, a]));
        Assert.Equal(a, straight[3]);
        // Zero alpha wipes the colour out, so there is nothing left to compare, and the integer
        // division below would throw.
        if (a == 0) return;
        // One step of a premultiplied byte is worth 255 / a straight levels, so rounding costs
        // more as alpha falls: 2 levels are allowed at alpha 255, 26 at alpha 10.
        var tolerance = 255 / a + 1;
        Assert.InRange(straight[0], r - tolerance, r + tolerance);
        Assert.InRange(straight[1], g - tolerance, g + tolerance);
        Assert.InRange(straight[2], b - tolerance, b + tolerance);
    }

    [Fact]
    public void Each_smaller_level_averages_the_two_by_two_pixels_above_it()
    {
        var pixels = PixelFormats.ToPremultiplied([255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0, 255, 255, 255, 255]);
        var (half, width, height) = PixelFormats.HalfSize(pixels, 2, 2);
        Assert.Equal((1, 1), (width, height));
        // Red is (255 + 0 + 0 + 255) / 4 = 127.5, rounded to 128; alpha is 765 / 4 = 191.25,
        // rounded to 191.
        Assert.Equal(new XnaColor(128, 64, 128, 191), half[0]);
    }

    /// <summary>
    /// Halving a side of 1 gives 0, which has to be raised to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, 1)]
    [InlineData(1, 9, 1, 4)]
    [InlineData(1, 1, 1, 1)]
    public void Odd_sizes_round_down_and_never_vanish(int width, int height, int halfWidth, int halfHeight)
    {
        var (half, w, h) = PixelFormats.HalfSize(new XnaColor[width * height], width, height);
        Assert.Equal((halfWidth, halfHeight), (w, h));
        Assert.Equal(w * h, half.Length);
    }
}
