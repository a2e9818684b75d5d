using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// The home screen's chapter-list icon: a cream tile holding four small mosaic squares, one per
/// chapter, each filled in its chapter's colours once that chapter is fully cleared. The pressed
/// picture is the same tile pushed in: darker, its shadow gone.
/// </summary>
public static class ListIcons
{
    public const int Size = 240;
    private static readonly SKRect Tile = new(20, 14, 220, 214);
    private const float Radius = 52;

    public static byte[] Draw(int clearedChapters, int chapters, bool pressed)
    {
        using var canvas = new Canvas(Size, Size);
        var draw = canvas.Draw;
        var tile = pressed ? new SKRect(Tile.Left + 4, Tile.Top + 6, Tile.Right - 4, Tile.Bottom - 2) : Tile;
        if (!pressed) Shapes.Shadow(draw, Tile, Radius, 9, 6, 0.25);
        using var face = Paint.Fill(pressed ? Paint.Hex("#ece3d3") : Paint.Hex(ChapterColours.Cream));
        draw.DrawRoundRect(tile, Radius, Radius, face);
        using var rim = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#b9a98e"), pressed ? 0.6 : 0.4), 3);
        draw.DrawRoundRect(tile, Radius, Radius, rim);

        const float cell = 58, gap = 14;
        var left = tile.MidX - cell - gap / 2;
        var top = tile.MidY - cell - gap / 2;
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            var column = (chapter - 1) % 2;
            var row = (chapter - 1) / 2;
            var square = new SKRect(left + column * (cell + gap), top + row * (cell + gap), left + column * (cell + gap) + cell, top + row * (cell + gap) + cell);
            if (chapter <= clearedChapters) FilledSquare(draw, square, ChapterColours.Of(chapter), pressed);
            else
            {
                using var empty = Paint.Fill(Paint.Hex(pressed ? "#ddd3c2" : "#e9e1d3"));
                draw.DrawRoundRect(square, 12, 12, empty);
                using var edge = Paint.Stroke(Paint.Hex("#cdbfa8"), 2.5f);
                draw.DrawRoundRect(square, 12, 12, edge);
            }
        }
        return canvas.ToPng();
    }

    /// <summary>A square cut corner to corner into four facets, lit from the upper left.</summary>
    private static void FilledSquare(SKCanvas draw, SKRect square, IReadOnlyList<SKColor> palette, bool pressed)
    {
        using var clip = Shapes.RoundRect(square, 12);
        draw.Save();
        draw.ClipPath(clip, antialias: true);
        var centre = new SKPoint(square.MidX + 4, square.MidY + 3);
        SKPoint[] corners = [new(square.Left, square.Top), new(square.Right, square.Top), new(square.Right, square.Bottom), new(square.Left, square.Bottom)];
        double[] light = [0.78, 0.62, 0.42, 0.55];
        for (var i = 0; i < 4; i++)
        {
            using var facet = Shapes.Polygon(corners[i], corners[(i + 1) % 4], centre);
            using var fill = Paint.Fill(Paint.Along(palette, light[i] - (pressed ? 0.08 : 0)));
            using var seam = Paint.Stroke(fill.Color, 1);
            draw.DrawPath(facet, fill);
            draw.DrawPath(facet, seam);
        }
        draw.Restore();
    }
}
