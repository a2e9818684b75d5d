/*
 * Checks the triangles that StripTriangulator makes by itself, and when RegionTriangulator chooses
 * them over the library's: its return value is true after a fallback and false when the library's
 * result is kept. Regions are given as flat x, y lists on Clipper's grid, while triangles come
 * back in units ClipperScale.Factor times larger, so areas and sample points are divided before
 * they are compared. AssertCoversOnce is the main judge, because an area alone can match when
 * overlaps make up for gaps.
 */
using Clipper2Lib;
using Tessera.Svg.Geometry;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Tests.Tessellation;

/// <summary>The strip triangulation, and the fallback to it when the library's triangulation fails or goes wrong.</summary>
public class StripTriangulationTests
{
    // Rings of built stage pictures (moved to the origin) that touch themselves where a corner meets an edge.
    // The library reports success for them with triangles that overlap, by a third and by a ninth of the area.
    private static readonly long[] TouchingRing = [43837, 8776, 30720, 10240, 35328, 28672, 30720, 28672, 30720, 0, 0, 11520, 0, 0, 43766, 0];
    /// <summary>
    /// The corner (71680, 159846) lies on the ring's own first edge, which runs along x = 71680
    /// from 1423 to 196096.
    /// </summary>
    private static readonly long[] SlightlyOverlappedRing =
        [71680, 1423, 71680, 196096, 62392, 188887, 53985, 186378, 71680, 159846, 23890, 159846, 0, 150886, 0, 0];

    /// <summary>
    /// Holes run opposite to their outer ring, so that the signed areas which Clipper.Area adds up
    /// subtract them: the square with a hole measures 9 - 1 = 8 units.
    /// </summary>
    public static TheoryData<string, long[][]> Regions => new()
    {
        { "a square with a square hole", [[0, 0, 3072, 0, 3072, 3072, 0, 3072], [1024, 1024, 1024, 2048, 2048, 2048, 2048, 1024]] },
        { "a triangle leaning right", [[0, 0, 4096, 512, 1024, 3072]] },
        { "a diamond with a slanted hole", [[2048, 0, 4096, 2048, 2048, 4096, 0, 2048], [2048, 1024, 1536, 2560, 2560, 2048]] },
        { "a ring that touches itself", [TouchingRing] },
        { "another ring that touches itself", [SlightlyOverlappedRing] },
    };

    public static TheoryData<long[], bool> OverlappedRings => new()
    {
        { TouchingRing, true },
        { TouchingRing, false },
        { SlightlyOverlappedRing, true },
        { SlightlyOverlappedRing, false },
    };

    [Theory]
    [MemberData(nameof(Regions))]
    public void Strips_cover_every_point_of_the_region_once_and_nothing_else(string name, long[][] rings)
    {
        var region = Region(rings);
        var triangles = new List<Vector2D>();
        StripTriangulator.Triangulate(region, triangles);
        // Area adds absolute sizes, so a triangle laid over another raises the sum whichever way
        // it turns.
        Assert.Equal(Math.Abs(Clipper.Area(region)) / (ClipperScale.Factor * ClipperScale.Factor), Area(triangles), 1e-6);
        AssertCoversOnce(region, triangles, name);
    }

    [Fact]
    public void A_triangulation_the_library_refuses_falls_back_to_strips()
    {
        // Two rings that cross were never united: the library gives up on them, the strips cover them by even-odd.
        var crossing = Region([[0, 0, 2048, 0, 2048, 2048, 0, 2048], [1024, 1024, 3072, 1024, 3072, 3072, 1024, 3072]]);
        var collector = new TriangleCollector();
        // True says that the strips were used.
        Assert.True(RegionTriangulator.Triangulate(crossing, collector, true));
        // Each square is 2 by 2 units and they share 1 by 1. Even-odd leaves the shared part out
        // of both, which gives 6.
        Assert.Equal(4 + 4 - 2 * 1, Area(Corners(collector.Take())), 1e-9);
    }

