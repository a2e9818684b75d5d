/*
 * Splits a regular grid of 100 points into groups and checks that they are even in size, connected
 * and ordered from top left to bottom right. The points stand for piece centres, so the selector
 * passed to Split returns each one unchanged.
 */
using Tessera.OwnPictures.Puzzles;

namespace Tessera.OwnPictures.Tests;

public class RegionGroupsTests
{
    /// <summary>
    /// Ten columns 72 apart and ten rows 80 apart: i = 0 gives (36, 40) and i = 99 gives (684,
    /// 760), the corners looked up in the last test.
    /// </summary>
    private static readonly List<(double X, double Y)> Grid =
        Enumerable.Range(0, 100).Select(i => (X: i % 10 * 72.0 + 36, Y: i / 10 * 80.0 + 40)).ToList();

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Groups_are_even_and_each_is_one_part_of_the_picture(int count)
    {
        var groups = RegionGroups.Split(Grid, count, p => p);
        Assert.Equal(count, groups.Count);
        Assert.Equal(100, groups.Sum(g => g.Count));
        // Integer division: for 3 groups the sizes may differ by 33 / 2 + 1 = 17, for 5 by 11.
        Assert.True(groups.Max(g => g.Count) - groups.Min(g => g.Count) <= 100 / count / 2 + 1, string.Join(", ", groups.Select(g => g.Count)));
        // One part: from any piece of a group every other is reached through neighbours of the same group.
        foreach (var group in groups)
        {
            // A flood fill from the group's first point. A step of at most 80 in |dx| + |dy|
            // reaches the neighbour beside (72) or below (80) but not the diagonal one (152), and
            // Add returning false keeps a point from being queued twice.
            var reached = new HashSet<(double, double)> { group[0] };
            var frontier = new Queue<(double X, double Y)>(reached);
            while (frontier.TryDequeue(out var p))
                foreach (var q in group.Where(q => Math.Abs(q.X - p.X) + Math.Abs(q.Y - p.Y) is > 0 and <= 80 && reached.Add(q))) frontier.Enqueue(q);
            Assert.Equal(group.Count, reached.Count);
        }
    }

    [Fact]
    public void Groups_are_played_from_the_top_left()
    {
        var groups = RegionGroups.Split(Grid, 4, p => p);
        Assert.Contains((36.0, 40.0), groups[0]);
        Assert.Contains((684.0, 760.0), groups[^1]);
    }
}
