/*
 * Turns the triangles of an imported picture into pixels, so that tests can compare them with
 * another renderer's image. Render maps a shape's vertices to pixel space, lets Cover collect the
 * pixel indices its triangles hit, and then blends the shape's colour once into each of them.
 * Cover decides by the signs of Edge. Layers and shapes are blended in list order, so a later
 * shape lies over an earlier one.
 */
using System.Numerics;
using Tessera.Svg.Model;

namespace Tessera.Svg.Tests.Pixels;

/// <summary>
/// Paints a picture's meshes on the CPU, one sample per pixel centre, in layer order with source-over blending:
/// what the GPU renderer draws without its antialiasing. Gives premultiplied RGBA floats.
/// </summary>
internal static class MeshRasterizer
{
    public static float[] Render(SvgPicture picture, int width, int height)
    {
        var image = new float[width * height * 4];
        var toPixels = SvgPlacement.PictureToPixels(picture, width, height);
        foreach (var layer in picture.layers)
        {
            foreach (var shape in layer.shapes)
            {
                var c = shape.fill.color;
                var alpha = c.a / 255f * shape.fill.opacity;
                if (alpha <= 0) continue;
                // The colour is multiplied by its alpha here because the blend below adds it
                // unscaled.
                var colour = new Vector4(c.r / 255f * alpha, c.g / 255f * alpha, c.b / 255f * alpha, alpha);
                var v = shape.vertices.Select(p => Vector2.Transform(p, toPixels)).ToArray();
                var t = shape.triangles;
                // Each pixel is painted once per shape even where two of its triangles share an edge.
                var covered = new HashSet<int>();
                for (var i = 0; i + 2 < t.Length; i += 3) Cover(v[t[i]], v[t[i + 1]], v[t[i + 2]], width, height, covered);
                foreach (var pixel in covered)
                {
                    var o = pixel * 4;
                    // Half-opaque red over opaque white: colour is (0.5, 0, 0, 0.5) and keep is
                    // 0.5, which leaves (1, 0.5, 0.5, 1).
                    var keep = 1 - colour.W;
                    image[o] = colour.X + image[o] * keep;
                    image[o + 1] = colour.Y + image[o + 1] * keep;
                    image[o + 2] = colour.Z + image[o + 2] * keep;
                    image[o + 3] = colour.W + image[o + 3] * keep;
                }
            }
        }
        return image;
    }

    private static void Cover(Vector2 a, Vector2 b, Vector2 c, int width, int height, HashSet<int> covered)
    {
        var area = Edge(a, b, c);
        // A triangle without area would make the three products below zero, and so claim its whole
        // bounding box.
        if (area == 0) return;
        // The box is clamped to the image; for a triangle wholly beyond an edge the minimum passes
        // the maximum and the loops do not run.
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(width - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(height - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // Multiplying by the triangle's own signed area makes the products positive inside
                // for either winding. Zero counts as inside, so a centre on a shared edge is not
                // lost between two triangles.
                var w0 = Edge(b, c, p) * area;
                var w1 = Edge(c, a, p) * area;
                var w2 = Edge(a, b, p) * area;
                if (w0 >= 0 && w1 >= 0 && w2 >= 0) covered.Add(y * width + x);
            }
        }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
