/*
 * Checks MonotoneTriangulator and DelaunayFlipper on hand-made regions and on random ones from
 * fixed seeds. Clipper's union first turns the rings into a clean region, Triangulate leaves its
 * result in Points and Triangles, and Flip then rewrites the triangle list in place. AssertCovers
 * compares a mesh with its region, and AssertLocallyDelaunay examines the edges shared by two
 * triangles. Other tests expect Triangulate to return false for input it must not attempt.
 */
using Clipper2Lib;
using Tessera.Svg.Tessellation;
using static Tessera.Svg.Tests.Tessellation.RegionShapes;

namespace Tessera.Svg.Tests.Tessellation;

public class MonotoneTriangulatorTests
{
    /// <summary>
    /// A ring is a flat list of x, y pairs. The regions are united by even-odd, so a nested ring
    /// becomes a hole, and one inside that an island, whichever way it is wound.
    /// </summary>
    public static TheoryData<string, long[][]> Regions => new()
    {
        { "square", [[0, 0, 4000, 0, 4000, 4000, 0, 4000]] },
        { "comb pointing down", [[0, 0, 1000, 3000, 2000, 0, 3000, 3000, 4000, 0, 4000, 4000, 0, 4000]] },
        { "comb pointing up", [[0, 0, 4000, 0, 4000, 4000, 3000, 1000, 2000, 4000, 1000, 1000, 0, 4000]] },
        { "level edges at one height", [[0, 0, 1000, 0, 1000, 1000, 2000, 1000, 2000, 0, 3000, 0, 3000, 2000, 0, 2000]] },
        { "square with a hole", [[0, 0, 4000, 0, 4000, 4000, 0, 4000], [1000, 1000, 1000, 3000, 3000, 3000, 3000, 1000]] },
        { "two holes side by side", [[0, 0, 6000, 0, 6000, 3000, 0, 3000], [1000, 1000, 1000, 2000, 2000, 2000, 2000, 1000], [4000, 1000, 4000, 2000, 5000, 2500, 5000, 500]] },
        { "island in a hole", [[0, 0, 6000, 0, 6000, 6000, 0, 6000], [1000, 1000, 1000, 5000, 5000, 5000, 5000, 1000], [2000, 2000, 4000, 2000, 4000, 4000, 2000, 4000]] },
        { "two pieces apart", [[0, 0, 1000, 0, 500, 900], [3000, 0, 4000, 500, 3000, 1000]] },
        { "twenty teeth, their tips and gaps each at one height", [Teeth(20)] },
        { "forty teeth, their tips and gaps each at one height", [Teeth(40)] },
    };

    /// <summary>A comb whose teeth point up from a bar, every tip at one height and every gap at another.</summary>
    private static long[] Teeth(int count)
    {
        // The bar's lower side comes first, then the teeth from right to left, which keeps the
        // ring counter-clockwise. A tooth adds its right tip, its left tip and the gap to its
        // left: tooth 1 gives (3500, 3000), (2500, 3000), (2000, 1000). Twenty teeth make 2 + 3·20
        // = 62 corners.
        var corners = new List<long> { 0, 0, count * 2000L, 0 };
        for (var tooth = count - 1; tooth >= 0; tooth--) corners.AddRange([tooth * 2000L + 1500, 3000, tooth * 2000L + 500, 3000, tooth * 2000L, 1000]);
        return [.. corners];
    }

    [Theory]
    [MemberData(nameof(Regions))]
    public void Regions_are_cut_into_triangles_that_cover_them_exactly(string name, long[][] rings)
    {
        // Triangulate declines rings that meet, so the union has to resolve them first.
        var region = Clipper.Union(new Paths64(rings.Select(r => Clipper.MakePath(r))), FillRule.EvenOdd);
        var mesh = new MonotoneTriangulator();
        Assert.True(mesh.Triangulate(region, ringsChecked: false), name);
        AssertCovers(region, mesh.Points, mesh.Triangles, new Random(1), name);
    }

