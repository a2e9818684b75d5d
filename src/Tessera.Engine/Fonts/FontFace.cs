using FontStashSharp.Interfaces;

namespace Tessera.Engine.Fonts;

/// <summary>
/// One typeface at one pixel size, measured as its glyphs are placed when drawn: whole-pixel
/// advances, kerning between glyphs of the same font, a character no font has measured as a space.
/// </summary>
internal sealed class FontFace
{
    private const int MissingCharacter = ' ';

    private readonly IReadOnlyList<IFontSource> sources;
    private readonly Dictionary<int, Glyph?> glyphs = [];
    private readonly Dictionary<(int, int), int> kernings = [];

    internal FontFace(IReadOnlyList<IFontSource> sources, float size)
    {
        this.sources = sources;
        Size = size;
        sources[0].GetMetricsForSize(size, out _, out _, out var lineHeight);
        LineHeight = lineHeight;
    }

    /// <summary>The size in pixels: the height from the highest ascender to the lowest descender.</summary>
    public float Size { get; }

    /// <summary>The distance between two lines' baselines in pixels, of the main font.</summary>
    public int LineHeight { get; }

    /// <summary>How far the pen moves over the text: the width of its widest line.</summary>
    public float Measure(string text)
    {
        if (string.IsNullOrEmpty(text)) return 0f;
        var x = 0f;
        var widest = 0f;
        Glyph? previous = null;
        for (var i = 0; i < text.Length; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var codepoint = char.ConvertToUtf32(text, i);
            if (codepoint == '\n')
            {
                x = 0f;
                previous = null;
                continue;
            }
            var glyph = Find(codepoint) ?? Find(MissingCharacter);
            if (glyph is not { } found) continue;
            if (previous is { } before) x += Kerning(before, found);
            x += found.Advance;
            widest = Math.Max(widest, x);
            previous = found;
        }
        return widest;
    }

    private Glyph? Find(int codepoint)
    {
        if (glyphs.TryGetValue(codepoint, out var known)) return known;
        Glyph? glyph = null;
        for (var source = 0; source < sources.Count; source++)
        {
            if (sources[source].GetGlyphId(codepoint) is not { } id) continue;
            sources[source].GetGlyphMetrics(id, Size, out var advance, out _, out _, out _, out _);
            glyph = new Glyph(source, id, advance);
            break;
        }
        glyphs[codepoint] = glyph;
        return glyph;
    }

    /// <summary>Kerning pairs live inside one font: a glyph from the fallback is not kerned against the main font's.</summary>
    private int Kerning(Glyph previous, Glyph glyph)
    {
        if (previous.Source != glyph.Source) return 0;
        var pair = (previous.Id, glyph.Id);
        if (!kernings.TryGetValue(pair, out var kerning))
            kernings[pair] = kerning = sources[glyph.Source].GetGlyphKernAdvance(previous.Id, glyph.Id, Size);
        return kerning;
    }

    private readonly record struct Glyph(int Source, int Id, int Advance);
}
