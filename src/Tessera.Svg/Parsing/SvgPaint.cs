using Tessera.Svg.Colors;

namespace Tessera.Svg.Parsing;

/// <summary>What a fill or stroke paints with: nothing, or one colour.</summary>
internal readonly record struct SvgPaint(bool IsNone, Color32 Color)
{
    public static SvgPaint None => new(true, default);
    public static SvgPaint Black => new(false, new Color32(0, 0, 0, 255));
}
