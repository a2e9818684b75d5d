using SkiaSharp;
using Svg.Skia;

namespace Tessera.ContentBuilder.Pictures;

/// <summary>
/// Renders pictures side by side into one PNG, each under its caption, so that the whole art of the game
/// can be judged at a glance.
/// </summary>
public static class ContactSheet
{
    private const int Caption = 22, Pad = 10;

    public static byte[] Render(IReadOnlyList<(string Caption, string Svg)> pictures, int columns, int cell)
    {
        var rows = (pictures.Count + columns - 1) / columns;
        var (cellW, cellH) = (cell + 2 * Pad, cell + Caption + 2 * Pad);
        using var surface = SKSurface.Create(new SKImageInfo(columns * cellW, rows * cellH));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(24, 22, 30));
        using var ink = new SKPaint { Color = new SKColor(230, 226, 220), IsAntialias = true };
        for (var i = 0; i < pictures.Count; i++)
        {
            var (x, y) = (i % columns * cellW + Pad, i / columns * cellH + Pad);
            using var svg = new SKSvg();
            svg.FromSvg(pictures[i].Svg);
            if (svg.Picture is { } picture)
            {
                var bounds = picture.CullRect;
                var scale = Math.Min(cell / bounds.Width, cell / bounds.Height);
                canvas.Save();
                canvas.Translate(x + (cell - bounds.Width * scale) / 2, y + (cell - bounds.Height * scale) / 2);
                canvas.Scale(scale);
                canvas.Translate(-bounds.Left, -bounds.Top);
                canvas.DrawPicture(picture);
                canvas.Restore();
            }
            DrawCaption(canvas, pictures[i].Caption, x, y + cell + Caption - 6, cell, ink);
        }
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 90);
        return png.ToArray();
    }

    /// <summary>A caption that never runs into the next cell: set smaller while it is too wide, and cut short with an ellipsis at the smallest size.</summary>
    internal static void DrawCaption(SKCanvas canvas, string caption, float x, float y, float width, SKPaint ink)
    {
        using var font = new SKFont(SKTypeface.Default, 15);
        while (font.Size > 11 && font.MeasureText(caption) > width) font.Size -= 0.5f;
        var text = caption;
        while (text.Length > 1 && font.MeasureText(text) > width) text = caption[..(text.Length - 2)] + "…";
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, ink);
    }

    /// <summary>The sheet of a built assets folder: every normal and hard piece list of every chapter, the prologue first.</summary>
    public static byte[] FromAssets(string assets, int cell = 210)
    {
        var items = new List<(string, string)>();
        void Add(string caption, string relative)
        {
            // An absent picture is skipped and the later ones close up, so a partly built folder
            // still gives a sheet.
            var path = Path.Combine(assets, relative);
            if (File.Exists(path)) items.Add((caption, File.ReadAllText(path)));
        }
        Add("prologue: " + PictureCatalogue.Tutorial.English, "SVG/Tutorial/prologue_stage.svg");
        foreach (var theme in PictureCatalogue.Chapters)
        {
            for (var g = 0; g < PictureCatalogue.GamesPerChapter; g++)
                Add($"{theme.Chapter}-{g + 1} {theme.Games[g].English}", $"SVG/Chapter_{theme.Chapter}/ch{theme.Chapter}_{g}_stage.svg");
            Add($"{theme.Chapter} hard: {theme.Hard.English}", $"SVG/Chapter_{theme.Chapter}/ch{theme.Chapter}_hard_stage.svg");
            Add($"{theme.Chapter} hard, drawing view", $"SVG/Chapter_{theme.Chapter}/ch{theme.Chapter}_hard_completed.svg");
        }
        return Render(items, 10, cell);
    }
}
