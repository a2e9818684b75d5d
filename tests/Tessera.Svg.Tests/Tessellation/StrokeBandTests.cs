/*
 * Compares the triangles of StrokeBand with the outline ClipperOffset gives for the same contours,
 * width and join. TryBuild returns false when it declines, and the tests accept that for random
 * outlines but require it for strokes that would overlap, open contours and round joins. A band
 * that was built goes to AssertMatchesOffset, which compares area, triangle direction and random
 * sample points.
 */
using Clipper2Lib;
using Tessera.Svg.Tessellation;
using static Tessera.Svg.Tests.Tessellation.RegionShapes;

namespace Tessera.Svg.Tests.Tessellation;

/// <summary>The band a stroke is laid out as covers what Clipper's offset covers, or the band declines.</summary>
public class StrokeBandTests
{
    /// <summary>
    /// Widths are full stroke widths in grid units. The sharp point at (40,000, 4,000) has a miter
    /// about 10 times the stroke width, far past the limit of 4, so it gets squared off. The short
    /// edges near (15,000, 20,300) are about 424 long, less than the half width of 1024.
    /// </summary>
    public static TheoryData<string, long[][], double, JoinType> Outlines => new()
    {
        { "square", [[0, 0, 40_000, 0, 40_000, 40_000, 0, 40_000]], 1024, JoinType.Miter },
        { "concave corner", [[0, 0, 40_000, 0, 40_000, 20_000, 20_000, 20_000, 20_000, 40_000, 0, 40_000]], 2048, JoinType.Miter },
        { "sharp point, squared off", [[0, 0, 40_000, 4_000, 0, 8_000]], 2048, JoinType.Miter },
        { "bevelled corners", [[0, 0, 40_000, 0, 20_000, 30_000]], 2048, JoinType.Bevel },
        { "edges shorter than their corners eat", [[0, 0, 30_000, 0, 30_000, 20_000, 15_300, 20_000, 15_000, 20_300, 14_700, 20_000, 0, 22_000]], 2048, JoinType.Miter },
        { "ring with a hole", [[0, 0, 40_000, 0, 40_000, 40_000, 0, 40_000], [10_000, 10_000, 10_000, 30_000, 30_000, 30_000, 30_000, 10_000]], 1024, JoinType.Miter },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Bands_cover_what_the_offset_covers(string name, long[][] rings, double width, JoinType join)
    {
        var contours = rings.Select(r => new GridContour(Clipper.MakePath(r), true)).ToList();
        var band = new StrokeBand();
        // The last argument is the miter limit and must equal the MiterLimit set in
        // AssertMatchesOffset, or the two outlines would differ at sharp corners.
        Assert.True(band.TryBuild(contours, width, join, 4), name);
        AssertMatchesOffset(band, contours, width, join, new Random(5), name);
    }

    [Fact]
    public void Random_outlines_give_the_offset_or_decline()
    {
        var random = new Random(31337);
        // One band serves all rounds, so this also checks that nothing of an earlier outline,
        // built or declined, leaks into the next.
        var band = new StrokeBand();
        var built = 0;
        for (var round = 0; round < 300; round++)
        {
            var contours = new List<GridContour> { new(Star(random, 0, 0, random.Next(3, 40), 20_000, 100_000), true) };
            var width = 200 + random.NextDouble() * 4000;
            if (!band.TryBuild(contours, width, JoinType.Miter, 4)) continue;
            built++;
            AssertMatchesOffset(band, contours, width, JoinType.Miter, random, $"round {round}");
        }
        // Most outlines are laid out straight; the rest take Clipper's way.
        Assert.True(built > 200, $"only {built} of 300 bands were built");
    }

    /// <summary>
    /// At width 2048 the stroke reaches 1024 to each side. The two squares are only 500 apart, and
    /// the sliver is only 600 high, so the bands from facing edges would cover the same ground
    /// twice.
    /// </summary>
    [Theory]
    [InlineData("contours closer than the stroke", new long[] { 0, 0, 10_000, 0, 10_000, 10_000, 0, 10_000 }, new long[] { 10_500, 0, 20_000, 0, 20_000, 10_000, 10_500, 10_000 })]
    [InlineData("a sliver narrower than the stroke", new long[] { 0, 0, 40_000, 0, 40_000, 600, 0, 600 }, null)]
    public void Bands_that_would_overlap_are_declined(string name, long[] first, long[]? second)
    {
        var contours = new List<GridContour> { new(Clipper.MakePath(first), true) };
        if (second != null) contours.Add(new GridContour(Clipper.MakePath(second), true));
        Assert.False(new StrokeBand().TryBuild(contours, 2048, JoinType.Miter, 4), name);
    }

    [Fact]
    public void Open_contours_and_round_joins_are_left_to_the_offset()
    {
        var square = Clipper.MakePath([0, 0, 10_000, 0, 10_000, 10_000, 0, 10_000]);
        // Each call changes one thing from a case that could be built: first the contour is open,
        // then the join is round.
        Assert.False(new StrokeBand().TryBuild([new GridContour(square, false)], 1024, JoinType.Miter, 4));
        Assert.False(new StrokeBand().TryBuild([new GridContour(square, true)], 1024, JoinType.Round, 4));
    }

    private static void AssertMatchesOffset(StrokeBand band, List<GridContour> contours, double width, JoinType join, Random random, string name)
    {
        var offset = new ClipperOffset { MiterLimit = 4 };
        foreach (var contour in contours) offset.AddPath(contour.Path, join, EndType.Joined);
        // Joined strokes both sides of a closed path, and the offset distance is measured from the
        // line, hence half the width below.
        var region = new Paths64();
        offset.Execute(width / 2, region);
        var points = band.Points;
        var expected = DoubleArea(region);
        // Corners are found on the grid as the offset finds them, give or take a grid step.
        var perimeter = region.Sum(r => r.Zip(r.Skip(1).Append(r[0]), (a, b) => Math.Sqrt((double)(b.X - a.X) * (b.X - a.X) + (double)(b.Y - a.Y) * (b.Y - a.Y))).Sum());
        // Both areas are doubled, so moving the whole outline by one grid step changes them by
        // about twice the perimeter.
        Assert.InRange(DoubleArea(points, band.Triangles), expected - 2 * perimeter, expected + 2 * perimeter);
        for (var i = 0; i < band.Triangles.Count; i += 3)
        {
            // InMesh finds a point only in triangles with a positive cross product, so this check
            // must hold for the sampling below to mean anything.
            Assert.True(Cross(points[band.Triangles[i]], points[band.Triangles[i + 1]], points[band.Triangles[i + 2]]) > 0, $"{name}: triangle {i / 3} is flat or turned");
        }
        var bounds = Clipper.GetBounds(region);
        var disagree = 0;
        for (var sample = 0; sample < 2000; sample++)
        {
            var p = new Point64(random.NextInt64(bounds.left, bounds.right + 1), random.NextInt64(bounds.top, bounds.bottom + 1));
            // InRegion gives null for a point exactly on an edge, and such samples are left out.
            if (InRegion(region, p) is { } inside && inside != InMesh(points, band.Triangles, p)) disagree++;
        }
        // Only points within a grid step of an edge can fall either way.
        Assert.True(disagree <= 2, $"{name}: {disagree} of 2000 points disagree with the offset");
    }
}
