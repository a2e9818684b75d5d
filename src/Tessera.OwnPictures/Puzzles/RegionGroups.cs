namespace Tessera.OwnPictures.Puzzles;

/// <summary>
/// Deals pieces into groups that are each one region of the picture: the pieces are halved again and again across
/// the longer side of where they lie, in shares that keep the groups' sizes even, and the groups are played in
/// reading order, from the top left.
/// </summary>
public static class RegionGroups
{
    public static List<List<T>> Split<T>(IReadOnlyList<T> pieces, int groups, Func<T, (double X, double Y)> centre)
    {
        var result = new List<List<T>>();
        Halve(pieces.ToList(), Math.Clamp(groups, 1, Math.Max(1, pieces.Count)), centre, result);
        return result
            .OrderBy(g => Math.Floor(g.Average(p => centre(p).Y) / GroupBand))
            .ThenBy(g => g.Average(p => centre(p).X))
            .ToList();
    }

    /// <summary>Groups whose middles lie within one band of this height are read left to right.</summary>
    private const double GroupBand = 200;

    private static void Halve<T>(List<T> pieces, int groups, Func<T, (double X, double Y)> centre, List<List<T>> result)
    {
        if (groups <= 1)
        {
            result.Add(pieces);
            return;
        }
        var (xs, ys) = (pieces.Select(p => centre(p).X).ToList(), pieces.Select(p => centre(p).Y).ToList());
        var across = xs.Max() - xs.Min() >= ys.Max() - ys.Min();
        var sorted = pieces.OrderBy(p => across ? centre(p).X : centre(p).Y).ThenBy(p => across ? centre(p).Y : centre(p).X).ToList();
        var first = groups / 2;
        var cut = (int)Math.Round(sorted.Count * (double)first / groups);
        Halve(sorted.GetRange(0, cut), first, centre, result);
        Halve(sorted.GetRange(cut, sorted.Count - cut), groups - first, centre, result);
    }
}
