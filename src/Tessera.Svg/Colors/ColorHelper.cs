using System.Globalization;

namespace Tessera.Svg.Colors;

/// <summary>The colour operations the game applies to the colour texts of pictures and of the save file.</summary>
public static class ColorHelper
{
    /// <summary>The colour written in <paramref name="hexColor"/> with its alpha replaced; black when the text is no colour.</summary>
    public static Color32 GetColor(string hexColor, float alpha)
    {
        var text = (hexColor ?? string.Empty).Trim();
        if (text.Equals("#fff", StringComparison.OrdinalIgnoreCase)) text = "#ffffff";
        return ColorUtils.Hex2RGB(text, alpha);
    }

    /// <summary><paramref name="color"/> with its alpha replaced.</summary>
    public static Color GetColor(Color color, float alpha) => color.WithAlpha(alpha);

    /// <summary>
    /// Reads "RRGGBB" (with or without "#", three-digit shorthand expanded) as plain arithmetic, so thumbnail
    /// painting can run on worker threads. A text that is no number gives black: a corrupt saved colour must
    /// not stop a picture from being painted.
    /// </summary>
    public static Color GetSafeThreadColor(string hex, byte alpha)
    {
        var digits = (hex ?? string.Empty).Trim().TrimStart('#');
        if (digits.Length is 3 or 4)
        {
            digits = string.Concat(digits[0], digits[0], digits[1], digits[1], digits[2], digits[2]);
        }
        else if (digits.Length == 8)
        {
            digits = digits[..6];
        }
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var n)) n = 0;
        return new Color(((n >> 16) & 0xFF) / 255f, ((n >> 8) & 0xFF) / 255f, (n & 0xFF) / 255f, alpha / 255f);
    }

    /// <summary>The colour with the given alpha as "RRGGBBAA", upper case, without "#".</summary>
    public static string GetColorHex(Color color, float alpha) => ColorUtils.RGB2Hex(color, alpha);
}
