namespace Tessera.Svg.Rendering;

/// <summary>What a shape draws of its element.</summary>
public enum SvgShapeType
{
    Fill = 1,
    Outline = 2,
}
