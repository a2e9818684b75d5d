/*
 * Runs one sample piece line through PieceLine.Edit and passes the document it gives on to
 * StrokeDocument, comparing the resulting text. The line and the parsed style table are shared by
 * the tests and only read.
 */
using Tessera.Game.Puzzle;
using Tessera.Svg.Parsing;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>How one line of a piece list becomes a piece document, its colour and its landing outline.</summary>
public class PieceLineTests
{
    /// <summary>
    /// The style attribute stands last with a space on each side, so cutting it out leaves two
    /// spaces before the closing slash in the expected text. The indent goes too.
    /// </summary>
    private const string Line =
        "  <polygon class=\"c3\" groupIndex=\"group-1\" pieceIndex=\"piece-7\" groupInPieceIndex=\"num-4\" points=\"0,0 10,0 10,10\" style=\"stroke-width: 0.5px;\" />";

    /// <summary>
    /// c4 has a rule with no fill and c9 has no rule, which gives two different ways to end up
    /// black.
    /// </summary>
    private static readonly Dictionary<string, Dictionary<string, string>> Style = SvgDocument.ParseCss(".c3{fill:#fff;stroke:#000}.c4{stroke:#123456}");

    [Fact]
    public void The_line_loses_its_inline_style_and_gets_its_class_fill_after_the_class()
    {
        var (trimmed, className, fill, document) = PieceLine.Edit(Line, Style);
        Assert.Equal("c3", className);
        Assert.Equal("#fff", fill);
        Assert.Equal("<polygon class=\"c3\" fill=\"#fff\" groupIndex=\"group-1\" pieceIndex=\"piece-7\" groupInPieceIndex=\"num-4\" points=\"0,0 10,0 10,10\"  />", trimmed);
        Assert.Equal("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 0\">" + trimmed + "</svg>", document);
    }

    [Theory]
    [InlineData("c4")]
    [InlineData("c9")]
    [InlineData("")]
    public void A_class_without_a_fill_rule_is_black(string className) => Assert.Equal("#000000", PieceLine.FillOf(Style, className));

    [Fact]
    public void The_landing_outline_draws_the_colour_as_a_thin_line_over_a_clear_fill()
    {
        var (_, _, _, document) = PieceLine.Edit(Line, Style);
        var outline = PieceLine.StrokeDocument(document);
        // The stroke takes the piece's fill, #fff, and not the #000 stroke of its class.
        Assert.Contains("stroke-width=\"1px\" fill=\"#000000\" fill-opacity=\"0\" stroke=\"#fff\"", outline);
        Assert.DoesNotContain("fill=\"#fff\"", outline);
    }

    [Fact]
    public void A_group_text_never_matches_a_group_whose_number_starts_with_it()
    {
        // "group-1" is also the beginning of "group-11", so a match has to cover the end of the
        // number too.
        var line11 = Line.Replace("group-1\"", "group-11\"");
        Assert.False(StageLines.IsPieceLine(line11, StageLines.GroupText(1)));
        Assert.True(StageLines.IsPieceLine(Line, StageLines.GroupText(1)));
    }
}
