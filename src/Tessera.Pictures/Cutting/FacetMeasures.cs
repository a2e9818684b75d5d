using System.Runtime.CompilerServices;
using Clipper2Lib;
using Tessera.Pictures.Geometry;

namespace Tessera.Pictures.Cutting;

/// <summary>
/// Area and bounds of a piece's rings, taken once per rings: the cutter asks them of every piece again and again while
/// it merges and splits, and a piece's rings never change once made (a changed piece gets new rings).
/// </summary>
internal static class FacetMeasures
{
    private sealed class Measured(Paths64 rings)
    {
        public double Area { get; } = Outline.Area(rings);
        public Rect64 Box { get; } = Clipper.GetBounds(rings);
        public (double X, double Y, double W, double H) Bounds { get; } = Outline.Bounds(rings);
    }

    private static readonly ConditionalWeakTable<Paths64, Measured> Known = [];

    private static Measured Of(Paths64 rings) => Known.GetValue(rings, r => new Measured(r));

    public static double Area(Facet f) => Of(f.Rings).Area;

    /// <summary>The bounds in integer units.</summary>
    public static Rect64 Box(Facet f) => Of(f.Rings).Box;

    /// <summary>The bounds in picture units.</summary>
    public static (double X, double Y, double W, double H) Bounds(Facet f) => Of(f.Rings).Bounds;
}
