/*
 * Fill first lays out a grid of points, shifting the inner ones at random, then cuts each cell
 * into two triangles that Triangle colours and draws. Both steps take numbers from the same
 * SoundRandom, so adding, removing or reordering a random draw changes what is drawn after it.
 */
using SkiaSharp;
using Tessera.ContentBuilder.Sounds;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// A soft low-polygon gradient: a jittered grid cut into triangles, each filled with the palette
/// colour at its centre along a diagonal sweep, with a little variation in lightness so the
/// facets read like cut glass.
/// </summary>
public static class Mosaic
{
    public static void Fill(SKCanvas canvas, SKRect area, IReadOnlyList<SKColor> palette, int columns, long seed, double lightSide = 0.25)
    {
        var random = new SoundRandom(seed);
        var cell = area.Width / columns;
        // A 100 × 60 area with 4 columns has cells of 25, so 2.4 rows round up to 3, and the Min
        // below pulls the last row from 75 back to 60.
        var rows = (int)Math.Ceiling(area.Height / cell);
        var points = new SKPoint[columns + 1, rows + 1];
        for (var x = 0; x <= columns; x++)
        for (var y = 0; y <= rows; y++)
        {
            // Border points may slide along their edge but not off it, and the four corners stay
            // put, so the mesh fills the whole area.
            var edgeX = x == 0 || x == columns;
            var edgeY = y == 0 || y == rows;
            var jx = edgeX ? 0 : (float)(random.NextDouble() - 0.5) * cell * 0.7f;
            var jy = edgeY ? 0 : (float)(random.NextDouble() - 0.5) * cell * 0.7f;
            points[x, y] = new SKPoint(area.Left + x * cell + jx, area.Top + Math.Min(y * cell, area.Height) + jy);
        }
        for (var x = 0; x < columns; x++)
        for (var y = 0; y < rows; y++)
        {
            var a = points[x, y];
            var b = points[x + 1, y];
            var c = points[x + 1, y + 1];
            var d = points[x, y + 1];
            var flip = (x + y) % 2 == 0;
            Triangle(canvas, area, palette, random, lightSide, flip ? [a, b, c] : [a, b, d]);
            Triangle(canvas, area, palette, random, lightSide, flip ? [a, c, d] : [b, c, d]);
        }
    }

    private static void Triangle(SKCanvas canvas, SKRect area, IReadOnlyList<SKColor> palette, SoundRandom random, double lightSide, SKPoint[] corners)
    {
        var cx = corners.Average(p => p.X);
        var cy = corners.Average(p => p.Y);
        var u = (cx - area.Left) / area.Width;
        var v = (cy - area.Top) / area.Height;
        var height = 1 - v;
        var nearLight = 1 - Math.Abs(u - lightSide);
        // Before the random part, t peaks at 0.9, at the top edge where u equals lightSide, and
        // falls toward the bottom and away from that side.
        var t = 0.15 + 0.75 * (0.55 * height + 0.45 * nearLight) + (random.NextDouble() - 0.5) * 0.12;
        var color = Paint.Along(palette, t);
        using var path = Shapes.Polygon(corners);
        using var fill = Paint.Fill(color);
        // The seam repeats the fill colour to cover the hairline gaps that antialiasing leaves
        // between neighbouring triangles.
        using var seam = Paint.Stroke(color, 1.2f);
        canvas.DrawPath(path, fill);
        canvas.DrawPath(path, seam);
    }
}
