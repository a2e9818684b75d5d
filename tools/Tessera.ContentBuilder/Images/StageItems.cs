using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// The pictures of the chapter page's stage items. The frame is a mat laid over a thumbnail: a band with a rounded
/// window the picture shows through; the game cuts it in nine 80 pixels from each side (the mat and the window's
/// corner lie inside that), so it fits every item. The locked frame is the same mat in cool greys with a veil over
/// the window; the unlocked one is cream with the window clear, so the unlock cross-fade lifts the veil. The
/// padlocks sit on a round badge, closed and opened; the burst is a ring of warm rays that grows and fades behind
/// the opening padlock.
/// </summary>
public static class StageItems
{
    public const string LockFrame = "Chapter/stage-frame-lock";
    public const string UnlockFrame = "Chapter/stage-frame-unlock";
    public const string Lock = "Chapter/stage-lock";
    public const string Unlock = "Chapter/stage-unlock";
    public const string Burst = "Chapter/stage-unlock-burst";

    public const int FrameSize = 256;
    public const int BadgeSize = 200;
    public const int BurstSize = 512;

    private const float Mat = 30;
    private const float OuterRadius = 34;
    private const float WindowRadius = 30;

    public static byte[] Frame(bool locked)
    {
        using var canvas = new Canvas(FrameSize, FrameSize);
        var draw = canvas.Draw;
        var outer = new SKRect(2, 2, FrameSize - 2, FrameSize - 2);
        var window = new SKRect(outer.Left + Mat, outer.Top + Mat, outer.Right - Mat, outer.Bottom - Mat);
        using var windowPath = Shapes.RoundRect(window, WindowRadius);
        using var outerPath = Shapes.RoundRect(outer, OuterRadius);
        using var band = outerPath.Op(windowPath, SKPathOp.Difference);

        using (var mat = new SKPaint())
        {
            mat.IsAntialias = true;
            mat.Shader = SKShader.CreateLinearGradient(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom),
                locked ? [Paint.Hex("#7d8492"), Paint.Hex("#5b616d")] : [Paint.Hex("#fdf9f1"), Paint.Hex("#eadfcb")],
                SKShaderTileMode.Clamp);
            draw.DrawPath(band, mat);
        }
        using (var rim = Paint.Stroke(Paint.WithAlpha(locked ? Paint.Hex("#9ea5b3") : SKColors.White, 0.7), 2.5f))
            draw.DrawPath(outerPath, rim);

        if (locked)
        {
            using var veil = Paint.Fill(Paint.WithAlpha(Paint.Hex("#141720"), 0.62));
            draw.DrawPath(windowPath, veil);
        }

