namespace Tessera.TestKit;

/// <summary>
/// Compares two renderings on the pixels away from edges: those whose 3 × 3 neighbourhood is one flat colour in
/// the reference. Antialiasing and sub-pixel placement make edge pixels differ between any two renderers.
/// </summary>
public static class PixelAgreement
{
    private const float FlatTolerance = 2f / 255f;
    private const float MatchTolerance = 10f / 255f;

    public static (double Share, int Compared) Measure(float[] ours, float[] reference, int width, int height)
    {
        var compared = 0;
        var matching = 0;
        for (var y = 1; y < height - 1; y++)
        {
            for (var x = 1; x < width - 1; x++)
            {
                var o = (y * width + x) * 4;
                if (!IsFlat(reference, width, x, y)) continue;
                compared++;
                if (Close(ours, reference, o, o, MatchTolerance)) matching++;
            }
        }
        // Nothing compared shows nothing agrees.
        return (compared == 0 ? 0 : (double)matching / compared, compared);
    }

    private static bool IsFlat(float[] image, int width, int x, int y)
    {
        var centre = (y * width + x) * 4;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (!Close(image, image, centre, ((y + dy) * width + x + dx) * 4, FlatTolerance)) return false;
            }
        }
        return true;
    }

    private static bool Close(float[] a, float[] b, int i, int j, float tolerance) =>
        Math.Abs(a[i] - b[j]) <= tolerance && Math.Abs(a[i + 1] - b[j + 1]) <= tolerance
        && Math.Abs(a[i + 2] - b[j + 2]) <= tolerance && Math.Abs(a[i + 3] - b[j + 3]) <= tolerance;
}
