/*
 * Checks the outlines that SvgImporter.ReadDrawing returns as areas made of rings, before any
 * cutting into triangles. Read wraps a fragment in an svg root with a 100 by 100 viewBox unless a
 * test gives another, and Area measures the result with Clipper. The tests cover painting order,
 * placement, holes, unpainted elements and how finely curves are cut.
 */
using Clipper2Lib;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Svg.Tests.Import;

public class DrawingOutlineTests
{
    private static SvgDrawing Read(string body, string root = "viewBox='0 0 100 100'") =>
        SvgImporter.ReadDrawing($"<svg xmlns='http://www.w3.org/2000/svg' {root}>{body}</svg>");

    /// <summary>
    /// Clipper's area is signed by ring direction, so a hole wound against its outer ring subtracts
    /// itself. The absolute value then makes the result independent of which way the outer ring
    /// runs.
    /// </summary>
    private static double Area(SvgArea area) => Math.Abs(Clipper.Area(area.Rings));

    [Fact]
    public void Fills_and_strokes_come_in_painting_order_with_their_colours()
    {
        var drawing = Read("<rect width='50' height='50' fill='#ff0000' stroke='#0000ff' stroke-width='4'/><circle cx='70' cy='70' r='10' fill='lime' fill-opacity='0.5'/>");
        Assert.Collection(drawing.Areas,
            fill =>
            {
                Assert.Equal(SvgShapeType.Fill, fill.Type);
                Assert.Equal(2500, Area(fill), tolerance: 1);
                Assert.Equal(255, fill.Color.r);
            },
            stroke =>
            {
                Assert.Equal(SvgShapeType.Outline, stroke.Type);
                // The stroke straddles the edge by 2 on either side: 54 * 54 - 46 * 46 = 800,
                // which is 4 * 4 * 50.
                Assert.Equal(4 * 4 * 50, Area(stroke), tolerance: 2);
                Assert.Equal(255, stroke.Color.b);
            },
            circle =>
            {
                Assert.Equal("circle", circle.ElementName);
                Assert.Equal(0.5, circle.Coverage, tolerance: 0.01);
                Assert.Equal(Math.PI * 100, Area(circle), tolerance: 2);
            });
    }

    [Fact]
    public void Transforms_and_references_place_the_outlines_in_user_units()
    {
        var drawing = Read("<defs><rect id='r' width='10' height='10'/></defs><g transform='translate(20 30) scale(2)'><use href='#r' x='5'/></g>");
        var rings = Assert.Single(drawing.Areas).Rings;
        var bounds = Clipper.GetBounds(rings);
        // The use moves the rect to x 5..15, the scale doubles that to 10..30, and the translation
        // gives 30..50. Vertically 0..10 becomes 0..20, then 30..50.
        Assert.Equal((30, 30, 50, 50), (bounds.left, bounds.top, bounds.right, bounds.bottom));
    }

    [Fact]
    public void A_ring_inside_a_ring_is_a_hole_of_the_area()
    {
        // Both subpaths run in the same direction, so it is the evenodd rule that makes the inner
        // square a hole; nonzero would fill it.
        var area = Assert.Single(Read("<path fill-rule='evenodd' d='M0 0H60V60H0Z M20 20H40V40H20Z'/>").Areas);
        Assert.Equal(2, area.Rings.Count);
        Assert.Equal(3600 - 400, Area(area), tolerance: 1);
    }

    [Fact]
    public void What_is_not_painted_gives_no_area_and_what_cannot_be_drawn_is_told()
    {
        // The line has no stroke and a line has no interior, so it yields no area either. The text
        // is the element expected to cause a warning.
        var drawing = Read("<rect width='10' height='10' fill='none'/><line x1='0' y1='0' x2='10' y2='0'/><text>hi</text><rect width='10' height='10' display='none'/>");
        Assert.Empty(drawing.Areas);
        Assert.Contains(drawing.Warnings, w => w.ElementName == "text");
    }

    [Fact]
    public void Curves_are_cut_finer_in_a_smaller_document()
    {
        // The circle is the same in both documents, so a different corner count can only come from
        // the viewBox.
        int Corners(string root) => Read("<circle cx='5' cy='5' r='5'/>", root).Areas[0].Rings[0].Count;
        Assert.True(Corners("viewBox='0 0 10 10'") > Corners("viewBox='0 0 1000 1000'"));
    }
}
