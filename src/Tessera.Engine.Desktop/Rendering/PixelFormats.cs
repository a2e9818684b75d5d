/*
 * Converts whole pixel arrays between straight and premultiplied alpha, and halves premultiplied
 * pictures to make mip levels. The methods share no state and return new arrays, leaving their
 * input as it was; integer arithmetic rounds to nearest throughout.
 */
using Tessera.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Engine.Desktop.Rendering;

/// <summary>Conversions between the GPU's premultiplied pixels and the straight RGBA bytes of files and sprites.</summary>
internal static class PixelFormats
{
    public static byte[] ToStraightRgba(ReadOnlySpan<XnaColor> premultiplied)
    {
        var bytes = new byte[premultiplied.Length * 4];
        for (var i = 0; i < premultiplied.Length; i++)
        {
            var c = premultiplied[i];
            var o = i * 4;
            bytes[o + 3] = c.A;
            // A clear pixel has no colour to recover and would divide by zero; its colour bytes
            // stay 0.
            if (c.A == 0) continue;
            bytes[o] = Unpremultiply(c.R, c.A);
            bytes[o + 1] = Unpremultiply(c.G, c.A);
            bytes[o + 2] = Unpremultiply(c.B, c.A);
        }
        return bytes;
    }

    public static XnaColor[] ToPremultiplied(ReadOnlySpan<byte> straightRgba)
    {
        // Whole pixels only: one to three bytes left over at the end are ignored.
        var pixels = new XnaColor[straightRgba.Length / 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var o = i * 4;
            int a = straightRgba[o + 3];
            // Adding 127 rounds to nearest: 201 at alpha 128 gives 25855 / 255 = 101, where plain
            // division would give 100.
            pixels[i] = new XnaColor(
                (byte)((straightRgba[o] * a + 127) / 255),
                (byte)((straightRgba[o + 1] * a + 127) / 255),
                (byte)((straightRgba[o + 2] * a + 127) / 255),
                (byte)a);
        }
        return pixels;
    }

    /// <summary>The next smaller level of a picture: each pixel the average of up to 2 x 2 pixels above it.</summary>
    public static (XnaColor[] Pixels, int Width, int Height) HalfSize(XnaColor[] pixels, int width, int height)
    {
        // Halving rounds down but stops at 1, so 5 x 1 becomes 2 x 1 and the fifth column is not
        // read.
        var halfWidth = Math.Max(1, width / 2);
        var halfHeight = Math.Max(1, height / 2);
        var half = new XnaColor[halfWidth * halfHeight];
        for (var y = 0; y < halfHeight; y++)
        {
            // The clamp matters once a side is 1: both rows are then row 0, counted twice.
            var y0 = Math.Min(height - 1, y * 2);
            var y1 = Math.Min(height - 1, y * 2 + 1);
            for (var x = 0; x < halfWidth; x++)
            {
                var x0 = Math.Min(width - 1, x * 2);
                var x1 = Math.Min(width - 1, x * 2 + 1);
                var a = pixels[y0 * width + x0];
                var b = pixels[y0 * width + x1];
                var c = pixels[y1 * width + x0];
                var d = pixels[y1 * width + x1];
                // Averaging needs premultiplied input, so clear pixels add no colour: one opaque
                // red and three clear pixels give red 64, alpha 64, still pure red.
                half[y * halfWidth + x] = new XnaColor(
                    (a.R + b.R + c.R + d.R + 2) / 4, (a.G + b.G + c.G + d.G + 2) / 4,
                    (a.B + b.B + c.B + d.B + 2) / 4, (a.A + b.A + c.A + d.A + 2) / 4);
            }
        }
        return (half, halfWidth, halfHeight);
    }

    /// <summary>
    /// Alpha must not be 0. Half of it is added to round to nearest, and the cap catches a channel
    /// above its alpha: 200 at alpha 100 would give 510.
    /// </summary>
    private static byte Unpremultiply(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
