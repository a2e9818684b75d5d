using SkiaSharp;
using Tessera.ContentBuilder.Pictures.Subjects;

namespace Tessera.ContentBuilder.Images;

/// <summary>
/// Chapter covers for the chapter selection: a rounded card with a soft shadow. A released chapter
/// shows its finished scene, framed so that its subjects are whole; a chapter still to come shows a
/// picture of where the story is heading (<see cref="ComingCovers"/>). The disabled cover is the same
/// card in quiet greys with a small padlock badge. The lower edge darkens gently so the title and
/// coming-soon labels the screen writes over it stay legible.
/// </summary>
public static class Covers
{
    public const int Width = 1000, Height = 520;
    public static readonly SKRect Card = new(20, 12, 980, 492);
    private const float Radius = 40;

    /// <summary>
    /// The part of a released chapter's scene its cover shows, in the scene's units, where the card's shape would
    /// otherwise cut a subject in half.
    /// </summary>
    public static SKRect? Focus(int chapter) => chapter switch
    {
        1 => Rect(Harbour.CoverView),
        2 => Rect(Forest.CoverView),
        _ => null,
    };

    /// <summary>A view of a scene given as its left, top, width and height.</summary>
    public static SKRect Rect((double X, double Y, double W, double H) view) =>
        new((float)view.X, (float)view.Y, (float)(view.X + view.W), (float)(view.Y + view.H));

    public static byte[] Draw(int chapter, SvgPicture scene, bool enabled)
    {
        using var canvas = new Canvas(Width, Height);
        var draw = canvas.Draw;
        Shapes.Shadow(draw, Card, Radius, 10, 6, 0.28);
        using var clip = Shapes.RoundRect(Card, Radius);
        draw.Save();
        draw.ClipPath(clip, antialias: true);
        using (var layer = new SKPaint())
        {
            if (!enabled) layer.ColorFilter = Paint.Desaturate(0.78f);
            draw.SaveLayer(layer);
            scene.DrawInto(draw, Card, cover: true, focus: Focus(chapter));
            draw.Restore();
        }
        var palette = ChapterColours.Of(chapter);
        using (var shade = new SKPaint())
        {
            shade.Shader = SKShader.CreateLinearGradient(new SKPoint(0, Card.Top + Card.Height * 0.45f), new SKPoint(0, Card.Bottom),
                [Paint.WithAlpha(palette[0], 0), Paint.WithAlpha(palette[0], enabled ? 0.55 : 0.7)], SKShaderTileMode.Clamp);
            draw.DrawRect(Card, shade);
        }
        if (!enabled)
        {
            using var veil = Paint.Fill(Paint.WithAlpha(Paint.Hex("#20232b"), 0.25));
            draw.DrawRect(Card, veil);
        }
        draw.Restore();
        using var rim = Paint.Stroke(Paint.WithAlpha(SKColors.White, enabled ? 0.35 : 0.18), 3);
        draw.DrawRoundRect(Inset(Card, 1.5f), Radius - 1.5f, Radius - 1.5f, rim);
        if (!enabled) LockBadge(draw, Card.Right - 64, Card.Top + 64);
        return canvas.ToPng();
    }

    private static void LockBadge(SKCanvas draw, float cx, float cy)
    {
        using var badge = Paint.Fill(Paint.WithAlpha(Paint.Hex(ChapterColours.Cream), 0.92));
        using var rim = Paint.Fill(Paint.WithAlpha(SKColors.Black, 0.18));
        draw.DrawCircle(cx, cy + 2, 38, rim);
        draw.DrawCircle(cx, cy, 36, badge);
        Shapes.Lock(draw, cx, cy + 2, 12, Paint.Hex(ChapterColours.Ink));
    }

    private static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
