using System.Numerics;
using Tessera.Engine.Rendering;
using Color = Tessera.Svg.Colors.Color;

namespace Tessera.Engine.Svg;

/// <summary>
/// Draws a mesh into RGBA pixels on the CPU with four samples per pixel, for hosts without a GPU (tests, tools).
/// Each sample keeps its own colour, as a multisampled target does, and the pixel is their average: two shapes
/// that meet inside a pixel fill it together, with no see-through seam between them. Consecutive triangles of one
/// colour (a shape of a picture) are covered together and blended once per sample, so the seams between a
/// shape's own triangles never show either.
/// </summary>
internal static class SoftwareMeshRasterizer
{
    // The usual rotated-grid positions of four samples inside a pixel.
    private static readonly Vector2[] Samples = [new(0.375f, 0.125f), new(0.875f, 0.375f), new(0.125f, 0.625f), new(0.625f, 0.875f)];

    /// <param name="toPixels">Carries mesh vertices to pixels (x right, y down from the top-left corner).</param>
    /// <returns>Straight-alpha RGBA, top row first.</returns>
    public static byte[] Render(Mesh mesh, Color tint, Matrix3x2 toPixels, int width, int height)
    {
        // Premultiplied RGBA per sample in bytes, as a multisampled target holds them; a pixel's four samples side by side.
        var samples = new byte[width * height * Samples.Length * 4];
        var mask = new byte[width * height];
        var vertices = mesh.vertices;
        var colours = mesh.colors;
        var triangles = mesh.triangles;
        var pixels = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++) pixels[i] = Vector2.Transform(new Vector2(vertices[i].X, vertices[i].Y), toPixels);

        var start = 0;
        while (start + 2 < triangles.Length)
        {
            var colour = ColourOf(colours, triangles[start], tint);
            var end = start + 3;
            while (end + 2 < triangles.Length && ColourOf(colours, triangles[end], tint) == colour) end += 3;
            if (colour.a > 0) DrawRun(pixels, triangles, start, end, colour, samples, mask, width, height);
            start = end;
        }
        return Resolve(samples);
    }

    /// <summary>
    /// A vertex beyond the end of the colour array counts as white before tinting.
    /// </summary>
    private static Color ColourOf(Color[] colours, int vertex, Color tint) =>
        (colours.Length > vertex ? colours[vertex] : Color.white) * tint;

    private static void DrawRun(Vector2[] p, int[] triangles, int start, int end, Color colour, byte[] samples, byte[] mask, int width, int height)
    {
        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (var t = start; t < end; t += 3)
        {
            var (a, b, c) = (p[triangles[t]], p[triangles[t + 1]], p[triangles[t + 2]]);
            // A corner carried past the float range (a picture at ±1e38) covers nothing that can be drawn.
            var area = Edge(a, b, c);
            if (!float.IsFinite(area) || area == 0) continue;
            var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var x1 = Math.Min(width - 1, (int)MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var y1 = Math.Min(height - 1, (int)MathF.Floor(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            if (x0 > x1 || y0 > y1) continue;
            var sign = MathF.Sign(area);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var bits = 0;
                    for (var s = 0; s < Samples.Length; s++)
                    {
                        var q = new Vector2(x + Samples[s].X, y + Samples[s].Y);
                        if (Edge(b, c, q) * sign >= 0 && Edge(c, a, q) * sign >= 0 && Edge(a, b, q) * sign >= 0) bits |= 1 << s;
                    }
                    mask[y * width + x] |= (byte)bits;
                }
            }
            minX = Math.Min(minX, x0);
            minY = Math.Min(minY, y0);
            maxX = Math.Max(maxX, x1);
            maxY = Math.Max(maxY, y1);
        }
        Span<float> source = [colour.r * colour.a, colour.g * colour.a, colour.b * colour.a, colour.a];
        var keep = 1 - colour.a;
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var m = y * width + x;
                var bits = mask[m];
                if (bits == 0) continue;
                mask[m] = 0;
                for (var s = 0; s < Samples.Length; s++)
                {
                    if ((bits & (1 << s)) == 0) continue;
                    var o = (m * Samples.Length + s) * 4;
                    for (var c = 0; c < 4; c++) samples[o + c] = ToByte(source[c] + samples[o + c] / 255f * keep);
                }
            }
        }
    }

    /// <summary>
    /// Twice the signed area of the triangle a, b, q; zero when q lies on the line through a and b.
    /// </summary>
    private static float Edge(Vector2 a, Vector2 b, Vector2 q) => (b.X - a.X) * (q.Y - a.Y) - (b.Y - a.Y) * (q.X - a.X);

    /// <summary>Each pixel the average of its samples, as straight-alpha RGBA.</summary>
    private static byte[] Resolve(byte[] samples)
    {
        var count = Samples.Length;
        var rgba = new byte[samples.Length / count];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            int r = 0, g = 0, b = 0, a = 0;
            for (var o = i * count; o < (i + 4) * count; o += 4)
            {
                r += samples[o];
                g += samples[o + 1];
                b += samples[o + 2];
                a += samples[o + 3];
            }
            if (a == 0) continue;
            rgba[i] = ToByte((float)r / a);
            rgba[i + 1] = ToByte((float)g / a);
            rgba[i + 2] = ToByte((float)b / a);
            rgba[i + 3] = ToByte(a / (255f * count));
        }
        return rgba;
    }

    /// <summary>
    /// Clamps after rounding, so a value slightly above 1 from the division becomes 255 instead of
    /// wrapping.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
