using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>Colour helpers for the screen images: hex parsing, mixing, and the grey of a disabled picture.</summary>
public static class Paint
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    public static SKColor Mix(SKColor a, SKColor b, double t)
    {
        byte Lerp(byte x, byte y) => (byte)Math.Round(x + (y - x) * Math.Clamp(t, 0, 1));
        return new SKColor(Lerp(a.Red, b.Red), Lerp(a.Green, b.Green), Lerp(a.Blue, b.Blue), Lerp(a.Alpha, b.Alpha));
    }

    public static SKColor WithAlpha(SKColor color, double alpha) => color.WithAlpha((byte)Math.Round(255 * Math.Clamp(alpha, 0, 1)));

    /// <summary>The colour along a palette read as an even gradient, t from 0 (first) to 1 (last).</summary>
    public static SKColor Along(IReadOnlyList<SKColor> palette, double t)
    {
        var x = Math.Clamp(t, 0, 1) * (palette.Count - 1);
        var i = Math.Min((int)x, palette.Count - 2);
        return Mix(palette[i], palette[i + 1], x - i);
    }

    /// <summary>A colour filter that drains most of a picture's colour, toward slightly cool greys at the given brightness.</summary>
    public static SKColorFilter Desaturate(float brightness, float amount = 0.92f)
    {
        float[] luma = [0.2126f, 0.7152f, 0.0722f];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] = brightness * (amount * luma[column] + (row == column ? 1 - amount : 0));
            matrix[row * 5 + 4] = 0.01f + 0.008f * row;
        }
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    public static SKPaint Fill(SKColor color) => new() { Color = color, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };
}
