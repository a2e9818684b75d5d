/*
 * Renders meshes and SVG renderers to images without a window and checks single pixels. The first
 * tests pass hand-made meshes straight to SvgOffscreen.Render to pin down projection, antialiasing
 * and bad coordinates. The later ones import SVG text or fixture files, go through SvgRenderer or
 * DocumentAgreement, and check colour, coverage and agreement with another renderer. Mesh
 * coordinates have y up from the image centre, while GetPixel counts rows down from the top.
 */
using System.Numerics;
using Tessera.Engine.Hosting;
using Tessera.Engine.Nodes;
using Tessera.Engine.Rendering;
using Tessera.Engine.Svg;
using Tessera.Svg.Colors;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Engine.Tests.Svg;

public class SvgOffscreenTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void A_mesh_is_drawn_with_a_pixel_projection_around_the_centre_on_a_transparent_image()
    {
        // A red square from (0,0) to (10,10) in pixel units: the upper right quarter of a 20 × 20 image.
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(10, 0, 0), new(10, 10, 0), new(0, 10, 0)],
            colors = Enumerable.Repeat(new Color(1, 0, 0, 1), 4).ToArray(),
            triangles = [0, 1, 2, 0, 2, 3],
        };
        var image = SvgOffscreen.Render(mesh, 20, 20, new Color(1, 1, 1, 0.5f));
        // Pixel (15, 5) has its centre at x = 15.5 - 10 = 5.5 and y = 10 - 5.5 = 4.5, inside the
        // square. The tint's alpha of 0.5 gives 127.5, stored as 128.
        Assert.Equal(new Color32(255, 0, 0, 128), image.GetPixel(15, 5));
        Assert.Equal(new Color32(0, 0, 0, 0), image.GetPixel(5, 5));
        Assert.Equal(new Color32(0, 0, 0, 0), image.GetPixel(15, 15));
    }

    [Fact]
    public void Edges_get_four_samples_of_antialiasing()
    {
        // A triangle whose long edge runs corner to corner through the pixels of the diagonal.
        var mesh = new Mesh
        {
            vertices = [new(-2, -2, 0), new(2, -2, 0), new(2, 2, 0)],
            colors = Enumerable.Repeat(new Color(0, 0, 1, 1), 3).ToArray(),
            triangles = [0, 1, 2],
        };
        var image = SvgOffscreen.Render(mesh, 4, 4);
        // Row 3 - i walks the diagonal from the bottom left pixel to the top right one, along the
        // triangle's long edge.
        var alphas = Enumerable.Range(0, 4).Select(i => image.GetPixel(i, 3 - i).a).ToArray();
        // One covered sample in four gives about 64 and three give about 191, so the range accepts
        // partial cover and refuses both empty and full pixels.
        Assert.All(alphas, a => Assert.InRange(a, 64, 191));
        Assert.Equal(255, image.GetPixel(3, 3).a);
    }

    /// <summary>
    /// 3e38 is still a finite float, but merely doubling it overflows, so checking the input
    /// corners for infinity would not catch this case.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(3e38f)]
    public void A_triangle_with_a_corner_past_the_float_range_is_left_out_and_the_rest_is_drawn(float far)
    {
        var mesh = new Mesh
        {
            vertices = [new(0, 0, 0), new(far, 0, 0), new(0, far, 0), new(0, 0, 0), new(10, 0, 0), new(10, 10, 0)],
            colors = [.. Enumerable.Repeat(new Color(0, 1, 0, 1), 3), .. Enumerable.Repeat(new Color(1, 0, 0, 1), 3)],
            triangles = [0, 1, 2, 3, 4, 5],
        };
        // Pixel units around the centre, y up: the red triangle is the lower right half of the upper right quarter.
        var image = SvgOffscreen.Render(mesh, 20, 20);
        // The centre of pixel (18, 8) is at (8.5, 1.5), below the red triangle's slanted edge.
        Assert.Equal(new Color32(255, 0, 0, 255), image.GetPixel(18, 8));
        // The centre of pixel (11, 1) is at (1.5, 8.5), above that edge. The green triangle would
        // cover it if it were drawn, so zero alpha shows that it was left out.
        Assert.Equal(0, image.GetPixel(11, 1).a);
    }

    [Fact]
    public void A_renderer_is_rendered_with_its_tint_from_its_current_fills()
    {
        var renderer = new Node("temp").AddComponent<SvgRenderer>();
        renderer.picture = SvgImporter.Import("<svg xmlns='http://www.w3.org/2000/svg'><rect width='40' height='40' fill='#00ff00'/></svg>", PictureProfiles.Document);
        // The fill changes after the picture was assigned, so blue instead of the imported green
        // shows that the repaint reached the image.
        renderer.picture.layers[0].shapes[0].fill.color = new Color32(0, 0, 255, 255);
        renderer.UpdateRenderer();
        renderer.color = new Color(1, 1, 1, 1);
        var image = SvgOffscreen.Render(renderer, 80, 80);
        Assert.Equal(new Color32(0, 0, 255, 255), image.GetPixel(40, 40));
        Assert.Equal(0, image.GetPixel(5, 5).a);
    }

    /// <summary>
    /// The cuts run diagonally, straight down inside a pixel column, and at a slant. If two pieces
    /// covering 30% and 70% of a pixel were each blended by coverage, the alpha would be 1 - 0.7 ×
    /// 0.3 = 0.79, and the background would show as a thin line.
    /// </summary>
    [Theory]
    [InlineData("0,0 40,0 0,40", "40,0 40,40 0,40")]
    [InlineData("0,0 20.3,0 20.3,40 0,40", "20.3,0 40,0 40,40 20.3,40")]
    [InlineData("0,0 40,0 40,13.7 0,26.1", "0,26.1 40,13.7 40,40 0,40")]
    public void Pieces_that_meet_inside_a_pixel_fill_it_together_with_no_seam(string first, string second)
    {
        var renderer = new Node("temp").AddComponent<SvgRenderer>();
        renderer.picture = SvgImporter.Import("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 40'>" +
            $"<polygon points='{first}' fill='#ff0000'/><polygon points='{second}' fill='#0000ff'/></svg>", PictureProfiles.Document);
        var image = SvgOffscreen.Render(renderer, 80, 80);
        // The loop stays clear of the picture's outer edge, where partly covered pixels are
        // legitimate.
        for (var y = 21; y < 59; y++)
        {
            for (var x = 21; x < 59; x++) Assert.True(image.GetPixel(x, y).a == 255, $"pixel ({x}, {y}) is see-through: alpha {image.GetPixel(x, y).a}");
        }
    }

    [Theory]
    [InlineData("shapes.svg")]
    [InlineData("board.svg")]
    [InlineData("glyphs.svg")]
    public void Documents_rendered_off_screen_agree_with_svg_skia(string fixture)
    {
        var (share, compared) = DocumentAgreement.Compare(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Svg", "Fixtures", fixture)), 300);
        // A share alone proves little when few pixels were compared, so a minimum count is
        // required first. With 4000 pixels compared, up to 40 may disagree.
        Assert.True(compared > 3000, $"{fixture}: only {compared} pixels away from edges");
        Assert.True(share >= 0.99, $"{fixture}: {share:P2} of {compared} pixels agree");
    }
}
