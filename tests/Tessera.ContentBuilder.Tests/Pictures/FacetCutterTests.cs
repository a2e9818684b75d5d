/*
 * Cuts two small drawings into pieces and checks that each visible shape keeps its own colour. The
 * paints go through RegionComposer.Compose, which gives regions and their facets; the facets go
 * through Prepare and then Cut on the same FacetCutter. The pieces are then compared with the
 * facets region by region, by area, and last each piece's outline is checked for shape defects.
 */
using Clipper2Lib;
using Tessera.Pictures.Art;
using Tessera.Pictures.Cutting;
using Tessera.Pictures.Geometry;
using Tessera.Svg.Shapes;
using static Tessera.ContentBuilder.Pictures.Geometry.Shapes;

namespace Tessera.ContentBuilder.Tests.Pictures;

/// <summary>Drawings whose outlines leave necks, hairs and tails: cut, each keeps its shapes in pieces of their own colour.</summary>
public class FacetCutterTests
{
    private static readonly Tone Sky = Tone.Backdrop("#8fc3cc", "#f4e4c4"), Water = Tone.Backdrop("#5a4576", "#2c2a52"),
        Red = Tone.Body("#c8434b"), White = Tone.Body("#f1ebe2"), Dark = Tone.Body("#1f1a3d");

    /// <summary>
    /// The key serves as theory argument, lookup key and start of each failure message, so the
    /// theory data holds only strings. Target is the piece count handed to Cut. In the tower, both
    /// red bands are intersections with the tower's own polygon, so their ends lie exactly on its
    /// slanted sides.
    /// </summary>
    private static readonly Dictionary<string, (Paint[] Paints, int Target)> Drawings = new()
    {
        ["a band left as a U round a body whose wheels touch its lower edge"] = (
            [
                new(Rect(0, 0, 400, 300), Sky), new(Rect(0, 200, 400, 100), Water),
                new(Poly(60, 60, 340, 60, 340, 250, 60, 250), Red), new(Circle(120, 260, 40, 10), Dark), new(Circle(280, 260, 40, 10), Dark),
            ],
            14),
        ["a tower whose bands are cut from its own outline"] = (
            [
                new(Rect(0, 0, 400, 300), Sky),
                new(Poly(160, 280, 240, 280, 220, 40, 180, 40), White),
                new(Intersect(Poly(160, 280, 240, 280, 220, 40, 180, 40), Rect(0, 100, 400, 40)), Red),
                new(Intersect(Poly(160, 280, 240, 280, 220, 40, 180, 40), Rect(0, 190, 400, 40)), Red),
                new(Rect(188, 240, 24, 40), Dark),
            ],
            16),
    };

    public static TheoryData<string> Names => new(Drawings.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_shape_stays_in_pieces_of_its_own(string drawing)
    {
        var (paints, target) = Drawings[drawing];
        var (regions, facets) = RegionComposer.Compose(paints, RegionComposer.Frame(0, 0, 400, 300));
        // The fixed seed makes each run cut the same way, so a failure can be repeated.
        var cutter = new FacetCutter(new Random(7), new CutLimits(14, 150));
        var pieces = cutter.Cut(cutter.Prepare(facets), target);

        foreach (var region in regions)
        {
            var visible = new Paths64(facets.Where(f => f.Region == region).SelectMany(f => f.Rings));
            var own = new Paths64(pieces.Where(p => p.Region == region).SelectMany(p => p.Rings));
            // Share of the region's visible area that its own pieces cover: 960 of 1000 units
            // gives 0.96 and passes the 0.95 limit below.
            var kept = Outline.Area(Clipper.Intersect(visible, own, FillRule.NonZero)) / Outline.Area(visible);
            // Used only in the failure message; overlaps of 1 square unit or less are left out as
            // noise.
            var takers = pieces.Where(p => p.Region != region && Outline.Area(Clipper.Intersect(visible, p.Rings, FillRule.NonZero)) > 1)
                .Select(p => $"{p.Region.PaintIndex} ({Outline.Area(Clipper.Intersect(visible, p.Rings, FillRule.NonZero)):0})");
            Assert.True(kept > 0.95, $"{drawing}: only {kept:P0} of shape {region.PaintIndex} is in pieces of its own; the rest in pieces of {string.Join(", ", takers)}");
        }
        Assert.All(pieces, p => Assert.True(
            PieceShapes.Tails(p.Rings[0]).Count == 0 && PieceShapes.PartsWhenEroded(p.Rings[0]) == 1 && !PieceShapes.CrossesItself(p.Rings[0]),
            $"{drawing}: a piece of shape {p.Region.PaintIndex} has a tail, a pinch or a crossing"));
    }
}
