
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

    private ITextMeasurer Measurer =>
        node.Context.TextMeasurer ?? throw new InvalidOperationException("no text measurer is installed in this engine context; the host installs the font measurer");
}
