using System.Globalization;

namespace Tessera.Svg.Colors;

/// <summary>Reads the colour texts of pictures and save files: "#" with 3, 4, 6 or 8 hex digits, rgb()/rgba(), CSS names.</summary>
public static class HtmlColor
{
    /// <summary>Reads <paramref name="text"/> (blanks around it allowed); false, with a default colour, when it is no colour.</summary>
    public static bool TryParse(string? text, out Color32 color)
    {
        color = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        if (s[0] == '#') return TryParseHex(s.AsSpan(1), out color);
        if (s.StartsWith("rgb", StringComparison.OrdinalIgnoreCase)) return TryParseFunction(s, out color);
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

    private static bool TryParseFunction(string s, out Color32 color)
    {
        color = default;
        var open = s.IndexOf('(');
        var close = s.LastIndexOf(')');
        if (open < 0 || close < open) return false;
        var name = s[..open].Trim().ToLowerInvariant();
        if (name is not ("rgb" or "rgba")) return false;
        var parts = s[(open + 1)..close].Split([',', ' ', '/'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length is not (3 or 4)) return false;
        Span<byte> channels = stackalloc byte[4];
        channels[3] = 255;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            var percent = part.EndsWith('%');
            if (!float.TryParse(percent ? part[..^1] : part, NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) return false;
            var unit = i == 3 ? (percent ? v / 100f : v) : (percent ? v / 100f : v / 255f);
            channels[i] = (byte)Math.Clamp((int)MathF.Round(unit * 255f), 0, 255);
        }
        color = new Color32(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }
}
