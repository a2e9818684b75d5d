namespace Tessera.Content;

/// <summary>
/// Fills shapes into a grid of pixel labels by their centres (no blending, so every pixel belongs to exactly one
/// shape): enough to tell which drawn shape or which piece a player sees at each pixel.
/// </summary>
public sealed class PixelRaster(int width, int height, double scale)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The label of each pixel, row by row from the top; -1 where nothing was filled.</summary>
    public int[] Labels { get; } = Enumerable.Repeat(-1, width * height).ToArray();

    /// <summary>Labels every pixel whose centre lies inside the rings (non-zero winding), given in picture units.</summary>
    public void Fill(IReadOnlyList<IReadOnlyList<(double X, double Y)>> rings, int label)
    {
        var crossings = new List<(double X, int Winding)>();
        var (top, bottom) = (double.MaxValue, double.MinValue);
        foreach (var ring in rings)
            foreach (var p in ring)
                (top, bottom) = (Math.Min(top, p.Y * scale), Math.Max(bottom, p.Y * scale));
        var (first, last) = (Math.Max(0, (int)Math.Floor(top)), Math.Min(Height - 1, (int)Math.Ceiling(bottom)));
        for (var row = first; row <= last; row++)
        {
            var y = (row + 0.5) / scale;
            crossings.Clear();
            foreach (var ring in rings)
                for (var i = 0; i < ring.Count; i++)
                {
                    var (a, b) = (ring[i], ring[(i + 1) % ring.Count]);
                    if ((a.Y <= y) == (b.Y <= y)) continue;
                    crossings.Add((a.X + (y - a.Y) * (b.X - a.X) / (b.Y - a.Y), b.Y > a.Y ? 1 : -1));
                }
            crossings.Sort((p, q) => p.X.CompareTo(q.X));
            var winding = 0;
            for (var i = 0; i + 1 < crossings.Count; i++)
            {
                winding += crossings[i].Winding;
                if (winding == 0) continue;
                var from = Math.Max(0, (int)Math.Ceiling(crossings[i].X * scale - 0.5));
                var to = Math.Min(Width - 1, (int)Math.Floor(crossings[i + 1].X * scale - 0.5));
                for (var x = from; x <= to; x++) Labels[row * Width + x] = label;
            }
        }
    }
}
