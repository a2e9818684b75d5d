using System.Numerics;
using Tessera.Svg.Geometry;

namespace Tessera.Svg.Rendering;

/// <summary>
/// One drawn shape of a picture: the filled area or the outline of an element, as triangles in picture units,
/// with the element's attribute texts (empty when the element has none).
/// </summary>
public sealed class SvgShape
{
    public SvgShapeType type { get; init; }

    /// <summary>Mesh corners in picture units (y up, origin at the picture's pivot).</summary>
    public Vector2[] vertices { get; init; } = [];

    /// <summary>Three indices into <see cref="vertices"/> per triangle.</summary>
    public int[] triangles { get; init; } = [];

    public SvgRect bounds { get; init; }
    public SvgFill fill { get; init; } = new();

    public string groupIndex { get; init; } = string.Empty;
    public string stageIndex { get; init; } = string.Empty;
    public string pieceIndex { get; init; } = string.Empty;
    public string groupInPieceIndex { get; init; } = string.Empty;
    public string area { get; init; } = string.Empty;
    public string points { get; init; } = string.Empty;
    public string className { get; init; } = string.Empty;
    public string id { get; init; } = string.Empty;

    /// <summary>The element the shape was drawn from ("polygon", "path", ...).</summary>
    public string elementName { get; init; } = string.Empty;

    /// <summary>A shape record that stands for "no shape": no mesh, no attributes.</summary>
    public static SvgShape CreateEmpty() => new();

    public bool IsEmpty => vertices.Length == 0 && elementName.Length == 0;
}
