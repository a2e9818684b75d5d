namespace Tessera.Engine.Resources;

/// <summary>An image as plain data: straight (not premultiplied) RGBA bytes, top row first.</summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a texture needs a positive size");
        this.width = width;
        this.height = height;
        var length = width * height * 4;
        if (pixels != null && pixels.Length != length) throw new ArgumentException($"expected {length} bytes of pixels, got {pixels.Length}", nameof(pixels));
        this.pixels = pixels ?? new byte[length];
    }

    public override int width { get; }

    public override int height { get; }

    public byte[] pixels { get; }

    /// <summary>Changes on every <see cref="Apply"/>, so renderers upload edited pixels again.</summary>
    public int version { get; private set; }

    public Tessera.Svg.Colors.Color32 GetPixel(int x, int y)
    {
        var i = Index(x, y);
        return new Tessera.Svg.Colors.Color32(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Tessera.Svg.Colors.Color32 color)
    {
        var i = Index(x, y);
        pixels[i] = color.r;
        pixels[i + 1] = color.g;
        pixels[i + 2] = color.b;
        pixels[i + 3] = color.a;
    }

    public void Apply() => version++;

    /// <summary>x from the left, y from the top row.</summary>
    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is outside {width}x{height}");
        return (y * width + x) * 4;
    }
}
