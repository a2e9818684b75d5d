using System.Numerics;
using Tessera.Engine.UI;

namespace Tessera.Engine.Rendering.Gpu;

/// <summary>Measures labels with the game's fonts, without a graphics device, so every host lays text out alike.</summary>
public sealed class TextMeasurer(FontLibrary fonts) : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize, FontStyle fontStyle, float lineSpacing, float? wrapWidth) =>
        TextGeometry.PreferredSize(fonts, text, fontSize, fontStyle == FontStyle.Bold, lineSpacing, wrapWidth);
}
