/*
 * Follows the progress callback and the cancellation token through whole imports, once with a
 * drawing and once with a photo. Reports runs an import to its end and gathers the values; one
 * test checks their order, the other uses their count to cancel a fresh import at each step but
 * the last.
 */
using System.Text;

namespace Tessera.OwnPictures.Tests;

/// <summary>An import tells how far it got, from its start to its end, and stops at any of those steps when cancelled.</summary>
public class ImportProgressTests
{
    private const string Drawing =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 240'><rect width='200' height='240' fill='#3a6ea5'/>"
        + "<circle cx='100' cy='90' r='60' fill='#f2b65a'/><rect x='20' y='170' width='160' height='50' fill='#7a4f2a'/></svg>";

    public static TheoryData<string> Pictures => new() { "harbour.svg", "logo.png" };

    /// <summary>
    /// The extension picks the bytes: .svg gives the drawing above, any other name the logo image.
    /// </summary>
    private static PictureFile File(string name) =>
        PictureFile.Of(name, name.EndsWith(".svg", StringComparison.Ordinal) ? Encoding.UTF8.GetBytes(Drawing) : FixturePhotos.Logo(256, 256));

    private static List<double> Reports(string name)
    {
        var reports = new List<double>();
        PuzzleImport.Import(File(name), new ImportRequest(), reports.Add);
        return reports;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Progress_climbs_from_the_start_to_the_whole_and_never_goes_back(string name)
    {
        var reports = Reports(name);
        Assert.True(reports.Count >= 5, $"an import tells of each of its steps, not only {reports.Count}");
        Assert.InRange(reports[0], 0.0, 0.1);
        Assert.Equal(1.0, reports[^1]);
        // Pairs each report with the one after it; equal neighbours pass, only a fall fails.
        Assert.All(reports.Zip(reports.Skip(1)), pair => Assert.True(pair.Second >= pair.First, $"{pair.Second} after {pair.First}"));
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_cancel_after_any_step_stops_the_import_before_the_next(string name)
    {
        // The loop stays below this count because a cancel at the final report would leave no
        // later step to stop.
        var steps = Reports(name).Count;
        for (var step = 1; step < steps; step++)
        {
            using var cancel = new CancellationTokenSource();
            var seen = 0;
            var after = step;
            Assert.ThrowsAny<OperationCanceledException>(() => PuzzleImport.Import(File(name), new ImportRequest(), _ =>
            {
                // The cancel comes inside the report itself. A further report would make seen one
                // more than after, and the failed assertion, not being an
                // OperationCanceledException, would fail the test.
                if (++seen == after) cancel.Cancel();
                Assert.True(seen <= after, $"the import went on after the cancel at step {after}");
            }, cancel.Token));
        }
    }
}
