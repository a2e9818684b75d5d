using Clipper2Lib;
using Tessera.Svg.Colors;

namespace Tessera.Svg.Model;

/// <summary>One area a document paints: an element's filled area or the band its stroke covers, as outlines.</summary>
/// <param name="Type">Whether the area is the element's fill or its stroke.</param>
/// <param name="Rings">The area's outer outlines and holes (positive rule), in user units with y growing downward.</param>
/// <param name="Color">The paint with the fill's or stroke's opacity in its alpha.</param>
/// <param name="Opacity">The element's own opacity times that of its groups.</param>
/// <param name="ElementName">The element's name ("path", "rect", ...).</param>
/// <param name="Id">The element's id; empty when it has none.</param>
public sealed record SvgArea(SvgShapeType Type, PathsD Rings, Color32 Color, float Opacity, string ElementName, string Id)
{
    /// <summary>How much the area covers what lies under it: 0 for none, 1 for all.</summary>
    public double Coverage => Color.a / 255.0 * Opacity;
}
