using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// Tessera's own icon, for the window, the desktop entry and the program file: the game's mark (three tiles
/// of four triangles and the fourth tile on its way to the place its corners wait in) on a rounded tile of
/// the home screen's night blue. Drawn from its shapes at every size, so small icons stay sharp.
/// </summary>
public static class AppIcon
{
    /// <summary>The mark is laid out on a 220-unit square, as the home screen draws it.</summary>
    private const float MarkUnits = 220f;

    private static readonly string[][] TileShades =
    [
        ["#f2b65a", "#e8955a", "#d9774f", "#eaa46a"],
        ["#d4676a", "#b9505e", "#8e5a8a", "#c45d6b"],
        ["#8e5a8a", "#6f4d7f", "#5e4a7a", "#7b5484"],
    ];

    private static readonly string[] LandingShades = ["#f2b65a", "#d4676a", "#e8955a", "#f0c27a"];

    public static byte[] Draw(int size)
    {
        using var canvas = new Canvas(size, size);
        var draw = canvas.Draw;
        var tile = new SKRect(0, 0, size, size);
        tile.Inflate(-size * 0.04f, -size * 0.04f);
        var radius = size * 0.2f;
        using (var back = Paint.Fill(SKColors.White))
        {
            back.Shader = SKShader.CreateLinearGradient(new SKPoint(0, tile.Top), new SKPoint(0, tile.Bottom),
                [Paint.Hex("#323749"), Paint.Hex("#1b1e29")], SKShaderTileMode.Clamp);
            draw.DrawRoundRect(tile, radius, radius, back);
        }
        using (var rim = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#f4f1ea"), 0.12), Math.Max(1f, size / 128f)))
            draw.DrawRoundRect(tile, radius, radius, rim);

        var scale = size * 0.7f / MarkUnits;
        draw.Save();
        draw.Translate((size - MarkUnits * scale) / 2f, (size - MarkUnits * scale) / 2f);
        draw.Scale(scale);
        Tile(draw, 10, 10, 96, TileShades[0]);
        Tile(draw, 114, 10, 96, TileShades[1]);
        Tile(draw, 10, 114, 96, TileShades[2]);
        if (size >= 48) Corners(draw, 116, 116, 92, 18);
        using (var shadow = Paint.Fill(Paint.WithAlpha(SKColors.Black, 0.35)))
        {
            shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f);
            draw.DrawRect(new SKRect(126, 110, 218, 202), shadow);
        }
        Tile(draw, 124, 104, 92, LandingShades);
        draw.Restore();
        return canvas.ToPng();
    }

    /// <summary>A square cut by its diagonals into four triangles of the given shades (top, right, bottom, left).</summary>
    private static void Tile(SKCanvas draw, float x, float y, float side, string[] shades)
    {
        var centre = new SKPoint(x + side / 2f, y + side / 2f);
        SKPoint[] corners = [new(x, y), new(x + side, y), new(x + side, y + side), new(x, y + side)];
        for (var i = 0; i < 4; i++)
        {
            using var facet = Shapes.Polygon(corners[i], corners[(i + 1) % 4], centre);
            using var fill = Paint.Fill(Paint.Hex(shades[i]));
            using var seam = Paint.Stroke(fill.Color, 0.8f);
            draw.DrawPath(facet, fill);
            draw.DrawPath(facet, seam);
        }
    }

    /// <summary>The four corners of a square's outline, drawn as brackets: the place waiting for its tile.</summary>
    private static void Corners(SKCanvas draw, float x, float y, float side, float arm)
    {
        var (r, b) = (x + side, y + side);
        using var pen = Paint.Stroke(Paint.WithAlpha(Paint.Hex("#f4f1ea"), 0.3), 4.5f);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y + arm); builder.LineTo(x, y); builder.LineTo(x + arm, y);
        builder.MoveTo(r - arm, y); builder.LineTo(r, y); builder.LineTo(r, y + arm);
        builder.MoveTo(r, b - arm); builder.LineTo(r, b); builder.LineTo(r - arm, b);
        builder.MoveTo(x + arm, b); builder.LineTo(x, b); builder.LineTo(x, b - arm);
        using var path = builder.Detach();
        draw.DrawPath(path, pen);
    }
}