    [Fact]
    public void Random_stars_with_holes_are_covered_exactly()
    {
        var random = new Random(20240601);
        // One triangulator serves the 300 rounds, so anything left over from an earlier region
        // would show up in a later one.
        var mesh = new MonotoneTriangulator();
        for (var round = 0; round < 300; round++)
        {
            var outer = Star(random, 0, 0, random.Next(3, 60), 40_000, 100_000);
            var rings = new Paths64 { outer };
            if (round % 2 == 0) rings.Add(HoleIn(random, outer, random.Next(3, 30)));
            var region = Clipper.Union(rings, FillRule.NonZero);
            // The round number in the message, with the fixed seed, is enough to find a failing
            // region again.
            Assert.True(mesh.Triangulate(region, ringsChecked: false), $"round {round}");
            AssertCovers(region, mesh.Points, mesh.Triangles, random, $"round {round}");
        }
    }

    /// <summary>
    /// The squares overlap between 1024 and 2048; the triangles share only (1000, 1000); the last
    /// pair touches where (2000, 4000) lies on the square's side at y = 4000.
    /// </summary>
    [Theory]
    [InlineData("crossing rings", new long[] { 0, 0, 2048, 0, 2048, 2048, 0, 2048 }, new long[] { 1024, 1024, 3072, 1024, 3072, 3072, 1024, 3072 })]
    [InlineData("rings sharing a corner", new long[] { 0, 0, 1000, 0, 1000, 1000 }, new long[] { 1000, 1000, 2000, 1000, 2000, 2000 })]
    [InlineData("a corner on another ring's edge", new long[] { 0, 0, 4000, 0, 4000, 4000, 0, 4000 }, new long[] { 2000, 4000, 3000, 5000, 1000, 5000 })]
    public void Rings_that_meet_are_declined(string name, long[] first, long[] second)
    {
        var mesh = new MonotoneTriangulator();
        // With ringsChecked false, Triangulate has to discover the meeting itself and report it by
        // its return value.
        Assert.False(mesh.Triangulate([Clipper.MakePath(first), Clipper.MakePath(second)], ringsChecked: false), name);
    }

    [Fact]
    public void Corners_beyond_the_exact_range_are_declined()
    {
        var far = MonotoneTriangulator.MaxCoordinate + 1;
        // The range limit holds even when the caller vouches for the rings; one unit past
        // MaxCoordinate is enough to be declined.
        Assert.False(new MonotoneTriangulator().Triangulate([Clipper.MakePath([0, 0, far, 0, far, far])], ringsChecked: true));
    }

    [Fact]
    public void Flipped_meshes_are_delaunay_and_cover_the_same_region()
    {
        var random = new Random(77);
        var mesh = new MonotoneTriangulator();
        var flipper = new DelaunayFlipper();
        for (var round = 0; round < 100; round++)
        {
            var outer = Star(random, 0, 0, random.Next(5, 50), 30_000, 90_000);
            var rings = new Paths64 { outer };
            if (round % 3 == 0) rings.Add(HoleIn(random, outer, 12));
            var region = Clipper.Union(rings, FillRule.NonZero);
            Assert.True(mesh.Triangulate(region, ringsChecked: false));
            // Flip changes only which corners the triangles join, so the cover is checked again
            // afterwards as well as the Delaunay property.
            flipper.Flip(mesh.Points, mesh.Triangles);
            AssertCovers(region, mesh.Points, mesh.Triangles, random, $"round {round}");
            AssertLocallyDelaunay(mesh.Points, mesh.Triangles, $"round {round}");
        }
    }

    [Fact]
    public void A_fan_of_forty_triangles_round_one_corner_is_flipped_into_a_delaunay_mesh()
    {
        // The hub's many spokes are matched to their twins in one large group.
        var points = new List<Point64> { new(0, 0) };
        var rim = new Path64();
        for (var i = 0; i < 40; i++)
        {
            var angle = Math.PI * 2 * i / 40;
            // The distance from the hub cycles through 60,000, 69,000 and 78,000, so the rim is
            // jagged and the plain fan is not already the wanted mesh.
            var corner = new Point64(Math.Round(Math.Cos(angle) * (60_000 + i % 3 * 9000)), Math.Round(Math.Sin(angle) * (60_000 + i % 3 * 9000)));
            points.Add(corner);
            rim.Add(corner);
        }
        var triangles = new List<int>();
        // Index 0 is the hub and the rim has 1 to 40; the remainder closes the fan, since i = 40
        // gives 40 % 40 + 1 = 1.
        for (var i = 1; i <= 40; i++) triangles.AddRange([0, i, i % 40 + 1]);
        new DelaunayFlipper().Flip(points.ToArray(), triangles);
        AssertCovers([rim], points.ToArray(), triangles, new Random(5), "fan");
        AssertLocallyDelaunay(points.ToArray(), triangles, "fan");
    }

