namespace Tessera.Svg.Model;

/// <summary>The shapes of one element, in drawing order: its filled area first, its outline second.</summary>
public sealed class SvgLayer(string name, List<SvgShape> shapes)
{
    /// <summary>The element's id, or its element name when it has none.</summary>
    public string name { get; } = name;

    /// <summary>The filled area first, the outline second; either may be missing.</summary>
    public List<SvgShape> shapes { get; } = shapes;
}
