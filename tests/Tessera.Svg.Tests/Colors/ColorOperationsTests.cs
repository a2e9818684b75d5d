/*
 * Pins down how colour texts become colours and colours become hex texts. The ColorHelper and
 * ColorUtils readers take the alpha from the caller and fall back to black on unreadable text,
 * whereas HtmlColor.TryParse reads the alpha out of the text and reports failure. Where results
 * are compared as Color32, the rounding to bytes is part of what is tested.
 */
using Tessera.Svg.Colors;

namespace Tessera.Svg.Tests.Colors;

public class ColorOperationsTests
{
    /// <summary>
    /// Short forms double each digit: f80 becomes ff8800, so green is 136. Alpha digits in the text
    /// have no effect, since #f80c gives the same colour as #f80. A keyword after a hash and a
    /// number of five digits both count as unreadable.
    /// </summary>
    [Theory]
    [InlineData("#fff", 255, 255, 255)]
    [InlineData("#FFF", 255, 255, 255)]
    [InlineData("fff", 255, 255, 255)]
    [InlineData("#ff8000", 255, 128, 0)]
    [InlineData("ff8000", 255, 128, 0)]
    [InlineData("#A1B2C3", 161, 178, 195)]
    [InlineData("#f80", 255, 136, 0)]
    [InlineData("#f80c", 255, 136, 0)]
    [InlineData("#11223344", 17, 34, 51)]
    [InlineData("red", 255, 0, 0)]
    [InlineData("#red", 0, 0, 0)]
    [InlineData("CornflowerBlue", 100, 149, 237)]
    [InlineData("not a colour", 0, 0, 0)]
    [InlineData("#12345", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    public void GetColor_reads_html_colours_and_gives_black_for_anything_else(string text, byte r, byte g, byte b)
    {
        Assert.Equal(new Color32(r, g, b, 255), ColorHelper.GetColor(text, 1f));
        Assert.Equal(new Color32(r, g, b, 128), ColorHelper.GetColor(text, 0.5f));
    }

    [Theory]
    [InlineData("#fff", 255, 255, 255)]
    [InlineData("#FfF", 255, 255, 255)]
    [InlineData("#00ff00", 0, 255, 0)]
    [InlineData("1a2b3c", 26, 43, 60)]
    [InlineData("#1a2b3cff", 26, 43, 60)]
    [InlineData("#abc", 170, 187, 204)]
    [InlineData("#zzzzzz", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    public void GetSafeThreadColor_reads_the_hex_number_and_keeps_the_given_alpha(string text, byte r, byte g, byte b)
    {
        var color = ColorHelper.GetSafeThreadColor(text, 64);
        Assert.Equal(new Color32(r, g, b, 64), (Color32)color);
    }

    /// <summary>
    /// Halves go to the even number: 0.1 of 255 is 25.5 and gives 26 (1A), 0.5 is 127.5 and gives
    /// 128 (80), but 0.3 is 76.5 and gives 76 (4C). Rounding halves up would break the last row.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, "FF8000FF")]
    [InlineData(0f, 0f, 0f, 0f, "00000000")]
    [InlineData(0.1f, 0.2f, 0.3f, 0.5f, "1A334C80")]
    public void Hex_texts_are_eight_upper_case_digits_with_the_given_alpha(float r, float g, float b, float alpha, string expected)
    {
        // The colour's own alpha of 0.25 would come out as 40; none of the expected texts ends
        // that way, so a pass shows that the argument is used.
        var color = new Color(r, g, b, 0.25f);
        Assert.Equal(expected, ColorHelper.GetColorHex(color, alpha));
        Assert.Equal(expected, ColorUtils.RGB2Hex(color, alpha));
    }

    [Fact]
    public void Hex2RGB_reads_like_GetColor_and_replaces_the_alpha()
    {
        Assert.Equal(new Color32(255, 255, 255, 51), ColorUtils.Hex2RGB("#fff", 0.2f));
        Assert.Equal(new Color32(0, 0, 255, 255), ColorUtils.Hex2RGB("blue", 1f));
        Assert.Equal(new Color32(18, 52, 86, 255), ColorUtils.Hex2RGB("123456", 1f));
        Assert.Equal(new Color32(0, 0, 0, 255), ColorUtils.Hex2RGB("bogus", 1f));
    }

    [Fact]
    public void Alpha_replacement_keeps_the_channels()
    {
        var color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.3f), ColorHelper.GetColor(color, 0.3f));
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), ColorUtils.ColorWithAlpha(color, 0f));
    }

    [Theory]
    [InlineData("rgb(255, 128, 0)", 255, 128, 0, 255)]
    [InlineData("rgb(100%,0%,50%)", 255, 0, 128, 255)]
    [InlineData("rgba(10,20,30,0.5)", 10, 20, 30, 128)]
    [InlineData("transparent", 0, 0, 0, 0)]
    public void Picture_colour_functions_and_keywords_are_read(string text, byte r, byte g, byte b, byte a)
    {
        Assert.True(HtmlColor.TryParse(text, out var color));
        Assert.Equal(new Color32(r, g, b, a), color);
    }

    [Theory]
    [InlineData("rgb(1,2)")]
    [InlineData("hsl(0,0%)")]
    [InlineData("rgb(1,2,3")]
    [InlineData("#")]
    [InlineData("   ")]
    public void Unreadable_picture_colours_are_refused(string text) => Assert.False(HtmlColor.TryParse(text, out _));
}
