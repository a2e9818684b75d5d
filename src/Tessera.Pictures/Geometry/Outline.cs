/*
 * Measures and clips ring shapes held in integer units, giving its measures back in picture units.
 * Shapes enter through ToUnits or Polygon, Clip combines two of them, and Components splits the
 * result into separate parts with cleaned rings. The measures treat each ring as closed, joining
 * its last point to its first. DeepestPoint samples positions and scores them with
 * DistanceToEdges. Nothing is stored between calls.
 */
using Clipper2Lib;

namespace Tessera.Pictures.Geometry;

/// <summary>
/// Measures of a shape made of rings (outer outlines counter-clockwise in Clipper's sense, holes the other
/// way), in the integer units the cutter works in: picture units × <see cref="Units"/>.
/// </summary>
public static class Outline
{
    /// <summary>Integer units per picture unit: two decimals survive, and neighbours share exact corners.</summary>
    public const double Units = 100;

    public static Paths64 ToUnits(PathsD shape) => Clipper.ScalePaths64(shape, Units);

    /// <summary>The polygon through the corners (x, y pairs in picture units), in integer units.</summary>
    public static Paths64 Polygon(params double[] xy)
    {
        var path = new PathD(xy.Length / 2);
        // An odd value left over at the end is ignored.
        for (var i = 0; i + 1 < xy.Length; i += 2) path.Add(new PointD(xy[i], xy[i + 1]));
        return ToUnits(new PathsD { path });
    }

    /// <summary>
    /// Ring areas are summed with their signs before Abs, so oppositely wound holes subtract. The
    /// square of Units converts back: 1000 × 1000 units are 100 square picture units.
    /// </summary>
    public static double Area(Paths64 rings) => Math.Abs(Clipper.Area(rings)) / (Units * Units);

    public static double Perimeter(Paths64 rings)
    {
        // Hole edges count too, which lowers the compactness of a shape with holes.
        var sum = 0.0;
        foreach (var ring in rings)
            for (var i = 0; i < ring.Count; i++)
            {
                var (a, b) = (ring[i], ring[(i + 1) % ring.Count]);
                sum += Math.Sqrt(Clipper.DistanceSqr(a, b));
            }
        return sum / Units;
    }

    /// <summary>4πA/P²: 1 for a circle, near 0 for a sliver.</summary>
    public static double Compactness(Paths64 rings)
    {
        var p = Perimeter(rings);
        return p <= 0 ? 0 : 4 * Math.PI * Area(rings) / (p * p);
    }

    /// <summary>Centroid and the angle (radians) of the long axis, from the area moments.</summary>
    public static (double X, double Y, double Angle, double Spread) Axis(Paths64 rings)
    {
        double a = 0, cx = 0, cy = 0, ixx = 0, iyy = 0, ixy = 0;
        foreach (var ring in rings)
            for (var i = 0; i < ring.Count; i++)
            {
                double x0 = ring[i].X / Units, y0 = ring[i].Y / Units;
                double x1 = ring[(i + 1) % ring.Count].X / Units, y1 = ring[(i + 1) % ring.Count].Y / Units;
                // Twice the signed area of the triangle from the origin to this edge. It weights
                // every sum below, so holes take away their share.
                var cross = x0 * y1 - x1 * y0;
                a += cross;
                cx += (x0 + x1) * cross;
                cy += (y0 + y1) * cross;
                iyy += (x0 * x0 + x0 * x1 + x1 * x1) * cross;
                ixx += (y0 * y0 + y0 * y1 + y1 * y1) * cross;
                ixy += (x0 * y1 + 2 * x0 * y0 + 2 * x1 * y1 + x1 * y0) * cross;
            }
        a /= 2;
        // Without area the divisions below would fail, so the first corner stands in; the first
        // ring must therefore have a point.
        if (Math.Abs(a) < 1e-9) return (rings[0][0].X / Units, rings[0][0].Y / Units, 0, 0);
        cx /= 6 * a;
        cy /= 6 * a;
        // Moments about the centroid, per unit of area, so ring direction cancels out. A 12 by 6
        // rectangle gives sxx 12, syy 3 and angle 0; the spread, the root of the larger principal
        // moment, is about 3.46.
        var sxx = iyy / (12 * a) - cx * cx;
        var syy = ixx / (12 * a) - cy * cy;
        var sxy = ixy / (24 * a) - cx * cy;
        var angle = 0.5 * Math.Atan2(2 * sxy, sxx - syy);
        var spread = Math.Sqrt(Math.Max(0, (sxx + syy) / 2 + Math.Sqrt((sxx - syy) * (sxx - syy) / 4 + sxy * sxy)));
        return (cx, cy, angle, spread);
    }

