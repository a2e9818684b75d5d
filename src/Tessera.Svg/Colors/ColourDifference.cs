namespace Tessera.Svg.Colors;

/// <summary>
/// How different two colours look: the distance of their CIE L*a*b* coordinates (ΔE 1976). About 2 is the
/// least a trained eye sees side by side; two small pieces in a tray need far more to be told apart.
/// </summary>
public static class ColourDifference
{
    /// <summary>Below this two pieces of one shape cannot be told apart in the tray.</summary>
    public const double TellApart = 10;

    /// <summary>ΔE of two colours given by their 8-bit sRGB channels.</summary>
    public static double DeltaE(byte r1, byte g1, byte b1, byte r2, byte g2, byte b2)
    {
        var (l1, a1, bb1) = Lab(r1, g1, b1);
        var (l2, a2, bb2) = Lab(r2, g2, b2);
        return Math.Sqrt((l1 - l2) * (l1 - l2) + (a1 - a2) * (a1 - a2) + (bb1 - bb2) * (bb1 - bb2));
    }

    /// <summary>ΔE of two "#rrggbb" colours.</summary>
    public static double DeltaE(string hexA, string hexB)
    {
        var (a, b) = (Parse(hexA), Parse(hexB));
        return DeltaE(a.R, a.G, a.B, b.R, b.G, b.B);
    }

    /// <summary>The CIE L*a*b* coordinates (D65 white) of an 8-bit sRGB colour.</summary>
    public static (double L, double A, double B) Lab(byte r, byte g, byte b)
    {
        static double Linear(byte c)
        {
            var v = c / 255.0;
            return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        var (lr, lg, lb) = (Linear(r), Linear(g), Linear(b));
        var x = (0.4124 * lr + 0.3576 * lg + 0.1805 * lb) / 0.95047;
        var y = 0.2126 * lr + 0.7152 * lg + 0.0722 * lb;
        var z = (0.0193 * lr + 0.1192 * lg + 0.9505 * lb) / 1.08883;
        var (fx, fy, fz) = (F(x), F(y), F(z));
        return (116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));
    }

    private static (byte R, byte G, byte B) Parse(string hex)
    {
        var n = Convert.ToInt32(hex.TrimStart('#'), 16);
        return ((byte)(n >> 16), (byte)(n >> 8), (byte)n);
    }
}
