using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// The game frame a saved picture is laid into, and the hard game's eight group frames.
/// </summary>
public static class Frames
{
    /// <summary>The hard board is drawn at this many world units per picture unit; sprites at 100 pixels per world unit.</summary>
    public const float HardScale = 0.0342f;
    public const float PixelsPerUnit = 100;

    /// <summary>Warm paper with a faint vignette and a fine inset border: the backdrop a saved picture sits on.</summary>
    public static byte[] GameFrame(int width, int height)
    {
        using var canvas = new Canvas(width, height);
        DrawPaper(canvas.Draw, canvas.Bounds);
        return canvas.ToPng();
    }

    public static void DrawPaper(SKCanvas draw, SKRect area)
    {
        using (var paper = new SKPaint())
        {
            paper.Shader = SKShader.CreateRadialGradient(new SKPoint(area.MidX, area.MidY * 0.9f), Math.Max(area.Width, area.Height) * 0.75f,
                [Paint.Hex("#fbf7ef"), Paint.Hex("#f3ebdd"), Paint.Hex("#e9dcc7")], [0, 0.7f, 1], SKShaderTileMode.Clamp);
            draw.DrawRect(area, paper);
        }
        var side = Math.Min(area.Width, area.Height);
        var inset = side * 0.025f;
        var border = new SKRect(area.Left + inset, area.Top + inset, area.Right - inset, area.Bottom - inset);
        using var line = Paint.Stroke(Paint.Hex("#cdbb9c"), Math.Max(1.5f, side * 0.003f));
        draw.DrawRoundRect(border, side * 0.02f, side * 0.02f, line);
        using var fine = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#cdbb9c"), 0.55), Math.Max(1, side * 0.0015f));
        var inner = new SKRect(border.Left + inset * 0.4f, border.Top + inset * 0.4f, border.Right - inset * 0.4f, border.Bottom - inset * 0.4f);
        draw.DrawRoundRect(inner, side * 0.015f, side * 0.015f, fine);
    }

    /// <summary>
    /// A soft, glowing rounded frame around one group of the hard picture, sized to that group's bounds,
    /// with a row of eight beads underneath that marks which group of the picture is being rebuilt.
    /// </summary>
    public static byte[] HardFrame(int groupNumber, int groups, SKSize groupSize, SKColor accent)
    {
        var margin = 36f;
        var width = (int)Math.Ceiling(groupSize.Width * HardScale * PixelsPerUnit + 2 * margin);
        var height = (int)Math.Ceiling(groupSize.Height * HardScale * PixelsPerUnit + 2 * margin + 44);
        using var canvas = new Canvas(width, height);
        var draw = canvas.Draw;
        var frame = new SKRect(margin, margin, width - margin, height - margin - 44);
        using (var glow = Paint.Stroke(Paint.WithAlpha(accent, 0.45), 14))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 9);
            draw.DrawRoundRect(frame, 28, 28, glow);
        }
        using var line = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#fff8ea"), 0.92), 5);
        draw.DrawRoundRect(frame, 28, 28, line);
        using var corner = Paint.Fill(Paint.Hex("#fff8ea"));
        const float onCurve = 28 * 0.29f;
        foreach (var (x, y) in new[]
                 {
                     (frame.Left + onCurve, frame.Top + onCurve), (frame.Right - onCurve, frame.Top + onCurve),
                     (frame.Left + onCurve, frame.Bottom - onCurve), (frame.Right - onCurve, frame.Bottom - onCurve),
                 })
            Diamond(draw, x, y, 12, corner);

        const float bead = 10, gap = 16;
        var rowWidth = groups * 2 * bead + (groups - 1) * gap;
        var bx = width / 2f - rowWidth / 2 + bead;
        var by = height - margin - 8;
        for (var g = 1; g <= groups; g++)
        {
            var x = bx + (g - 1) * (2 * bead + gap);
            if (g == groupNumber)
            {
                using var done = Paint.Fill(accent);
                draw.DrawCircle(x, by, bead + 2, done);
                using var ring = Paint.Stroke(Paint.Hex("#fff8ea"), 2.5f);
                draw.DrawCircle(x, by, bead + 2, ring);
            }
            else
            {
                using var rest = Paint.Fill(Paint.WithAlpha(Paint.Hex("#fff8ea"), g < groupNumber ? 0.85 : 0.35));
                draw.DrawCircle(x, by, bead * 0.8f, rest);
            }
        }
        return canvas.ToPng();
    }

    private static void Diamond(SKCanvas draw, float x, float y, float size, SKPaint paint)
    {
        using var path = Shapes.Polygon(new SKPoint(x, y - size), new SKPoint(x + size, y), new SKPoint(x, y + size), new SKPoint(x - size, y));
        draw.DrawPath(path, paint);
    }
}
