using System.Globalization;

namespace Tessera.Svg.Colors;

/// <summary>
/// Reads the colour texts of pictures and save files as CSS does: "#" with 3, 4, 6 or 8 hex digits; rgb() and rgba()
/// with numbers or percentages; hsl() and hsla(), each with commas or blanks; the colour keywords and transparent. Function names and keywords
/// are read in any letter case.
/// </summary>
public static class HtmlColor
{
    /// <summary>Reads <paramref name="text"/> (blanks around it allowed); false, with a default colour, when it is no colour.</summary>
    public static bool TryParse(string? text, out Color32 color)
    {
        color = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        if (s[0] == '#') return TryParseHex(s.AsSpan(1), out color);
        if (s.StartsWith("rgb", StringComparison.OrdinalIgnoreCase) || s.StartsWith("hsl", StringComparison.OrdinalIgnoreCase))
        {
            return TryParseFunction(s, out color);
        }
        return CssColorNames.TryGet(s, out color);
    }

    private static bool TryParseHex(ReadOnlySpan<char> digits, out Color32 color)
    {
        color = default;
        foreach (var ch in digits)
        {
            if (!char.IsAsciiHexDigit(ch)) return false;
        }
        switch (digits.Length)
        {
            case 3:
            case 4:
                var r = Nibble(digits[0]);
                var g = Nibble(digits[1]);
                var b = Nibble(digits[2]);
                var a = digits.Length == 4 ? Nibble(digits[3]) : 15;
                color = new Color32((byte)(r * 17), (byte)(g * 17), (byte)(b * 17), (byte)(a * 17));
                return true;
            case 6:
            case 8:
                var value = uint.Parse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                color = digits.Length == 6
                    ? new Color32((byte)(value >> 16), (byte)(value >> 8), (byte)value, 255)
                    : new Color32((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
                return true;
            default:
                return false;
        }
    }

    private static int Nibble(char ch) => ch <= '9' ? ch - '0' : (ch | 0x20) - 'a' + 10;

    /// <summary>
    /// rgb() and hsl() as CSS reads them, the names with an "a" the same: either the comma form (rgb channels all
    /// numbers or all percentages, hsl saturation and lightness percentages, an optional fourth alpha) or the blank
    /// form (channels of either kind or none, an optional alpha after a slash). Channels and alpha outside their
    /// range are clamped, and a hue of any size wraps round the circle; anything else is no colour.
    /// </summary>
    private static bool TryParseFunction(string s, out Color32 color)
    {
        color = default;
        var open = s.IndexOf('(');
        if (open < 0 || s[^1] != ')') return false;
        var name = s[..open].ToLowerInvariant();
        if (name is not ("rgb" or "rgba" or "hsl" or "hsla")) return false;
        var inner = s[(open + 1)..^1];
        var commas = inner.Contains(',');
        if (!(commas ? TrySplitCommas(inner, out var channels, out var alphaText) : TrySplitBlanks(inner, out channels, out alphaText))) return false;
        var alpha = 1.0;
        if (alphaText != null && !TryChannel(alphaText, 1, !commas, out alpha, out _)) return false;
        double r, g, b;
        if (name[0] == 'r')
        {
            if (!TryChannel(channels[0], 255, !commas, out r, out var rPercent) || !TryChannel(channels[1], 255, !commas, out g, out var gPercent)
                || !TryChannel(channels[2], 255, !commas, out b, out var bPercent))
            {
                return false;
            }
            // The comma form takes three numbers or three percentages, never a mix.
            if (commas && !(rPercent == gPercent && gPercent == bPercent)) return false;
        }
        else
        {
            if (!TryHue(channels[0], !commas, out var hue) || !TryChannel(channels[1], 100, !commas, out var saturation, out var sPercent)
                || !TryChannel(channels[2], 100, !commas, out var lightness, out var lPercent))
            {
                return false;
            }
            if (commas && !(sPercent && lPercent)) return false;
            (r, g, b) = FromHsl(hue, saturation, lightness);
        }
        color = new Color32(ToByte(r), ToByte(g), ToByte(b), ToByte(alpha));
        return true;
    }

    /// <summary>"a, b, c[, alpha]": every part one word.</summary>
    private static bool TrySplitCommas(string inner, out string[] channels, out string? alpha)
    {
        var parts = inner.Split(',', StringSplitOptions.TrimEntries);
        channels = parts;
        alpha = parts.Length == 4 ? parts[3] : null;
        return parts.Length is 3 or 4 && parts.All(p => p.Length > 0 && !p.Any(char.IsWhiteSpace) && !p.Contains('/'));
    }

    /// <summary>"a b c[ / alpha]".</summary>
    private static bool TrySplitBlanks(string inner, out string[] channels, out string? alpha)
    {
        alpha = null;
        var slash = inner.IndexOf('/');
        var left = slash < 0 ? inner : inner[..slash];
        channels = left.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (slash >= 0)
        {
            var right = inner[(slash + 1)..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (right.Length != 1 || right[0].Contains('/')) return false;
            alpha = right[0];
        }
        return channels.Length == 3;
    }

    /// <summary>
    /// A channel as a share of 0..1: a percentage, or a number out of <paramref name="full"/>, or (in the blank form)
    /// none for 0; clamped.
    /// </summary>
    private static bool TryChannel(string part, double full, bool noneAllowed, out double unit, out bool percent)
    {
        percent = part.EndsWith('%');
        unit = 0;
        if (noneAllowed && part.Equals("none", StringComparison.OrdinalIgnoreCase)) return true;
        if (!double.TryParse(percent ? part[..^1] : part, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v)) return false;
        unit = Math.Clamp(percent ? v / 100 : v / full, 0, 1);
        return true;
    }

    /// <summary>A hue in degrees (or deg, rad, grad, turn), wrapped into 0..360.</summary>
    private static bool TryHue(string part, bool noneAllowed, out double degrees)
    {
        degrees = 0;
        if (noneAllowed && part.Equals("none", StringComparison.OrdinalIgnoreCase)) return true;
        var (text, factor) = part.ToLowerInvariant() switch
        {
            var p when p.EndsWith("grad", StringComparison.Ordinal) => (p[..^4], 0.9),
            var p when p.EndsWith("deg", StringComparison.Ordinal) => (p[..^3], 1.0),
            var p when p.EndsWith("rad", StringComparison.Ordinal) => (p[..^3], 180 / Math.PI),
            var p when p.EndsWith("turn", StringComparison.Ordinal) => (p[..^4], 360.0),
            var p => (p, 1.0),
        };
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || !double.IsFinite(v)) return false;
        degrees = (v * factor % 360 + 360) % 360;
        return true;
    }

    private static (double R, double G, double B) FromHsl(double hue, double saturation, double lightness)
    {
        var chroma = (1 - Math.Abs(2 * lightness - 1)) * saturation;
        double Channel(double n)
        {
            var k = (n + hue / 30) % 12;
            return lightness - chroma / 2 * Math.Max(-1, Math.Min(Math.Min(k - 3, 9 - k), 1));
        }
        return (Channel(0), Channel(8), Channel(4));
    }

    private static byte ToByte(double unit) => (byte)Math.Clamp((int)Math.Round(unit * 255, MidpointRounding.AwayFromZero), 0, 255);
}
