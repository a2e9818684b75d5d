using System.Text;

namespace Tessera.Engine.Fonts;

/// <summary>
/// A label's text broken into lines: at line feeds, and, when wrapping, at spaces before a line
/// grows wider than the box; a word wider than the box on its own breaks between characters.
/// Measured at the label's own size, so layout and preferred sizes agree in every host.
/// </summary>
internal sealed class TextLayout
{
    private TextLayout(IReadOnlyList<TextLine> lines, float lineHeight, float ascent)
    {
        Lines = lines;
        LineHeight = lineHeight;
        Ascent = ascent;
        Width = lines.Count == 0 ? 0f : lines.Max(l => l.Width);
        Height = lines.Count == 0 ? 0f : lineHeight * (lines.Count - 1) + ascent;
    }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>The distance from one line's top to the next one's.</summary>
    public float LineHeight { get; }

    /// <summary>The height of one line of glyphs (the font's line height at spacing 1).</summary>
    public float Ascent { get; }

    public float Width { get; }

    public float Height { get; }

    public static TextLayout Build(FontFace font, string text, float? wrapWidth, float lineSpacing)
    {
        var lines = new List<TextLine>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrapWidth is { } width && width > 0f) Wrap(font, paragraph, width, lines);
            else lines.Add(new TextLine(paragraph, Measure(font, paragraph)));
        }
        var lineHeight = font.LineHeight * lineSpacing;
        return new TextLayout(text.Length == 0 ? [] : lines, lineHeight, font.LineHeight);
    }

    public static float Measure(FontFace font, string text) => text.Length == 0 ? 0f : font.Measure(text);

    private static void Wrap(FontFace font, string paragraph, float width, List<TextLine> lines)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (Measure(font, candidate) <= width)
            {
                line.Clear().Append(candidate);
                continue;
            }
            if (line.Length > 0)
            {
                Add(font, line.ToString(), lines);
                line.Clear();
            }
            if (Measure(font, word) <= width) line.Append(word);
            else BreakWord(font, word, width, lines, line);
        }
        Add(font, line.ToString(), lines);
    }

    private static void BreakWord(FontFace font, string word, float width, List<TextLine> lines, StringBuilder rest)
    {
        var piece = new StringBuilder();
        var enumerator = System.Globalization.StringInfo.GetTextElementEnumerator(word);
        while (enumerator.MoveNext())
        {
            var element = enumerator.GetTextElement();
            if (piece.Length > 0 && Measure(font, piece + element) > width)
            {
                Add(font, piece.ToString(), lines);
                piece.Clear();
            }
            piece.Append(element);
        }
        rest.Append(piece);
    }

    private static void Add(FontFace font, string text, List<TextLine> lines) =>
        lines.Add(new TextLine(text, Measure(font, text)));
}

/// <summary>One line of a label and its width at the label's size.</summary>
internal readonly record struct TextLine(string Text, float Width);
