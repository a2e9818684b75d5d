/*
 * Pairs a premultiplied RGBA bitmap with the SKCanvas that paints into it: callers draw through
 * Draw, call ToPng for the encoded bytes, and dispose the whole when done.
 */
using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>A transparent raster to draw one screen image on, written out as PNG.</summary>
public sealed class Canvas : IDisposable
{
    private readonly SKBitmap bitmap;

    public Canvas(int width, int height)
    {
        bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Draw = new SKCanvas(bitmap);
        Draw.Clear(SKColors.Transparent);
    }

    public SKCanvas Draw { get; }

    public int Width => bitmap.Width;

    public int Height => bitmap.Height;

    public SKRect Bounds => new(0, 0, Width, Height);

    public byte[] ToPng()
    {
        Draw.Flush();
        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        // The drawing surface goes first because it paints into the bitmap's pixels.
        Draw.Dispose();
        bitmap.Dispose();
    }
}
