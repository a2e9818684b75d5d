using System.Globalization;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>What a length is measured against: user units, or a share of a viewport.</summary>
internal enum LengthUnit
{
    User,
    Percent,
    ViewWidth,
    ViewHeight,
    ViewMin,
    ViewMax,

    /// <summary>em (ex and ch taken as half of one): of the element's font size.</summary>
    FontSize,

    /// <summary>rem: of the document's font size.</summary>
    RootFontSize,
}

/// <summary>The direction a length runs in, which picks the viewport size a percentage is of.</summary>
internal enum LengthAxis
{
    Horizontal,
    Vertical,

    /// <summary>Neither: percentages are of the viewport's diagonal over √2, as for radii and stroke widths.</summary>
    Diagonal,
}

/// <summary>
/// The sizes (in user units) relative lengths refer to: percentages to the nearest viewport (an svg element's viewBox,
/// else its size), vw, vh, vmin and vmax to the outermost one, em to the element's font size and rem to the document's.
/// </summary>
internal readonly record struct LengthContext(Vector2D Viewport, Vector2D Root,
    double FontSize = SvgLength.MediumFontSize, double RootFontSize = SvgLength.MediumFontSize);

/// <summary>
/// A length as written: a number in user units (px, pt, pc, mm, cm, in and Q converted at 96 per inch), a share of
/// a viewport (%, vw, vh, vmin, vmax), or of a font size (em, rem; ex and ch as half an em, as browsers take them
/// without a font at hand).
/// </summary>
internal readonly record struct SvgLength(double Value, LengthUnit Unit)
{
    /// <summary>The font size of a document that sets none: CSS's medium.</summary>
    public const double MediumFontSize = 16;

    private static readonly (string Suffix, LengthUnit Unit, double Factor)[] Units =
    [
        ("vmin", LengthUnit.ViewMin, 0.01), ("vmax", LengthUnit.ViewMax, 0.01), ("vw", LengthUnit.ViewWidth, 0.01),
        ("vh", LengthUnit.ViewHeight, 0.01), ("%", LengthUnit.Percent, 0.01),
        ("rem", LengthUnit.RootFontSize, 1), ("em", LengthUnit.FontSize, 1), ("ex", LengthUnit.FontSize, 0.5), ("ch", LengthUnit.FontSize, 0.5),
        ("px", LengthUnit.User, 1), ("pt", LengthUnit.User, 96.0 / 72), ("pc", LengthUnit.User, 16),
        ("mm", LengthUnit.User, 96 / 25.4), ("cm", LengthUnit.User, 96 / 2.54), ("in", LengthUnit.User, 96),
        ("q", LengthUnit.User, 96 / 101.6),
    ];

    /// <summary>Reads a length of any unit; false for a text that is no finite number with a known unit.</summary>
    public static bool TryRead(string? text, out SvgLength length)
    {
        length = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var s = text.AsSpan().Trim();
        var unit = LengthUnit.User;
        var factor = 1.0;
        foreach (var (suffix, u, f) in Units)
        {
            if (s.EndsWith(suffix, StringComparison.OrdinalIgnoreCase))
            {
                s = s[..^suffix.Length].TrimEnd();
                (unit, factor) = (u, f);
                break;
            }
        }
        if (!double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value)) return false;
        length = new SvgLength(value * factor, unit);
        return true;
    }

    /// <summary>Reads a length in user units only (no share of a viewport).</summary>
    public static bool TryParse(string? text, out double value)
    {
        value = 0;
        if (!TryRead(text, out var length) || length.Unit != LengthUnit.User) return false;
        value = length.Value;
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
        if (!double.TryParse(percent ? s[..^1] : s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || double.IsNaN(value)) return false;
        value = Math.Clamp(percent ? value / 100 : value, 0, 1);
        return true;
    }

    /// <summary>The length in user units, its share of a viewport worked out.</summary>
    public double Resolve(LengthContext context, LengthAxis axis)
    {
        var (viewport, root) = (context.Viewport, context.Root);
        return Unit switch
        {
            LengthUnit.Percent => Value * axis switch
            {
                LengthAxis.Horizontal => viewport.X,
                LengthAxis.Vertical => viewport.Y,
                _ => Math.Sqrt((viewport.X * viewport.X + viewport.Y * viewport.Y) / 2),
            },
            LengthUnit.ViewWidth => Value * root.X,
            LengthUnit.ViewHeight => Value * root.Y,
            LengthUnit.ViewMin => Value * Math.Min(root.X, root.Y),
            LengthUnit.ViewMax => Value * Math.Max(root.X, root.Y),
            LengthUnit.FontSize => Value * context.FontSize,
            LengthUnit.RootFontSize => Value * context.RootFontSize,
            _ => Value,
        };
    }
}