    [Theory]
    [MemberData(nameof(OverlappedRings))]
    public void Overlapping_triangles_of_a_reported_success_fall_back_to_strips(long[] ring, bool delaunay)
    {
        var region = Region([ring]);
        // The premise of the test: the library must report success for this ring, or the fallback
        // would be reached by a plain failure and the overlap check would go untested.
        Assert.Equal(TriangulateResult.success, Clipper.Triangulate(region, out _, delaunay));
        var collector = new TriangleCollector();
        Assert.True(RegionTriangulator.Triangulate(region, collector, delaunay));
        var triangles = Corners(collector.Take());
        AssertCoversOnce(region, triangles, "the overlapped ring");
    }

    [Fact]
    public void A_good_triangulation_of_the_library_is_kept()
    {
        var collector = new TriangleCollector();
        Assert.False(RegionTriangulator.Triangulate(Region([[0, 0, 4096, 512, 1024, 3072]]), collector, true));
        // Corners holds indices into Points, three for each triangle, so a single triangle has
        // three.
        Assert.Equal(3, collector.Take().Corners.Length);
    }

    private static Paths64 Region(long[][] rings) => new(rings.Select(Clipper.MakePath));

    private static List<Vector2D> Corners(UserTriangles mesh) => mesh.Corners.Select(i => mesh.Points[i]).ToList();

    /// <summary>
    /// Expects three consecutive points for each triangle, in either turning direction.
    /// </summary>
    private static double Area(List<Vector2D> triangles)
    {
        var area = 0.0;
        for (var i = 0; i < triangles.Count; i += 3) area += Math.Abs(Cross(triangles[i], triangles[i + 1], triangles[i + 2])) / 2;
        return area;
    }

    private static double Cross(Vector2D a, Vector2D b, Vector2D c) => (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);

    /// <summary>On a grid of points off every edge: inside the region by even-odd, covered by exactly one triangle; outside, by none.</summary>
    private static void AssertCoversOnce(Paths64 region, List<Vector2D> triangles, string name)
    {
        var bounds = Clipper.GetBounds(region);
        const int Steps = 41;
        for (var i = 0; i < Steps; i++)
        {
            for (var j = 0; j < Steps; j++)
            {
                // The uneven offsets 0.37 and 0.61 keep the 41 by 41 samples away from the edges
                // of these regions, where Contains would report no triangle at all.
                var x = bounds.left + (bounds.right - bounds.left) * (i + 0.37) / Steps;
                var y = bounds.top + (bounds.bottom - bounds.top) * (j + 0.61) / Steps;
                // An odd number of edges to the right means inside. In the hole of the square, one
                // outer and one hole edge are passed, and 2 % 2 = 0.
                var inside = region.Sum(ring => EdgesRightOf(ring, x, y)) % 2;
                var point = new Vector2D(x / ClipperScale.Factor, y / ClipperScale.Factor);
                var covering = 0;
                for (var t = 0; t < triangles.Count; t += 3)
                {
                    if (Contains(triangles[t], triangles[t + 1], triangles[t + 2], point)) covering++;
                }
                Assert.True(covering == inside, $"{name}: ({point.X}, {point.Y}) is covered {covering} times, inside {inside}");
            }
        }
    }

    private static int EdgesRightOf(Path64 ring, double x, double y)
    {
        var count = 0;
        for (var k = 0; k < ring.Count; k++)
        {
            var (p, q) = (ring[k], ring[(k + 1) % ring.Count]);
            // Comparing both ends with the same strict test counts a corner shared by two edges
            // once when the ring passes through its level. It also skips level edges, which would
            // divide by zero below.
            if ((p.Y > y) == (q.Y > y)) continue;
            if (p.X + (q.X - p.X) * (y - p.Y) / (q.Y - p.Y) > x) count++;
        }
        return count;
    }

    private static bool Contains(Vector2D a, Vector2D b, Vector2D c, Vector2D p)
    {
        var (d1, d2, d3) = (Cross(a, b, p), Cross(b, c, p), Cross(c, a, p));
        // Either turning direction is accepted, but a point on an edge is in neither neighbour,
        // and a flat triangle contains nothing.
        return (d1 > 0 && d2 > 0 && d3 > 0) || (d1 < 0 && d2 < 0 && d3 < 0);
    }
}
