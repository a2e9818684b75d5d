using Tessera.Engine.Resources;

namespace Tessera.Engine.Rendering;

/// <summary>Draws a sprite centred on its pivot, one world unit per <see cref="Sprite.pixelsPerUnit"/> pixels.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>The sprite's size in world units (before the node's scale).</summary>
    public System.Numerics.Vector2 size => sprite == null ? default : sprite.size / sprite.pixelsPerUnit;
}
