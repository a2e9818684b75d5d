using System.Numerics;
using Tessera.Engine.Desktop.Rendering;
using Tessera.Engine.Fonts;

namespace Tessera.Engine.Desktop.Fonts;

/// <summary>
/// Lays a block of text out with the device-free faces at its own size and writes its glyph quads,
/// made at <see cref="TextRequest.RasterSize"/>, into a geometry buffer.
/// </summary>
internal static class TextGeometry
{
    public static void Build(GeometryBuffer buffer, FontLibrary fonts, in TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text) || request.FontSize <= 0f) return;
        var size = request.BestFitMax > 0 ? BestFit(fonts.Faces, request) : request.FontSize;
        var nominal = fonts.Faces.Get(request.Bold, size);
        var width = request.Max.X - request.Min.X;
        var height = request.Max.Y - request.Min.Y;
        var layout = TextLayout.Build(nominal, request.Text, request.Wrap ? width : null, request.LineSpacing);
        var lines = request.Truncate ? FittingLines(layout, height) : layout.Lines.Count;
        var blockHeight = lines == 0 ? 0f : layout.LineHeight * (lines - 1) + layout.Ascent;
        var rasterSize = request.RasterSize * size / request.FontSize;
        var measured = fonts.Faces.Get(request.Bold, rasterSize);
        var raster = fonts.Get(request.Bold, rasterSize);
        var unitsPerPixel = nominal.Size / measured.Size;
        var top = request.Max.Y - (height - blockHeight) * (1f - request.Alignment.Y);
        for (var i = 0; i < lines; i++)
        {
            var line = layout.Lines[i].Text;
            if (line.Length == 0) continue;
            var lineWidth = measured.Measure(line) * unitsPerPixel;
            // Whole glyph pixels from the label's origin: with the origin on a screen pixel, glyphs stay crisp.
            var x = Snap(request.Min.X + (width - lineWidth) * request.Alignment.X, unitsPerPixel);
            var y = Snap(top - i * layout.LineHeight, unitsPerPixel);
            buffer.GlyphTransform = Matrix4x4.CreateScale(unitsPerPixel, -unitsPerPixel, 1f) * Matrix4x4.CreateTranslation(x, y, 0f);
            raster.DrawText(buffer, line, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White);
        }
        buffer.GlyphTransform = Matrix4x4.Identity;
    }

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;

    /// <summary>Lines that fit the height; the first always shows, so a tight box never hides its label.</summary>
    private static int FittingLines(TextLayout layout, float height)
    {
        var count = layout.Lines.Count;
        while (count > 1 && layout.LineHeight * (count - 1) + layout.Ascent > height + 0.5f) count--;
        return count;
    }

    /// <summary>The largest whole size between the bounds at which the text fits the box.</summary>
    private static float BestFit(FontFaces fonts, in TextRequest request)
    {
        var width = request.Max.X - request.Min.X;
        var height = request.Max.Y - request.Min.Y;
        int low = Math.Max(1, request.BestFitMin), high = Math.Max(low, request.BestFitMax);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            var layout = TextLayout.Build(fonts.Get(request.Bold, middle), request.Text, request.Wrap ? width : null, request.LineSpacing);
            if (layout.Width <= width + 0.5f && layout.Height <= height + 0.5f) low = middle;
            else high = middle - 1;
        }
        return low;
    }
}
