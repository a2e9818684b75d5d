/*
 * Checks the text cuts that take one group out of a hard-mode SVG document. BoardGroup is run on a
 * board whose shapes lie directly in their group, and ContinueGroup on a piece list that nests
 * them by stage. The results are parsed as XML, which proves they are well formed, and then the
 * surviving shapes and their parent elements are compared. Some checks look at the raw text,
 * because the exact line breaks matter there.
 */
using System.Xml;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Puzzle;

public class HardDocumentCutsTests
{
    /// <summary>
    /// Group 0 has a text path without a pieceIndex, and group 1 has pieces of two stages, so the
    /// cut must go by group and not by piece or stage.
    /// </summary>
    private const string Board = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">
          <g id="group-0">
            <polygon groupIndex="group-0" stageIndex="stage-0" pieceIndex="piece-0" points="0,0 1,0 1,1" />
            <path id="group-text-0" groupIndex="group-0" d="M0 0L1 0L1 1Z" />
          </g>
          <g id="group-1">
            <polygon groupIndex="group-1" stageIndex="stage-0" pieceIndex="piece-1" points="0,0 1,0 1,1" />
            <polygon groupIndex="group-1" stageIndex="stage-1" pieceIndex="piece-2" points="0,0 1,0 1,1" />
          </g>
        </svg>
        """;

    /// <summary>
    /// Unlike the board, this has a style element and a text path outside the groups; neither may
    /// survive the continue cut.
    /// </summary>
    private const string PieceList = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">
          <style>.c0{fill:#ffffff}</style>
          <g id="group-0">
            <g id="group-0-stage-0">
              <polygon class="c0" groupIndex="group-0" stageIndex="stage-0" pieceIndex="piece-0" points="0,0 1,0 1,1" />
            </g>
            <g id="group-0-stage-1">
              <polygon class="c0" groupIndex="group-0" stageIndex="stage-1" pieceIndex="piece-1" points="0,0 1,0 1,1" />
            </g>
          </g>
          <g id="group-1">
            <g id="group-1-stage-0">
              <polygon class="c0" groupIndex="group-1" stageIndex="stage-0" pieceIndex="piece-2" points="0,0 1,0 1,1" />
            </g>
            <g id="group-1-stage-1">
              <polygon class="c0" groupIndex="group-1" stageIndex="stage-1" pieceIndex="piece-3" points="0,0 1,0 1,1" />
            </g>
          </g>
          <path id="group-text-0" d="M0 0L1 0L1 1Z" />
        </svg>
        """;

    /// <summary>
    /// The empty string stands for the text path of group 0: GetAttribute returns it for an
    /// attribute that is not there.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "piece-0", "" })]
    [InlineData(1, new[] { "piece-1", "piece-2" })]
    public void The_board_cut_keeps_one_group_in_its_group_element(int group, string[] pieces)
    {
        // Raw string literals take the line endings of the source file, so they are brought to
        // plain line feeds to give the cut the same input on every checkout.
        var document = Load(HardDocumentCuts.BoardGroup(Board.Replace("\r\n", "\n"), group));
        var shapes = document.GetElementsByTagName("*").Cast<XmlElement>().Where(e => e.LocalName is "polygon" or "path").ToList();
        Assert.Equal(pieces, shapes.Select(e => e.GetAttribute("pieceIndex")));
        Assert.All(shapes, e => Assert.Equal($"group-{group}", ((XmlElement)e.ParentNode!).GetAttribute("id")));
    }

    [Fact]
    public void The_continue_cut_closes_the_first_stage_with_the_literal_text_between_the_stages()
    {
        var cut = HardDocumentCuts.ContinueGroup(PieceList.Replace("\r\n", "\n"), 1);
        // In a verbatim string \n is a backslash and the letter n, not a line break. The cut
        // really contains these two characters between the stages; XML reads them as plain text,
        // so the document still loads.
        Assert.Contains(@"/>\n</g>\n<g id=""group-1-stage-1"">", cut);
        Assert.DoesNotContain("<style>", cut);
        Assert.DoesNotContain("group-text-0", cut);
        var stages = Load(cut).GetElementsByTagName("polygon").Cast<XmlElement>()
            .Select(e => (((XmlElement)e.ParentNode!).GetAttribute("id"), e.GetAttribute("pieceIndex")));
        // Each piece must still sit in its own stage element. A missing closing tag would nest the
        // second stage in the first or break the parse.
        Assert.Equal([("group-1-stage-0", "piece-2"), ("group-1-stage-1", "piece-3")], stages);
    }

    [Fact]
    public void Lines_with_svg_survive_every_cut()
    {
        // No group has number 7, so only the frame of the document is left.
        var cut = HardDocumentCuts.BoardGroup(Board.Replace("\r\n", "\n"), 7);
        Assert.StartsWith("<svg", cut);
        // Here \n is a real line feed, unlike in the verbatim string of the test above.
        Assert.EndsWith("</g>\n</svg>", cut);
    }

    private static XmlDocument Load(string text)
    {
        var document = new XmlDocument();
        document.LoadXml(text);
        return document;
    }
}
