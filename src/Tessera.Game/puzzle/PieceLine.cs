using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The edits that make one line of a piece list into a piece document of its own: the inline style
/// goes, the fill of the piece's class is written after its class attribute, and the element is
/// wrapped into an svg root. The outline version of that document is what a placed piece shows while it lands.
/// </summary>
public static class PieceLine
{
    public const string DefaultFill = "#000000";

    private static readonly Regex InlineStyle = new(@"(?i)(?m)style=""[a-zA-Z: (\d,);\-.]+""", RegexOptions.CultureInvariant);
    private static readonly Regex ClassName = new(@"(?m)(?<=class="").+?(?="")", RegexOptions.CultureInvariant);
    private static readonly Regex ClassAttribute = new(@"(?m)(class="".+?"")", RegexOptions.CultureInvariant);
    private static readonly Regex NonDigits = new("[^0-9]", RegexOptions.CultureInvariant);

    public static string RemoveInlineStyle(string line) => InlineStyle.Replace(line, "");

    /// <summary>The line's class name; empty when it has none.</summary>
    public static string ClassOf(string line) => ClassName.Match(line) is { Success: true } match ? match.Value : "";

    /// <summary>The "fill" of the rule for ".class" in a style map; black when there is none.</summary>
    public static string FillOf(IReadOnlyDictionary<string, Dictionary<string, string>> style, string className) =>
        style.TryGetValue("." + className, out var properties) && properties.TryGetValue("fill", out var fill) ? fill : DefaultFill;

    public static string WithFill(string line, string fill) => ClassAttribute.Replace(line, match => match.Groups[1].Value + " fill=\"" + fill + "\"");

    /// <summary>A document of one element on one line, in a root whose own canvas is empty.</summary>
    public static string Wrap(string element) => "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 0\">" + element + "</svg>";

    /// <summary>The piece document with its colour moved from the fill to a 1 px outline over a transparent fill.</summary>
    public static string StrokeDocument(string pieceDocument) =>
        pieceDocument.Replace("fill", "stroke-width=\"1px\" fill=\"#000000\" fill-opacity=\"0\" stroke", StringComparison.Ordinal);

    /// <summary>The number printed on a piece: the digits of its groupInPieceIndex plus one; empty when they are no 16-bit number.</summary>
    public static string NumberText(string groupInPieceIndex) =>
        short.TryParse(NonDigits.Replace(groupInPieceIndex, ""), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? (number + 1).ToString(CultureInfo.InvariantCulture)
            : "";

    /// <summary>The trimmed line made into its piece document: (edited element, class name, fill, document).</summary>
    public static (string Trimmed, string ClassName, string Fill, string Document) Edit(string line, IReadOnlyDictionary<string, Dictionary<string, string>> style)
    {
        var trimmed = RemoveInlineStyle(line.Trim());
        var className = ClassOf(trimmed);
        var fill = FillOf(style, className);
        trimmed = WithFill(trimmed, fill);
        return (trimmed, className, fill, Wrap(trimmed));
    }
}
