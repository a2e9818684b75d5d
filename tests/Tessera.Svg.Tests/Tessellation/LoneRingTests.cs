/*
 * Covers regions made of a single ring. The first test asks NestedRings.TryRegion directly which
 * rings it accepts; the others import polygons and check the finished mesh, so they hold whichever
 * way the ring was processed. Together they guard against a shortcut that changes what is filled.
 */
using System.Numerics;
using Clipper2Lib;
using Tessera.Svg.Shapes;
using Tessera.Svg.Tessellation;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Tessellation;

/// <summary>A lone ring skips the union only when the union could not change it.</summary>
public class LoneRingTests
{
    /// <summary>
    /// Corners are flat x, y pairs. A dent or a corner in the middle of a straight edge is
    /// accepted. A crossing, an edge that doubles back, a corner visited twice and a corner resting
    /// on another edge are declined. So is the thin sliver ending at (4001, 1), which crosses
    /// nothing: false does not prove that a ring meets itself.
    /// </summary>
    [Theory]
    [InlineData(true, new long[] { 0, 0, 4000, 0, 4000, 3000, 0, 3000 })]
    [InlineData(true, new long[] { 0, 0, 4000, 0, 2000, 1000, 4000, 3000, 0, 3000 })]
    [InlineData(false, new long[] { 0, 0, 4000, 3000, 4000, 0, 0, 3000 })]
    [InlineData(true, new long[] { 0, 0, 2000, 0, 4000, 0, 4000, 3000, 0, 3000 })]
    [InlineData(false, new long[] { 0, 0, 4000, 0, 2000, 0, 2000, 3000, 0, 3000 })]
    [InlineData(false, new long[] { 0, 0, 4000, 0, 2000, 2000, 4000, 4000, 0, 4000, 2000, 2000 })]
    [InlineData(false, new long[] { 0, 0, 4000, 0, 4000, 4000, 2000, 0, 0, 4000 })]
    [InlineData(false, new long[] { 0, 0, 4000, 0, 4001, 1 })]
    [InlineData(false, new long[] { 0, 0, 4000, 0 })]
    public void Only_rings_that_meet_themselves_nowhere_count_as_simple(bool simple, long[] corners)
    {
        Assert.Equal(simple, NestedRings.TryRegion([Clipper.MakePath(corners)], FillRule.NonZero, []));
    }

    [Fact]
    public void A_lone_ring_that_crosses_itself_is_still_filled_by_its_rule()
    {
        // A five-pointed star drawn in one stroke: its centre is wound twice.
        const string star = "points='50,0 79,90 2,35 98,35 21,90'";
        var nonZero = ImportBody($"<polygon {star}/>").layers[0].shapes[0];
        var evenOdd = ImportBody($"<polygon {star} fill-rule='evenodd'/>").layers[0].shapes[0];
        // The middle of the star's bounds falls in its central pentagon, where the winding is two:
        // non-zero fills it and even-odd leaves it empty.
        var centre = nonZero.bounds.center;
        Assert.True(SVGHelper.InsideShape(nonZero, centre));
        Assert.False(SVGHelper.InsideShape(evenOdd, centre));
        // The margin of 100 square units keeps a mere rounding difference from passing as the
        // missing pentagon.
        Assert.True(Area(nonZero) > Area(evenOdd) + 100);
    }

    [Fact]
    public void A_lone_simple_ring_is_triangulated_whichever_way_it_is_wound()
    {
        var forward = ImportBody("<polygon points='0,0 40,0 40,30 0,30'/>").layers[0].shapes[0];
        var backward = ImportBody("<polygon points='0,30 40,30 40,0 0,0'/>").layers[0].shapes[0];
        Assert.Equal(1200, Area(forward), 0.01);
        Assert.Equal(1200, Area(backward), 0.01);
        // The polygon's own x runs from 0 to 40, yet a negative x is inside: meshes are in picture
        // coordinates, not in those of the svg text. The point is off centre on both axes.
        Assert.True(SVGHelper.InsideShape(backward, new Vector2(-12, 7)));
        Assert.True(SVGHelper.InsideShape(forward, new Vector2(-12, 7)));
    }
}
