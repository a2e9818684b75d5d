/*
 * Runs StageRules.CheckGame over pairs of SVG texts, a piece list and a board, which StageFixture
 * supplies for a normal or a hard game. The unedited pairs must pass; a table of text edits then
 * breaks one convention at a time and names the rule that must report it. Check writes both texts
 * into a temporary folder under the names the rules look for and returns the problems found. The
 * helpers First and DropLine assert that they found their text, whereas an edit made with Replace
 * or Regex.Replace that matches nothing shows up only as a missing problem.
 */
using System.Text.RegularExpressions;

namespace Tessera.Content.Tests;

public sealed class StageRulesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so cases do not see each other's documents.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-stage-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(StageGameKind.Normal)]
    [InlineData(StageGameKind.Hard)]
    public void A_game_laid_out_by_the_conventions_passes(StageGameKind kind)
    {
        var (list, board) = kind == StageGameKind.Hard ? StageFixture.Hard() : StageFixture.Normal();
        Assert.Empty(Check(kind, list, board));
    }

    /// <summary>Each way of breaking a convention, the game it breaks, and the rule that must name it.</summary>
    private static readonly Dictionary<string, (StageGameKind Kind, Func<string, string> List, Func<string, string> Board, string Rule)> Breaks = new()
    {
        ["a piece on two lines of a document the normaliser cannot mend"] = (StageGameKind.Normal,
            l => First(l, "\" points=", "\"\n    points=").Replace("</svg>", "&</svg>"), b => b, "stage-line"),
        ["a hard piece on two lines (the continue picture cuts the stored text)"] = (StageGameKind.Hard,
            l => First(l, "\" points=", "\"\n points="), b => b, "stage-stored-form"),
        ["a missing number label"] = (StageGameKind.Normal, l => l, b => DropLine(b, "pieceIndex=\"text-piece-5\""), "stage-number-label"),
        ["a number label drawn as a polygon"] = (StageGameKind.Normal, l => l,
            b => Regex.Replace(b, "<path (groupIndex=\"group-0\" pieceIndex=\"text-piece-0\" groupInPieceIndex=\"text-num-0\") d=\"[^\"]*\"", "<polygon $1 points=\"33,33 39,33 39,39\""), "stage-number-label"),
        ["a number label away from its place"] = (StageGameKind.Normal, l => l,
            b => Regex.Replace(b, "(pieceIndex=\"text-piece-0\" groupInPieceIndex=\"text-num-0\" d=\")[^\"]*", "${1}M300 300L306 300L306 306Z"), "stage-label-place"),
        ["a number label that spells n, not n + 1"] = (StageGameKind.Normal, l => l,
            b => Regex.Replace(b, "(pieceIndex=\"text-piece-8\" groupInPieceIndex=\"text-num-2\" d=\")[^\"]*", "${1}" + StageFixture.Digits(2, 35, 155)), "stage-label-digits"),
        ["a number label of two digits where one is shown"] = (StageGameKind.Hard, l => l,
            b => Regex.Replace(b, "(pieceIndex=\"text-piece-3\" groupInPieceIndex=\"text-num-3\" d=\")[^\"]*", "${1}" + StageFixture.Digits(14, 82, 10)), "stage-label-digits"),
        ["a missing group label"] = (StageGameKind.Normal, l => l, b => DropLine(b, "id=\"group-text-1\""), "stage-group-label"),
        ["a normal group label with a groupIndex"] = (StageGameKind.Normal, l => l,
            b => b.Replace("<path id=\"group-text-0\"", "<path id=\"group-text-0\" groupIndex=\"group-0\""), "stage-group-label"),
        ["a group text that is a prefix of another"] = (StageGameKind.Hard, l => l.Replace("group-7", "group-17"), b => b.Replace("group-7", "group-17"), "stage-group-prefix"),
        ["a hard board whose group cut is not well-formed"] = (StageGameKind.Hard, l => l,
            b => NestInner(b, 2), "stage-hard-cut"),
        ["a hard piece list whose continue cut is not well-formed"] = (StageGameKind.Hard,
            l => First(l, "<g id=\"group-4\">", "<g id=\"group-4\">\n<path id=\"group-4-label\" groupIndex=\"group-4\" d=\"M1 1L9 1L9 9Z\" />"), b => b, "stage-hard-cut"),
        ["a hard piece list whose continue cut keeps a shape that is no piece"] = (StageGameKind.Hard,
            l => First(l, "<g id=\"group-4-stage-0\">", "<g id=\"group-4-stage-0\">\n<path id=\"group-4-mark\" d=\"M1 1L9 1L9 9Z\" />"), b => b, "stage-hard-cut"),
        ["a hard board whose group cut keeps a shape that is none of the group's"] = (StageGameKind.Hard, l => l,
            b => First(b, "<g id=\"group-2\">", "<g id=\"group-2\">\n<path groupIndex=\"group-2\" d=\"M1 1L9 1L9 9Z\" fill=\"#ffffff\" stroke=\"#ffffff\" />"), "stage-hard-cut"),
        ["stageIndex not right after groupIndex"] = (StageGameKind.Hard,
            l => Regex.Replace(l, "class=\"(c\\d)\" groupIndex=\"group-0\" stageIndex=\"stage-0\"", "stageIndex=\"stage-0\" class=\"$1\" groupIndex=\"group-0\""), b => b, "stage-piece-attributes"),
        ["a piece smaller than 10 × 10"] = (StageGameKind.Normal,
            l => l.Replace("points=\"10,10 60,10 60,60 10,60\"", "points=\"10,10 18,10 18,60 10,60\""),
            b => b.Replace("points=\"10,10 60,10 60,60 10,60\"", "points=\"10,10 18,10 18,60 10,60\""), "stage-piece-size"),
        ["a piece list without its style block"] = (StageGameKind.Normal, l => DropLine(l, "<style>"), b => b, "stage-style"),
        ["a fill the thumbnails' hex reader cannot read"] = (StageGameKind.Normal, l => l.Replace("fill:#3355aa", "fill:steelblue"), b => b, "stage-fill-colour"),
        ["a polygon line the piece loader counts that is no piece"] = (StageGameKind.Normal,
            l => First(l, "</svg>", "<!-- <polygon groupIndex=\"group-9\" /> -->\n</svg>"), b => b, "stage-piece-count"),
        ["a class without the stroke that outlines its pieces in thumbnails"] = (StageGameKind.Normal, l => l.Replace("{fill:#3355aa;stroke:#112244}", "{fill:#3355aa}"), b => b, "stage-stroke-rule"),
        ["a piece that names its own fill"] = (StageGameKind.Normal, l => First(l, " style=", " fill=\"#ffffff\" style="), b => b, "stage-piece-edits"),
        ["a piece without its inline stroke style"] = (StageGameKind.Normal, l => First(l, "stroke-width: 0.5px;", "stroke-width: 1px;"), b => b, "stage-screenshot-style"),
        ["a place without fill and stroke"] = (StageGameKind.Normal, l => l, b => First(b, " fill=\"#4d4d4d\" stroke=\"#7b7b7b\"", ""), "stage-place-paint"),
        ["a piece without a place"] = (StageGameKind.Normal, l => l, b => DropLine(b, "pieceIndex=\"piece-3\""), "stage-place"),
        ["a group numbered twice"] = (StageGameKind.Normal, l => l.Replace("groupInPieceIndex=\"num-5\"", "groupInPieceIndex=\"num-4\""),
            b => b.Replace("groupInPieceIndex=\"num-5\"", "groupInPieceIndex=\"num-4\"").Replace("\"text-num-5\"", "\"text-num-4\""), "stage-piece-numbers"),
        ["too few pieces for a normal game"] = (StageGameKind.Normal, l => DropLine(l, "pieceIndex=\"piece-11\""),
            b => DropLine(DropLine(b, "pieceIndex=\"piece-11\""), "pieceIndex=\"text-piece-11\""), "stage-size"),
    };

    /// <summary>
    /// Only the names are passed to the theory, and the test looks up the edits again by name. A
    /// new entry in Breaks therefore becomes a test case without any change here.
    /// </summary>
    public static TheoryData<string> BreakNames() => new(Breaks.Keys);

    [Theory]
    [MemberData(nameof(BreakNames))]
    public void A_broken_convention_is_named_by_its_rule(string name)
    {
        // The kind decides which fixture the edits apply to. An entry that leaves one document
        // alone has an identity function for it, such as b => b.
        var (kind, breakList, breakBoard, rule) = Breaks[name];
        var (list, board) = kind == StageGameKind.Hard ? StageFixture.Hard() : StageFixture.Normal();
        var problems = Check(kind, breakList(list), breakBoard(board));
        // Any match is enough, because one edit may upset several rules at once. Only the first
        // ten problems are printed, to keep the failure readable.
        Assert.True(problems.Any(p => p.Rule == rule), $"expected [{rule}], got:\n{string.Join("\n", problems.Take(10))}");
    }

    /// <summary>
    /// Several breaks share a rule, for example four under "stage-hard-cut", so the rule alone does
    /// not tell a reader what went wrong. This test requires the messages to differ between all
    /// breaks, including those that share a rule.
    /// </summary>
    [Fact]
    public void Each_break_has_its_own_message()
    {
        var messages = Breaks.Keys.Select(name =>
        {
            var (kind, breakList, breakBoard, rule) = Breaks[name];
            var (list, board) = kind == StageGameKind.Hard ? StageFixture.Hard() : StageFixture.Normal();
            // First throws when the rule reported nothing, so a break that is not detected fails
            // here too. All breaks run in the same folder, each overwriting the documents of the
            // last one of its kind.
            return Check(kind, breakList(list), breakBoard(board)).First(p => p.Rule == rule).Message;
        }).ToList();
        Assert.Equal(messages.Count, messages.Distinct().Count());
    }

    [Fact]
    public void A_problem_names_the_file_and_the_line()
    {
        var (list, board) = StageFixture.Normal();
        // The edit contains no line break, so it leaves the board's line numbering as it was. It
        // strips the paint from the first place only, hence Single and the one expected line
        // below.
        var problem = Check(StageGameKind.Normal, list, First(board, " fill=\"#4d4d4d\" stroke=\"#7b7b7b\"", "")).Single(p => p.Rule == "stage-place-paint");
        Assert.Equal("SVG/Chapter_1/ch1_0_group_stage.svg", problem.File);
        Assert.Equal(2, problem.Line);
    }

    [Fact]
    public void Missing_documents_are_reported_not_thrown()
    {
        var problems = new List<ContentProblem>();
        // The folder is still empty, so both the piece list and the board of this game are absent,
        // which gives the two problems expected below. An exception from CheckGame would fail the
        // test.
        StageRules.CheckGame(folder, "SVG/Chapter_1/ch1_9", StageGameKind.Normal, problems);
        Assert.Equal(2, problems.Count(p => p.Rule == "stage-missing"));
    }

    /// <summary>
    /// Stores the list as "&lt;stem&gt;_stage.svg" and the board as "&lt;stem&gt;_group_stage.svg",
    /// then checks that one game. Calling it again in the same test is fine: the directory may
    /// already exist and WriteAllText replaces the old text.
    /// </summary>
    private List<ContentProblem> Check(StageGameKind kind, string list, string board)
    {
        // The stem differs by kind, so a normal and a hard game never overwrite each other within
        // a test.
        var stem = kind == StageGameKind.Hard ? "SVG/Chapter_1/ch1_hard" : "SVG/Chapter_1/ch1_0";
        Directory.CreateDirectory(Path.Combine(folder, "SVG/Chapter_1"));
        File.WriteAllText(Path.Combine(folder, stem + "_stage.svg"), list);
        File.WriteAllText(Path.Combine(folder, stem + "_group_stage.svg"), board);
        var problems = new List<ContentProblem>();
        StageRules.CheckGame(folder, stem, kind, problems);
        return problems;
    }

    /// <summary>
    /// Replaces the first occurrence only, where string.Replace would change them all: finding "a"
    /// in "a b a" and replacing it with "c" gives "c b a". The assertion stops a test whose fixture
    /// no longer contains the text, instead of letting it run on an unbroken document.
    /// </summary>
    private static string First(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the fixture has no '{find}'");
        return text[..at] + replace + text[(at + find.Length)..];
    }

    /// <summary>
    /// Removes the one line that contains the marker and fails if none or several do. Markers
    /// therefore need their quotes: pieceIndex="piece-3" matches neither "piece-30" nor
    /// "text-piece-3".
    /// </summary>
    private static string DropLine(string text, string marker)
    {
        var lines = text.Split('\n').ToList();
        Assert.Equal(1, lines.RemoveAll(l => l.Contains(marker, StringComparison.Ordinal)));
        return string.Join('\n', lines);
    }

    /// <summary>Wraps a hard group's shapes in an inner group, whose closing tag the board cut drops as well.</summary>
    private static string NestInner(string board, int group)
    {
        // The search text includes the closing quote and bracket, so group 2 is not confused with
        // an id that merely starts with "group-2". The group after it must exist too, since its
        // opening tag marks where the extra closing tag goes.
        var open = $"<g id=\"group-{group}\">";
        var next = $"<g id=\"group-{group + 1}\">";
        var withInner = First(board, open, open + "\n<g id=\"group-" + group + "-shapes\">");
        // For group 2 the added closing tag lands just before group 3. The tag that used to close
        // group 2 now closes the inner group and the added one closes group 2, so opening and
        // closing tags still balance over the whole board.
        return First(withInner, next, "</g>\n" + next);
    }
}
