/*
 * Converts whole pixel arrays between premultiplied colours and straight bytes, four per pixel in
 * R, G, B, A order. A round trip can lose colour precision when alpha is below 255.
 */
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Engine.Rendering.Gpu;

/// <summary>Conversions between the GPU's premultiplied pixels and the straight RGBA bytes of files and sprites.</summary>
public static class PixelFormats
{
    public static byte[] ToStraightRgba(ReadOnlySpan<XnaColor> premultiplied)
    {
        var bytes = new byte[premultiplied.Length * 4];
        for (var i = 0; i < premultiplied.Length; i++)
        {
            var c = premultiplied[i];
            var o = i * 4;
            bytes[o + 3] = c.A;
            // Zero alpha would divide by zero; the colour bytes stay 0.
            if (c.A == 0) continue;
            bytes[o] = Unpremultiply(c.R, c.A);
            bytes[o + 1] = Unpremultiply(c.G, c.A);
            bytes[o + 2] = Unpremultiply(c.B, c.A);
        }
        return bytes;
    }

    public static XnaColor[] ToPremultiplied(ReadOnlySpan<byte> straightRgba)
    {
        var pixels = new XnaColor[straightRgba.Length / 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            var o = i * 4;
            int a = straightRgba[o + 3];
            // Adding 127 rounds to nearest: 200 at alpha 128 becomes 100.
            pixels[i] = new XnaColor(
                (byte)((straightRgba[o] * a + 127) / 255),
                (byte)((straightRgba[o + 1] * a + 127) / 255),
                (byte)((straightRgba[o + 2] * a + 127) / 255),
                (byte)a);
        }
        return pixels;
    }

    /// <summary>
    /// Half the alpha rounds to nearest: 100 at alpha 128 gives 199. The cap covers a channel
    /// larger than its alpha.
    /// </summary>
    private static byte Unpremultiply(byte channel, byte alpha) => (byte)Math.Min(255, (channel * 255 + alpha / 2) / alpha);
}
