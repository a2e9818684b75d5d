/*
 * Imports one generated document twice, with MaxThreads at 1 and at 8, and compares layer names,
 * bounds, vertices, triangles and colours. Both runs share the text and the Exact profile, so only
 * the thread limit differs.
 */
using System.Globalization;
using System.Text;
using Tessera.Svg.Import;
using static Tessera.Svg.Tests.PictureTestKit;

namespace Tessera.Svg.Tests.Import;

public class ImportOptionsTests
{
    [Fact]
    public void One_thread_and_worker_threads_build_the_same_picture()
    {
        // Enough elements that the workers are used, each a different outlined shape.
        var body = new StringBuilder();
        for (var i = 0; i < 120; i++)
        {
            // The moduli 7 and 5 give 35 triangle outlines before the pattern repeats; i = 8 gives
            // the points 96,0 106,1 101,13.
            body.Append(CultureInfo.InvariantCulture, $"<polygon id='p{i}' points='{i * 12},0 {i * 12 + 10},{i % 7} {i * 12 + 5},{10 + i % 5}' stroke='#123' stroke-width='0.5'/>");
            body.Append(CultureInfo.InvariantCulture, $"<circle cx='{i * 12}' cy='40' r='{2 + i % 4}' fill='#f{i % 10}0'/>");
        }
        var text = $"<svg xmlns='http://www.w3.org/2000/svg'>{body}</svg>";

        var alone = SvgImporter.Import(text, Exact, new SvgImportOptions { MaxThreads = 1 });
        var workers = SvgImporter.Import(text, Exact, new SvgImportOptions { MaxThreads = 8 });

        Assert.Equal(alone.layers.Select(l => l.name), workers.layers.Select(l => l.name));
        Assert.Equal(alone.bounds, workers.bounds);
        // Zip pairs shapes by position, so the same shapes in another order fail too.
        foreach (var (a, b) in alone.shapes.Zip(workers.shapes))
        {
            Assert.Equal(a.vertices, b.vertices);
            Assert.Equal(a.triangles, b.triangles);
            Assert.Equal(a.fill.color, b.fill.color);
        }
    }
}
