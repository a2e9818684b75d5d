using Clipper2Lib;
using Tessera.Pictures.Art;
using Tessera.Pictures.Geometry;

namespace Tessera.Pictures.Cutting;

/// <summary>Turns painted shapes into the visible regions they leave: each shape minus everything painted after it.</summary>
public static class RegionComposer
{
    public static (List<Region> Regions, List<Facet> Facets) Compose(IReadOnlyList<Paint> paints, Paths64 frame)
    {
        var visible = new List<(int Paint, List<Paths64> Parts, Paths64 Shape)>();
        var covered = new Paths64();
        for (var i = paints.Count - 1; i >= 0; i--)
        {
            var shape = Clipper.Intersect(Outline.ToUnits(paints[i].Shape), frame, FillRule.NonZero);
            if (shape.Count == 0) continue;
            var parts = WithoutHairs(Outline.Clip(ClipType.Difference, shape, covered));
            covered = Clipper.Union(covered, shape, FillRule.NonZero);
            if (parts.Count > 0) visible.Add((i, parts, shape));
        }
        visible.Reverse();
        // A gradient runs over the whole painted shape, as drawn, not over what later paints leave of it.
        return Regions(visible.Select(v => (v.Paint, paints[v.Paint].Tone, v.Parts)).ToList(), visible.Select(v => v.Shape).ToList());
    }

    /// <summary>
    /// The regions and facets of visible parts, in the order given: each entry is one region (its paint's place in
    /// painting order, or any number that tells it apart) with the parts it shows; a gradient runs over the parts,
    /// or over the matching entry of <paramref name="painted"/> when given.
    /// </summary>
    public static (List<Region> Regions, List<Facet> Facets) Regions(IReadOnlyList<(int Paint, Tone Tone, List<Paths64> Parts)> visible, IReadOnlyList<Paths64>? painted = null)
    {
        var regions = new List<Region>();
        var facets = new List<Facet>();
        for (var i = 0; i < visible.Count; i++)
        {
            var (paint, tone, parts) = visible[i];
            var all = new Paths64();
            foreach (var p in parts) all.AddRange(p);
            var (cx, cy, _, _) = Outline.Axis(all);
            var (_, top, _, height) = Outline.Bounds(painted?[i] ?? all);
            var region = new Region(paint, tone, cx, cy, Math.Sqrt(Outline.Area(all) / Math.PI), top, top + height);
            regions.Add(region);
            facets.AddRange(parts.Select(p => new Facet(p, region)));
        }
        return (regions, facets);
    }

    /// <summary>
    /// The parts less the hair-fine slivers that a later shape drawn along the same edge leaves (a band cut from a
    /// tower's own outline): far under a pixel wide, they would only become tails and pinches of the pieces.
    /// </summary>
    private static List<Paths64> WithoutHairs(List<Paths64> parts)
    {
        const double hair = 0.3 * Outline.Units;
        var all = new Paths64();
        foreach (var p in parts) all.AddRange(p);
        var opened = Clipper.InflatePaths(Clipper.InflatePaths(all, -hair, JoinType.Miter, EndType.Polygon, 100), hair, JoinType.Miter, EndType.Polygon, 100);
        return Outline.Clip(ClipType.Intersection, opened, all);
    }

    public static Paths64 Frame(double x, double y, double w, double h) => Outline.Polygon(x, y, x + w, y, x + w, y + h, x, y + h);
}