    public static (double X, double Y, double W, double H) Bounds(Paths64 rings)
    {
        var r = Clipper.GetBounds(rings);
        return (r.left / Units, r.top / Units, (r.right - r.left) / Units, (r.bottom - r.top) / Units);
    }

    /// <summary>The inside point farthest from the outline, and that distance (where a number label fits best).</summary>
    public static (double X, double Y, double Clearance) DeepestPoint(Path64 ring)
    {
        var (bx, by, bw, bh) = Bounds(new Paths64 { ring });
        var best = (X: bx + bw / 2, Y: by + bh / 2, Clearance: -1.0);
        var (cx, cy, step) = (bx + bw / 2, by + bh / 2, Math.Max(bw, bh) / 2);
        // Each round tests a 13 by 13 grid around the best point so far and then shrinks it to a
        // third. A box 54 wide is sampled every 4.5, 1.5, 0.5 and finally about 0.17, so the
        // answer is close rather than exact.
        for (var round = 0; round < 4; round++)
        {
            for (var i = -6; i <= 6; i++)
                for (var j = -6; j <= 6; j++)
                {
                    var (x, y) = (cx + i * step / 6, cy + j * step / 6);
                    var p = new Point64((long)Math.Round(x * Units), (long)Math.Round(y * Units));
                    // Points on the outline do not count as inside.
                    if (Clipper.PointInPolygon(p, ring) != PointInPolygonResult.IsInside) continue;
                    var d = DistanceToEdges(ring, x, y);
                    if (d > best.Clearance) best = (x, y, d);
                }
            (cx, cy, step) = (best.X, best.Y, step / 3);
        }
        // The starting -1 survives only if no sample fell inside; the centre of the box is then
        // returned with clearance 0.
        return best.Clearance < 0 ? (cx, cy, 0) : best;
    }

    public static double DistanceToEdges(Path64 ring, double x, double y)
    {
        var best = double.MaxValue;
        for (var i = 0; i < ring.Count; i++)
        {
            double x0 = ring[i].X / Units, y0 = ring[i].Y / Units;
            double x1 = ring[(i + 1) % ring.Count].X / Units, y1 = ring[(i + 1) % ring.Count].Y / Units;
            var (dx, dy) = (x1 - x0, y1 - y0);
            var len = dx * dx + dy * dy;
            // Clamping keeps the nearest point on the edge itself: for (0,0) to (10,0) and the
            // point (13,4), t goes from 1.3 to 1 and the distance is 5. A zero-length edge counts
            // as its corner.
            var t = len == 0 ? 0 : Math.Clamp(((x - x0) * dx + (y - y0) * dy) / len, 0, 1);
            var (ex, ey) = (x0 + t * dx - x, y0 + t * dy - y);
            best = Math.Min(best, Math.Sqrt(ex * ex + ey * ey));
        }
        return best;
    }

    /// <summary>The parts of a clipping result: each outer ring with the holes directly inside it.</summary>
    public static List<Paths64> Components(PolyTree64 tree)
    {
        var parts = new List<Paths64>();
        // Levels of the tree alternate between outer rings and holes. An island inside a hole
        // becomes a part of its own, added before the part around it.
        void Walk(PolyPath64 outer)
        {
            var rings = new Paths64 { Clean(outer.Polygon!) };
            for (var i = 0; i < outer.Count; i++)
            {
                var hole = outer.Child(i);
                rings.Add(Clean(hole.Polygon!));
                for (var j = 0; j < hole.Count; j++) Walk(hole.Child(j));
            }
            // Cleaning can collapse a flat ring to fewer than three points.
            rings.RemoveAll(r => r.Count < 3);
            if (rings.Count > 0 && Clipper.Area(rings[0]) != 0) parts.Add(rings);
        }
        for (var i = 0; i < tree.Count; i++) Walk(tree.Child(i));
        return parts;
    }

    public static List<Paths64> Clip(ClipType op, Paths64 subject, Paths64 clip)
    {
        var clipper = new Clipper64();
        clipper.AddSubject(subject);
        clipper.AddClip(clip);
        // The tree form keeps the nesting that Components needs to match holes to outer rings.
        var tree = new PolyTree64();
        clipper.Execute(op, FillRule.NonZero, tree);
        return Components(tree);
    }

    private static Path64 Clean(Path64 ring) => Clipper.TrimCollinear(Clipper.StripDuplicates(ring, true), false);
}
