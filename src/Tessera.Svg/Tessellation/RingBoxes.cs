using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// The bounding boxes of a set of rings in a grid of cells, to find the rings whose box holds a point without
/// looking at every ring: a point's cell lists the few rings that can hold it.
/// </summary>
internal sealed class RingBoxes
{
    // Beyond this many cells per ring on average the grid costs more than it saves.
    private const int MaxEntriesPerRing = 16;

    private Rect64[] boxes = new Rect64[16];
    private int[] cellStart = new int[17];
    private int[] cellRings = new int[64];
    private int ringCount;
    private int gridSide;
    private long originX, originY;
    private double perX, perY;

    /// <summary>Files the boxes of <paramref name="count"/> rings, ring r given by <paramref name="boxOf"/>(r).</summary>
    public void Build(int count, Func<int, Rect64> boxOf)
    {
        ringCount = count;
        if (boxes.Length < count) boxes = new Rect64[Math.Max(count, 2 * boxes.Length)];
        long minX = long.MaxValue, minY = long.MaxValue, maxX = long.MinValue, maxY = long.MinValue;
        for (var r = 0; r < count; r++)
        {
            var box = boxes[r] = boxOf(r);
            (minX, minY, maxX, maxY) = (Math.Min(minX, box.left), Math.Min(minY, box.top), Math.Max(maxX, box.right), Math.Max(maxY, box.bottom));
        }
        gridSide = Math.Clamp((int)Math.Sqrt(count), 1, 256);
        (originX, originY) = (minX, minY);
        perX = gridSide / ((double)(maxX - minX) + 1);
        perY = gridSide / ((double)(maxY - minY) + 1);
        var cells = gridSide * gridSide;
        if (cellStart.Length < cells + 1) cellStart = new int[cells + 1];
        Array.Clear(cellStart, 0, cells + 1);
        long entries = 0;
        for (var r = 0; r < count; r++)
        {
            var (x0, y0, x1, y1) = Cells(boxes[r]);
            entries += (long)(x1 - x0 + 1) * (y1 - y0 + 1);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++) cellStart[y * gridSide + x + 1]++;
            }
        }
        if (entries > MaxEntriesPerRing * (long)count + cells)
        {
            // Boxes that each cover most of the grid (rings inside rings): one cell lists them all.
            FileInOneCell();
            return;
        }
        for (var c = 0; c < cells; c++) cellStart[c + 1] += cellStart[c];
        if (cellRings.Length < entries) cellRings = new int[Math.Max((int)entries, 2 * cellRings.Length)];
        Span<int> fill = cells <= 1024 ? stackalloc int[cells] : new int[cells];
        cellStart.AsSpan(0, cells).CopyTo(fill);
        for (var r = 0; r < count; r++)
        {
            var (x0, y0, x1, y1) = Cells(boxes[r]);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++) cellRings[fill[y * gridSide + x]++] = r;
            }
        }
    }

    private void FileInOneCell()
    {
        gridSide = 1;
        perX = perY = 0;
        if (cellRings.Length < ringCount) cellRings = new int[Math.Max(ringCount, 2 * cellRings.Length)];
        for (var r = 0; r < ringCount; r++) cellRings[r] = r;
        (cellStart[0], cellStart[1]) = (0, ringCount);
    }

    /// <summary>The rings whose cell holds the point; their boxes still need <see cref="BoxHolds"/>.</summary>
    public ReadOnlySpan<int> Near(Point64 p)
    {
        var x = (int)((p.X - originX) * perX);
        var y = (int)((p.Y - originY) * perY);
        if (x < 0 || y < 0 || x >= gridSide || y >= gridSide) return [];
        var c = y * gridSide + x;
        return cellRings.AsSpan(cellStart[c], cellStart[c + 1] - cellStart[c]);
    }

    public bool BoxHolds(int ring, Point64 p)
    {
        var box = boxes[ring];
        return p.X >= box.left && p.X <= box.right && p.Y >= box.top && p.Y <= box.bottom;
    }

    private (int X0, int Y0, int X1, int Y1) Cells(Rect64 box) => (
        Math.Min(gridSide - 1, (int)((box.left - originX) * perX)), Math.Min(gridSide - 1, (int)((box.top - originY) * perY)),
        Math.Min(gridSide - 1, (int)((box.right - originX) * perX)), Math.Min(gridSide - 1, (int)((box.bottom - originY) * perY)));
}
