using Clipper2Lib;
using Tessera.OwnPictures.Photos;
using Tessera.OwnPictures.Puzzles;
using Tessera.Pictures.Geometry;

namespace Tessera.OwnPictures.Drawings;

/// <summary>
/// A picture's visible regions painted into pixels at the size a photo is worked at, each pixel the colour of the region
/// over its middle and transparent where none is: how a drawing of far more parts than pieces is made a low-poly picture.
/// </summary>
public static class DrawingRaster
{
    public static Photo Render(VisiblePicture picture)
    {
        var scale = WorkImage.LongSide / Math.Max(picture.Width, picture.Height);
        var (width, height) = (Math.Max(1, (int)Math.Round(picture.Width * scale)), Math.Max(1, (int)Math.Round(picture.Height * scale)));
        var rgba = new byte[width * height * 4];
        var toPixels = scale / Outline.Units;
        foreach (var facet in picture.Facets)
        {
            var colour = facet.Region.Tone.Top;
            var (r, g, b) = (Channel(colour.R), Channel(colour.G), Channel(colour.B));
            var box = Clipper.GetBounds(facet.Rings);
            var (top, bottom) = (Math.Max(0, (int)Math.Floor(box.top * toPixels)), Math.Min(height - 1, (int)Math.Ceiling(box.bottom * toPixels)));
            var crossings = new List<double>();
            for (var y = top; y <= bottom; y++)
            {
                // Where the rings cross the row's middle, in order: the facet covers every second span (even-odd, as its holes are).
                var middle = (y + 0.5) / toPixels;
                crossings.Clear();
                foreach (var ring in facet.Rings)
                    for (var i = 0; i < ring.Count; i++)
                    {
                        var (a, c) = (ring[i], ring[(i + 1) % ring.Count]);
                        if ((a.Y <= middle) == (c.Y <= middle)) continue;
                        crossings.Add((a.X + (middle - a.Y) * (c.X - a.X) / (c.Y - a.Y)) * toPixels);
                    }
                crossings.Sort();
                for (var k = 0; k + 1 < crossings.Count; k += 2)
                    for (var x = Math.Max(0, (int)Math.Ceiling(crossings[k] - 0.5)); x < Math.Min(width, (int)Math.Ceiling(crossings[k + 1] - 0.5)); x++)
                    {
                        var at = (y * width + x) * 4;
                        (rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3]) = (r, g, b, 255);
                    }
            }
        }
        return new Photo(width, height, rgba);
    }

    private static byte Channel(double v) => (byte)Math.Clamp(Math.Round(v * 255), 0, 255);
}
