/*
 * Checks how TextLayout.Build breaks text into lines for a font, an optional box width and a line
 * spacing. The box widths come from TextLayout.Measure with the same font, so the tests don't
 * depend on exact glyph sizes. Joining the lines again shows whether any text was lost.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Fonts;

namespace Tessera.Engine.Tests.Rendering;

public class TextLayoutTests
{
    /// <summary>
    /// Shared by the tests, so the default asset folder is looked up once and not per test.
    /// </summary>
    private static readonly FontFaces Fonts = new(FolderAssetSource.FindDefault());

    [Fact]
    public void Line_feeds_always_break()
    {
        // The carriage return of the second break must not remain at the end of "two".
        var layout = TextLayout.Build(Fonts.Get(false, 40), "one\ntwo\r\nthree", null, 1f);
        Assert.Equal(["one", "two", "three"], layout.Lines.Select(l => l.Text));
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_keeps_every_line_inside_the_box()
    {
        var font = Fonts.Get(false, 40);
        const string text = "The quick brown fox jumps over the lazy dog";
        // The extra unit is slack, so rounding can't push the last measured word onto the next
        // line.
        var width = TextLayout.Measure(font, "The quick brown") + 1f;
        var layout = TextLayout.Build(font, text, width, 1f);
        Assert.True(layout.Lines.Count >= 3);
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width, $"'{l.Text}' is {l.Width} wide"));
        // One space per break restores the text, so a break drops just the space it falls on.
        Assert.Equal(text, string.Join(" ", layout.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void Korean_wraps_between_words()
    {
        var font = Fonts.Get(true, 40);
        const string text = "오늘은 어떤 그림을 맞춰 볼까요";
        var width = TextLayout.Measure(font, "오늘은 어떤") + 1f;
        var layout = TextLayout.Build(font, text, width, 1f);
        Assert.Equal("오늘은 어떤", layout.Lines[0].Text);
        Assert.Equal(text, string.Join(" ", layout.Lines.Select(l => l.Text)));
    }

    [Fact]
    public void A_word_wider_than_the_box_breaks_between_characters()
    {
        var font = Fonts.Get(false, 40);
        var width = TextLayout.Measure(font, "abcd") + 1f;
        var layout = TextLayout.Build(font, "abcdefghijkl", width, 1f);
        Assert.True(layout.Lines.Count >= 3);
        // The pieces are joined with nothing between them, so a break inside a word may not add a
        // hyphen or lose a letter.
        Assert.Equal("abcdefghijkl", string.Concat(layout.Lines.Select(l => l.Text)));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width));
    }

    [Fact]
    public void Line_spacing_scales_the_distance_between_lines()
    {
        var font = Fonts.Get(false, 40);
        var single = TextLayout.Build(font, "a\nb\nc", null, 1f);
        var double_ = TextLayout.Build(font, "a\nb\nc", null, 2f);
        Assert.Equal(single.LineHeight * 2f, double_.LineHeight, 3);
        // Three lines have two gaps, and double spacing widens each by one single LineHeight; the
        // rest of the height doesn't grow.
        Assert.Equal(single.Height + 2 * single.LineHeight, double_.Height, 3);
    }

    [Fact]
    public void Every_hangul_syllable_has_a_glyph()
    {
        var font = Fonts.Get(false, 20);
        // The Hangul syllables start at U+AC00 and number 19 * 21 * 28 = 11172. A width of zero
        // counts as a missing glyph, and five examples are enough for a failure message.
        var missing = Enumerable.Range(0xAC00, 11172)
            .Where(code => TextLayout.Measure(font, char.ConvertFromUtf32(code)) <= 0f)
            .Select(code => char.ConvertFromUtf32(code))
            .Take(5)
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Empty_text_has_no_lines()
    {
        var layout = TextLayout.Build(Fonts.Get(false, 40), "", 100f, 1f);
        // Empty text gives no line at all, not one empty line, and so no height.
        Assert.Empty(layout.Lines);
        Assert.Equal(0f, layout.Height);
    }
}
