/*
 * Compares imported pictures with a reference rendering of the same svg text. Compare imports the
 * text, rasterizes the meshes, has SkiaReference draw at the same size and returns the share of
 * agreeing pixels with the number compared. A control test moves one piece, to show that the
 * threshold can fail.
 */
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.Svg.Tests.Pixels;

public class SkiaAgreementTests
{
    private const int Width = 300;

    /// <summary>Fewer pixels away from edges than this say too little about a picture to count as agreement.</summary>
    internal const int MinimumCompared = Width * 20;

    private static readonly SvgRenderProfile Profile = PictureTestKit.Exact with { VerticesPerMeter = 50 };

    [Theory]
    [InlineData("shapes.svg")]
    [InlineData("board.svg")]
    [InlineData("glyphs.svg")]
    public void Fixtures_agree_with_svg_skia_away_from_edges(string fixture)
    {
        var (share, compared) = Compare(PictureTestKit.Fixture(fixture));
        Assert.True(compared > MinimumCompared, $"{fixture}: only {compared} pixels away from edges");
        Assert.True(share >= 0.99, $"{fixture}: {share:P2} of {compared} pixels agree");
    }

    [Fact]
    public void The_comparison_notices_a_piece_drawn_in_the_wrong_place()
    {
        var text = PictureTestKit.Fixture("board.svg");
        var moved = text.Replace("points=\"0,0 60,0 50,70 0,60\"", "points=\"10,10 70,10 60,80 10,70\"", StringComparison.Ordinal);
        // Replace returns the text unchanged when it finds nothing, so this tells a changed
        // fixture from a comparison that misses the move.
        Assert.NotEqual(text, moved);
        // Only our side gets the moved piece; the reference is still drawn from the unmoved text.
        var (share, _) = Compare(moved, text);
        Assert.True(share < 0.99, $"{share:P2} agree although a piece moved");
    }

    internal static (double Share, int Compared) Compare(string text, string? referenceText = null)
    {
        var picture = SvgImporter.Import(text, Profile);
        // The height follows from the picture, and both renderers must use the same size for
        // pixels to correspond.
        var (w, h) = SvgPlacement.ImageSize(picture, Width);
        var (iw, ih) = picture.viewport.IntrinsicSize(SvgPlacement.UserBounds(picture));
        var ours = MeshRasterizer.Render(picture, w, h);
        var reference = SkiaReference.Render(referenceText ?? text, w, h, iw, ih);
        return PixelAgreement.Measure(ours, reference, w, h);
    }
}
