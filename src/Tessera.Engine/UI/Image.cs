using Tessera.Engine.Resources;

namespace Tessera.Engine.UI;

/// <summary>A sprite (or a plain colour when it has none) over the rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite { get; set; }

    /// <summary>Draw the sprite as large as fits the rectangle without distorting it, centred.</summary>
    public bool preserveAspect { get; set; }

    public ImageType type { get; set; } = ImageType.Simple;

    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    private float fill = 1f;

    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 fills from the left, 1 from the right. Vertical: 0 from the bottom, 1 from the top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }

    public bool fillClockwise { get; set; } = true;

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool fillCenter { get; set; } = true;

    /// <summary>Scales a sliced image's borders.</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>The sprite's size in canvas units (its pixels at the canvas's reference pixels per unit).</summary>
    public override void SetNativeSize()
    {
        if (sprite == null) return;
        var perUnit = (canvas?.referencePixelsPerUnit ?? 100f) / sprite.pixelsPerUnit;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = sprite.size * perUnit;
    }
}
