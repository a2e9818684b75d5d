using Tessera.Svg.Parsing;

namespace Tessera.Svg.Import;

/// <summary>
/// How much of a document the importer takes on, so that a small hostile file (groups nested a hundred thousand
/// deep, references fanning out ten by ten) ends in bounded time and memory with a warning, while every real
/// picture stays far inside: the shipped ones nest a few levels, hold about a thousand elements and a few tens
/// of thousands of triangles.
/// </summary>
internal static class ImportLimits
{
    /// <summary>
    /// Elements inside elements with the references followed counting as levels too (the document itself is held to
    /// the same nesting when it is read); deeper ones are not drawn.
    /// </summary>
    public const int MostNesting = SvgDocument.MostNesting;

    /// <summary>Elements visited, each reference's target counted again wherever it is shown.</summary>
    public const int MostElements = 250_000;

    /// <summary>
    /// Crossings of one element's outline with itself: the shipped pictures have none. The union that sorts them out
    /// takes a fraction of a second for this many, and grows faster than they do: a few thousand random segments
    /// (a million crossings) take a minute and gigabytes.
    /// </summary>
    public const long MostCrossings = 50_000;

    /// <summary>Crossings of all the picture's outlines together, so that many shapes just under the limit still end soon.</summary>
    public const long MostCrossingsInAll = 500_000;

    /// <summary>Triangles of the whole picture, in document order; shapes past them are left out.</summary>
    public const int MostTriangles = 4_000_000;
}