        // A thin shadow just inside the window, as if the picture lay a little below the mat.
        draw.Save();
        draw.ClipPath(windowPath, antialias: true);
        using (var inner = Paint.Stroke(Paint.WithAlpha(SKColors.Black, locked ? 0.5 : 0.28), 8))
        {
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
            draw.DrawPath(windowPath, inner);
        }
        draw.Restore();
        using (var edge = Paint.Stroke(Paint.WithAlpha(locked ? Paint.Hex("#3d424c") : Paint.Hex("#b9a98e"), 0.85), 2))
            draw.DrawPath(windowPath, edge);
        return canvas.ToPng();
    }

    /// <summary>A cream badge with a padlock: closed, or open with its shackle lifted and swung aside in the accent colour.</summary>
    public static byte[] Padlock(bool open)
    {
        using var canvas = new Canvas(BadgeSize, BadgeSize);
        var draw = canvas.Draw;
        const float c = BadgeSize / 2f, radius = 78;
        using (var shadow = Paint.Fill(Paint.WithAlpha(SKColors.Black, 0.35)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            draw.DrawCircle(c, c + 6, radius, shadow);
        }
        using (var face = new SKPaint())
        {
            face.IsAntialias = true;
            face.Shader = SKShader.CreateLinearGradient(new SKPoint(0, c - radius), new SKPoint(0, c + radius),
                [Paint.Hex("#fffaf2"), Paint.Hex("#efe4d2")], SKShaderTileMode.Clamp);
            draw.DrawCircle(c, c, radius, face);
        }
        using (var rim = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#b9a98e"), 0.6), 3))
            draw.DrawCircle(c, c, radius, rim);

        var ink = open ? Paint.Hex("#d9822b") : Paint.Hex(ChapterColours.Ink);
        const float size = 30;
        if (!open)
        {
            Shapes.Lock(draw, c, c + 8, size, ink);
            return canvas.ToPng();
        }
        // The opened shackle: lifted out of the body and turned about its right foot.
        draw.Save();
        draw.Translate(c + size * 0.62f, c + 8 - size * 0.05f);
        draw.RotateDegrees(28);
        draw.Translate(-(c + size * 0.62f), -(c + 8 - size * 0.05f) + size * 0.45f);
        using (var shackle = Paint.Stroke(ink, size * 0.28f))
        using (var builder = new SKPathBuilder())
        {
            var arc = new SKRect(c - size * 0.62f, c + 8 - size * 1.25f, c + size * 0.62f, c + 8 + size * 0.1f);
            builder.MoveTo(arc.Left, c + 8 - size * 0.05f);
            builder.LineTo(arc.Left, arc.MidY);
            builder.ArcTo(arc, 180, 180, false);
            builder.LineTo(arc.Right, c + 8 - size * 0.05f);
            using var path = builder.Detach();
            draw.DrawPath(path, shackle);
        }
        draw.Restore();
        var body = new SKRect(c - size, c + 8 - size * 0.1f, c + size, c + 8 + size * 1.15f);
        using (var fill = Paint.Fill(ink))
            draw.DrawRoundRect(body, size * 0.28f, size * 0.28f, fill);
        using var hole = Paint.Fill(Paint.Hex("#f6eddf"));
        draw.DrawCircle(c, c + 8 + size * 0.42f, size * 0.17f, hole);
        draw.DrawRect(new SKRect(c - size * 0.07f, c + 8 + size * 0.45f, c + size * 0.07f, c + 8 + size * 0.78f), hole);
        return canvas.ToPng();
    }

    /// <summary>Warm rays around a soft glow, with a few sparkles; nothing reaches the corners, so it fades out inside its square.</summary>
    public static byte[] UnlockBurst(int seed)
    {
        using var canvas = new Canvas(BurstSize, BurstSize);
        var draw = canvas.Draw;
        const float c = BurstSize / 2f;
        using (var glow = new SKPaint())
        {
            glow.IsAntialias = true;
            glow.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), c * 0.62f,
                [Paint.WithAlpha(Paint.Hex("#ffe3a3"), 0.85), Paint.WithAlpha(Paint.Hex("#f2b84b"), 0.35), Paint.WithAlpha(Paint.Hex("#f2b84b"), 0)],
                [0, 0.45f, 1], SKShaderTileMode.Clamp);
            draw.DrawCircle(c, c, c * 0.62f, glow);
        }
        var random = new Random(seed);
        const int rays = 16;
        for (var i = 0; i < rays; i++)
        {
            var angle = (i + random.NextDouble() * 0.3) * Math.PI * 2 / rays;
            var length = (i % 2 == 0 ? 0.92 : 0.7) * c * (0.9 + random.NextDouble() * 0.1);
            var width = i % 2 == 0 ? 0.07 : 0.05;
            var tip = new SKPoint(c + (float)(Math.Cos(angle) * length), c + (float)(Math.Sin(angle) * length));
            var left = new SKPoint(c + (float)(Math.Cos(angle - width) * c * 0.28), c + (float)(Math.Sin(angle - width) * c * 0.28));
            var right = new SKPoint(c + (float)(Math.Cos(angle + width) * c * 0.28), c + (float)(Math.Sin(angle + width) * c * 0.28));
            using var ray = Shapes.Polygon(left, tip, right);
            using var paint = new SKPaint();
            paint.IsAntialias = true;
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(c, c), (float)length,
                [Paint.WithAlpha(Paint.Hex("#fff1cc"), 0.95), Paint.WithAlpha(Paint.Hex("#f2b84b"), 0.55), Paint.WithAlpha(Paint.Hex("#f2b84b"), 0)],
                [0.25f, 0.7f, 1], SKShaderTileMode.Clamp);
            draw.DrawPath(ray, paint);
        }
        for (var i = 0; i < 10; i++)
        {
            var angle = random.NextDouble() * Math.PI * 2;
            var distance = c * (0.45 + random.NextDouble() * 0.4);
            var x = c + (float)(Math.Cos(angle) * distance);
            var y = c + (float)(Math.Sin(angle) * distance);
            var r = 5 + (float)random.NextDouble() * 6;
            using var sparkle = Shapes.Polygon(new SKPoint(x, y - r * 2), new SKPoint(x + r * 0.5f, y), new SKPoint(x, y + r * 2), new SKPoint(x - r * 0.5f, y));
            using var sideways = Shapes.Polygon(new SKPoint(x - r * 2, y), new SKPoint(x, y - r * 0.5f), new SKPoint(x + r * 2, y), new SKPoint(x, y + r * 0.5f));
            using var white = Paint.Fill(Paint.WithAlpha(Paint.Hex("#fffaf0"), 0.9));
            draw.DrawPath(sparkle, white);
            draw.DrawPath(sideways, white);
        }
        return canvas.ToPng();
    }
}
