using System.Text.RegularExpressions;
using Tessera.Svg.Parsing;

namespace Tessera.Content;

/// <summary>The colours a piece list gives its pieces.</summary>
public static class PieceColours
{
    /// <summary>The "#rrggbb" fill of every class of the style block.</summary>
    public static Dictionary<string, string> Fills(StageDocument pieceList)
    {
        try
        {
            return SvgDocument.ParseCss(SvgDocument.Parse(pieceList.Formatted).StyleText)
                .Where(r => r.Value.TryGetValue("fill", out var fill) && Regex.IsMatch(fill, "^#[0-9a-fA-F]{6}$"))
                .ToDictionary(r => r.Key, r => r.Value["fill"], StringComparer.Ordinal);
        }
        catch (SvgParseException)
        {
            return [];
        }
    }
}
