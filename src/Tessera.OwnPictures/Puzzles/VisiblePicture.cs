using Tessera.Pictures.Art;
using Tessera.Pictures.Cutting;

namespace Tessera.OwnPictures.Puzzles;

/// <summary>A picture as what it shows: its visible regions, each one colour, in picture units within (0, 0) to (Width, Height).</summary>
public sealed record VisiblePicture(IReadOnlyList<Region> Regions, IReadOnlyList<Facet> Facets, double Width, double Height)
{
    /// <summary>The tone of a flat area of one colour, as an imported picture's areas all are.</summary>
    public static Tone Flat(Rgb colour) => new(colour, null, 0, 1, false);
}
