using System.Runtime.InteropServices;
using Clipper2Lib;

namespace Tessera.Svg.Tessellation;

/// <summary>
/// The filled region of rings that neither cross nor touch, found without a union: each ring's winding from the
/// rings around it tells whether it bounds the region under the fill rule, and which way it must run (outer
/// boundaries counter-clockwise, holes clockwise, as Clipper's union gives them). A corner on the straight way
/// between its neighbours bounds nothing and is dropped; rings that turn right back along their own edge, or slivers
/// the union would drop, are left to the union, so that the region is always the union's.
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
        var copied = false;
        for (var i = 0; i < rings.Count; i++)
        {
            if (HasStraightCorner(rings[i]))
            {
                if (WithoutStraightCorners(rings[i]) is not { } straightened) return false;
                // The caller's list stays as it was given.
                if (!copied) rings = new Paths64(rings);
                copied = true;
                rings[i] = straightened;
            }
            if (!HasCleanCorners(rings[i])) return false;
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

    private static bool HasStraightCorner(Path64 ring)
    {
        var n = ring.Count;
        for (var i = 0; i < n && n >= 3; i++)
        {
            if (GridGeometry.Cross(ring[(i + n - 1) % n], ring[i], ring[(i + 1) % n]) == 0) return true;
        }
        return false;
    }

    /// <summary>
    /// The ring without the corners that lie on the straight way between their neighbours; null when a corner turns
    /// right back or too few corners are left to enclose anything.
    /// </summary>
    private static Path64? WithoutStraightCorners(Path64 ring)
    {
        var kept = new Path64(ring.Count);
        foreach (var p in ring)
        {
            if (!Straighten(kept, kept.Count - 2, kept.Count - 1, p)) return null;
            kept.Add(p);
        }
        // Where the ring closes, its last corners against its first.
        for (var changed = true; changed && kept.Count >= 3;)
        {
            changed = false;
            var n = kept.Count;
            if (GridGeometry.Cross(kept[n - 2], kept[n - 1], kept[0]) == 0)
            {
                if (!Onward(kept[n - 2], kept[n - 1], kept[0])) return null;
                kept.RemoveAt(n - 1);
                changed = true;
            }
            else if (GridGeometry.Cross(kept[n - 1], kept[0], kept[1]) == 0)
            {
                if (!Onward(kept[n - 1], kept[0], kept[1])) return null;
                kept.RemoveAt(0);
                changed = true;
            }
        }
        return kept.Count >= 3 ? kept : null;
    }

    /// <summary>Drops the last kept corners while they lie straight between the one before and <paramref name="p"/>; false at a turn right back.</summary>
    private static bool Straighten(Path64 kept, int before, int last, Point64 p)
    {
        while (last >= 1 && GridGeometry.Cross(kept[before], kept[last], p) == 0)
        {
            if (!Onward(kept[before], kept[last], p)) return false;
            kept.RemoveAt(last);
            (before, last) = (before - 1, last - 1);
        }
        return true;
    }

    private static bool Onward(Point64 a, Point64 b, Point64 c) => (b.X - a.X) * (c.X - b.X) + (b.Y - a.Y) * (c.Y - b.Y) > 0;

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
