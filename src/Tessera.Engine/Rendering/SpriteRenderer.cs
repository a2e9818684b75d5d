using System.Numerics;
using Tessera.Engine.Resources;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Rendering;

/// <summary>Draws a sprite centred on its pivot, one world unit per <see cref="Sprite.pixelsPerUnit"/> pixels.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>The sprite's size in world units (before the node's scale).</summary>
    public Vector2 size => sprite == null ? default : sprite.size / sprite.pixelsPerUnit;

    protected internal override void PopulateGeometry(IGeometrySink sink, in DrawContext context)
    {
        if (sprite == null) return;
        var min = -sprite.pivot * size;
        var max = min + size;
        var (uvMin, uvMax) = sprite.TextureUv();
        if (flipX) (uvMin.X, uvMax.X) = (uvMax.X, uvMin.X);
        if (flipY) (uvMin.Y, uvMax.Y) = (uvMax.Y, uvMin.Y);
        sink.AddQuad(sprite.texture, min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y), uvMin, uvMax, Color.white);
    }
}
