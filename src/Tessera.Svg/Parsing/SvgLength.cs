/*
 * Parses numbers with an optional unit or percent sign, in the invariant culture, and reports
 * failure through the return value instead of throwing.
 */
using System.Globalization;

namespace Tessera.Svg.Parsing;

/// <summary>Reads lengths in user units: plain numbers and px, with the absolute units converted at 96 per inch.</summary>
internal static class SvgLength
{
    /// <summary>
    /// Each factor is the number of user units in one such unit, so 72pt, 25.4mm and 1in all come
    /// to 96.
    /// </summary>
    private static readonly (string Suffix, double Factor)[] Units =
        [("px", 1), ("pt", 96.0 / 72), ("pc", 16), ("mm", 96 / 25.4), ("cm", 96 / 2.54), ("in", 96)];

    public static bool TryParse(string? text, out double value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        var factor = 1.0;
        foreach (var (suffix, unitFactor) in Units)
        {
            if (s.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
            {
                s = s[..^suffix.Length].TrimEnd();
                factor = unitFactor;
                break;
            }
        }
        // Units missing from the table, such as em or %, stay in the text and fail here. Infinity
        // and NaN can parse as numbers, so they are refused separately.
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value)) return false;
        value *= factor;
        return true;
    }

    public static double ParseOrDefault(string? text, double fallback) => TryParse(text, out var value) ? value : fallback;

    /// <summary>An opacity: a number or a percentage, clamped to 0..1.</summary>
    public static bool TryParseUnit(string? text, out double value)
    {
        value = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.Trim();
        var percent = s.EndsWith('%');
        if (!double.TryParse(percent ? s[..^1] : s, NumberStyles.Float, CultureInfo.InvariantCulture, out value)) return false;
        // "50%" gives 0.5, and "150%" is pulled back to 1 rather than refused.
        value = Math.Clamp(percent ? value / 100 : value, 0, 1);
        return true;
    }
}
