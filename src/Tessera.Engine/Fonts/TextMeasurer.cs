using System.Numerics;
using Tessera.Engine.UI;

namespace Tessera.Engine.Fonts;

/// <summary>Measures labels with the game's fonts, without a graphics device, so every host lays text out alike.</summary>
internal sealed class TextMeasurer(FontFaces fonts) : ITextMeasurer
{
    /// <summary>The size a label asks for: its widest line and the height of its lines.</summary>
    public Vector2 Measure(string text, float fontSize, FontStyle fontStyle, float lineSpacing, float? wrapWidth)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        var layout = TextLayout.Build(fonts.Get(fontStyle == FontStyle.Bold, fontSize), text, wrapWidth, lineSpacing);
        return new Vector2(layout.Width, layout.Height);
    }
}
