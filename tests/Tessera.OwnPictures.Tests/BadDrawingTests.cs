/*
 * Checks what the importer turns down and how a puzzle gets its name. A table of bad files feeds
 * one theory, which runs an import on each row's bytes and expects a PictureImportException
 * carrying that row's problem and wording. A request with bad settings is a separate case: it
 * raises ArgumentException even when its drawing is good. The test of unreadable paths works on a
 * real temporary folder, which it removes afterwards.
 */
using System.Text;

namespace Tessera.OwnPictures.Tests;

/// <summary>Files that cannot become a puzzle: each gets its own reason, said plainly, and nothing is made.</summary>
public class BadDrawingTests
{
    /// <summary>
    /// Left open on purpose: each row adds its shapes and the closing tag, except cut.svg, which
    /// stops in the middle of a rect. The 100 × 100 canvas is what puts the rect at (500, 500) in
    /// away.svg out of view.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'>";

    /// <summary>
    /// Columns are file name, content, expected problem and a fragment of the message. Four rows
    /// share NothingToFill, so only the fragment shows that the right reason was given.
    /// </summary>
    public static TheoryData<string, string, ImportProblem, string> Files => new()
    {
        { "notes.txt", "shopping: bread, milk", ImportProblem.NotAPicture, "not a picture" },
        { "cat.gif", "GIF89a\u0001\u0000\u0001\u0000", ImportProblem.NotAPicture, "GIF" },
        { "empty.png", "", ImportProblem.NotAPicture, "empty" },
        { "cut.svg", Svg + "<rect width='10' height='10'", ImportProblem.DamagedDrawing, "cannot be read" },
        { "blank.svg", Svg + "</svg>", ImportProblem.EmptyDrawing, "empty" },
        { "words.svg", Svg + "<text x='10' y='50'>hello</text><rect width='50' height='50' fill='none'/></svg>", ImportProblem.NothingToFill, "nothing to fill" },
        { "glass.svg", Svg + "<rect width='100' height='100' fill='#fff' fill-opacity='0'/><g opacity='0'><circle r='40' cx='50' cy='50'/></g></svg>", ImportProblem.NothingToFill, "transparent" },
        { "away.svg", Svg + "<rect x='500' y='500' width='50' height='50'/></svg>", ImportProblem.NothingToFill, "inside its canvas" },
        { "hairs.svg", Svg + "<line x1='0' y1='50' x2='100' y2='50' stroke='#000' stroke-width='0.2'/></svg>", ImportProblem.NothingToFill, "lines" },
        { "ribbon.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1000 8'><rect width='1000' height='8'/></svg>", ImportProblem.TooThin, "long and thin" },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_that_is_no_drawing_of_anything_is_refused_with_its_reason(string name, string content, ImportProblem problem, string said)
    {
        var refused = Assert.Throws<PictureImportException>(() =>
            PuzzleImport.Import(PictureFile.Of(name, Encoding.Latin1.GetBytes(content)), new ImportRequest()));
        Assert.Equal(problem, refused.Problem);
        Assert.Contains(said, refused.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// 11 and 121 fall just outside the counts 12 and 120 that DrawingCutterTests imports with; the
    /// names are one of blanks only and one holding a control character. The null in each row
    /// leaves the other setting unset, so one fault is tried at a time.
    /// </summary>
    [Theory]
    [InlineData(11, null)]
    [InlineData(121, null)]
    [InlineData(null, "   ")]
    [InlineData(null, "a\u0007b")]
    public void A_request_out_of_bounds_is_refused_before_any_work(int? pieces, string? name)
    {
        var request = new ImportRequest(pieces, name);
        Assert.NotNull(request.Refusal());
        Assert.Throws<ArgumentException>(() => PuzzleImport.Import(PictureFile.Of("a.svg", Encoding.UTF8.GetBytes(Svg + "<rect width='100' height='100'/></svg>")), request));
    }

    [Fact]
    public void A_folder_or_a_missing_file_cannot_be_read()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-own-").FullName;
        try
        {
            // The folder exists but is no file, and gone.svg is never created in it; both end in
            // the same problem.
            Assert.Equal(ImportProblem.Unreadable, Assert.Throws<PictureImportException>(() => PictureFile.Read(folder)).Problem);
            Assert.Equal(ImportProblem.Unreadable, Assert.Throws<PictureImportException>(() => PictureFile.Read(Path.Combine(folder, "gone.svg"))).Problem);
        }
        finally
        {
            // A non-recursive delete is enough because nothing is written into the folder.
            Directory.Delete(folder);
        }
    }

    [Fact]
    public void The_puzzle_is_named_after_the_file_unless_the_player_names_it()
    {
        // The three cases in turn: folder and extension are dropped, blanks around a given name
        // are trimmed, and a name of 200 letters is cut to exactly LongestName.
        Assert.Equal("harbour at night", new ImportRequest().NameFor("/home/me/harbour at night.svg"));
        Assert.Equal("Mine", new ImportRequest(Name: "  Mine ").NameFor("x.svg"));
        Assert.Equal(ImportRequest.LongestName, new ImportRequest().NameFor(new string('a', 200) + ".png").Length);
    }
}
