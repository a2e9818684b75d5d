using Tessera.Engine.Resources;

namespace Tessera.Engine.Rendering;

/// <summary>
/// An image a camera draws into instead of the screen (<see cref="Camera.targetTexture"/>), which passes
/// and drawables then draw from. Its pixels live on the device; the renderer makes them on first use and
/// frees them once the texture is released.
/// </summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, int depth = 24)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a render texture of {width} x {height}");
        if (depth is not (0 or 16 or 24)) throw new ArgumentOutOfRangeException(nameof(depth), depth, "a depth buffer of 0, 16 or 24 bits");
        this.width = width;
        this.height = height;
        this.depth = depth;
    }

    public override int width { get; }

    public override int height { get; }

    /// <summary>Bits of the depth buffer drawn with it.</summary>
    public int depth { get; }

    public bool isReleased { get; private set; }

    /// <summary>Gives its device pixels back; a released texture is drawn into and from no more.</summary>
    public void Release() => isReleased = true;
}
