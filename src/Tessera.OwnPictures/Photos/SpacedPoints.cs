namespace Tessera.OwnPictures.Photos;

/// <summary>Points in a grid of buckets, to ask quickly whether a new point keeps its distance from all of them.</summary>
internal sealed class SpacedPoints
{
    private readonly double cell;
    private readonly int columns, rows;
    private readonly List<(double X, double Y)>[] buckets;

    public SpacedPoints(double width, double height, double cell)
    {
        this.cell = Math.Max(1, cell);
        (columns, rows) = ((int)(width / this.cell) + 1, (int)(height / this.cell) + 1);
        buckets = new List<(double, double)>[columns * rows];
    }

    public void Add(double x, double y) => (buckets[Bucket(x, y)] ??= []).Add((x, y));

    /// <summary>Whether no point lies within <paramref name="apart"/> of (x, y).</summary>
    public bool FarFromAll(double x, double y, double apart)
    {
        var reach = (int)Math.Ceiling(apart / cell);
        var (cx, cy) = (Column(x), Row(y));
        for (var r = Math.Max(0, cy - reach); r <= Math.Min(rows - 1, cy + reach); r++)
            for (var c = Math.Max(0, cx - reach); c <= Math.Min(columns - 1, cx + reach); c++)
                if (buckets[r * columns + c] is { } bucket)
                    foreach (var (px, py) in bucket)
                        if ((px - x) * (px - x) + (py - y) * (py - y) < apart * apart || (px == x && py == y)) return false;
        return true;
    }

    private int Bucket(double x, double y) => Row(y) * columns + Column(x);

    private int Column(double x) => Math.Clamp((int)(x / cell), 0, columns - 1);

    private int Row(double y) => Math.Clamp((int)(y / cell), 0, rows - 1);
}
