using System.Numerics;
using Tessera.Engine.Resources;
using Tessera.Engine.UI;

namespace Tessera.Engine.Fonts;

/// <summary>The font measurer for a headless host, made on the first measurement so hosts that never measure text never read the fonts.</summary>
internal sealed class DeferredTextMeasurer(IResourceSource resources) : ITextMeasurer
{
    private readonly Lazy<TextMeasurer> measurer = new(() => new TextMeasurer(new FontFaces(resources)));

    public static bool CanMeasureWith(IResourceSource resources) => FontFaces.AreIn(resources);

    public Vector2 Measure(string text, float fontSize, FontStyle fontStyle, float lineSpacing, float? wrapWidth) =>
        measurer.Value.Measure(text, fontSize, fontStyle, lineSpacing, wrapWidth);
}
