using System.Numerics;
using Tessera.Engine.Rendering;
using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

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

    /// <summary>Stretched, fitted keeping the sprite's aspect, sliced in nine or partly filled, over the rectangle.</summary>
    protected internal override void PopulateShape(IGeometrySink sink, in DrawContext context)
    {
        var r = rectTransform.rect;
        var texture = sprite?.texture;
        var (uvMin, uvMax) = sprite?.TextureUv() ?? (Vector2.Zero, Vector2.One);
        var min = r.min;
        var max = r.max;
        if (preserveAspect && sprite != null && type != ImageType.Sliced)
            (min, max) = ImageGeometry.FitAspect(min, max, sprite.size, rectTransform.pivot);
        switch (type)
        {
            case ImageType.Sliced when sprite != null && sprite.border != Vector4.Zero:
                var border = sprite.border;
                var borderUv = new Vector4(
                    border.X / sprite.texture.width, border.Y / sprite.texture.height,
                    border.Z / sprite.texture.width, border.W / sprite.texture.height);
                ImageGeometry.Sliced(sink, texture, min, max, uvMin, uvMax, border * SlicedUnitsPerPixel(sprite), borderUv, fillCenter, Color.white);
                break;
            case ImageType.Filled when fillMethod == FillMethod.Radial360:
                ImageGeometry.FilledRadial(sink, texture, min, max, uvMin, uvMax, fillOrigin, fillClockwise, fillAmount, Color.white);
                break;
            case ImageType.Filled:
                ImageGeometry.FilledStraight(sink, texture, min, max, uvMin, uvMax, fillMethod == FillMethod.Horizontal, fillOrigin == 1, fillAmount, Color.white);
                break;
            default:
                ImageGeometry.Simple(sink, texture, min, max, uvMin, uvMax, Color.white);
                break;
        }
    }

    /// <summary>Canvas units per sprite pixel for sliced borders: the canvas's reference density over the sprite's.</summary>
    private float SlicedUnitsPerPixel(Sprite slicedSprite)
    {
        var reference = canvas?.referencePixelsPerUnit ?? 100f;
        var multiplier = pixelsPerUnitMultiplier <= 0f ? 1f : pixelsPerUnitMultiplier;
        return reference / (slicedSprite.pixelsPerUnit * multiplier);
    }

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
