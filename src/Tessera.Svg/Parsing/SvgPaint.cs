using Tessera.Svg.Colors;

namespace Tessera.Svg.Parsing;

/// <summary>
/// What a fill or stroke paints with: nothing, or one colour; for currentColor the colour of the element that paints,
/// which each element inheriting it works out anew.
/// </summary>
internal readonly record struct SvgPaint(bool IsNone, Color32 Color, bool IsCurrentColor = false)
{
    public static SvgPaint None => new(true, default);
    public static SvgPaint Black => new(false, new Color32(0, 0, 0, 255));
}
