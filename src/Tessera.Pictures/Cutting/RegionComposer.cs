using Clipper2Lib;
using Tessera.Pictures.Art;
using Tessera.Pictures.Geometry;

namespace Tessera.Pictures.Cutting;

/// <summary>Turns painted shapes into the visible regions they leave: each shape minus everything painted after it.</summary>
public static class RegionComposer
{
    public static (List<Region> Regions, List<Facet> Facets) Compose(IReadOnlyList<Paint> paints, Paths64 frame)
    {
        var visible = new List<(int Paint, List<Paths64> Parts)>();
        var covered = new Paths64();
        for (var i = paints.Count - 1; i >= 0; i--)
        {
            var shape = Clipper.Intersect(Outline.ToUnits(paints[i].Shape), frame, FillRule.NonZero);
            if (shape.Count == 0) continue;
            var parts = Outline.Clip(ClipType.Difference, shape, covered);
            covered = Clipper.Union(covered, shape, FillRule.NonZero);
            if (parts.Count > 0) visible.Add((i, parts));
        }
        visible.Reverse();
        return Regions(visible.Select(v => (v.Paint, paints[v.Paint].Tone, v.Parts)).ToList());
    }

    /// <summary>
    /// The regions and facets of visible parts, in the order given: each entry is one region (its paint's place in
    /// painting order, or any number that tells it apart) with the parts it shows.
    /// </summary>
    public static (List<Region> Regions, List<Facet> Facets) Regions(IReadOnlyList<(int Paint, Tone Tone, List<Paths64> Parts)> visible)
    {
        var regions = new List<Region>();
        var facets = new List<Facet>();
        foreach (var (paint, tone, parts) in visible)
        {
            var all = new Paths64();
            foreach (var p in parts) all.AddRange(p);
            var (cx, cy, _, _) = Outline.Axis(all);
            var (_, top, _, height) = Outline.Bounds(all);
            var region = new Region(paint, tone, cx, cy, Math.Sqrt(Outline.Area(all) / Math.PI), top, top + height);
            regions.Add(region);
            facets.AddRange(parts.Select(p => new Facet(p, region)));
        }
        return (regions, facets);
    }

    public static Paths64 Frame(double x, double y, double w, double h) => Outline.Polygon(x, y, x + w, y, x + w, y + h, x, y + h);
}
