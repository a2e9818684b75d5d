/*
 * Compares the fonts that draw on the GPU with the faces that only measure, both taken from one
 * shared FontLibrary. Each combination of weight and size is a case, and each case checks the line
 * height, the size and the width of all sample texts.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Desktop.Fonts;

namespace Tessera.Engine.Desktop.Tests.Fonts;

/// <summary>Text is laid out with the device-free faces in every host; the GPU's fonts must place their glyphs exactly as those measure.</summary>
public class FontFaceAgreementTests
{
    private static readonly FontLibrary Fonts = new(FolderAssetSource.FindDefault());

    /// <summary>
    /// Mixes Latin, rare Hangul syllables, kerning pairs, tabs, a line break and characters a font
    /// may lack, as widths could part ways at any of these.
    /// </summary>
    private static readonly string[] Texts =
    [
        "Every piece finds its place.",
        "안녕하세요, 테세라입니다!",
        "똠방각하, 뷁, 퓛 and every other syllable",
        "AVAWAY To Ta \"quoted\" (brackets) 1,234.5%",
        "한 조각씩 맞추면 그림이 돌아와요. Piece by piece",
        "tab\tand\u00a0no-break space, é ñ ü ß",
        "emoji 🧩 and a lone glyph no font has: \u0fff",
        "two\nlines",
        " ",
    ];

    public static TheoryData<bool, int> Sizes()
    {
        var sizes = new TheoryData<bool, int>();
        foreach (var bold in new[] { false, true })
        {
            foreach (var size in new[] { 7, 12, 17, 24, 33, 40, 56, 88, 136, 256 }) sizes.Add(bold, size);
        }
        return sizes;
    }

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Device_free_faces_measure_as_the_gpu_fonts_draw(bool bold, int size)
    {
        var drawn = Fonts.Get(bold, size);
        var measured = Fonts.Faces.Get(bold, size);
        Assert.Equal(drawn.LineHeight, measured.LineHeight);
        Assert.Equal(drawn.FontSize, measured.Size);
        foreach (var text in Texts)
        {
            // Exact equality with no tolerance: even a fraction of a pixel would place drawn
            // glyphs off their layout.
            Assert.True(drawn.MeasureString(text).X == measured.Measure(text), $"'{text}' at {size}: drawn {drawn.MeasureString(text).X}, measured {measured.Measure(text)}");
        }
    }
}
