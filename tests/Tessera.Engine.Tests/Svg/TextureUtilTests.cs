/*
 * Checks that TextureUtil.CombineTexutes lays one texture over another from the bottom left corner
 * and returns a new texture of the first one's size. Filled makes the plain backgrounds, and pixel
 * rows count down from the top.
 */
using Tessera.Engine.Resources;
using Tessera.Engine.Svg;
using Tessera.Svg.Colors;

namespace Tessera.Engine.Tests.Svg;

public class TextureUtilTests
{
    private static readonly Color32 Frame = new(10, 20, 30, 255);

    private static Texture2D Filled(int width, int height, Color32 colour)
    {
        var texture = new Texture2D(width, height);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++) texture.SetPixel(x, y, colour);
        return texture;
    }

    [Fact]
    public void Pixels_of_b_with_any_alpha_replace_a_from_the_bottom_left_without_blending()
    {
        var a = Filled(4, 3, Frame);
        var b = new Texture2D(2, 2);
        // Top row of b (y = 0 from the top): one half-transparent pixel and one fully transparent one.
        b.SetPixel(0, 0, new Color32(200, 0, 0, 1));
        b.SetPixel(1, 1, new Color32(0, 200, 0, 255));

        var combined = TextureUtil.CombineTexutes(a, b);

        Assert.Equal((4, 3), (combined.width, combined.height));
        // b's top row lands on a's middle row, b's bottom row on a's bottom row.
        Assert.Equal(new Color32(200, 0, 0, 1), combined.GetPixel(0, 1));
        Assert.Equal(new Color32(0, 200, 0, 255), combined.GetPixel(1, 2));
        Assert.Equal(Frame, combined.GetPixel(1, 1));
        Assert.Equal(Frame, combined.GetPixel(0, 2));
        Assert.Equal(Frame, combined.GetPixel(0, 0));
        Assert.Equal(Frame, combined.GetPixel(3, 2));
        // The result needs its own pixel array, since the input must keep its colours.
        Assert.NotSame(a.pixels, combined.pixels);
        Assert.Equal(Frame, a.GetPixel(0, 1));
    }

    [Fact]
    public void What_of_b_lies_beyond_a_is_left_out()
    {
        var combined = TextureUtil.CombineTexutes(Filled(2, 2, Frame), Filled(3, 5, new Color32(1, 1, 1, 255)));
        Assert.Equal((2, 2), (combined.width, combined.height));
        // Indices 0 to 3 visit the four pixels as column i % 2 and row i / 2.
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(new Color32(1, 1, 1, 255), combined.GetPixel(i % 2, i / 2)));
    }
}
