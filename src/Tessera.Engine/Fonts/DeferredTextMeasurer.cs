using System.Numerics;
using Tessera.Engine.Assets;
using Tessera.Engine.UI;

namespace Tessera.Engine.Fonts;

/// <summary>
/// A font measurer made on the first measurement: a headless host that never measures text never reads the
/// fonts, and the window host's faces may still be read on a worker while its window opens.
/// </summary>
internal sealed class DeferredTextMeasurer : ITextMeasurer
{
    private readonly Lazy<TextMeasurer> measurer;

    public DeferredTextMeasurer(IAssetSource assets)
        : this(() => new FontFaces(assets))
    {
    }

    /// <param name="faces">Gives the faces to measure with, waiting for them if they are still being read.</param>
    public DeferredTextMeasurer(Func<FontFaces> faces)
    {
        measurer = new Lazy<TextMeasurer>(() => new TextMeasurer(faces()));
    }

    public static bool CanMeasureWith(IAssetSource assets) => FontFaces.AreIn(assets);

    public Vector2 Measure(string text, float fontSize, FontStyle fontStyle, float lineSpacing, float? wrapWidth) =>
        measurer.Value.Measure(text, fontSize, fontStyle, lineSpacing, wrapWidth);
}
