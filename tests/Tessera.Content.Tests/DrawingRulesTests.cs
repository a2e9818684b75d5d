/*
 * Checks the rules that compare a drawing with the puzzle pieces cut from it, and the limit on how
 * many games may share a backdrop. Drawing and PieceList build small SVG texts with one feature
 * changed per case; Compare writes them to the test's folder, runs DrawingRules on the two files
 * and returns the problems. The backdrop tests write six drawings, reduce each to the colours of
 * its backdrop and hand the whole list to CheckBackdrops, which judges the games against one
 * another.
 */
using Tessera.Content;
using Tessera.Svg.Xml;

namespace Tessera.Content.Tests;

public sealed class DrawingRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each has a folder of its own, and the
    /// fixed names drawing.svg and list.svg cannot meet those of another case.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("tessera-drawing-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>A 400 × 400 drawing: a sky over the sea as the backdrop, and a red sail of 60 × 60 units.</summary>
    private static string Drawing(string sky = "#88aacc", string sail = "M100 100L160 100L160 160L100 160Z", string viewBox = "0 0 400 400") =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="{viewBox}">
        <defs><linearGradient id="g0" gradientUnits="userSpaceOnUse" x1="0" y1="0" x2="0" y2="200"><stop offset="0" stop-color="{sky}"/><stop offset="1" stop-color="#ddeeff"/></linearGradient></defs>
        <path id="paint-0" class="backdrop" d="M0 0L400 0L400 200L0 200Z" fill="url(#g0)"/>
        <path id="paint-1" class="backdrop" d="M0 200L400 200L400 400L0 400Z" fill="#336688"/>
        <path id="paint-2" class="subject" d="{sail}" fill="#cc3322"/>
        </svg>
        """;

    /// <summary>The sky and the sea as two pieces each, and the sail as a piece of its own.</summary>
    private static readonly string[] SailKept =
    [
        "0,0 400,0 400,100 160,100 100,100 0,100",
        "0,100 100,100 100,160 160,160 160,100 400,100 400,200 0,200",
        "100,100 160,100 160,160 100,160",
        "0,200 200,200 200,400 0,400",
        "200,200 400,200 400,400 200,400",
    ];

    /// <summary>The same sky and sea cut as if there were no sail: the sky's pieces swallow it.</summary>
    private static readonly string[] SailSwallowed =
    [
        "0,0 400,0 400,100 0,100",
        "0,100 400,100 400,200 0,200",
        "0,200 200,200 200,400 0,400",
        "200,200 400,200 400,400 200,400",
    ];

    /// <summary>
    /// Puts all outlines into one group and one colour, numbered by their order. That fill matches
    /// none of the drawing's paints, yet the kept sail passes, so these cases turn on the outlines
    /// and not on colour.
    /// </summary>
    private static string PieceList(IEnumerable<string> outlines, string viewBox = "0 0 400 400")
    {
        var lines = outlines.Select((points, i) =>
            $"<polygon class=\"c0\" groupIndex=\"group-0\" pieceIndex=\"piece-{i}\" groupInPieceIndex=\"num-{i}\" points=\"{points}\" style=\"stroke-width: 0.5px;\"/>");
        var text = $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{viewBox}\"><style>.c0{{fill:#aa5533;stroke:#442211}}</style>" + string.Concat(lines) + "</svg>";
        return StringUtils.FormatXml(text).Replace("\r\n", "\n") + "\n";
    }

    private List<ContentProblem> Compare(string? drawing, string pieceList)
    {
        // With a null drawing the fresh folder holds no such file, which is what the
        // drawing-missing case needs.
        if (drawing != null) File.WriteAllText(Path.Combine(folder, "drawing.svg"), drawing);
        File.WriteAllText(Path.Combine(folder, "list.svg"), pieceList);
        var problems = new List<ContentProblem>();
        DrawingRules.Compare(folder, "drawing.svg", "list.svg", problems);
        return problems;
    }

    [Fact]
    public void A_drawing_whose_every_shape_has_pieces_of_its_own_passes() => Assert.Empty(Compare(Drawing(), PieceList(SailKept)));

    /// <summary>
    /// The sail shrinks to 2 by 2 units, an area of 4 against 3600 at its normal size. The pieces
    /// are the very ones that lose the large sail in the table below, so size alone makes the
    /// difference.
    /// </summary>
    [Fact]
    public void A_shape_of_a_few_pixels_may_go_to_its_neighbours() =>
        Assert.Empty(Compare(Drawing(sail: "M100 100L102 100L102 102L100 102Z"), PieceList(SailSwallowed)));

    /// <summary>
    /// Each row changes either the drawing or the pieces and keeps the other valid. The viewBox of
    /// 4 by 400 gives the ratio of 100, and the size row sets pieces from a 400 by 500 picture
    /// against a 400 by 400 drawing.
    /// </summary>
    public static TheoryData<string, string?, string, string> Broken => new()
    {
        { "a sail swallowed by the sky's pieces", Drawing(), PieceList(SailSwallowed), "drawing-lost" },
        { "no drawing beside the pieces", null, PieceList(SailKept), "drawing-missing" },
        { "a drawing that is no XML", "<svg viewBox=\"0 0 400 400\"><path", PieceList(SailKept), "drawing-form" },
        { "a shape of curves the check does not read", Drawing(sail: "M100 100C120 80 140 80 160 100Z"), PieceList(SailKept), "drawing-form" },
        { "a drawing a hundred times as tall as wide", Drawing(viewBox: "0 0 4 400"), PieceList(SailKept), "drawing-form" },
        { "pieces cut from a picture of another size", Drawing(), PieceList(SailKept, "0 0 400 500"), "drawing-size" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_drawing_the_pieces_do_not_keep_is_named_by_its_rule(string fault, string? drawing, string pieceList, string rule)
    {
        var problems = Compare(drawing, pieceList);
        Assert.True(problems.Any(p => p.Rule == rule), $"{fault}: expected [{rule}], got:\n{string.Join("\n", problems)}");
    }

    [Fact]
    public void The_lost_shape_is_named_with_where_it_was_drawn()
    {
        // The sky and the sea still have pieces of their own, so the sail must be the one shape
        // reported.
        var lost = Assert.Single(Compare(Drawing(), PieceList(SailSwallowed)));
        Assert.Contains("'paint-2'", lost.Message);
        // Matches the start of a coordinate: an x of 100 or of 105 both fit, and both lie within
        // the sail, which runs from 100 to 160.
        Assert.Contains("near (10", lost.Message);
    }

    /// <summary>Backdrops of six games: <paramref name="same"/> of them share one sky, each of the rest has a sky of its own.</summary>
    private List<ContentProblem> Backdrops(int same)
    {
        // Six skies that differ from one another and from the shared one, picked by game index.
        // When five games share, just the last entry is used, by game 5.
        var skies = new[] { "#202040", "#f0a060", "#60c0a0", "#c04080", "#ffffff", "#000000" };
        var backdrops = new List<(string, (double R, double G, double B)[])>();
        var problems = new List<ContentProblem>();
        for (var game = 0; game < 6; game++)
        {
            var file = $"game{game}.svg";
            File.WriteAllText(Path.Combine(folder, file), Drawing(sky: game < same ? "#88aacc" : skies[game]));
            // Loading reports into the same list as the check, so an empty result also means that
            // the drawings were read without complaint.
            backdrops.Add((file, DrawingRules.Backdrop(DrawingDocument.Load(folder, file, problems)!)));
        }
        // Runs once after the loop, because sharing can be counted only with all six backdrops at
        // hand.
        DrawingRules.CheckBackdrops(backdrops, problems);
        return problems;
    }

    [Fact]
    public void A_backdrop_may_serve_five_games_of_a_chapter() => Assert.Empty(Backdrops(same: DrawingRules.MostGamesPerBackdrop));

    [Fact]
    public void A_backdrop_in_six_games_is_named_in_each_of_them()
    {
        // One over the limit makes all six games share the sky. The count below then asks for one
        // problem per game, and the first must mention game5, the last file written.
        var problems = Backdrops(same: DrawingRules.MostGamesPerBackdrop + 1);
        Assert.Equal(6, problems.Count(p => p.Rule == "drawing-backdrop"));
        Assert.Contains("game5", problems[0].Message);
    }

    [Fact]
    public void A_subject_on_the_shared_backdrop_does_not_make_it_another()
    {
        var problems = new List<ContentProblem>();
        var backdrops = new List<(string, (double R, double G, double B)[])>();
        for (var game = 0; game < 6; game++)
        {
            var file = $"boat{game}.svg";
            // The subject moves 50 units per game, from x 20 to 80 in game 0 to x 270 to 330 in
            // game 5, and spans y 60 to 300, over both sky and sea. Six problems are still
            // expected, so the backdrop's colours must not depend on what the subject covers.
            File.WriteAllText(Path.Combine(folder, file), Drawing(sail: $"M{20 + game * 50} 60L{80 + game * 50} 60L{80 + game * 50} 300L{20 + game * 50} 300Z"));
            backdrops.Add((file, DrawingRules.Backdrop(DrawingDocument.Load(folder, file, problems)!)));
        }
        DrawingRules.CheckBackdrops(backdrops, problems);
        Assert.Equal(6, problems.Count(p => p.Rule == "drawing-backdrop"));
    }
}
