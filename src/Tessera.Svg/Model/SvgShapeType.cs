namespace Tessera.Svg.Model;

/// <summary>What a shape draws of its element.</summary>
public enum SvgShapeType
{
    /// <summary>The area the element fills.</summary>
    Fill = 1,
    /// <summary>The band its stroke covers.</summary>
    Outline = 2,
}
