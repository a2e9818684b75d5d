using SkiaSharp;
using Tessera.ContentBuilder.Pictures.Subjects;

namespace Tessera.ContentBuilder.Images;

/// <summary>The prepared pictures of a cleared chapter: the saved screenshot of its finished scene and the home screen's card of it.</summary>
public static class ClearedPictures
{
    public const int ContinueSize = 720;

    /// <summary>As the game saves any other finished picture: drawn at twice its viewBox onto the paper of the game frame.</summary>
    public static byte[] Screenshot(SvgPicture scene, SKSize viewBox)
    {
        using var canvas = new Canvas((int)(viewBox.Width * 2), (int)(viewBox.Height * 2));
        Frames.DrawPaper(canvas.Draw, canvas.Bounds);
        scene.DrawInto(canvas.Draw, canvas.Bounds, cover: false);
        return canvas.ToPng();
    }

    /// <summary>
    /// The square of a chapter's scene its card shows, in the scene's units, where the middle of the scene would
    /// cut subjects at its edges; null shows the middle.
    /// </summary>
    public static SKRect? ContinueFocus(int chapter) => chapter switch
    {
        1 => Covers.Rect(Harbour.ContinueView),
        2 => Covers.Rect(Forest.ContinueView),
        _ => null,
    };

    /// <summary>A rounded card of the finished scene (or its part <paramref name="focus"/>) with a thin golden rim, the sign of a chapter fully cleared.</summary>
    public static byte[] ContinueCard(SvgPicture scene, SKColor accent, SKRect? focus)
    {
        using var canvas = new Canvas(ContinueSize, ContinueSize);
        var draw = canvas.Draw;
        var card = new SKRect(24, 16, ContinueSize - 24, ContinueSize - 32);
        const float radius = 56;
        Shapes.Shadow(draw, card, radius, 12, 8, 0.3);
        using var clip = Shapes.RoundRect(card, radius);
        draw.Save();
        draw.ClipPath(clip, antialias: true);
        scene.DrawInto(draw, card, cover: true, focus: focus);
        using (var sheen = new SKPaint())
        {
            sheen.Shader = SKShader.CreateLinearGradient(new SKPoint(card.Left, card.Top), new SKPoint(card.Right, card.Bottom),
                [Paint.WithAlpha(SKColors.White, 0.16), Paint.WithAlpha(SKColors.White, 0)], SKShaderTileMode.Clamp);
            draw.DrawRect(card, sheen);
        }
        draw.Restore();
        using var gold = Paint.Stroke(Paint.Mix(accent, Paint.Hex("#f6d67a"), 0.6), 7);
        draw.DrawRoundRect(card, radius, radius, gold);
        using var light = Paint.Stroke(Paint.WithAlpha(SKColors.White, 0.6), 2);
        var inner = new SKRect(card.Left + 6, card.Top + 6, card.Right - 6, card.Bottom - 6);
        draw.DrawRoundRect(inner, radius - 6, radius - 6, light);
        return canvas.ToPng();
    }
}
