/*
 * Renders an SVG text with the engine and with Skia at the same pixel size, then has
 * PixelAgreement measure how far the two agree. The size comes from the imported picture, so both
 * renderings follow its proportions.
 */
using Tessera.Engine.Svg;
using Tessera.Svg.Import;
using Tessera.Svg.Model;

namespace Tessera.TestKit;

/// <summary>A whole document rendered off screen by the engine, compared with Svg.Skia's drawing of it.</summary>
public static class DocumentAgreement
{
    public static (double Share, int Compared) Compare(string text, int width)
    {
        var picture = SvgImporter.Import(text, PictureProfiles.Document with { VerticesPerMeter = 50 });
        var (w, h) = SvgPlacement.ImageSize(picture, width);
        var image = SvgOffscreen.RenderDocument(picture, w, h);
        var ours = new float[image.pixels.Length];
        for (var i = 0; i < ours.Length; i += 4)
        {
            // Colours are scaled to 0..1 and multiplied by alpha, so the colour stored in a fully
            // transparent pixel has no effect.
            var a = image.pixels[i + 3] / 255f;
            ours[i] = image.pixels[i] / 255f * a;
            ours[i + 1] = image.pixels[i + 1] / 255f * a;
            ours[i + 2] = image.pixels[i + 2] / 255f * a;
            ours[i + 3] = a;
        }
        var (iw, ih) = picture.viewport.IntrinsicSize(SvgPlacement.UserBounds(picture));
        var reference = SkiaReference.Render(text, w, h, iw, ih);
        return PixelAgreement.Measure(ours, reference, w, h);
    }
}
