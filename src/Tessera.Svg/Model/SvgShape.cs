using System.Numerics;

namespace Tessera.Svg.Model;

/// <summary>
/// One drawn shape of a picture: the filled area or the outline of an element, as triangles in picture units,
/// with the element's attribute texts (empty when the element has none).
/// </summary>
public sealed class SvgShape
{
    /// <summary>Whether this is the element's filled area or its outline.</summary>
    public SvgShapeType type { get; init; }

    /// <summary>Mesh corners in picture units (y up, origin at the picture's pivot).</summary>
    public Vector2[] vertices { get; init; } = [];

    /// <summary>Three indices into <see cref="vertices"/> per triangle.</summary>
    public int[] triangles { get; init; } = [];

    /// <summary>The bounds of the mesh in picture units (of the outline's points when the mesh is empty).</summary>
    public SvgRect bounds { get; init; }
    /// <summary>How the shape is painted; repainting changes it in place.</summary>
    public SvgFill fill { get; init; } = new();

    /// <summary>The element's groupIndex attribute: the group of the stage picture it belongs to.</summary>
    public string groupIndex { get; init; } = string.Empty;
    /// <summary>The element's stageIndex attribute: the stage of its group.</summary>
    public string stageIndex { get; init; } = string.Empty;
    /// <summary>The element's pieceIndex attribute: the piece it is.</summary>
    public string pieceIndex { get; init; } = string.Empty;
    /// <summary>The element's groupInPieceIndex attribute.</summary>
    public string groupInPieceIndex { get; init; } = string.Empty;
    /// <summary>The element's area attribute, as written.</summary>
    public string area { get; init; } = string.Empty;
    /// <summary>The element's points attribute, as written.</summary>
    public string points { get; init; } = string.Empty;
    /// <summary>The element's class attribute, as written.</summary>
    public string className { get; init; } = string.Empty;
    /// <summary>The element's id.</summary>
    public string id { get; init; } = string.Empty;

    /// <summary>The element the shape was drawn from ("polygon", "path", ...).</summary>
    public string elementName { get; init; } = string.Empty;

    /// <summary>A shape record that stands for "no shape": no mesh, no attributes.</summary>
    public static SvgShape CreateEmpty() => new();

    /// <summary>Whether this is the record that stands for no shape.</summary>
    public bool IsEmpty => vertices.Length == 0 && elementName.Length == 0;
}
