using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.UI;

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreenSize,
}

/// <summary>
/// Sizes its canvas from a reference resolution: with the default match of 0 the canvas is always
/// 1080 units wide, and its height follows the screen's aspect (a 9:16 screen gives 1080 x 1920).
/// </summary>
[RequireRectTransform]
public sealed class CanvasScaler : Behaviour
{
    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);

    /// <summary>0 matches the width, 1 the height, between them a blend (in log space).</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>The scale for <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>Canvas units to pixels for a drawing area of the given size.</summary>
    public float ScaleFor(float pixelWidth, float pixelHeight)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize) return scaleFactor;
        if (pixelWidth <= 0f || pixelHeight <= 0f) return 1f;
        var logWidth = MathF.Log2(pixelWidth / referenceResolution.X);
        var logHeight = MathF.Log2(pixelHeight / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
