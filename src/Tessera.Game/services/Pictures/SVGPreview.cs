using Tessera.Engine.Nodes;
using Tessera.Engine.Svg;
using Tessera.Svg.Model;

namespace Tessera.Game.Services.Pictures;

/// <summary>The full preview of a chapter thumbnail's image, shown over the list; a tap on it does nothing.</summary>
public sealed class SVGPreview : Behaviour
{
    /// <summary>The chapter pictures' settings, larger on screen and without their text.</summary>
    public static readonly SvgRenderProfile PreviewProfile = SVGThumbnail.ChapterProfile with { Scale = 0.0065f, KeepSourceText = false };

    public RectTransform? rt;

    /// <summary>What draws the picture; the node's own picture view when not set.</summary>
    public ISvgPictureView? svgRenderer;

    /// <summary>The picture shown, replaced on each <see cref="Show"/>.</summary>
    public SvgPicture? svgAsset;

    private int loads;

    /// <summary>Opens and draws the picture of the resource <paramref name="path"/> as soon as it is imported.</summary>
    public void Show(string path)
    {
        node.SetActive(true);
        svgAsset = null;
        View.picture = null;
        var load = ++loads;
        PictureImport.Start(path, PreviewProfile, arrived =>
        {
            if (!IsAlive(this) || load != loads || arrived == null) return;
            svgAsset = arrived;
            View.picture = arrived;
        });
    }

    public void Hide() => node.SetActive(false);

    private ISvgPictureView View =>
        svgRenderer ??= GetComponent<SvgImage>() as ISvgPictureView ?? GetComponent<SvgRenderer>()
            ?? throw new InvalidOperationException($"{node.name}: a preview needs an SvgImage or SvgRenderer");
}
