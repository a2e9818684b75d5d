using System.Numerics;
using Tessera.Engine.Fonts;
using Tessera.Engine.Rendering;

namespace Tessera.Engine.UI;

/// <summary>A label: its text laid out in its rectangle with the game's fonts.</summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";

    /// <summary>Size of the font in canvas units.</summary>
    public int fontSize { get; set; } = 40;

    public FontStyle fontStyle { get; set; } = FontStyle.Regular;

    public TextAnchor alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Line height as a multiple of the font's own line height.</summary>
    public float lineSpacing { get; set; } = 1f;

    public HorizontalWrapMode horizontalOverflow { get; set; } = HorizontalWrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set; } = VerticalWrapMode.Truncate;

    /// <summary>Shrink (or grow) the font between the min and max sizes so the text fits the rectangle.</summary>
    public bool resizeTextForBestFit { get; set; }

    public int resizeTextMinSize { get; set; } = 10;

    public int resizeTextMaxSize { get; set; } = 40;

    /// <summary>Width of the text on one line per paragraph (no wrapping).</summary>
    public float preferredWidth => Measurer.Measure(text, fontSize, fontStyle, lineSpacing, null).X;

    /// <summary>Height of the text when wrapped to the rectangle's width (unwrapped when overflowing horizontally).</summary>
    public float preferredHeight =>
        Measurer.Measure(text, fontSize, fontStyle, lineSpacing, horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : null).Y;

    /// <summary>The text laid out in the rectangle; its glyphs are made near the size it takes on the target.</summary>
    protected internal override void PopulateShape(IGeometrySink sink, in DrawContext context)
    {
        if (string.IsNullOrEmpty(text)) return;
        var r = rectTransform.rect;
        sink.AddText(new TextRequest(
            text, fontSize, fontStyle == FontStyle.Bold, TextAlignment.Of(alignment), lineSpacing,
            horizontalOverflow == HorizontalWrapMode.Wrap, verticalOverflow == VerticalWrapMode.Truncate,
            r.min, r.max, TextRequest.RasterSizeFor(fontSize * context.PixelsPerLocalUnit),
            resizeTextForBestFit ? resizeTextMinSize : 0, resizeTextForBestFit ? resizeTextMaxSize : 0));
    }

    /// <summary>An upright label drawn in screen pixels moves its origin onto a whole pixel, so its glyphs are not smeared.</summary>
    protected internal override Matrix4x4 ShapeToWorld(Matrix4x4 toWorld, float pixelsPerUnit)
    {
        if (pixelsPerUnit != 1f || toWorld.M12 != 0f || toWorld.M21 != 0f) return toWorld;
        toWorld.M41 = MathF.Round(toWorld.M41);
        toWorld.M42 = MathF.Round(toWorld.M42);
        return toWorld;
    }

    private ITextMeasurer Measurer =>
        node.Context.TextMeasurer ?? throw new InvalidOperationException("no text measurer is installed in this engine context; the host installs the font measurer");
}
