using Clipper2Lib;

namespace Tessera.Svg.Shapes;

/// <summary>
/// Measures of a puzzle piece's outline that tell a clean piece from one a player would find odd: a hair-thin
/// tail, a pinch where it nearly falls apart, an outline that crosses itself, a twin of another piece. The
/// content builder cuts by them and the content check holds the shipped pieces to them. Outlines are rings in
/// <see cref="Units"/> per picture unit.
/// </summary>
public static class PieceShapes
{
    /// <summary>Integer units per picture unit, the precision the stage documents are written in.</summary>
    public const double Units = 100;

    /// <summary>A part of a piece narrower than this (picture units) that reaches out further than it is wide is a tail.</summary>
    public const double TailWidth = 6;

    /// <summary>A piece must stay one part when its outline is moved inward by this much (picture units).</summary>
    public const double PinchDepth = 1;

    /// <summary>A tail of a piece: how far it reaches out from the body and how wide it is there, in picture units.</summary>
    public readonly record struct Tail(double Reach, double Width, double X, double Y);

    /// <summary>
    /// The parts of <paramref name="ring"/> that a disc <paramref name="width"/> across cannot reach (what an opening
    /// by half the width removes) and that reach further out than they are wide: thin tails and needle points.
    /// </summary>
    public static List<Tail> Tails(Path64 ring, double width = TailWidth) => TailParts(ring, width).Select(t => t.Tail).ToList();

    /// <summary>
    /// The tails of <see cref="Tails"/> with the outline of each (the part an opening removes), to cut away. A
    /// <paramref name="strictness"/> above 1 also takes parts that reach out nearly as far as they are wide.
    /// </summary>
    public static List<(Path64 Part, Tail Tail)> TailParts(Path64 ring, double width = TailWidth, double strictness = 1)
    {
        var piece = new Paths64 { Outward(ring) };
        var half = width / 2 * Units;
        var opened = Clipper.InflatePaths(Clipper.InflatePaths(piece, -half, JoinType.Round, EndType.Polygon), half, JoinType.Round, EndType.Polygon);
        var rest = Clipper.Difference(piece, opened, FillRule.NonZero);
        var tails = new List<(Path64, Tail)>();
        var edges = new EdgeGrid(opened, Clipper.GetBounds(piece));
        foreach (var part in rest)
        {
            if (Math.Abs(Clipper.Area(part)) < 1) continue;
            var (reach, tip, from) = (0.0, part[0], part[0]);
            foreach (var corner in part)
            {
                var (distance, nearest) = opened.Count == 0 ? (FarthestIn(part, corner), corner) : edges.Nearest(corner);
                if (distance > reach) (reach, tip, from) = (distance, corner, nearest);
            }
            if (opened.Count == 0) reach = Diameter(part);
            var across = Across(part, tip, from);
            reach /= Units;
            across /= Units;
            if (reach > 1.5 && reach * strictness > across) tails.Add((part, new Tail(reach, across, tip.X / Units, tip.Y / Units)));
        }
        return tails;
    }

    /// <summary>How many parts the piece falls into when its outline is moved inward by <paramref name="depth"/> picture units.</summary>
    public static int PartsWhenEroded(Path64 ring, double depth = PinchDepth) =>
        Clipper.InflatePaths(new Paths64 { Outward(ring) }, -depth * Units, JoinType.Round, EndType.Polygon).Count(p => Clipper.Area(p) > 0);

    /// <summary>The ring turned so that Clipper takes it for an outer outline (positive area), which the offsets need.</summary>
    private static Path64 Outward(Path64 ring)
    {
        if (Clipper.Area(ring) >= 0) return ring;
        var turned = new Path64(ring);
        turned.Reverse();
        return turned;
    }

    /// <summary>True when two edges of the ring that are not neighbours meet or cross.</summary>
    public static bool CrossesItself(Path64 ring)
    {
        var n = ring.Count;
        for (var i = 0; i < n; i++)
        {
            var (a, b) = (ring[i], ring[(i + 1) % n]);
            for (var j = i + 2; j < n; j++)
            {
                if (i == 0 && j == n - 1) continue;
                var (c, d) = (ring[j], ring[(j + 1) % n]);
                if (Math.Max(a.X, b.X) < Math.Min(c.X, d.X) || Math.Max(c.X, d.X) < Math.Min(a.X, b.X)
                    || Math.Max(a.Y, b.Y) < Math.Min(c.Y, d.Y) || Math.Max(c.Y, d.Y) < Math.Min(a.Y, b.Y)) continue;
                if (SegmentsMeet(a, b, c, d)) return true;
            }
        }
        return false;
    }

    /// <summary>True when one ring is the other moved, corner for corner, within <paramref name="tolerance"/> picture units.</summary>
    public static bool SameShapeMoved(Path64 a, Path64 b, double tolerance = 0.5)
    {
        if (a.Count != b.Count || a.Count == 0) return false;
        var (boundsA, boundsB) = (Clipper.GetBounds(a), Clipper.GetBounds(b));
        var limit = tolerance * Units;
        if (Math.Abs(boundsA.Width - boundsB.Width) > limit || Math.Abs(boundsA.Height - boundsB.Height) > limit) return false;
        var (dx, dy) = (boundsB.left - boundsA.left, boundsB.top - boundsA.top);
        var unmatched = b.ToList();
        foreach (var p in a)
        {
            var index = unmatched.FindIndex(q => Math.Abs(q.X - p.X - dx) <= limit && Math.Abs(q.Y - p.Y - dy) <= limit);
            if (index < 0) return false;
            unmatched.RemoveAt(index);
        }
        return true;
    }

    private static bool SegmentsMeet(Point64 a, Point64 b, Point64 c, Point64 d)
    {
        static long Side(Point64 p, Point64 q, Point64 r) => Math.Sign((double)(q.X - p.X) * (r.Y - p.Y) - (double)(q.Y - p.Y) * (r.X - p.X));
        static bool Within(Point64 p, Point64 q, Point64 r) =>
            Math.Min(p.X, q.X) <= r.X && r.X <= Math.Max(p.X, q.X) && Math.Min(p.Y, q.Y) <= r.Y && r.Y <= Math.Max(p.Y, q.Y);
        var (d1, d2, d3, d4) = (Side(c, d, a), Side(c, d, b), Side(a, b, c), Side(a, b, d));
        if (d1 * d2 < 0 && d3 * d4 < 0) return true;
        return (d1 == 0 && Within(c, d, a)) || (d2 == 0 && Within(c, d, b)) || (d3 == 0 && Within(a, b, c)) || (d4 == 0 && Within(a, b, d));
    }

    private static double FarthestIn(Path64 ring, Point64 p) => ring.Max(q => Math.Sqrt(Clipper.DistanceSqr(p, q)));

    private static double Diameter(Path64 ring) => ring.Max(p => FarthestIn(ring, p));

    /// <summary>The part's extent across the line from where it leaves the body to its tip.</summary>
    private static double Across(Path64 part, Point64 tip, Point64 from)
    {
        var (dx, dy) = ((double)tip.X - from.X, (double)tip.Y - from.Y);
        var length = Math.Sqrt(dx * dx + dy * dy);
        if (length == 0) return 0;
        var (nx, ny) = (-dy / length, dx / length);
        var projections = part.Select(p => p.X * nx + p.Y * ny).ToList();
        return projections.Max() - projections.Min();
    }
}
