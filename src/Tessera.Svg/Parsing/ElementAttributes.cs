/*
 * Copies a fixed set of attributes from an element as raw strings, neither trimmed nor parsed.
 */
using System.Xml.Linq;

namespace Tessera.Svg.Parsing;

/// <summary>The attribute texts a shape record copies from its element; empty when missing.</summary>
internal sealed record ElementAttributes(string GroupIndex, string StageIndex, string PieceIndex, string GroupInPieceIndex,
    string Area, string Points, string ClassName, string Id)
{
    public static ElementAttributes Of(XElement element) => new(
        Text(element, "groupIndex"), Text(element, "stageIndex"), Text(element, "pieceIndex"), Text(element, "groupInPieceIndex"),
        Text(element, "area"), Text(element, "points"), Text(element, "class"), Text(element, "id"));

    /// <summary>
    /// The cast turns a missing attribute into null instead of throwing, so missing and empty
    /// attributes look the same to readers of the record.
    /// </summary>
    private static string Text(XElement element, string name) => (string?)element.Attribute(name) ?? string.Empty;
}
