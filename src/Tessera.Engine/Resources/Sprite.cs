using System.Numerics;
using Tessera.Engine.Nodes;

namespace Tessera.Engine.Resources;

/// <summary>
/// A region of a texture drawn as an image: <see cref="rect"/> in texture pixels (y up from the
/// texture's bottom), its pivot (0..1), pixels per world unit, and 9-slice borders (left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect? rect = null, Vector2? pivot = null, float pixelsPerUnit = 100f, Vector4 border = default)
    {
        this.texture = texture;
        this.rect = rect ?? new Rect(0f, 0f, texture.width, texture.height);
        this.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    public string name { get; set; }

    public Texture2D texture { get; }

    public Rect rect { get; }

    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>9-slice borders in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    public Vector2 size => rect.size;

    /// <summary>The sprite's region as texture coordinates, (min, max) with y down the image.</summary>
    internal (Vector2 Min, Vector2 Max) TextureUv() => (
        new Vector2(rect.xMin / texture.width, 1f - rect.yMax / texture.height),
        new Vector2(rect.xMax / texture.width, 1f - rect.yMin / texture.height));
}
