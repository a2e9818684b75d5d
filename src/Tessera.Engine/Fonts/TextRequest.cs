using System.Numerics;

namespace Tessera.Engine.Fonts;

/// <summary>
/// What decides the glyphs of a block of text: equal requests give equal glyphs, so the renderer keeps
/// them by it. Layout is measured at <see cref="FontSize"/>, as preferred sizes are; glyphs are made at
/// <see cref="RasterSize"/>, near the size they take on screen, so text is sharp on any window.
/// </summary>
public readonly record struct TextRequest(
    string Text,
    float FontSize,
    bool Bold,
    Vector2 Alignment,
    float LineSpacing,
    bool Wrap,
    bool Truncate,
    Vector2 Min,
    Vector2 Max,
    float RasterSize,
    int BestFitMin = 0,
    int BestFitMax = 0)
{
    private const float LargestRaster = 256f;

    /// <summary>
    /// The pixel size glyphs are made at for text drawn this many pixels high: whole pixels up to
    /// 40, then steps of 8, so zooming and scaling tweens reuse a few glyph sets instead of one per frame.
    /// </summary>
    public static float RasterSizeFor(float screenPixels)
    {
        var size = Math.Clamp(screenPixels, 4f, LargestRaster);
        return size <= 40f ? MathF.Round(size) : MathF.Round(size / 8f) * 8f;
    }
}
