namespace Tessera.OwnPictures.Photos;

/// <summary>
/// A photo scaled down to the size its low-poly picture is worked out at: each pixel the mean of the photo's pixels
/// it covers, its colour weighted by their cover, and how much of it the photo covers (0 where the photo is
/// transparent).
/// </summary>
public sealed class WorkImage
{
    /// <summary>The longer side of the working image: detail finer than this no piece could show.</summary>
    public const int LongSide = 480;

    private WorkImage(int width, int height, float[] red, float[] green, float[] blue, float[] cover)
    {
        (Width, Height, Red, Green, Blue, Cover) = (width, height, red, green, blue, cover);
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Channels 0 to 1 per pixel, row by row.</summary>
    public float[] Red { get; }
    public float[] Green { get; }
    public float[] Blue { get; }
    public float[] Cover { get; }

    public static WorkImage Of(Photo photo)
    {
        var scale = Math.Min(1.0, (double)LongSide / Math.Max(photo.Width, photo.Height));
        var (w, h) = (Math.Max(1, (int)Math.Round(photo.Width * scale)), Math.Max(1, (int)Math.Round(photo.Height * scale)));
        var (red, green, blue, cover) = (new float[w * h], new float[w * h], new float[w * h], new float[w * h]);
        Parallel.For(0, h, y =>
        {
            var (y0, y1) = (y * photo.Height / h, Math.Max(y * photo.Height / h + 1, (y + 1) * photo.Height / h));
            for (var x = 0; x < w; x++)
            {
                var (x0, x1) = (x * photo.Width / w, Math.Max(x * photo.Width / w + 1, (x + 1) * photo.Width / w));
                double r = 0, g = 0, b = 0, a = 0;
                for (var sy = y0; sy < y1; sy++)
                {
                    var row = (long)sy * photo.Width * 4;
                    for (var sx = x0; sx < x1; sx++)
                    {
                        var i = row + sx * 4;
                        var alpha = photo.Rgba[i + 3];
                        r += photo.Rgba[i] * alpha;
                        g += photo.Rgba[i + 1] * alpha;
                        b += photo.Rgba[i + 2] * alpha;
                        a += alpha;
                    }
                }
                var k = y * w + x;
                var count = (double)(x1 - x0) * (y1 - y0);
                if (a > 0) (red[k], green[k], blue[k]) = ((float)(r / a / 255), (float)(g / a / 255), (float)(b / a / 255));
                cover[k] = (float)(a / count / 255);
            }
        });
        return new WorkImage(w, h, red, green, blue, cover);
    }

    /// <summary>
    /// How strongly the colour changes at each pixel (the Sobel gradients of a lightly blurred image, every channel and
    /// the cover together; 0 on the border) and which way: the direction of the strongest channel's change.
    /// </summary>
    public (float[] Strength, float[] Across, float[] Down) Edges()
    {
        var (strength, across, down) = (new float[Width * Height], new float[Width * Height], new float[Width * Height]);
        foreach (var channel in new[] { Red, Green, Blue, Cover })
        {
            var blurred = Blurred(channel);
            for (var y = 1; y < Height - 1; y++)
                for (var x = 1; x < Width - 1; x++)
                {
                    float At(int dx, int dy) => blurred[(y + dy) * Width + x + dx];
                    var gx = At(1, -1) + 2 * At(1, 0) + At(1, 1) - At(-1, -1) - 2 * At(-1, 0) - At(-1, 1);
                    var gy = At(-1, 1) + 2 * At(0, 1) + At(1, 1) - At(-1, -1) - 2 * At(0, -1) - At(1, -1);
                    var k = y * Width + x;
                    var square = gx * gx + gy * gy;
                    if (square > across[k] * across[k] + down[k] * down[k]) (across[k], down[k]) = (gx, gy);
                    strength[k] += square;
                }
        }
        for (var i = 0; i < strength.Length; i++) strength[i] = MathF.Sqrt(strength[i]);
        return (strength, across, down);
    }

    /// <summary>
    /// The pixels on the ridges of <see cref="Edges"/>: at least as strong as both neighbours across the edge, and
    /// stronger than <paramref name="share"/> of the strongest; the strongest first.
    /// </summary>
    public List<int> Ridges(double share)
    {
        var (strength, across, down) = Edges();
        var floor = share * strength.Max();
        var ridges = new List<int>();
        for (var y = 1; y < Height - 1; y++)
            for (var x = 1; x < Width - 1; x++)
            {
                var k = y * Width + x;
                if (strength[k] <= floor) continue;
                var angle = Math.Atan2(down[k], across[k]);
                var (dx, dy) = ((int)Math.Round(Math.Cos(angle)), (int)Math.Round(Math.Sin(angle)));
                if (strength[k] >= strength[k + dy * Width + dx] && strength[k] >= strength[k - dy * Width - dx]) ridges.Add(k);
            }
        return ridges.OrderByDescending(k => strength[k]).ThenBy(k => k).ToList();
    }

    /// <summary>The channel under a 3 × 3 binomial blur, the border blurred with what it has.</summary>
    private float[] Blurred(float[] channel)
    {
        var blurred = new float[channel.Length];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                float sum = 0, weight = 0;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                    {
                        var (sx, sy) = (x + dx, y + dy);
                        if (sx < 0 || sy < 0 || sx >= Width || sy >= Height) continue;
                        var k = (dx == 0 ? 2 : 1) * (dy == 0 ? 2 : 1);
                        sum += k * channel[sy * Width + sx];
                        weight += k;
                    }
                blurred[y * Width + x] = sum / weight;
            }
        return blurred;
    }
}
