using System.Numerics;

namespace Tessera.Engine.Rendering.Gpu;

/// <summary>What decides the glyphs of a label; equal requests give equal geometry, so it is cached on it.</summary>
public readonly record struct TextRequest(
    string Text,
    float FontSize,
    bool Bold,
    Vector2 Alignment,
    float LineSpacing,
    bool Wrap,
    Vector2 Min,
    Vector2 Max,
    float PixelsPerUnit);

/// <summary>
/// Lays a label out at its own size and writes its glyph quads into a geometry buffer. Glyphs are
/// rasterised at the size they take on screen (<see cref="TextRequest.PixelsPerUnit"/>), so text
/// stays sharp on any window size; layout is measured at the label's size, as preferred sizes are.
/// </summary>
public static class TextGeometry
{
    public static void Build(GeometryBuffer buffer, FontLibrary fonts, in TextRequest request)
    {
        if (string.IsNullOrEmpty(request.Text) || request.FontSize <= 0f) return;
        var nominal = fonts.Get(request.Bold, request.FontSize);
        var width = request.Max.X - request.Min.X;
        var layout = TextLayout.Build(nominal, request.Text, request.Wrap ? width : null, request.LineSpacing);
        var raster = fonts.Get(request.Bold, request.FontSize * Math.Max(0.01f, request.PixelsPerUnit));
        var unitsPerPixel = nominal.FontSize / raster.FontSize;
        var top = request.Max.Y - (request.Max.Y - request.Min.Y - layout.Height) * (1f - request.Alignment.Y);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var line = layout.Lines[i].Text;
            if (line.Length == 0) continue;
            var lineWidth = raster.MeasureString(line).X * unitsPerPixel;
            var x = request.Min.X + (width - lineWidth) * request.Alignment.X;
            var y = top - i * layout.LineHeight;
            buffer.GlyphTransform = Matrix4x4.CreateScale(unitsPerPixel, -unitsPerPixel, 1f) * Matrix4x4.CreateTranslation(x, y, 0f);
            raster.DrawText(buffer, line, Microsoft.Xna.Framework.Vector2.Zero, Microsoft.Xna.Framework.Color.White);
        }
        buffer.GlyphTransform = Matrix4x4.Identity;
    }

    /// <summary>The size a label asks for: its widest line and the height of its lines.</summary>
    public static Vector2 PreferredSize(FontLibrary fonts, string text, float fontSize, bool bold, float lineSpacing, float? wrapWidth)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0f) return Vector2.Zero;
        var layout = TextLayout.Build(fonts.Get(bold, fontSize), text, wrapWidth, lineSpacing);
        return new Vector2(layout.Width, layout.Height);
    }
}
