/*
 * Uses Clipper's union as the yardstick for NestedRings.TryRegion. Where TryRegion returns true,
 * the region it fills must match the union in area, number of rings and winding; where rings
 * cross, touch or fold back, it must return false. The cases are built from a few shared rings,
 * and Reversed turns one round to make a hole.
 */
using Clipper2Lib;
using Tessera.Svg.Tessellation;
using static Tessera.Svg.Tests.Tessellation.RegionShapes;

namespace Tessera.Svg.Tests.Tessellation;

/// <summary>Rings that meet nowhere give the region the union would give, without the union.</summary>
public class NestedRingsTests
{
    /// <summary>
    /// Three nested squares, with sides of 9000, 7000 and 3000, and a triangle to their right that
    /// touches none of them. They are wound counter-clockwise, so a hole under the non-zero rule
    /// needs Reversed.
    /// </summary>
    private static readonly long[] Outer = [0, 0, 9000, 0, 9000, 9000, 0, 9000];
    private static readonly long[] Middle = [1000, 1000, 8000, 1000, 8000, 8000, 1000, 8000];
    private static readonly long[] Inner = [3000, 3000, 6000, 3000, 6000, 6000, 3000, 6000];
    private static readonly long[] Aside = [10_000, 0, 12_000, 0, 11_000, 2000];

    /// <summary>
    /// Under non-zero, Middle inside Outer winds to 2 and stays filled, so only Outer bounds the
    /// region; reversed it winds to 0 and is a hole, leaving 81 − 49 = 32 million square units.
    /// Even-odd with three nested rings gives 81 − 49 + 9 = 41 million.
    /// </summary>
    public static TheoryData<string, long[][], FillRule> Nestings => new()
    {
        { "one ring", [Outer], FillRule.NonZero },
        { "one ring wound backward", [Reversed(Outer)], FillRule.NonZero },
        { "same way round: the inner ring adds nothing", [Outer, Middle], FillRule.NonZero },
        { "opposite way round: a hole", [Outer, Reversed(Middle)], FillRule.NonZero },
        { "hole with an island", [Outer, Reversed(Middle), Inner], FillRule.NonZero },
        { "three deep, same way round", [Outer, Middle, Inner], FillRule.NonZero },
        { "three deep by even-odd", [Outer, Middle, Inner], FillRule.EvenOdd },
        { "apart", [Outer, Aside], FillRule.EvenOdd },
        { "corners on straight edges, one where the ring closes", [[4500, 0, 9000, 0, 9000, 3000, 9000, 9000, 0, 9000, 0, 4500, 0, 0], Middle], FillRule.NonZero },
        { "a hole with a corner on its edge", [Outer, Reversed([1000, 1000, 4000, 1000, 8000, 1000, 8000, 8000, 1000, 8000])], FillRule.NonZero },
    };

    [Theory]
    [MemberData(nameof(Nestings))]
    public void The_region_is_the_unions(string name, long[][] rings, FillRule rule)
    {
        var paths = new Paths64(rings.Select(r => Clipper.MakePath(r)));
        var region = new Paths64();
        // TryRegion reports success by its return value and puts the rings in the list passed
        // last, so this must hold before region is worth comparing.
        Assert.True(NestedRings.TryRegion(paths, rule, region), name);
        var union = Clipper.Union(paths, rule);
        Assert.Equal(DoubleArea(union), DoubleArea(region));
        // Wound as the union winds: outer boundaries counter-clockwise, holes clockwise.
        Assert.Equal(union.Select(r => Math.Sign(Clipper.Area(r))).Order(), region.Select(r => Math.Sign(Clipper.Area(r))).Order());
        Assert.Equal(union.Count, region.Count);
        // Corners on the straight way between their neighbours are dropped: they bound nothing.
        Assert.All(region, ring => Assert.All(Enumerable.Range(0, ring.Count), i =>
            Assert.NotEqual(0, GridGeometry.Cross(ring[(i + ring.Count - 1) % ring.Count], ring[i], ring[(i + 1) % ring.Count]))));
    }

    /// <summary>
    /// In the last two cases the second ring lies well apart, so the first ring alone is the
    /// reason: one runs to (4000, 0) and back to (2000, 0), the other encloses nothing.
    /// </summary>
    [Theory]
    [InlineData("crossing", new long[] { 0, 0, 4000, 0, 4000, 4000, 0, 4000 }, new long[] { 2000, 2000, 6000, 2000, 6000, 6000, 2000, 6000 })]
    [InlineData("sharing a corner", new long[] { 0, 0, 4000, 0, 4000, 4000, 0, 4000 }, new long[] { 4000, 4000, 6000, 4000, 6000, 6000 })]
    [InlineData("a corner that turns right back along its edge", new long[] { 0, 0, 4000, 0, 2000, 0, 2000, 4000 }, new long[] { 9000, 0, 9500, 0, 9000, 500 })]
    [InlineData("corners all in one line", new long[] { 0, 0, 2000, 0, 4000, 0 }, new long[] { 9000, 0, 9500, 0, 9000, 500 })]
    public void Rings_the_union_must_sort_out_are_left_to_it(string name, long[] first, long[] second)
    {
        Assert.False(NestedRings.TryRegion([Clipper.MakePath(first), Clipper.MakePath(second)], FillRule.NonZero, []), name);
    }

    private static long[] Reversed(long[] ring)
    {
        // Reverses whole corners and keeps x before y. Reversing the bare numbers would also swap
        // x with y, a mirroring that brings the old winding back.
        var pairs = Enumerable.Range(0, ring.Length / 2).Reverse().SelectMany(i => new[] { ring[2 * i], ring[2 * i + 1] });
        return pairs.ToArray();
    }
}
