using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The line cuts that reduce the hard game's documents to one group: the board loader's cut of the board
/// picture and the continue picture's cut of the piece list. Both keep the lines that name the group (or
/// the svg element) and close the group elements whose closing tags they dropped, so they rely on the
/// documents being laid out one element per line with every line of a group carrying its group text.
/// </summary>
public static class HardDocumentCuts
{
    private static readonly Regex BlankLine = new(@"(?m)^\s+$", RegexOptions.CultureInvariant);
    private static readonly Regex SvgClose = new(@"(?m)\n</svg>", RegexOptions.CultureInvariant);
    private static readonly Regex StageBoundary = new(@"(?m)\/>\s+<g", RegexOptions.CultureInvariant);

    /// <summary>The board picture (already pretty-printed) cut down to <paramref name="group"/>; the caller pretty-prints the result again.</summary>
    public static string BoardGroup(string formattedBoard, int group)
    {
        var text = OtherLines(group).Replace(formattedBoard, "");
        text = BlankLine.Replace(text, "");
        return SvgClose.Replace(text, "</g>\n</svg>");
    }

    /// <summary>
    /// The piece list, as stored, cut down to <paramref name="group"/>: the group element and its two stage
    /// elements survive, and the stage element left open before the next one is closed in between.
    /// The text put between the stages is a backslash and an n, not a line break, exactly as the home screen writes it.
    /// </summary>
    public static string ContinueGroup(string pieceList, int group)
    {
        var text = OtherLines(group).Replace(pieceList, "");
        text = StageBoundary.Replace(text, @"/>\n</g>\n<g");
        text = BlankLine.Replace(text, "");
        return SvgClose.Replace(text, "</g></g>\n</svg>");
    }

    /// <summary>Lines holding neither the group's text ("group-" and its number) nor "svg".</summary>
    private static Regex OtherLines(int group) =>
        new(string.Create(CultureInfo.InvariantCulture, $"(?m)^((?!group-{group}|svg).)*$"), RegexOptions.CultureInvariant);
}
