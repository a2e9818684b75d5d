namespace Tessera.Svg.Model;

/// <summary>What a document paints, as outlines: every area in painting order, the canvas it declares, and what was left out.</summary>
/// <param name="Areas">The areas in painting order: each element's fill, then its stroke; later areas cover earlier ones.</param>
/// <param name="Viewport">The canvas the document declares.</param>
/// <param name="Warnings">Elements that were skipped or drawn only in part.</param>
public sealed record SvgDrawing(IReadOnlyList<SvgArea> Areas, SvgViewport Viewport, IReadOnlyList<SvgImportWarning> Warnings);
