using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Parsing;
using Tessera.Svg.Xml;

namespace Tessera.Game.Puzzle;

/// <summary>
/// A piece list read for one step: its style block, the count of piece polygons of the whole game,
/// and the step's pieces made into documents of their own and rendered, in document order. Pure work,
/// so it runs off the main thread.
/// </summary>
public sealed class PieceList
{
    private PieceList(string styleText, int numOfPieces, IReadOnlyList<SVGPieceAsset> pieces)
    {
        StyleText = styleText;
        NumOfPieces = numOfPieces;
        Pieces = pieces;
    }

    /// <summary>The text of the list's first style element; empty when it has none.</summary>
    public string StyleText { get; }

    /// <summary>Piece polygons of every group (and stage) of the game.</summary>
    public int NumOfPieces { get; }

    public IReadOnlyList<SVGPieceAsset> Pieces { get; }

    /// <summary>Reads the lines of <paramref name="groupText"/>'s step and renders each with <paramref name="profile"/>.</summary>
    /// <exception cref="SvgParseException">the list, or one of its pieces, is not a readable picture</exception>
    public static PieceList Read(string text, string groupText, SvgRenderProfile profile)
    {
        var formatted = StringUtils.FormatXml(text);
        var styleText = SvgDocument.Parse(formatted).StyleText;
        var style = SvgDocument.ParseCss(styleText);
        var count = 0;
        var pieces = new List<SVGPieceAsset>();
        foreach (var line in StageLines.Lines(formatted))
        {
            if (!StageLines.IsPolygonLine(line)) continue;
            count++;
            if (!line.Contains(groupText, StringComparison.Ordinal)) continue;
            var (trimmed, className, fill, document) = PieceLine.Edit(line, style);
            var picture = SvgImporter.Import(document, profile);
            if (picture.layers.Count == 0 || picture.layers[0].shapes.Count == 0)
                throw new SvgParseException($"a piece of the list cannot be drawn: {trimmed}");
            pieces.Add(new SVGPieceAsset(picture, trimmed, className, document, fill));
        }
        return new PieceList(styleText, count, pieces);
    }
}
