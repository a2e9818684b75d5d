/*
 * Draws three fixed pictures with Skia and returns them as encoded JPEG or PNG bytes. Each public
 * method passes its drawing routine to Paint, which scales it from its design size to the size
 * asked for and adds seeded grain, and Encode then turns the bitmap into bytes. The drawing
 * routines work in design coordinates and paint from back to front, so the order of their
 * statements decides what covers what. Pixels goes the other way and decodes such bytes for
 * comparison.
 */
using SkiaSharp;

namespace Tessera.TestKit;

/// <summary>
/// Photos painted for the tests and benchmarks of the photo import, each the kind a player brings: a portrait, a
/// landscape (JPEG, soft edges and grain, as a camera gives them) and a flat logo on a transparent ground (PNG).
/// The same size gives the same bytes.
/// </summary>
public static class FixturePhotos
{
    /// <summary>
    /// The second pair of numbers is the design size that DrawPortrait's coordinates are written
    /// for, and it must stay 600 by 800 whatever size is asked for.
    /// </summary>
    public static byte[] Portrait(int width = 600, int height = 800) => Encode(Paint(width, height, 600, 800, DrawPortrait, grain: 9), SKEncodedImageFormat.Jpeg);

    public static byte[] Landscape(int width = 960, int height = 640) => Encode(Paint(width, height, 960, 640, DrawLandscape, grain: 7), SKEncodedImageFormat.Jpeg);

    /// <summary>
    /// PNG keeps the transparent ground, which JPEG cannot store.
    /// </summary>
    public static byte[] Logo(int width = 512, int height = 512) => Encode(Paint(width, height, 512, 512, DrawLogo, grain: 0, transparent: true), SKEncodedImageFormat.Png);

