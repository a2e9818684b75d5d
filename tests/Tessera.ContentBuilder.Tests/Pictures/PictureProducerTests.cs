/*
 * Checks the picture documents that the BuiltPictures fixture leaves in two folders, First and
 * Second. xUnit creates the fixture once for the class, so the tests share its output and only
 * read it. Second serves the comparison of two builds; the other file checks use First. Documents
 * are searched as text, by line or by regular expression, so these tests also depend on how the
 * SVG is laid out.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tessera.Content;
using Tessera.ContentBuilder.Pictures;
using Tessera.ContentBuilder.Pictures.Subjects;

namespace Tessera.ContentBuilder.Tests.Pictures;

public class PictureProducerTests(BuiltPictures built) : IClassFixture<BuiltPictures>
{
    [Fact]
    public void Building_twice_gives_the_same_bytes()
    {
        var files = Directory.GetFiles(Path.Combine(built.First, "SVG"), "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(built.First, f)).Order(StringComparer.Ordinal).ToList();
        var again = Directory.GetFiles(Path.Combine(built.Second, "SVG"), "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(built.Second, f)).Order(StringComparer.Ordinal).ToList();
        // Both lists are sorted ordinally, so the order in which the file system lists files does
        // not matter. Equal lists also ensure that each file read from First below has a partner
        // in Second.
        Assert.Equal(files, again);
        Assert.All(files, f => Assert.True(
            File.ReadAllBytes(Path.Combine(built.First, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(built.Second, f))), f));
    }

    [Fact]
    public void Every_document_keeps_the_stage_conventions()
    {
        var problems = new StageRules().Check(built.First).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void Every_released_game_has_its_documents_and_the_chapter_its_pictures()
    {
        foreach (var theme in PictureCatalogue.Chapters)
        {
            var c = theme.Chapter;
            // Two documents for each of 32 games plus two for the hard picture make 66 names per
            // chapter, from ch1_0_stage to ch1_hard_group_stage for chapter 1.
            var names = Enumerable.Range(0, 32).SelectMany(g => new[] { $"ch{c}_{g}_stage", $"ch{c}_{g}_group_stage" })
                .Concat([$"ch{c}_hard_stage", $"ch{c}_hard_group_stage"]);
            foreach (var name in names) Assert.True(File.Exists(Path.Combine(built.First, $"SVG/Chapter_{c}/{name}.svg")), name);
            foreach (var picture in StageRules.ChapterPictures(c)) Assert.True(File.Exists(Path.Combine(built.First, picture)), picture);
        }
        Assert.True(File.Exists(Path.Combine(built.First, "SVG/Tutorial/prologue_stage.svg")));
        Assert.True(File.Exists(Path.Combine(built.First, "SVG/Tutorial/prologue_group_stage.svg")));
    }

    [Fact]
    public void Games_grow_harder_through_a_chapter()
    {
        foreach (var theme in PictureCatalogue.Chapters)
        {
            var counts = Enumerable.Range(0, 32).Select(g => Pieces(theme.Chapter, g)).ToList();
            Assert.All(counts, n => Assert.InRange(n, 12, 80));
            // The last eight games must average over 30 pieces more than the first eight: a start
            // of 20 needs an end above 50. Averages let single games dip without failing.
            Assert.True(counts.Take(8).Average() + 30 < counts.Skip(24).Average(), string.Join(", ", counts));
            // Samples games 0, 8, 16 and 24, the first of each run of eight, which must have 2, 3,
            // 4 and 5 groups.
            Assert.Equal([2, 3, 4, 5], Enumerable.Range(0, 4).Select(p => Groups(theme.Chapter, p * 8)));
        }
    }

    [Fact]
    public void Every_catalogued_subject_is_drawn() =>
        Assert.All(PictureCatalogue.Chapters.SelectMany(c => c.Games.Append(c.Hard)).Append(PictureCatalogue.Tutorial),
            s => Assert.True(SubjectArt.Has(s.Key), s.Key));

    [Fact]
    public void Outlines_are_written_with_at_most_two_decimals_in_invariant_form()
    {
        var text = File.ReadAllText(Path.Combine(built.First, "SVG/Chapter_1/ch1_hard_stage.svg"));
        var outlines = Regex.Matches(text, "points=\"([^\"]*)\"").Select(m => m.Groups[1].Value).ToList();
        // Assert.All passes on an empty list, so a pattern that matched nothing would go unnoticed
        // without this.
        Assert.NotEmpty(outlines);
        // Needs two or more x,y pairs split by single spaces: "1.5,2 3,4" passes, while "1.255,2
        // 3,4" fails on its third decimal.
        Assert.All(outlines, o => Assert.Matches(@"^-?\d+(\.\d{1,2})?,-?\d+(\.\d{1,2})?( -?\d+(\.\d{1,2})?,-?\d+(\.\d{1,2})?)+$", o));
    }

    [Fact]
    public void Pieces_are_neither_slivers_nor_giants()
    {
        // The search pattern also matches the _group_stage documents, which are filtered out so
        // that only the pieces themselves are measured.
        foreach (var file in Directory.GetFiles(Path.Combine(built.First, "SVG"), "*_stage.svg", SearchOption.AllDirectories).Where(f => !f.EndsWith("_group_stage.svg", StringComparison.Ordinal)))
        {
            var text = File.ReadAllText(file);
            var pieces = Regex.Matches(text, "<polygon [^>]*points=\"([^\"]*)\"").Select(m => Measure(m.Groups[1].Value)).ToList();
            // The mean is taken per document, so the size limit follows each picture's own piece
            // count.
            var mean = pieces.Average(p => p.Area);
            Assert.All(pieces, p => Assert.True(p.Roundness >= 0.08, $"{Path.GetFileName(file)}: a sliver of roundness {p.Roundness:0.###}"));
            Assert.All(pieces, p => Assert.True(p.Area <= 5 * mean, $"{Path.GetFileName(file)}: a giant of {p.Area / mean:0.#} times the mean area"));
        }
    }

    /// <summary>
    /// Reads an SVG points list and returns the polygon's area with its roundness. The invariant
    /// culture keeps "1.5" readable on machines whose decimal sign is a comma.
    /// </summary>
    private static (double Area, double Roundness) Measure(string points)
    {
        var corners = points.Split(' ').Select(p => p.Split(',')).Select(p => (X: double.Parse(p[0], CultureInfo.InvariantCulture), Y: double.Parse(p[1], CultureInfo.InvariantCulture))).ToList();
        double area = 0, perimeter = 0;
        for (var i = 0; i < corners.Count; i++)
        {
            // The modulo joins the last corner to the first, closing the outline.
            var (a, b) = (corners[i], corners[(i + 1) % corners.Count]);
            // Shoelace sum: twice the signed area, with the sign given by the winding. It is
            // halved and made positive after the loop.
            area += a.X * b.Y - b.X * a.Y;
            perimeter += Math.Sqrt((b.X - a.X) * (b.X - a.X) + (b.Y - a.Y) * (b.Y - a.Y));
        }
        area = Math.Abs(area) / 2;
        // 1 for a circle and about 0.785 for a square; a 1 by 40 strip gets about 0.075, just
        // under the 0.08 limit.
        return (area, 4 * Math.PI * area / (perimeter * perimeter));
    }

    /// <summary>
    /// Counts lines, not elements, so it relies on the document having at most one polygon per
    /// line.
    /// </summary>
    private int Pieces(int chapter, int game) =>
        File.ReadLines(Path.Combine(built.First, string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{chapter}/ch{chapter}_{game}_stage.svg")))
            .Count(l => l.Contains("<poly", StringComparison.Ordinal));

    private int Groups(int chapter, int game) =>
        File.ReadLines(Path.Combine(built.First, string.Create(CultureInfo.InvariantCulture, $"SVG/Chapter_{chapter}/ch{chapter}_{game}_group_stage.svg")))
            .Count(l => l.Contains("group-text-", StringComparison.Ordinal));
}
