/*
 * Checks that off-screen picture rendering uses the GPU on the window's thread, and that its
 * results agree with Svg.Skia. WindowSession.Run moves each rendering onto that thread, while the
 * assertions on its results stay on the test's thread.
 */
using Tessera.Engine.Assets;
using Tessera.Engine.Svg;

namespace Tessera.Engine.Desktop.Tests.Window;

[Trait("Category", "Window")]
public class SvgOffscreenGpuTests
{
    [WindowFact]
    public void The_window_renders_pictures_off_screen_on_the_gpu_and_other_threads_on_the_cpu()
    {
        Assert.True(WindowSession.Run(_ => SvgOffscreen.UsesGpu));
        // Read outside Run, so this is the answer for the test's own thread.
        Assert.False(SvgOffscreen.UsesGpu);
    }

    /// <summary>The fixtures, and the three largest stage pictures once the content has been built.</summary>
    private static IEnumerable<string> Pictures()
    {
        foreach (var fixture in new[] { "shapes.svg", "board.svg", "glyphs.svg" })
        {
            yield return Path.Combine(AppContext.BaseDirectory, "Svg", "Fixtures", fixture);
        }
        var assets = FolderAssetSource.FindAssetsFolder(AppContext.BaseDirectory);
        var folder = assets == null ? null : Path.Combine(assets, "SVG");
        if (folder == null || !Directory.Exists(folder)) yield break;
        // Largest means file length in bytes, not picture dimensions.
        foreach (var file in Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories).OrderByDescending(f => new FileInfo(f).Length).Take(3))
        {
            yield return file;
        }
    }

    [WindowFact]
    public void Documents_rendered_on_the_gpu_agree_with_svg_skia()
    {
        foreach (var fixture in Pictures())
        {
            var text = File.ReadAllText(fixture);
            var (share, compared) = WindowSession.Run(_ => DocumentAgreement.Compare(text, 300));
            // A high share means little over few pixels, so the count is checked first; at 3,001
            // pixels, 30 may disagree.
            Assert.True(compared > 3000, $"{fixture}: only {compared} pixels away from edges");
            Assert.True(share >= 0.99, $"{fixture}: {share:P2} of {compared} pixels agree");
        }
    }
}