    /// <summary>
    /// Three checks that need each other: equal area alone would let an overlap make up for a gap,
    /// and the sampled points are there to catch that. The random source is the caller's, so
    /// sampling also advances the sequence from which later rounds are drawn.
    /// </summary>
    private static void AssertCovers(Paths64 region, ReadOnlySpan<Point64> points, List<int> triangles, Random random, string name)
    {
        // Twice the area of a polygon with whole coordinates is a whole number, so no tolerance is
        // needed.
        Assert.Equal(DoubleArea(region), DoubleArea(points, triangles));
        for (var i = 0; i < triangles.Count; i += 3)
        {
            // Strictly positive, so a triangle whose corners lie in one line fails as well as a
            // clockwise one.
            Assert.True(Cross(points[triangles[i]], points[triangles[i + 1]], points[triangles[i + 2]]) > 0, $"{name}: triangle {i / 3} is not counter-clockwise");
        }
        var bounds = Clipper.GetBounds(region);
        for (var sample = 0; sample < 300; sample++)
        {
            // NextInt64 excludes its upper bound; the + 1 lets samples fall on the far sides too.
            var p = new Point64(random.NextInt64(bounds.left, bounds.right + 1), random.NextInt64(bounds.top, bounds.bottom + 1));
            // InRegion may give null instead of an answer, and such a point is skipped.
            if (InRegion(region, p) is not { } inside) continue;
            Assert.True(inside == InMesh(points, triangles, p), $"{name}: {p} is {(inside ? "inside" : "outside")} the region but not the mesh");
        }
    }

    private static void AssertLocallyDelaunay(ReadOnlySpan<Point64> points, List<int> triangles, string name)
    {
        // Maps a directed edge to the corner across from it: triangle (0, 1, 2) stores (0, 1) → 2,
        // (1, 2) → 0 and (2, 0) → 1. With consistent winding the neighbour holds the same edge the
        // other way round.
        var opposite = new Dictionary<(int, int), int>();
        for (var i = 0; i < triangles.Count; i += 3)
        {
            for (var k = 0; k < 3; k++) opposite[(triangles[i + k], triangles[i + (k + 1) % 3])] = triangles[i + (k + 2) % 3];
        }
        foreach (var ((a, b), c) in opposite)
        {
            // An edge without a reversed twin lies on the boundary and has no second triangle to
            // compare with.
            if (!opposite.TryGetValue((b, a), out var d)) continue;
            Assert.False(InCircle(points[a], points[b], points[c], points[d]), $"{name}: edge {a}-{b} is not Delaunay");
        }
    }

    /// <summary>
    /// True when d lies strictly inside the circle through a, b and c, which must be
    /// counter-clockwise or the sign turns round. For (0,0), (2,0), (0,2), the point (1,1) gives 0
    /// + 4 + 4 = 8 and is inside; (2,2) gives −32 + 16 + 16 = 0, on the circle, so four corners on
    /// one circle pass with either diagonal.
    /// </summary>
    private static bool InCircle(Point64 a, Point64 b, Point64 c, Point64 d)
    {
        // The terms multiply four differences: at about 150,000 each, as across the fan, that is
        // some 5·10^20, more than a long can hold.
        Int128 adx = a.X - d.X, ady = a.Y - d.Y, bdx = b.X - d.X, bdy = b.Y - d.Y, cdx = c.X - d.X, cdy = c.Y - d.Y;
        return (adx * adx + ady * ady) * (bdx * cdy - bdy * cdx) - (bdx * bdx + bdy * bdy) * (adx * cdy - ady * cdx)
            + (cdx * cdx + cdy * cdy) * (adx * bdy - ady * bdx) > 0;
    }
}
