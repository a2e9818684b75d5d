using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// The round button that switches the finished picture between its views. While the puzzle view is
/// shown it offers the drawing (a paintbrush); while the drawing is shown it offers the puzzle (mosaic
/// pieces). The pressed picture is the same button pushed in.
/// </summary>
public static class Toggles
{
    public const int Size = 176;

    public static byte[] Draw(bool offersDrawing, bool pressed)
    {
        using var canvas = new Canvas(Size, Size);
        var draw = canvas.Draw;
        const float cx = Size / 2f, cy = Size / 2f - 4, radius = 72;
        if (!pressed)
        {
            using var shadow = Paint.Fill(Paint.WithAlpha(SKColors.Black, 0.26));
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7);
            draw.DrawCircle(cx, cy + 6, radius, shadow);
        }
        using var face = Paint.Fill(pressed ? Paint.Hex("#e6ddcc") : Paint.Hex(ChapterColours.Cream));
        draw.DrawCircle(cx, cy + (pressed ? 3 : 0), pressed ? radius - 3 : radius, face);
        using var rim = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#b9a98e"), 0.5), 3);
        draw.DrawCircle(cx, cy + (pressed ? 3 : 0), pressed ? radius - 3 : radius, rim);
        var ink = Paint.Hex(pressed ? "#2a2635" : ChapterColours.Ink);
        var iconY = cy + (pressed ? 3 : 0);
        if (offersDrawing) Shapes.Brush(draw, cx + 6, iconY - 6, 42, ink, Paint.Hex("#e07a5f"));
        else Shapes.Pieces(draw, cx + 3, iconY, 34, [Paint.Hex("#f2a65a"), Paint.Hex("#e07a5f"), Paint.Hex("#81b29a"), Paint.Hex("#3d5a80")]);
        return canvas.ToPng();
    }
}
