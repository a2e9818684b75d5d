/*
 * Draws each glyph straight onto the caller's canvas, with offsets and stroke widths given as
 * fractions of one size, so a glyph scales as a whole. Parts are painted back to front, and the
 * order matters where a later part hides the join of an earlier one. Polygon and RoundRect instead
 * return a path, which the caller owns and must dispose; it serves as a fill outline or a clip.
 */
using SkiaSharp;

namespace Tessera.ContentBuilder.Images;

/// <summary>The small vector shapes the screen images are built of: polygons, soft shadows, badges and glyphs.</summary>
public static class Shapes
{
    public static SKPath Polygon(params SKPoint[] corners)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(corners, close: true);
        return builder.Detach();
    }

    public static SKPath RoundRect(SKRect rect, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(rect, radius, radius, SKPathDirection.Clockwise);
        return builder.Detach();
    }

    /// <summary>A blurred shadow under a rounded rectangle, offset downward as if lit from above.</summary>
    public static void Shadow(SKCanvas canvas, SKRect rect, float radius, float blur, float drop, double alpha)
    {
        using var paint = Paint.Fill(Paint.WithAlpha(SKColors.Black, alpha));
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        // SKRect is a struct, so this moves a copy and the caller's rectangle stays where it was.
        var shadow = rect;
        shadow.Offset(0, drop);
        canvas.DrawRoundRect(shadow, radius, radius, paint);
    }

    /// <summary>A padlock: a rounded body with a keyhole under a stroked shackle, centred on (cx, cy), height about 2.4 × size.</summary>
    public static void Lock(SKCanvas canvas, float cx, float cy, float size, SKColor color)
    {
        using var shackle = Paint.Stroke(color, size * 0.28f);
        var arc = new SKRect(cx - size * 0.62f, cy - size * 1.25f, cx + size * 0.62f, cy + size * 0.1f);
        using (var builder = new SKPathBuilder())
        {
            // Both legs end 0.05 × size above cy, just below the body's top edge at 0.1 × size
            // above it, so the body drawn later covers their ends.
            builder.MoveTo(arc.Left, cy - size * 0.05f);
            builder.LineTo(arc.Left, arc.MidY);
            builder.ArcTo(arc, 180, 180, false);
            builder.LineTo(arc.Right, cy - size * 0.05f);
            using var path = builder.Detach();
            canvas.DrawPath(path, shackle);
        }
        var body = new SKRect(cx - size, cy - size * 0.1f, cx + size, cy + size * 1.15f);
        using var fill = Paint.Fill(color);
        canvas.DrawRoundRect(body, size * 0.28f, size * 0.28f, fill);
        using var hole = Paint.Fill(SKColors.Transparent);
        // Painting a transparent colour normally would change nothing; Clear empties the covered
        // pixels, so the keyhole cuts through whatever the canvas held there.
        hole.BlendMode = SKBlendMode.Clear;
        canvas.DrawCircle(cx, cy + size * 0.42f, size * 0.17f, hole);
        canvas.DrawRect(new SKRect(cx - size * 0.07f, cy + size * 0.45f, cx + size * 0.07f, cy + size * 0.78f), hole);
    }

    /// <summary>A paintbrush leaning to the right: handle, metal ferrule and a rounded tip with a drop of paint.</summary>
    public static void Brush(SKCanvas canvas, float cx, float cy, float size, SKColor ink, SKColor paint)
    {
        // The brush is drawn upright around the origin and turned 40 degrees clockwise, which
        // moves the handle's top to the right and the tip to the lower left.
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(40);
        using var handle = Paint.Fill(ink);
        canvas.DrawRoundRect(new SKRect(-size * 0.13f, -size * 1.05f, size * 0.13f, size * 0.15f), size * 0.13f, size * 0.13f, handle);
        using var ferrule = Paint.Fill(Paint.Mix(ink, SKColors.White, 0.55));
        canvas.DrawRect(new SKRect(-size * 0.17f, size * 0.12f, size * 0.17f, size * 0.38f), ferrule);
        using (var builder = new SKPathBuilder())
        {
            builder.MoveTo(-size * 0.17f, size * 0.38f);
            builder.CubicTo(-size * 0.2f, size * 0.7f, -size * 0.05f, size * 0.95f, 0, size * 1.05f);
            builder.CubicTo(size * 0.05f, size * 0.95f, size * 0.2f, size * 0.7f, size * 0.17f, size * 0.38f);
            builder.Close();
            using var tip = builder.Detach();
            using var tipPaint = Paint.Fill(paint);
            canvas.DrawPath(tip, tipPaint);
        }
        canvas.Restore();
        using var drop = Paint.Fill(paint);
        // Placed in unrotated coordinates: the tip, 1.05 × size below the origin, lands near
        // (-0.67, 0.80) × size after turning, so the drop sits just past it.
        canvas.DrawCircle(cx - size * 0.78f, cy + size * 0.86f, size * 0.13f, drop);
    }

    /// <summary>Three triangular pieces fitted into a square, one lifted out a little: the mosaic of the puzzle view.</summary>
    public static void Pieces(SKCanvas canvas, float cx, float cy, float size, IReadOnlyList<SKColor> colours)
    {
        var a = new SKPoint(cx - size, cy - size * 0.8f);
        var b = new SKPoint(cx + size * 0.8f, cy - size * 0.8f);
        var c = new SKPoint(cx + size * 0.8f, cy + size);
        var d = new SKPoint(cx - size, cy + size);
        // The middle of the square, since -0.1 is halfway between -1 and 0.8, and 0.1 halfway
        // between -0.8 and 1; the four triangles meet here.
        var m = new SKPoint(cx - size * 0.1f, cy + size * 0.1f);
        SKPoint[][] triangles = [[a, b, m], [b, c, m], [c, d, m]];
        using var seam = Paint.Stroke(Paint.Hex(ChapterColours.Cream), size * 0.08f);
        for (var i = 0; i < triangles.Length; i++)
        {
            using var path = Polygon(triangles[i]);
            // Colours repeat when there are fewer than triangles; with four, the lifted piece gets
            // the fourth, unused so far. An empty list fails here.
            using var fill = Paint.Fill(colours[i % colours.Count]);
            canvas.DrawPath(path, fill);
            canvas.DrawPath(path, seam);
        }
        // The fourth triangle, d a m, is drawn last and moved left and slightly up; at size 34
        // that is about 6.1 and 2.0 pixels.
        var lift = new SKPoint(-size * 0.18f, -size * 0.06f);
        using var lifted = Polygon(new SKPoint(d.X + lift.X, d.Y + lift.Y), new SKPoint(a.X + lift.X, a.Y + lift.Y), new SKPoint(m.X + lift.X, m.Y + lift.Y));
        using var liftedFill = Paint.Fill(colours[^1]);
        canvas.DrawPath(lifted, liftedFill);
        canvas.DrawPath(lifted, seam);
    }
}
