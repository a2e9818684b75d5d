/*
 * Checks the rules on the shape of single puzzle pieces and on pairs that look alike. A case
 * starts from four clean outlines and swaps in bad ones; PieceList turns them into SVG text, and
 * Check writes it, loads it as a StageDocument and runs PieceShapeRules on it.
 */
using Tessera.Content;
using Tessera.Svg.Xml;

namespace Tessera.Content.Tests;

public sealed class PieceShapeRulesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-pieces-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>Four pieces of a 400 × 400 picture, each of its own shape, in two groups.</summary>
    private static readonly string[] Clean =
    [
        "0,0 220,0 180,190 0,210",
        "220,0 400,0 400,230 180,190",
        "0,210 180,190 150,400 0,400",
        "180,190 400,230 400,400 150,400",
    ];

    /// <summary>
    /// Piece i falls in group i / 2 with number and colour i % 2, so pieces 2 and 3 form group 1 in
    /// colours c0 and c1. secondClass recolours piece 3 alone: c2 lies one step from c0 in each
    /// fill channel, which makes pieces 2 and 3 nearly one colour.
    /// </summary>
    private static string PieceList(IEnumerable<string> outlines, string? secondClass = null)
    {
        var lines = outlines.Select((points, i) =>
            $"<polygon class=\"{(i == 3 && secondClass != null ? secondClass : "c" + i % 2)}\" groupIndex=\"group-{i / 2}\" pieceIndex=\"piece-{i}\" groupInPieceIndex=\"num-{i % 2}\" points=\"{points}\" style=\"stroke-width: 0.5px;\"/>");
        var text = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 400 400\"><style>.c0{fill:#aa5533;stroke:#442211}.c1{fill:#3355aa;stroke:#112244}.c2{fill:#ab5634;stroke:#442211}</style>"
            + string.Concat(lines) + "</svg>";
        return StringUtils.FormatXml(text).Replace("\r\n", "\n") + "\n";
    }

    private List<ContentProblem> Check(string text, bool firstGroup)
    {
        File.WriteAllText(Path.Combine(folder, "list.svg"), text);
        var problems = new List<ContentProblem>();
        // Loading reports into the same list, so the clean case also shows that the text was read
        // without a problem.
        var document = StageDocument.Load(folder, "list.svg", problems)!;
        PieceShapeRules.CheckPieceList(document, firstGroup, problems);
        return problems;
    }

    [Fact]
    public void Pieces_of_their_own_shapes_pass() => Assert.Empty(Check(PieceList(Clean), firstGroup: true));

    /// <summary>
    /// The pinch row joins two lobes of 100 by 100 with a bridge 1.5 high, from y 299.25 to 300.75.
    /// The needle comes to a point of about 7 degrees at (60, 330). The crumb is 8 by 8 and is the
    /// one row run as the first group. The twins are equal squares of 60, set 100 apart.
    /// </summary>
    public static TheoryData<string, string[], string?, bool, string> Broken => new()
    {
        { "an outline that crosses itself", [Clean[0], Clean[1], Clean[2], "180,190 400,400 400,230 150,400"], null, false, "piece-crossing" },
        { "two lobes joined at a neck", [Clean[0], Clean[1], Clean[2], "150,250 250,250 250,299.25 260,299.25 260,250 360,250 360,350 260,350 260,300.75 250,300.75 250,350 150,350"], null, false, "piece-pinch" },
        { "a hair-thin tail", [Clean[0], Clean[1], Clean[2], "180,190 400,230 400,400 150,400 150,260 10,259.99"], null, false, "piece-tail" },
        { "a needle point", [Clean[0], Clean[1], Clean[2], "180,190 400,230 400,400 150,400 160,240 60,330"], null, false, "piece-tail" },
        { "a piece past the picture's edge", ["-2.5,0 220,0 180,190 0,210", Clean[1], Clean[2], Clean[3]], null, false, "piece-outside" },
        { "a crumb in the first game group", [Clean[0], Clean[1], Clean[2], "180,190 188,190 188,198 180,198"], null, true, "piece-small" },
        { "twins of one step and nearly one colour", [Clean[0], Clean[1], "0,300 60,300 60,360 0,360", "100,300 160,300 160,360 100,360"], "c2", false, "piece-twins" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void An_unclean_piece_is_named_by_its_rule(string fault, string[] outlines, string? secondClass, bool firstGroup, string rule)
    {
        var problems = Check(PieceList(outlines, secondClass), firstGroup);
        Assert.True(problems.Any(p => p.Rule == rule), $"{fault}: expected [{rule}], got:\n{string.Join("\n", problems)}");
    }

    /// <summary>
    /// Uses the squares of the twins row, but piece 3 keeps c1, a blue against the brown of c0. The
    /// assertion looks at piece-twins alone, so other problems with these outlines would not show
    /// here.
    /// </summary>
    [Fact]
    public void Twins_of_colours_a_player_tells_apart_pass()
    {
        var outlines = new[] { Clean[0], Clean[1], "0,300 60,300 60,360 0,360", "100,300 160,300 160,360 100,360" };
        Assert.DoesNotContain(Check(PieceList(outlines), firstGroup: false), p => p.Rule == "piece-twins");
    }
}
