/*
 * Checks RingCrossings.Any against a plain comparison of edge pairs on seeded random rings, and
 * against two hand-made figures whose answers are known. Rings are passed as one flat point list
 * plus a next array: edge e runs from points[e] to points[next[e]], so several rings can share the
 * list as long as each one's indices close on themselves.
 */
using Clipper2Lib;
using Tessera.Svg.Tessellation;

namespace Tessera.Svg.Tests.Tessellation;

/// <summary>Whether rings meet is answered as comparing every pair of edges would answer it, however the edges crowd.</summary>
public class RingCrossingsTests
{
    [Theory]
    [InlineData("a few corners", 6, 2_000)]
    [InlineData("jagged rings", 60, 40_000)]
    [InlineData("tall rings side by side", 400, 1_000_000)]
    public void Random_rings_meet_exactly_when_some_pair_of_their_edges_does(string name, int corners, long reach)
    {
        var random = new Random(corners);
        var (met, apart) = (0, 0);
        for (var round = 0; round < 200; round++)
        {
            var points = new List<Point64>();
            var next = new List<int>();
            for (var ring = random.Next(1, 4); ring > 0; ring--)
            {
                var start = points.Count;
                var count = random.Next(3, corners + 1);
                // Rings of points along a slanted band: some overlap, some lie clear of the others.
                var x0 = random.NextInt64(0, reach);
                for (var i = 0; i < count; i++)
                {
                    // The height grows with i while its sign flips, so the ring zigzags in ever
                    // taller strokes. With reach 2,000 and count 4, i = 3 gives -1,500 plus a
                    // jitter of 0 to 499.
                    var y = reach * i / count * (i % 2 == 0 ? 1 : -1) + random.NextInt64(0, reach / 4);
                    points.Add(new Point64(x0 + random.NextInt64(0, reach / 8) + (i < count / 2 ? 0 : reach / 2), y));
                    next.Add(start + (i + 1) % count);
                }
            }
            var expected = ByPairs(points, next);
            Assert.True(expected == RingCrossings.ForThread().Any(points.ToArray(), next.ToArray()), $"{name}, round {round}");
            if (expected) met++;
            else apart++;
        }
        // A generator that gave only one of the two answers would let a constant result pass, so
        // both must have occurred.
        Assert.True(met > 0 && apart > 0, $"{name}: {met} sets met, {apart} did not");
    }

    [Fact]
    public void A_comb_whose_teeth_crowd_every_level_is_answered_and_a_touch_at_its_tip_is_found()
    {
        // Two hundred tall teeth side by side: every level line crosses four hundred edges.
        var comb = new List<Point64> { new(0, 0), new(400_000, 0) };
        for (var tooth = 199; tooth >= 0; tooth--)
        {
            comb.Add(new Point64(tooth * 2000 + 1000, 1_000_000));
            comb.Add(new Point64(tooth * 2000, 10_000));
        }
        var next = Enumerable.Range(0, comb.Count).Select(i => (i + 1) % comb.Count).ToArray();
        // The comb has 2 + 2 * 200 = 402 corners, and its teeth meet only at corners that
        // neighbouring edges share, which do not count.
        Assert.False(RingCrossings.ForThread().Any(comb.ToArray(), next));
        // A bar laid across the tips touches every tooth.
        var touched = comb.Concat([new Point64(0, 1_000_000), new Point64(400_000, 1_000_000), new Point64(400_000, 1_000_100)]).ToArray();
        // The bar is a second ring at indices 402 to 404, so its next entries are 403, 404 and
        // 402.
        var withBar = next.Concat([comb.Count + 1, comb.Count + 2, comb.Count]).ToArray();
        Assert.True(RingCrossings.ForThread().Any(touched, withBar));
    }

    [Fact]
    public void A_corner_touching_a_level_edge_just_above_it_meets_it()
    {
        // The first triangle's corner (50, 100) lies in the middle of the second's edge from (0,
        // 100) to (100, 100). Lowering it to 99 parts them by one grid step.
        Point64[] points = [new(0, 0), new(100, 0), new(50, 100), new(0, 100), new(100, 100), new(50, 200)];
        int[] next = [1, 2, 0, 4, 5, 3];
        Assert.True(RingCrossings.ForThread().Any(points, next));
        points[2] = new Point64(50, 99);
        Assert.False(RingCrossings.ForThread().Any(points, next));
    }

    private static bool ByPairs(List<Point64> points, List<int> next)
    {
        for (var e = 0; e < points.Count; e++)
        {
            for (var f = e + 1; f < points.Count; f++)
            {
                // Consecutive edges share a corner and would count as meeting in every ring, so
                // they are passed over.
                if (next[e] == f || next[f] == e) continue;
                if (GridGeometry.SegmentsMeet(points[e], points[next[e]], points[f], points[next[f]])) return true;
            }
        }
        return false;
    }
}
