using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;

namespace Tessera.ContentBuilder.Pictures.Cutting;

/// <summary>
/// Colours a facet as a tilted plane lit from the top left: a facet near the edge of its region leans away
/// from the viewer (by the region's relief), so the top-left side of a body catches the light and the
/// bottom-right side falls into the chapter's shadow colour. A faint jitter keeps neighbours apart.
/// </summary>
public sealed class FacetShader(Random random, Rgb shadow, Rgb light)
{
    private static readonly (double X, double Y, double Z) Sun = Normalize(-0.55, -0.75, 1.0);

    public Rgb Colour(Facet facet)
    {
        var region = facet.Region;
        var tone = region.Tone;
        var (x, y, _, _) = Outline.Axis(facet.Rings);
        var baseColour = tone.Bottom is { } bottom && region.Bottom > region.Top
            ? tone.Top.Mix(bottom, Math.Clamp((y - region.Top) / (region.Bottom - region.Top), 0, 1))
            : tone.Top;
        var (dx, dy) = ((x - region.CenterX) / region.Radius, (y - region.CenterY) / region.Radius);
        var length = Math.Sqrt(dx * dx + dy * dy);
        if (length > 1.1) (dx, dy) = (dx / length * 1.1, dy / length * 1.1);
        var normal = Normalize(dx * tone.Relief * 1.3, dy * tone.Relief * 1.3, 1);
        var lit = normal.X * Sun.X + normal.Y * Sun.Y + normal.Z * Sun.Z - Sun.Z;
        lit += (random.NextDouble() - 0.5) * 0.07;
        return lit >= 0 ? baseColour.Mix(light, Math.Min(0.6, lit * 0.95)) : baseColour.Mix(shadow, Math.Min(0.65, -lit * 0.8));
    }

    private static (double X, double Y, double Z) Normalize(double x, double y, double z)
    {
        var l = Math.Sqrt(x * x + y * y + z * z);
        return (x / l, y / l, z / l);
    }
}
