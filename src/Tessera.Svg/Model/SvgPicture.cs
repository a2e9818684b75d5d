using System.Numerics;

namespace Tessera.Svg.Model;

/// <summary>
/// A loaded picture: ordered layers, one per drawn element, drawn in list order. Picture units are SVG user units
/// times the profile's scale, y up, origin at the centre of the geometry's bounds.
/// </summary>
public sealed class SvgPicture
{
    private List<SvgLayer> layerList;

    /// <summary>A picture of the given layers; the importer builds these, tests build small ones by hand.</summary>
    public SvgPicture(List<SvgLayer> layers, SvgRenderProfile profile, SvgRect bounds, Vector2 pivotInUserUnits,
        SvgViewport viewport, IReadOnlyList<SvgImportWarning> warnings, string? sourceText)
    {
        layerList = layers;
        this.profile = profile;
        this.bounds = bounds;
        this.pivotInUserUnits = pivotInUserUnits;
        this.viewport = viewport;
        this.warnings = warnings;
        this.sourceText = sourceText;
    }

    /// <summary>The layers in drawing order. The hint pass stores a reordered list here; the renderer follows it on refresh.</summary>
    public List<SvgLayer> layers
    {
        get => layerList;
        set => layerList = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The profile the picture was imported with.</summary>
    public SvgRenderProfile profile { get; }

    /// <summary>Bounds of all geometry in picture units (centred on the origin unless the profile moves the pivot).</summary>
    public SvgRect bounds { get; }

    /// <summary>The user-space point that became the origin.</summary>
    public Vector2 pivotInUserUnits { get; }

    /// <summary>The document's own canvas (viewBox, width, height), for callers that place the picture as a browser would.</summary>
    public SvgViewport viewport { get; }

    /// <summary>The elements that were skipped or drawn only in part, in document order.</summary>
    public IReadOnlyList<SvgImportWarning> warnings { get; }

    /// <summary>The text the picture was read from, when the profile keeps it.</summary>
    public string? sourceText { get; }

    /// <summary>Every shape of every layer, in drawing order.</summary>
    public IEnumerable<SvgShape> shapes => layerList.SelectMany(l => l.shapes);

    /// <summary>A user-space point in picture units.</summary>
    public Vector2 UserToPicture(Vector2 user) =>
        new((user.X - pivotInUserUnits.X) * profile.Scale, -(user.Y - pivotInUserUnits.Y) * profile.Scale);
}
