using System.Numerics;
using Tessera.Engine.Assets;
using Tessera.Engine.UI;

namespace Tessera.Engine.Fonts;

/// <summary>The font measurer for a headless host, made on the first measurement so hosts that never measure text never read the fonts.</summary>
internal sealed class DeferredTextMeasurer(IAssetSource assets) : ITextMeasurer
{
    private readonly Lazy<TextMeasurer> measurer = new(() => new TextMeasurer(new FontFaces(assets)));

    public static bool CanMeasureWith(IAssetSource assets) => FontFaces.AreIn(assets);

    public Vector2 Measure(string text, float fontSize, FontStyle fontStyle, float lineSpacing, float? wrapWidth) =>
        measurer.Value.Measure(text, fontSize, fontStyle, lineSpacing, wrapWidth);
}
