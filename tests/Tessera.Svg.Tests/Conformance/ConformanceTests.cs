/*
 * Draws each conformance document to a pixel image and compares chosen points with the colours
 * they should have. The main test imports a case, sizes the image from the picture's own viewport,
 * rasterizes it, maps each probe from user units to a pixel, and turns that pixel into a byte
 * colour through Straight before Close compares the two. Two smaller tests check that an unusable
 * canvas does not stop a profile that ignores it, and that case names are unique.
 */
using System.Numerics;
using Tessera.Svg.Import;
using Tessera.Svg.Model;
using Tessera.Svg.Tests.Pixels;

namespace Tessera.Svg.Tests.Conformance;

/// <summary>Each case of the table drawn as a browser places the document, and its probes read back.</summary>
public class ConformanceTests
{
    private const int PixelsPerUnit = 4;

    // Documents are drawn as a browser shows them: their own canvas decides what is drawn.
    private static readonly SvgRenderProfile AsDocument = PictureTestKit.Exact with { IgnoreSvgCanvas = false };

    public static TheoryData<ConformanceCase> Cases => new(ConformanceCases.All);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_case_draws_its_expected_pixels(ConformanceCase @case)
    {
        var picture = SvgImporter.Import(@case.Document, AsDocument);
        // A picture without triangles has nothing to rasterize, so the test ends here, before any
        // image size is worked out. Such a case passes if its probes all expect Rgba.None.
        if (!picture.shapes.Any(s => s.triangles.Length > 0))
        {
            Assert.All(@case.Probes, probe => Assert.Equal(Rgba.None, probe.Expected));
            return;
        }
        var (unitsWide, _) = picture.viewport.IntrinsicSize(SvgPlacement.UserBounds(picture));
        var (width, height) = SvgPlacement.ImageSize(picture, (int)Math.Round(unitsWide * PixelsPerUnit));
        var image = MeshRasterizer.Render(picture, width, height);
        var toPixels = SvgPlacement.UserToPixels(picture, width, height);
        foreach (var probe in @case.Probes)
        {
            // Probes are in user units. Flooring, unlike a cast, sends -0.3 to -1, so a point just
            // left of or above the image counts as outside instead of landing in pixel 0.
            var at = Vector2.Transform(new Vector2((float)probe.X, (float)probe.Y), toPixels);
            var (x, y) = ((int)MathF.Floor(at.X), (int)MathF.Floor(at.Y));
            // The image holds four floats per pixel, row by row: at width 40, pixel (3, 2) starts
            // at (2 * 40 + 3) * 4 = 332. Outside the image nothing is drawn, which reads as
            // Rgba.None.
            var seen = x < 0 || y < 0 || x >= width || y >= height ? Rgba.None : Straight(image, (y * width + x) * 4);
            Assert.True(Close(seen, probe.Expected), $"{@case.Name}: at {probe} the picture shows {seen}");
        }
    }

    [Theory]
    [InlineData("viewBox='0 0 0 0'")]
    [InlineData("width='0' height='20'")]
    [InlineData("width='20' height='-5'")]
    public void A_canvas_the_profile_ignores_never_stops_the_drawing(string root)
    {
        // The game's piece documents are wrapped in a viewBox of nothing; its profiles go by the geometry.
        var picture = SvgImporter.Import($"<svg xmlns='http://www.w3.org/2000/svg' {root}><rect width='5' height='5'/></svg>", PictureTestKit.Exact);
        // The 5 by 5 rect keeps its area of 25 under any of these roots, but the bad canvas must
        // still be reported.
        Assert.Equal(25, PictureTestKit.Area(Assert.Single(picture.layers).shapes[0]), 0.01);
        Assert.NotEmpty(picture.warnings);
    }

    [Fact]
    public void Every_case_has_its_own_name()
    {
        // A failed probe is reported by its case's name, so two cases sharing one could not be
        // told apart.
        var names = ConformanceCases.All.Select(c => c.Name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    /// <summary>
    /// Divides the colour channels by alpha, since the image stores them premultiplied: red 0.5 at
    /// alpha 0.5 becomes 255. Zero alpha returns early, which also avoids dividing by zero.
    /// </summary>
    private static Rgba Straight(float[] image, int at)
    {
        var alpha = image[at + 3];
        if (alpha <= 0) return Rgba.None;
        static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255), 0, 255);
        return new Rgba(Byte(image[at] / alpha), Byte(image[at + 1] / alpha), Byte(image[at + 2] / alpha), Byte(alpha));
    }

    /// <summary>
    /// Allows a difference of 2 per channel for rounding and curve approximation. Full transparency
    /// is exact: alpha 0 matches only alpha 0, whatever the colours, so alpha 1 against 0 fails.
    /// </summary>
    private static bool Close(Rgba a, Rgba b)
    {
        if (a.A == 0 || b.A == 0) return a.A == b.A;
        return Math.Abs(a.R - b.R) <= 2 && Math.Abs(a.G - b.G) <= 2 && Math.Abs(a.B - b.B) <= 2 && Math.Abs(a.A - b.A) <= 2;
    }
}
