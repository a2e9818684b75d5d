/*
 * Draws SVG text through Svg.Skia into a bitmap and returns four floats per pixel, top row first,
 * the layout PixelAgreement.Measure indexes.
 */
using SkiaSharp;
using Svg.Skia;

namespace Tessera.TestKit;

/// <summary>The same document drawn by Svg.Skia at a given image size, as premultiplied RGBA floats.</summary>
public static class SkiaReference
{
    public static float[] Render(string svgText, int width, int height, float intrinsicWidth, float intrinsicHeight)
    {
        using var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new InvalidOperationException("Svg.Skia could not read the picture");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Each axis scales on its own, so a 50 × 50 picture drawn at 100 × 50 is stretched
            // twofold in x only.
            canvas.Scale(width / intrinsicWidth, height / intrinsicHeight);
            canvas.DrawPicture(picture);
        }
        var bytes = bitmap.Bytes;
        var image = new float[bytes.Length];
        // Colour stays multiplied by alpha: half-transparent white gives about 0.5 in all four
        // channels.
        for (var i = 0; i < bytes.Length; i++) image[i] = bytes[i] / 255f;
        return image;
    }
}
