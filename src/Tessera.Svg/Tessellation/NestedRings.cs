using System.Runtime.InteropServices;
using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// The filled region of rings that neither cross nor touch, found without a union: each ring's winding from the
/// rings around it tells whether it bounds the region under the fill rule, and which way it must run (outer
/// boundaries counter-clockwise, holes clockwise, as Clipper's union gives them). Rings with three corners in a
/// line, or slivers the union would drop, are left to the union too, so that the region is always the union's.
/// </summary>
internal static class NestedRings
{
    // The containment tests may look at each corner this many times over (and at this many corners in any case)
    // before the union is left to do it.
    private const int ExaminedPerCorner = 32;
    private const long ExaminedAtLeast = 4_000_000;

    [ThreadStatic] private static VertexRings? threadRings;
    [ThreadStatic] private static RingBoxes? ringBoxes;

    /// <summary>Builds the region into <paramref name="region"/>; false when the rings meet, or a corner is one the union would drop.</summary>
    public static bool TryRegion(Paths64 rings, FillRule rule, Paths64 region)
    {
        region.Clear();
        if (rings.Count == 0) return false;
        foreach (var ring in rings)
        {
            if (!HasCleanCorners(ring)) return false;
        }
        var all = threadRings ??= new VertexRings();
        if (!all.Load(rings, GridGeometry.MaxCoordinate, out _)) return false;
        if (RingCrossings.ForThread().Any(all.Points, all.Next)) return false;
        var wound = new int[rings.Count];
        for (var i = 0; i < rings.Count; i++) wound[i] = Math.Sign(Clipper.Area(rings[i]));
        var boxes = ringBoxes ??= new RingBoxes();
        if (rings.Count > 1) boxes.Build(rings.Count, r => Clipper.GetBounds(rings[r]));
        var budget = Math.Max((long)ExaminedPerCorner * all.Count, ExaminedAtLeast);
        for (var i = 0; i < rings.Count; i++)
        {
            // The winding just outside ring i is the sum of the rings around it; just inside, its own is added.
            var outside = 0;
            var around = 0;
            var corner = rings[i][0];
            if (rings.Count > 1)
            {
                foreach (var j in boxes.Near(corner))
                {
                    if (j == i || !boxes.BoxHolds(j, corner)) continue;
                    if ((budget -= rings[j].Count) < 0) return false;
                    if (!GridGeometry.Inside(CollectionsMarshal.AsSpan(rings[j]), corner)) continue;
                    outside += wound[j];
                    around++;
                }
            }
            var inside = outside + wound[i];
            var (filledOutside, filledInside) = rule == FillRule.EvenOdd
                ? (around % 2 == 1, around % 2 == 0)
                : (outside != 0, inside != 0);
            if (filledOutside == filledInside) continue;
            var counterClockwise = wound[i] > 0;
            region.Add(filledInside == counterClockwise ? rings[i] : Clipper.ReversePath(rings[i]));
        }
        return true;
    }

    /// <summary>Whether the ring has three corners or more, none in line with its neighbours, and is no sliver the union drops.</summary>
    private static bool HasCleanCorners(Path64 ring)
    {
        var n = ring.Count;
        if (n < 3) return false;
        for (var i = 0; i < n; i++)
        {
            if (!GridGeometry.InRange(ring[i])) return false;
            if (GridGeometry.Cross(ring[(i + n - 1) % n], ring[i], ring[(i + 1) % n]) == 0) return false;
        }
        return n > 3 || !HasCloseCorners(ring);
    }

    // The union drops three-corner rings with two corners this close (in grid steps) as noise.
    private static bool HasCloseCorners(Path64 ring) =>
        Close(ring[0], ring[1]) || Close(ring[1], ring[2]) || Close(ring[0], ring[2]);

    private static bool Close(Point64 a, Point64 b) => Math.Abs(a.X - b.X) < 2 && Math.Abs(a.Y - b.Y) < 2;
}
