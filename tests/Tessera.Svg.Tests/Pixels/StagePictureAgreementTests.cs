/*
 * Runs the stage pictures through SkiaAgreementTests.Compare, at most four at a time, and reports
 * the failures together instead of stopping at the first.
 */
namespace Tessera.Svg.Tests.Pixels;

public class StagePictureAgreementTests
{
    [StagePicturesFact]
    public void Every_stage_picture_agrees_with_svg_skia_away_from_edges()
    {
        // The parallel bodies add from several threads and in no fixed order, so the bag is
        // concurrent and its lines are sorted before they are reported.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(StagePictures.Files, new ParallelOptions { MaxDegreeOfParallelism = 4 }, file =>
        {
            var (share, compared) = SkiaAgreementTests.Compare(File.ReadAllText(file));
            if (share < 0.99 || compared <= SkiaAgreementTests.MinimumCompared)
            {
                failures.Add($"{Path.GetRelativePath(StagePictures.Folder!, file)}: {share:P2} of {compared} pixels agree");
            }
        });
        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Order(StringComparer.Ordinal)));
    }
}
