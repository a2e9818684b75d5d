/*
 * Parses hex colours into fractional channels, blends them unrounded, and goes back to bytes
 * through Channel only for hex text and colour difference.
 */
using System.Globalization;
using Tessera.Svg.Colors;

namespace Tessera.Pictures.Art;

/// <summary>A colour with channels 0 to 1, written as "#rrggbb".</summary>
public readonly record struct Rgb(double R, double G, double B)
{
    public static Rgb Hex(string hex)
    {
        var text = hex.TrimStart('#');
        // The parse below would accept shorter text and shift its digits into the wrong channels.
        if (text.Length != 6) throw new FormatException($"'{hex}' is not a #rrggbb colour");
        var n = int.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return new Rgb(((n >> 16) & 255) / 255.0, ((n >> 8) & 255) / 255.0, (n & 255) / 255.0);
    }

    /// <summary>
    /// A t outside 0 to 1 overshoots; channels stay unclamped until Channel.
    /// </summary>
    public Rgb Mix(Rgb other, double t) =>
        new(R + (other.R - R) * t, G + (other.G - G) * t, B + (other.B - B) * t);

    /// <summary>How different the two colours look (ΔE 1976).</summary>
    public double DeltaE(Rgb other) =>
        ColourDifference.DeltaE(Channel(R), Channel(G), Channel(B), Channel(other.R), Channel(other.G), Channel(other.B));

    public string ToHex() =>
        string.Create(CultureInfo.InvariantCulture, $"#{Channel(R):x2}{Channel(G):x2}{Channel(B):x2}");

    /// <summary>
    /// Clamping first keeps the cast within a byte; 0.5 gives 127.5, rounded to even 128.
    /// </summary>
    private static byte Channel(double v) => (byte)Math.Round(Math.Clamp(v, 0, 1) * 255);
}