    /// <summary>The photo's pixels as straight RGBA, for comparing with what was made of it.</summary>
    public static (int Width, int Height, byte[] Rgba) Pixels(byte[] encoded)
    {
        using var bitmap = SKBitmap.Decode(encoded).Copy(SKColorType.Rgba8888);
        using var unpremultiplied = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.CopyTo(unpremultiplied, SKColorType.Rgba8888);
        var pixels = new byte[bitmap.Width * bitmap.Height * 4];
        for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                // GetPixel returns the colour with alpha divided out, so the array holds straight
                // values. Rows are packed without padding, four bytes to a pixel.
                var c = bitmap.GetPixel(x, y);
                var i = (y * bitmap.Width + x) * 4;
                (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.Red, c.Green, c.Blue, c.Alpha);
            }
        return (bitmap.Width, bitmap.Height, pixels);
    }

    /// <summary>
    /// The caller owns the returned bitmap; here Encode disposes it. A size with other proportions
    /// than the design stretches the picture.
    /// </summary>
    private static SKBitmap Paint(int width, int height, float designWidth, float designHeight, Action<SKCanvas> draw, int grain, bool transparent = false)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(transparent ? SKColors.Transparent : SKColors.White);
            // At 300 by 400 the portrait is scaled by 0.5 both ways, so the drawing code needs no
            // knowledge of the real size.
            canvas.Scale(width / designWidth, height / designHeight);
            draw(canvas);
        }
        // Runs after the canvas is disposed, so that the drawing is complete in the pixels. The
        // grained pictures have an opaque ground, so their premultiplied bytes are the plain
        // colours and may be changed directly.
        if (grain > 0)
        {
            // The seed depends only on the size (600 by 800 gives 19,400), which keeps the bytes
            // the same from run to run.
            var random = new Random(width * 31 + height);
            var pixels = bitmap.GetPixelSpan();
            var bytes = new byte[pixels.Length];
            pixels.CopyTo(bytes);
            for (var i = 0; i < bytes.Length; i += 4)
            {
                // One value from -grain to grain is added to all three colour channels, so the
                // grain changes brightness rather than tint. The alpha byte is left alone.
                var n = random.Next(-grain, grain + 1);
                // Without the clamp the cast would wrap: 250 + 9 would become 3 instead of 255.
                for (var c = 0; c < 3; c++) bytes[i + c] = (byte)Math.Clamp(bytes[i + c] + n, 0, 255);
            }
            System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
        }
        return bitmap;
    }

    /// <summary>
    /// Takes over the bitmap and disposes it. The quality of 90 affects the JPEG pictures; PNG
    /// stays lossless.
    /// </summary>
    private static byte[] Encode(SKBitmap bitmap, SKEncodedImageFormat format)
    {
        using (bitmap)
        using (var image = SKImage.FromBitmap(bitmap))
        using (var data = image.Encode(format, 90))
            return data.ToArray();
    }

    /// <summary>A closed path drawn by <paramref name="draw"/>.</summary>
    private static SKPath Path(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        builder.Close();
        return builder.Detach();
    }

    /// <summary>
    /// The caller disposes the paint. Blur is the sigma of a Gaussian that softens the edge of the
    /// shape, and 0 leaves it sharp.
    /// </summary>
    private static SKPaint Fill(SKColor colour, float blur = 0) => new()
    {
        Color = colour,
        IsAntialias = true,
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    /// <summary>
    /// The colours are spread evenly between the two points, and beyond them the end colours
    /// continue. The three sky colours thus sit at heights 0, 180 and 360.
    /// </summary>
    private static SKPaint Gradient(SKPoint from, SKPoint to, params SKColor[] colours) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colours, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Runs from inner at the centre to outer at the radius, and stays outer beyond it.
    /// </summary>
    private static SKPaint Glow(SKPoint centre, float radius, SKColor inner, SKColor outer, float blur = 0) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };

    /// <summary>A woman with dark hair and a red scarf before a soft teal wall, lit from the left.</summary>
    private static void DrawPortrait(SKCanvas c)
    {
        using (var wall = Glow(new SKPoint(200, 250), 700, new SKColor(120, 170, 170), new SKColor(30, 60, 70))) c.DrawRect(0, 0, 600, 800, wall);
        using (var hairBack = Fill(new SKColor(52, 34, 26), 6)) c.DrawOval(300, 330, 185, 230, hairBack);
        using (var coat = Gradient(new SKPoint(0, 600), new SKPoint(600, 800), new SKColor(60, 70, 110), new SKColor(25, 30, 55)))
        using (var shoulders = Path(b =>
        {
            b.MoveTo(40, 800);
            b.CubicTo(60, 640, 180, 600, 300, 600);
            b.CubicTo(420, 600, 540, 640, 560, 800);
        }))
            c.DrawPath(shoulders, coat);
        using (var neck = Gradient(new SKPoint(250, 0), new SKPoint(350, 0), new SKColor(222, 170, 140), new SKColor(170, 115, 90))) c.DrawRect(255, 470, 90, 150, neck);
        using (var scarf = Fill(new SKColor(190, 40, 50), 2)) c.DrawOval(300, 615, 120, 40, scarf);
        // The glow is centred at (260, 330), left of and above the oval's own centre (300, 350),
        // which makes the light seem to fall from the left.
        using (var face = Glow(new SKPoint(260, 330), 190, new SKColor(244, 200, 170), new SKColor(190, 130, 105), 2)) c.DrawOval(300, 350, 130, 170, face);
        using (var fringe = Fill(new SKColor(60, 40, 30), 4))
        using (var path = Path(b =>
        {
            b.MoveTo(160, 330);
            b.CubicTo(170, 170, 300, 130, 430, 210);
            b.CubicTo(450, 260, 440, 300, 440, 340);
            b.CubicTo(380, 250, 260, 230, 160, 330);
        }))
            c.DrawPath(path, fringe);
        // The eyes lie 52 to either side of the face's middle at x = 300.
        foreach (var x in new[] { 248f, 352f })
        {
            using (var white = Fill(new SKColor(245, 240, 235), 1)) c.DrawOval(x, 350, 28, 14, white);
            using (var iris = Fill(new SKColor(70, 50, 35), 1)) c.DrawCircle(x, 350, 11, iris);
            using (var brow = Fill(new SKColor(55, 38, 28), 2)) c.DrawOval(x, 318, 34, 7, brow);
        }
        using (var nose = Fill(new SKColor(190, 130, 110), 5)) c.DrawOval(308, 415, 14, 30, nose);
        using (var lips = Fill(new SKColor(180, 70, 80), 2)) c.DrawOval(300, 465, 40, 13, lips);
    }

    /// <summary>Mountains and a lake at sunset under a warm sky, a pine in the foreground.</summary>
    private static void DrawLandscape(SKCanvas c)
    {
        using (var sky = Gradient(new SKPoint(0, 0), new SKPoint(0, 360), new SKColor(40, 70, 140), new SKColor(230, 150, 110), new SKColor(250, 200, 140))) c.DrawRect(0, 0, 960, 360, sky);
        // The outer colour has alpha 0 and the gradient's radius equals the circle's, so the sun
        // fades into the sky without a rim.
        using (var sun = Glow(new SKPoint(620, 300), 60, new SKColor(255, 240, 200), new SKColor(250, 190, 120, 0))) c.DrawCircle(620, 300, 60, sun);
        // Peaks are x, y pairs from left to right, so their count must be even or the loop reads
        // past the end. The shape is closed along baseY across the full width of 960.
        void Ridge(SKColor colour, float baseY, params float[] peaks)
        {
            using var paint = Fill(colour, 1.5f);
            using var path = Path(b =>
            {
                b.MoveTo(0, baseY);
                for (var i = 0; i < peaks.Length; i += 2) b.LineTo(peaks[i], peaks[i + 1]);
                b.LineTo(960, baseY);
            });
            c.DrawPath(path, paint);
        }
        // The paler, farther ridge goes first so that the darker one covers its foot.
        Ridge(new SKColor(110, 100, 140), 380, 0, 260, 140, 170, 260, 230, 380, 140, 520, 250, 700, 180, 840, 240, 960, 200);
        Ridge(new SKColor(60, 60, 90), 400, 0, 330, 180, 250, 330, 320, 470, 260, 620, 340, 800, 280, 960, 330);
        using (var lake = Gradient(new SKPoint(0, 380), new SKPoint(0, 520), new SKColor(200, 140, 120), new SKColor(40, 60, 110))) c.DrawRect(0, 380, 960, 140, lake);
        using (var glint = Fill(new SKColor(255, 220, 170), 4)) c.DrawOval(620, 410, 70, 6, glint);
        using (var grass = Gradient(new SKPoint(0, 500), new SKPoint(0, 640), new SKColor(70, 110, 50), new SKColor(30, 55, 25))) c.DrawRect(0, 500, 960, 140, grass);
        using (var trunk = Fill(new SKColor(70, 45, 30), 1)) c.DrawRect(170, 430, 22, 130, trunk);
        using (var pine = Fill(new SKColor(25, 70, 40), 1.5f))
            for (var tier = 0; tier < 4; tier++)
            {
                // Each tier runs from y - 70 to y + 40 and starts 50 lower than the last, so
                // neighbours overlap by 60. The half width grows from 50 to 98, centred on the
                // trunk at x = 181.
                var y = 300 + tier * 50f;
                using var path = Path(b =>
                {
                    b.MoveTo(181, y - 70);
                    b.LineTo(181 + 50 + tier * 16, y + 40);
                    b.LineTo(181 - 50 - tier * 16, y + 40);
                });
                c.DrawPath(path, pine);
            }
    }

    /// <summary>A round red badge with a white star and two bars, on nothing.</summary>
    private static void DrawLogo(SKCanvas c)
    {
        using (var badge = Fill(new SKColor(214, 48, 49))) c.DrawCircle(256, 220, 170, badge);
        using (var rim = new SKPaint { Color = new SKColor(40, 40, 60), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 18 }) c.DrawCircle(256, 220, 170, rim);
        using (var star = Fill(SKColors.White))
        using (var path = Path(b =>
        {
            for (var i = 0; i < 10; i++)
            {
                // Outer and inner corners alternate in steps of 36 degrees. The angle starts at
                // -90 degrees, which is upwards because y grows downwards, so the first point is
                // (256, 110).
                var r = i % 2 == 0 ? 110 : 45;
                var a = -Math.PI / 2 + i * Math.PI / 5;
                var p = new SKPoint(256 + (float)(r * Math.Cos(a)), 220 + (float)(r * Math.Sin(a)));
                if (i == 0) b.MoveTo(p); else b.LineTo(p);
            }
        }))
            c.DrawPath(path, star);
        using var bar = Fill(new SKColor(40, 40, 60));
        // A corner radius of half the height makes the ends full half circles, and both bars are
        // centred on x = 256 like the badge.
        c.DrawRoundRect(96, 420, 320, 34, 17, 17, bar);
        c.DrawRoundRect(156, 468, 200, 26, 13, 13, bar);
    }
}
