using Clipper2Lib;
using Tessera.Svg.Colors;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Parsing;

/// <summary>The style an element draws with, after inheritance from its groups and the cascade of its own rules.</summary>
internal sealed record SvgStyle
{
    public SvgPaint Fill { get; init; } = SvgPaint.Black;
    public SvgPaint Stroke { get; init; } = SvgPaint.None;
    /// <summary>Kept as written: a percentage is of the viewport the element itself sits in.</summary>
    public SvgLength StrokeWidth { get; init; } = new(1, LengthUnit.User);
    public double FillOpacity { get; init; } = 1;
    public double StrokeOpacity { get; init; } = 1;
    public FillRule FillRule { get; init; } = FillRule.NonZero;
    public JoinType LineJoin { get; init; } = JoinType.Miter;
    public EndType LineCap { get; init; } = EndType.Butt;
    public double MiterLimit { get; init; } = 4;
    public Color32 CurrentColor { get; init; } = new(0, 0, 0, 255);
    public bool Visible { get; init; } = true;

    /// <summary>In user units, which em lengths are of; inherited.</summary>
    public double FontSize { get; init; } = SvgLength.MediumFontSize;

    /// <summary>The document's font size, which rem lengths are of.</summary>
    public double RootFontSize { get; init; } = SvgLength.MediumFontSize;

    /// <summary>Not inherited in SVG; an element's value times its groups' values is applied to its colours.</summary>
    public double Opacity { get; init; } = 1;

    public bool Displayed { get; init; } = true;

    /// <summary>The element's own transform list as the cascade gives it (attribute, rule or inline style); not inherited.</summary>
    public Matrix2D Transform { get; init; } = Matrix2D.Identity;

    /// <summary>Whether content beyond a nested svg's viewport shows (overflow visible or auto); not inherited.</summary>
    public bool OverflowVisible { get; init; }

    public static SvgStyle Initial { get; } = new();

    /// <summary>
    /// The style a child starts from: everything inherited, own opacity folded into the group's, the properties
    /// that are not inherited reset.
    /// </summary>
    public SvgStyle ForChild() => this with { Displayed = true, Transform = Matrix2D.Identity, OverflowVisible = false };
}
